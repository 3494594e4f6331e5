namespace Frytide.Engine.Pictures;

/// <summary>Loads an SVG picture, a symbol of a sheet or a PNG as a sprite.</summary>
internal sealed class SpriteLoader : AssetLoader<Sprite>
{
    private const string PngExtension = ".png";

    public static bool IsPicture(AssetEntry entry) =>
        entry.Extension == PngExtension || (entry.Extension == SvgFile.Extension && !IsSheet(entry));

    public static bool IsSheet(AssetEntry entry) =>
        entry is { Extension: SvgFile.Extension, Item: null } && SvgFile.Open(entry.FilePath).IsSheet;

    public static Sprite Read(AssetEntry entry)
    {
        if (entry.Extension == PngExtension)
        {
            return new Sprite(Texture.Decode(entry.ReadBytes(), entry.Name)
                ?? throw new ContentException(entry.FilePath, null, "it is not a PNG"));
        }

        SvgFile file = SvgFile.Open(entry.FilePath);
        return entry.Item is { } id ? file.SpriteOf(file.ElementsById[id], id) : file.SpriteOf(file.Root, entry.Name);
    }

    public override bool Accepts(AssetEntry entry) => IsPicture(entry);

    public override IEnumerable<string> ListItems(AssetEntry file) =>
        file.Extension == SvgFile.Extension ? SvgFile.Open(file.FilePath).Symbols.Select(symbol => SvgFile.IdOf(symbol)!) : [];

    public override object Prepare(AssetLoad load) => Read(load.Entry);

    /// <summary>The raster is begun on the main thread, so that the load does not wait for it.</summary>
    public override Sprite Create(AssetLoad load, object? prepared)
    {
        var sprite = (Sprite)prepared!;
        sprite.Texture.Prepare();
        return sprite;
    }

    /// <summary>A sprite that a new scene's load asks for again is that scene's, and made ahead again if its old scene let it go.</summary>
    public override void Held(Sprite asset) => asset.Texture.Prepare();

    public override void Unload(Sprite asset) => asset.Texture.Dispose();
}

/// <summary>Loads the texture of whatever loads as a sprite.</summary>
internal sealed class TextureLoader : AssetLoader<Texture>
{
    public override bool Accepts(AssetEntry entry) => SpriteLoader.IsPicture(entry);

    public override object? Prepare(AssetLoad load)
    {
        load.Prefetch<Sprite>(load.Entry.Address);
        return null;
    }

    public override Texture Create(AssetLoad load, object? prepared) => load.Require<Sprite>(load.Entry.Address).Texture;

    public override void Held(Texture asset) => asset.Prepare();

    public override void Unload(Texture asset)
    {
        // It belongs to the sprite.
    }
}

/// <summary>Loads a sheet, or a folder with all the pictures and sheets in and below it, as an atlas.</summary>
internal sealed class SpriteAtlasLoader : AssetLoader<SpriteAtlas>
{
    public override bool Accepts(AssetEntry entry) => entry.IsFolder || SpriteLoader.IsSheet(entry);

    public override object Prepare(AssetLoad load)
    {
        AssetCatalog catalog = AssetStore.Catalog;
        IEnumerable<AssetEntry> entries = catalog.List(load.Entry.Address, recursively: true).SelectMany(catalog.Find);
        return new SpriteAtlas(load.Entry.Name, entries.Where(SpriteLoader.IsPicture).Select(SpriteLoader.Read));
    }
}
