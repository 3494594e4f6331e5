namespace Frytide.Engine.Assets;

/// <summary>The loaders of every asset type. An untyped load takes the first one that accepts the entry.</summary>
public static class AssetLoaders
{
    private static readonly AssetLoader[] AnyFile = [new TextFile.Loader(), new BinaryFile.Loader()];

    private static AssetLoader[] _loaders =
    [
        new SceneTemplateLoader(),
        new SkeletonLoader(),
        new SoundClipLoader(),
        new Movie.Loader(),
        new SpriteLoader(),
        new TextureLoader(),
        new SpriteAtlasLoader(),
        .. AnyFile,
    ];

    /// <summary>Adds a loader from outside the engine, ahead of the built-in ones.</summary>
    public static void Register(AssetLoader loader) => _loaders = [loader, .. _loaders];

    internal static AssetLoad? Choose(IReadOnlyList<AssetEntry> entries, Type type)
    {
        foreach (AssetLoader loader in _loaders)
        {
            foreach (AssetEntry entry in entries)
            {
                if (type.IsAssignableFrom(loader.AssetType) && loader.Accepts(entry))
                {
                    return new AssetLoad(entry, loader);
                }
            }
        }

        return null;
    }

    internal static IEnumerable<string> ListItems(AssetEntry file) => _loaders.SelectMany(loader => loader.ListItems(file)).Distinct();
}
