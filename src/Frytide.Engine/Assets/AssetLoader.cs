namespace Frytide.Engine.Assets;

/// <summary>Turns catalogue entries into assets of one type. Derive from <see cref="AssetLoader{T}"/>.</summary>
public abstract class AssetLoader
{
    private protected AssetLoader()
    {
    }

    public abstract Type AssetType { get; }

    /// <summary>Whether this loader reads the entry, judged by its extension, name and <see cref="AssetEntry.Item"/>.</summary>
    public abstract bool Accepts(AssetEntry entry);

    /// <summary>The ids inside a container file, each addressable as <c>file/id</c>. Asked once for every file; keep it cheap.</summary>
    public virtual IEnumerable<string> ListItems(AssetEntry file) => [];

    /// <summary>The slow part: reading, parsing, rasterising. It runs on a worker thread when the load is asynchronous.</summary>
    public virtual object? Prepare(AssetLoad load) => null;

    internal abstract object CreateAsset(AssetLoad load, object? prepared);

    internal abstract void UnloadAsset(object asset);

    internal abstract void HoldAsset(object asset);
}

/// <summary>The base of the loader for assets of type <typeparamref name="T"/>; list it in <see cref="AssetLoaders"/>.</summary>
public abstract class AssetLoader<T> : AssetLoader
    where T : class
{
    public sealed override Type AssetType => typeof(T);

    /// <summary>Finishes the asset on the main thread from what <see cref="AssetLoader.Prepare"/> returned.</summary>
    public virtual T Create(AssetLoad load, object? prepared) => (T)prepared!;

    /// <summary>Frees the asset after its last holder released it. Override it when the asset belongs to a dependency.</summary>
    public virtual void Unload(T asset) => (asset as IDisposable)?.Dispose();

    /// <summary>Called on the main thread when a load takes another hold of the asset, already loaded for an earlier one.</summary>
    public virtual void Held(T asset)
    {
    }

    internal sealed override void HoldAsset(object asset) => Held((T)asset);

    internal sealed override object CreateAsset(AssetLoad load, object? prepared) => Create(load, prepared);

    internal sealed override void UnloadAsset(object asset) => Unload((T)asset);
}
