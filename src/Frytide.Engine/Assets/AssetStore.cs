namespace Frytide.Engine.Assets;

/// <summary>
/// Loads assets by address and shares them. Every successful load is one hold, given back with <see cref="Release"/>;
/// the asset is unloaded with its last hold. Ask for <see cref="object"/> to get the file's natural type. Main thread only.
/// </summary>
public static class AssetStore
{
    private static readonly Lazy<AssetCatalog> LazyCatalog = new(OpenCatalog);
    private static readonly Dictionary<LoadKey, Slot> Loaded = [];
    private static readonly Dictionary<object, Slot> SlotsByAsset = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<LoadKey, Task<Prepared>> Preparing = [];
    private static readonly HashSet<LoadKey> Creating = [];
    private static readonly Queue<Action> AfterLoads = [];
    private static int _loadsUnderWay;

    /// <summary>The catalogue of <see cref="App.ContentPath"/>, read on first use. Mount further folders on it before loading.</summary>
    public static AssetCatalog Catalog => LazyCatalog.Value;

    /// <summary>Where downloadable groups come from.</summary>
    public static IContentDelivery Delivery { get; set; } = new ShippedContent();

    public static int LoadedCount => Loaded.Count;

    public static bool Exists(string address) => Catalog.Exists(address);

    /// <summary>Whether the address holds something that can be loaded as a <typeparamref name="T"/>.</summary>
    public static bool CanLoad<T>(string address) => Choose(address, typeof(T)) != null;

    /// <summary>The type that an untyped load of the address gives, or null when there is nothing to load.</summary>
    public static Type? TypeOf(string address) => Choose(address, typeof(object))?.Loader.AssetType;

    public static bool IsLoaded(object asset) => SlotsByAsset.ContainsKey(asset);

    /// <exception cref="ContentException">The asset is missing or malformed.</exception>
    public static T Load<T>(string address)
        where T : class => TryLoad<T>(address) ?? throw Missing(address, typeof(T));

    /// <summary>Null when the address holds no such asset; a malformed one still throws.</summary>
    public static T? TryLoad<T>(string address)
        where T : class => (T?)TryLoad(address, typeof(T));

    internal static object? TryLoad(string address, Type type)
    {
        AssetLoad? load = Choose(address, type);
        return load == null ? null : Hold(load) ?? Create(load, Prepare(load).Data);
    }

    /// <summary>Always yields, even for a loaded asset, and does the slow part on a worker.</summary>
    /// <exception cref="ContentException">The asset is missing or malformed.</exception>
    public static async Task<T> LoadAsync<T>(string address)
        where T : class
    {
        _loadsUnderWay++;
        try
        {
            await Task.Yield();
            return (T)await Fetch(Choose(address, typeof(T)) ?? throw Missing(address, typeof(T)), []);
        }
        finally
        {
            if (--_loadsUnderWay == 0)
            {
                while (_loadsUnderWay == 0 && AfterLoads.TryDequeue(out Action? work))
                {
                    work();
                }
            }
        }
    }

    /// <summary>
    /// Has a worker read a text file ahead of its load, which then finds it read or being read, and hand the text to
    /// <paramref name="then"/> on that same worker, such as to make a table's rows out of it. The load comes when it comes, and
    /// its text is what <paramref name="then"/> was given, so that the two can be matched. Null when the address holds no text,
    /// or it is loaded or being read already.
    /// </summary>
    public static Task<TResult>? ReadAhead<TResult>(string address, Func<TextFile, TResult> then)
    {
        if (ToPrepareAhead(address, typeof(TextFile)) is not { } load)
        {
            return null;
        }

        var result = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        Preparing.Add(KeyOf(load), Worker.Run(() =>
        {
            Prepared prepared;
            try
            {
                prepared = Prepare(load);
            }
            catch
            {
                // The load meets the fault itself, and says it as it always would.
                result.SetCanceled();
                throw;
            }

            try
            {
                result.SetResult(then((TextFile)prepared.Data!));
            }
            catch (Exception error)
            {
                result.SetException(error);
            }

            return prepared;
        }));
        return result.Task;
    }

    /// <summary>
    /// Has a worker do its part of a load ahead of the load, such as reading the file and making what it holds, so that the load
    /// finds it done or under way and only does the rest. Nothing happens when the address holds no such asset, or it is loaded or
    /// under way already; a fault is met by the load.
    /// </summary>
    public static void PrepareAhead<T>(string address)
        where T : class
    {
        if (ToPrepareAhead(address, typeof(T)) is { } load)
        {
            Task<Prepared> preparing = Worker.Run(() => Prepare(load));
            Preparing.Add(KeyOf(load), preparing);
            preparing.ContinueWith(static failed => _ = failed.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    /// <summary>Whether an asynchronous load is under way.</summary>
    internal static bool IsLoading => _loadsUnderWay > 0;

    /// <summary>
    /// Keeps work that a load leaves behind but need not wait for, such as rasterising its pictures ahead of their first draw,
    /// until the last asynchronous load under way has ended, so that a batch of loads has the workers to itself.
    /// </summary>
    internal static void AfterLoading(Action work) => AfterLoads.Enqueue(work);

    /// <summary>Gives back one hold. Null, and objects that the store did not load, are ignored.</summary>
    public static void Release(object? asset)
    {
        if (asset == null || !SlotsByAsset.TryGetValue(asset, out Slot? slot) || --slot.Holds > 0)
        {
            return;
        }

        SlotsByAsset.Remove(asset);
        slot.Loads.ForEach(load => Loaded.Remove(KeyOf(load)));
        slot.Loads[0].Loader.UnloadAsset(asset);
        slot.Loads.ForEach(load => load.Dependencies.ForEach(Release));
    }

    private static AssetCatalog OpenCatalog()
    {
        var catalog = new AssetCatalog();
        catalog.Mount(App.ContentPath);
        return catalog;
    }

    private static AssetLoad? Choose(string address, Type type)
    {
        AssetLoad? load = AssetLoaders.Choose(Catalog.Find(address), type);
        bool folderServes = load == null && type == typeof(SpriteAtlas) && Catalog.List(address, recursively: true).Count > 0;
        return folderServes ? AssetLoaders.Choose([AssetEntry.ForFolder(AssetCatalog.Normalize(address))], type) : load;
    }

    private static AssetLoad? ToPrepareAhead(string address, Type type) =>
        Choose(address, type) is { } load && !Loaded.ContainsKey(KeyOf(load)) && !Preparing.ContainsKey(KeyOf(load)) ? load : null;

    private static LoadKey KeyOf(AssetLoad load) => new(load.Entry.Address, load.Loader);

    private static ContentException Missing(string address, Type type) => new(address, null, $"there is no {type.Name} at this address");

    private static object? Hold(AssetLoad load)
    {
        if (!Loaded.TryGetValue(KeyOf(load), out Slot? slot))
        {
            return null;
        }

        slot.Holds++;
        load.Loader.HoldAsset(slot.Asset);
        return slot.Asset;
    }

    private static async Task<object> Fetch(AssetLoad load, LoadKey[] waiting)
    {
        if (Hold(load) is { } loaded)
        {
            return loaded;
        }

        LoadKey key = KeyOf(load);
        if (!Preparing.TryGetValue(key, out Task<Prepared>? preparing))
        {
            Preparing.Add(key, preparing = Worker.Run(() => Prepare(load)));
        }

        var prefetches = new List<Task<object>>();
        try
        {
            Prepared prepared = await preparing;
            foreach ((string address, Type type) in prepared.Load.Prefetches)
            {
                // What is missing or circular is left for Create, which names the file that asked for it.
                if (Choose(address, type) is { } dependency && !waiting.Contains(KeyOf(dependency)))
                {
                    prefetches.Add(Fetch(dependency, [.. waiting, key]));
                }
            }

            // All at once: each takes a frame at least, and a room has dozens of pictures.
            await Task.WhenAll(prefetches);

            if (Hold(load) is { } loadedMeanwhile)
            {
                return loadedMeanwhile;
            }

            // Another waiter may have used this preparation up and released its asset again.
            object? data = prepared.IsUsed ? Prepare(load).Data : prepared.Data;
            prepared.IsUsed = true;
            return Create(load, data);
        }
        finally
        {
            if (Preparing.GetValueOrDefault(key) == preparing)
            {
                Preparing.Remove(key);
            }

            prefetches.FindAll(fetch => fetch.IsCompletedSuccessfully).ForEach(fetch => Release(fetch.Result));
        }
    }

    private static Prepared Prepare(AssetLoad load)
    {
        try
        {
            return new Prepared(load, load.Loader.Prepare(load));
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw ContentException.From(load.Entry.FilePath, error);
        }
    }

    private static object Create(AssetLoad load, object? data)
    {
        LoadKey key = KeyOf(load);
        if (!Creating.Add(key))
        {
            throw load.Error(null, "it depends on itself");
        }

        try
        {
            return Adopt(load, load.Loader.CreateAsset(load, data));
        }
        catch (Exception error)
        {
            load.Dependencies.ForEach(Release);
            throw ContentException.From(load.Entry.FilePath, error);
        }
        finally
        {
            Creating.Remove(key);
        }
    }

    private static object Adopt(AssetLoad load, object asset)
    {
        if (!SlotsByAsset.TryGetValue(asset, out Slot? slot))
        {
            SlotsByAsset.Add(asset, slot = new Slot(asset));
        }

        // A loader may answer with one of its dependencies; that hold would keep the asset alive through itself.
        slot.Holds += 1 - load.Dependencies.RemoveAll(dependency => dependency == asset);
        slot.Loads.Add(load);
        Loaded.Add(KeyOf(load), slot);
        return asset;
    }

    private readonly record struct LoadKey(string Address, AssetLoader Loader);

    private sealed record Prepared(AssetLoad Load, object? Data)
    {
        public bool IsUsed { get; set; }
    }

    private sealed class Slot(object asset)
    {
        public object Asset { get; } = asset;

        public List<AssetLoad> Loads { get; } = [];

        public int Holds { get; set; }
    }
}
