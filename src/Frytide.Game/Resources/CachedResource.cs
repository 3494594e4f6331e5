namespace Frytide.Game.Resources;

/// <summary>One scope's pictures, skeletons and pools of templates by name, in front of its loader.</summary>
public sealed class CachedResource : IDisposable
{
    public const string SkeletonSuffix = "_skeletondata";

    private static int _sIndex = 1;

    // Each scope's own: clearing a restaurant's scope must not destroy what the common one pooled, such as the web view.
    private readonly Dictionary<string, QFObjectPool> mPrefebInstanMap = [];

    private readonly IResLoader _resLoader;
    private readonly SceneObject? _cahcerObj;
    private readonly OrderedDictionary<string, AtlasData> mAtlas = [];
    private readonly Dictionary<string, UiTexture> mUiTextures = [];
    private readonly Dictionary<string, Sprite> mSprites = [];
    private readonly Dictionary<string, Texture> mTex2D = [];
    private readonly Dictionary<string, SkeletonAsset?> mSkeletonDataAssets = [];

    /// <summary>An atlas kept as a folder of sheets, each opened when a picture in it is first asked for; see <see cref="AddSheets"/>.</summary>
    private (string Folder, Func<string, string?> SheetOf)? _sheets;

    /// <summary>The sheets that a lookup has opened, or found missing, so that a name not in them opens nothing again.</summary>
    private readonly HashSet<string> _sheetsTried = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="attachedTo">The object whose loader is used; without one the cache makes and owns its own.</param>
    public CachedResource(SceneObject? attachedTo = null)
    {
        attachedTo ??= _cahcerObj = new SceneObject($"ResCacher{_sIndex++}") { SurvivesSceneLoad = true };
        _resLoader = attachedTo.GetResLoader();
    }

    public int MapId { get; set; }

    public string? RestKey { get; set; }

    public void Dispose() => _cahcerObj?.Destroy();

    public async Task AddAtlas(string tag)
    {
        try
        {
            if (GetAtlas(tag) == null && await _resLoader.LoadAssetAsync<SpriteAtlas>(tag) is { } atlas)
            {
                mAtlas[tag] = new AtlasData(tag, atlas);
            }
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
        }
    }

    /// <summary>
    /// Takes the sheets of <paramref name="folder"/> as one more atlas, without reading any: <paramref name="sheetOf"/> names the
    /// sheet in which a picture's name would be, and a lookup that the atlases miss opens that sheet, so that a picture that
    /// nothing shows costs nothing. A name that no sheet claims is simply not found, as in an atlas of the whole folder.
    /// </summary>
    public void AddSheets(string folder, Func<string, string?> sheetOf) => _sheets = (folder, sheetOf);

    /// <summary>Opens one sheet of <see cref="AddSheets"/> ahead of a lookup, such as for the restaurant that is loading.</summary>
    public Task AddSheet(string sheet) => _sheets is { } sheets ? AddAtlas($"{sheets.Folder}/{sheet}") : Task.CompletedTask;

    /// <summary>The sprite from the first added atlas that has one of that name.</summary>
    public Sprite? GetAtlasSprite(string name)
    {
        Sprite? sprite = mSprites.GetValueOrDefault(name);
        for (int i = 0; sprite == null && i < mAtlas.Count; i++)
        {
            sprite = Keep(mSprites, name, mAtlas.GetAt(i).Value.Atlas.GetSprite(name));
        }

        return sprite ?? (OpenSheetOf(name) is { } sheet ? Keep(mSprites, name, sheet.GetSprite(name)) : null);
    }

    public async Task<Sprite?> GetSpriteAsync(string key) =>
        mSprites.GetValueOrDefault(key) ?? Keep(mSprites, key, await _resLoader.LoadAssetAsync<Sprite>(key));

    public Sprite? GetSprite(string key) => mSprites.GetValueOrDefault(key) ?? Keep(mSprites, key, _resLoader.LoadAsset<Sprite>(key));

    public Texture? GetTexture2D(string key) => mTex2D.GetValueOrDefault(key) ?? Keep(mTex2D, key, _resLoader.LoadAsset<Texture>(key));

    public UiTexture? GetUiTexture(string name) =>
        mUiTextures.GetValueOrDefault(name) ?? Keep(mUiTextures, name, GetAtlasSprite(name) is { } sprite ? new UiTexture(sprite) : null);

    /// <summary>The first entry of a name stays, even an empty one.</summary>
    public void AddSkeletonDataAsset(string name, SkeletonAsset? skeleton) => mSkeletonDataAssets.TryAdd(name, skeleton);

    public SkeletonAsset? GetSkeletonDataAsset(string name)
    {
        if (!mSkeletonDataAssets.TryGetValue(name, out SkeletonAsset? skeleton)
            && (skeleton = _resLoader.LoadAsset<SkeletonAsset>(name + SkeletonSuffix)) != null)
        {
            AddSkeletonDataAsset(name, skeleton);
        }

        return skeleton;
    }

    /// <summary>Forgets the names; the assets stay with the loader. Also destroys this cache's pooled instances.</summary>
    public void ClearAll()
    {
        ClearAtlas();
        ClearSprites();
        ClearTex2D();
        ClearUiTexture();
        ClearSkeletonDataCached();
        ClearObject();
    }

    /// <summary>Takes an instance from the key's pool. The first call for a key decides how the pool makes all its instances.</summary>
    public PrefebPoolItem? CreateTemplateItem(
        IResLoader loader, string key, Vector3? position, Vector3? rotation, SceneObject? parent, int initPoolSize)
    {
        try
        {
            if (!mPrefebInstanMap.TryGetValue(key, out QFObjectPool? pool))
            {
                mPrefebInstanMap.Add(key, pool = new QFObjectPool(initPoolSize, MakeItem));
            }

            var item = pool.GetAvailableObject() as PrefebPoolItem;
            item?.Init(position, rotation, parent);
            return item;
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return null;
        }

        PrefebPoolItem MakeItem()
        {
            SceneObject instance = loader.Instantiate(key, position, rotation, parent)
                ?? throw new InvalidOperationException($"The template \"{key}\" cannot be pooled.");
            instance.Active = false;
            return new PrefebPoolItem(instance);
        }
    }

    private static T? Keep<T>(Dictionary<string, T> cache, string name, T? found)
        where T : class => found == null ? null : cache[name] = found;

    private void ClearObject() => ClearInstantMap();

    private void ClearInstantMap()
    {
        foreach (QFObjectPool pool in mPrefebInstanMap.Values)
        {
            pool.ForEach(item => ((PrefebPoolItem)item).DestroyPrefeb());
        }

        mPrefebInstanMap.Clear();
    }

    private AtlasData? GetAtlas(string tag) => mAtlas.GetValueOrDefault(tag);

    /// <summary>The sheet that should hold the name, if it was not in the atlases only because it had not been opened yet.</summary>
    private SpriteAtlas? OpenSheetOf(string name)
    {
        if (_sheets is not { } sheets || sheets.SheetOf(name) is not { Length: > 0 } sheet)
        {
            return null;
        }

        string tag = $"{sheets.Folder}/{sheet}";
        if (GetAtlas(tag) != null || !_sheetsTried.Add(tag) || _resLoader.LoadAsset<SpriteAtlas>(tag) is not { } atlas)
        {
            return null;
        }

        mAtlas[tag] = new AtlasData(tag, atlas);
        return atlas;
    }

    private void ClearAtlas()
    {
        mAtlas.Clear();
        _sheetsTried.Clear();
    }

    private void ClearSprites() => mSprites.Clear();

    private void ClearTex2D() => mTex2D.Clear();

    private void ClearSkeletonDataCached() => mSkeletonDataAssets.Clear();

    private void ClearUiTexture()
    {
        foreach (UiTexture texture in mUiTextures.Values)
        {
            texture.Unload();
        }

        mUiTextures.Clear();
    }

    private sealed record AtlasData(string Tag, SpriteAtlas Atlas);
}
