namespace Frytide.Engine.Assets;

/// <summary>One asset being loaded: its entry, and the other assets that stay loaded for as long as it does.</summary>
public sealed class AssetLoad
{
    internal AssetLoad(AssetEntry entry, AssetLoader loader)
    {
        Entry = entry;
        Loader = loader;
    }

    public AssetEntry Entry { get; }

    internal AssetLoader Loader { get; }

    internal List<(string Address, Type Type)> Prefetches { get; } = [];

    internal List<object> Dependencies { get; } = [];

    /// <summary>While preparing: names an asset that will be required, so an asynchronous load gets it off the main thread too.</summary>
    public void Prefetch<T>(string address)
        where T : class => Prefetches.Add((address, typeof(T)));

    /// <summary>While creating: loads an asset that this one needs and holds it until this one is unloaded.</summary>
    public T Require<T>(string address)
        where T : class => Optional<T>(address) ?? throw Error(null, $"there is no {typeof(T).Name} at \"{address}\"");

    /// <summary>Like <see cref="Require{T}"/>, but null when there is no such asset.</summary>
    public T? Optional<T>(string address)
        where T : class => (T?)Optional(address, typeof(T));

    internal object? Optional(string address, Type type)
    {
        object? asset = AssetStore.TryLoad(address, type);
        if (asset != null)
        {
            Dependencies.Add(asset);
        }

        return asset;
    }

    public ContentException Error(string? place, string problem) => new(Entry.FilePath, place, problem);
}
