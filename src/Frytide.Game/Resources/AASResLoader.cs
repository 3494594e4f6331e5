/*
 * Loads assets and template instances for one owner and keeps account of what must be given back
 * to AssetStore. Assets are cached by slot in _assetsDict, with _keysDict as its reverse, and
 * AddAsset and RemoveAsset change the two together. Instances bypass that cache: each has its own
 * hold on its template, which is returned when the instance's lifetime ends. Asynchronous asset
 * loads retry failed reads until cancelled, while synchronous ones report the error and return
 * null.
 */
namespace Frytide.Game.Resources;

/// <summary>The asset loader. It lives on a scene object and gives back all that it loaded when that object is destroyed.</summary>
public sealed partial class AASResLoader : Component, IResLoader
{
    private const int InitialCapacity = 512;
    private const double RetrySeconds = 0.5;

    private readonly Dictionary<string, object> _assetsDict = new(InitialCapacity);
    /// <summary>
    /// Looks up the slot by object identity, so that two assets that compare equal stay separate
    /// entries.
    /// </summary>
    private readonly Dictionary<object, string> _keysDict = new(InitialCapacity, ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> _loadedInstances = [];
    private CancellationToken? _cancellationToken;

    public CancellationToken LoadCancellationToken
    {
        get => _cancellationToken ?? Lifetime;
        set => _cancellationToken = value;
    }

    public async Task<T?> LoadAssetAsync<T>(string assetPath)
        where T : class
    {
        string key = ValidateKey(assetPath);
        string slot = SlotOf<T>(key);
        if (_assetsDict.TryGetValue(slot, out object? cached) || !AssetStore.CanLoad<T>(key))
        {
            return cached as T;
        }

        T? asset = await LoadAssetUntilSuccess<T>(key);
        // The slot is worked out again because the cache may have changed during the wait. If a
        // sprite and a texture of "a" are requested together and the sprite arrives first, the
        // texture must now go to "a|Texture"; the earlier slot would replace and release the
        // sprite.
        AddAsset(SlotOf<T>(key), asset);
        return asset;
    }

    public T? LoadAsset<T>(string assetPath)
        where T : class
    {
        string key = ValidateKey(assetPath);
        string slot = SlotOf<T>(key);
        if (_assetsDict.TryGetValue(slot, out object? cached))
        {
            return cached as T;
        }

        try
        {
            T? asset = AssetStore.TryLoad<T>(key);
            AddAsset(slot, asset);
            return asset;
        }
        catch (ContentException error)
        {
            ErrorSink.Report(error);
            return null;
        }
    }

    public async Task<Sprite?> LoadSpriteInAtlasAsync(string atlasKey, string spriteName) =>
        (await LoadAssetAsync<SpriteAtlas>(atlasKey))?.GetSprite(spriteName);

    public Sprite? LoadSpriteInAtlas(string atlasKey, string spriteName) => LoadAsset<SpriteAtlas>(atlasKey)?.GetSprite(spriteName);

    public async Task<SceneObject> InstantiateAsync(
        string path, Vector3? position = null, Vector3? rotation = null, SceneObject? parent = null) =>
        MakeInstance(await LoadCancellably<SceneTemplate>(ValidateKey(path), LoadCancellationToken), position, rotation, parent);

    public SceneObject? Instantiate(string path, Vector3? position = null, Vector3? rotation = null, SceneObject? parent = null)
    {
        try
        {
            return MakeInstance(AssetStore.Load<SceneTemplate>(ValidateKey(path)), position, rotation, parent);
        }
        catch (ContentException error)
        {
            ErrorSink.Report(error);
            return null;
        }
    }

    public void ReleaseAsset<T>(T? asset)
        where T : class
    {
        // Only an asset that this loader has on record is released, so a second call for it does
        // nothing.
        if (asset != null && RemoveAsset(asset))
        {
            AssetStore.Release(asset);
        }
    }

    public void ReleaseInstance(SceneObject? instance)
    {
        if (instance != null)
        {
            _loadedInstances.Remove(instance);
            instance.Destroy();
        }
    }

    public void ReleaseAll()
    {
        // Releases directly, since ReleaseAsset would remove entries from the dictionary while it
        // is being enumerated.
        foreach (object asset in _assetsDict.Values)
        {
            AssetStore.Release(asset);
        }

        _assetsDict.Clear();
        _keysDict.Clear();
        // Loops over a copy because ReleaseInstance removes from the set.
        foreach (SceneObject instance in _loadedInstances.ToArray())
        {
            ReleaseInstance(instance);
        }
    }

    protected override void OnDestroy() => ReleaseAll();

    private static async Task<T> LoadCancellably<T>(string key, CancellationToken token)
        where T : class
    {
        // Cancelling ends only the wait, not the load itself, so the task is kept for
        // ReleaseOnArrival to give back what still arrives.
        Task<T> load = AssetStore.LoadAsync<T>(key);
        try
        {
            T asset = await load.WaitAsync(token);
            // WaitAsync returns the result of a finished load even if the token is already
            // cancelled; this check sends that case to the release below too.
            token.ThrowIfCancellationRequested();
            return asset;
        }
        catch (OperationCanceledException)
        {
            ReleaseOnArrival().Forget();
            throw;
        }

        async Task ReleaseOnArrival() => AssetStore.Release(await load);
    }

    /// <summary>A picture may be wanted as a sprite and as a texture; the second form is kept in a slot of its own.</summary>
    private string SlotOf<T>(string key)
    {
        bool wantsPicture = typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture) || typeof(T) == typeof(SpriteAtlas);
        // If "a" holds a Sprite, a request for a Texture gets "a|Texture", while one for a Sprite
        // or for object gets "a".
        bool holdsOtherForm = _assetsDict.GetValueOrDefault(key) is (Sprite or Texture or SpriteAtlas) and not T;
        return wantsPicture && holdsOtherForm ? PictureSlot<T>(key) : key;
    }

    /// <summary>A file that was read and makes no sense will never load; retrying it would leave the player at a frozen screen.</summary>
    private static bool IsMalformed(ContentException error) => error.InnerException is not (IOException or UnauthorizedAccessException);

    private static string PictureSlot<T>(string key) => $"{key}|{typeof(T).Name}";

    private async Task<T?> LoadAssetUntilSuccess<T>(string assetKey)
        where T : class
    {
        // Read once, so setting LoadCancellationToken later does not affect a load already under
        // way.
        CancellationToken token = LoadCancellationToken;
        for (bool isFirstTry = true; !token.IsCancellationRequested; isFirstTry = false)
        {
            try
            {
                return await LoadCancellably<T>(assetKey, token);
            }
            catch (ContentException error) when (!IsMalformed(error))
            {
                // Only the first failure is reported; otherwise a lasting one would add a report
                // at each retry.
                if (isFirstTry)
                {
                    ErrorSink.Report(error);
                }
            }

            await Wait.Seconds(RetrySeconds, token);
        }

        return null;
    }

    private SceneObject MakeInstance(SceneTemplate template, Vector3? position, Vector3? rotation, SceneObject? parent)
    {
        SceneObject instance = template.Instantiate(parent);
        // Giving just one of the two sets the other to zero; the template's own placement survives
        // only when both are null.
        if (position != null || rotation != null)
        {
            instance.Position = position ?? Vector3.Zero;
            instance.Euler = rotation ?? Vector3.Zero;
        }

        _loadedInstances.Add(instance);
        // Tied to the instance's lifetime, so the template is also given back when something other
        // than ReleaseInstance destroys the instance.
        instance.Lifetime.Register(() =>
        {
            _loadedInstances.Remove(instance);
            AssetStore.Release(template);
        });
        return instance;
    }

    private void AddAsset(string key, object? asset)
    {
        if (asset == null || key.Length == 0)
        {
            return;
        }

        // Each entry is exactly one hold: neither a load that lost a race nor one that outlived its loader may keep another.
        if (IsDestroyed)
        {
            AssetStore.Release(asset);
            return;
        }

        // Two overlapping loads of one key each bring a hold. The second to finish releases the
        // entry of the first, even if both are the same object, which leaves one hold for one
        // entry.
        if (_assetsDict.Remove(key, out object? earlier))
        {
            _keysDict.Remove(earlier);
            AssetStore.Release(earlier);
        }

        _assetsDict[key] = asset;
        _keysDict[asset] = key;
    }

    private bool RemoveAsset(object asset)
    {
        if (!_keysDict.Remove(asset, out string? key))
        {
            return false;
        }

        _assetsDict.Remove(key);
        return true;
    }
}
