namespace Frytide.Engine.Pictures;

/// <summary>The window's icon. Drawing it first thing also warms up the SVG code and the art library while the window opens.</summary>
public static class AppIcon
{
    private const string Address = "app/icon";

    /// <summary>Draws the icon on a worker and hands it to <paramref name="then"/> there, such as to turn it into the window's form.</summary>
    public static Task<T> DrawOnWorker<T>(Func<Texture, T> then) => Worker.Run(() =>
    {
        AssetEntry entry = AssetStore.Catalog.Find(Address, SvgFile.Extension)
            ?? throw new ContentException(Address, null, "there is no icon");
        Texture icon = SpriteLoader.Read(entry).Texture;
        icon.Verify();
        return then(icon);
    });
}
