/*
 * Loads SVG files through the asset store and checks the sprites, atlases and errors that come
 * out. Library stands in the art folder and Sheet in a shelf folder, and both define the same two
 * ids, so the colours of the pixels tell which file a reference was resolved in. The remaining
 * tests load small pictures of their own, malformed or enlarged.
 */
using Frytide.Engine.Tests.Rendering;

namespace Frytide.Engine.Tests.Pictures;

public class PictureTests
{
    private const string Library = """
        <svg>
          <defs><linearGradient id="test-ink"><stop stop-color="#00f"/></linearGradient></defs>
          <symbol id="test-tile" viewBox="-10 -10 20 20"><rect x="-10" y="-10" width="20" height="20" fill="url(#test-ink)"/></symbol>
        </svg>
        """;

    /// <summary>
    /// The symbol refers to an id equal to its own, which must reach the library's tile instead of
    /// looping, while url(#test-ink) must find the red gradient of this file.
    /// </summary>
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" fill="#0f0">
          <linearGradient id="test-ink"><stop stop-color="#f00"/></linearGradient>
          <symbol id="test-tile" viewBox="-10 -10 40 20" data-slice="4"><use href="#test-tile"/><rect x="20" width="9" height="9" fill="url(#test-ink)"/></symbol>
          <symbol id="Plain" viewBox="0 0 10 30"><rect width="10" height="30"/></symbol>
        </svg>
        """;

    [Fact]
    public void SheetsAndFoldersLoadAndEachFileKeepsItsOwnIds() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(("art/test.svg", Library), ("shelf/sheet.svg", Sheet), ("shelf/draft.svg", """<svg><use href="#test-tile" x="50"/></svg>"""));

        Sprite tile = host.Await(AssetStore.LoadAsync<Sprite>("shelf/sheet/test-tile"));
        var pixels = new Pixels(tile.Texture);
        // The viewBox starts at -10, so pixel 10,10 is the design origin, inside the library's
        // blue tile. Pixel 34,14 is design 24,4, inside the sheet's red rectangle.
        pixels.Expect(10, 10, Color.Blue);
        pixels.Expect(34, 14, Color.Red);
        // The pivot is where the design origin falls in the picture, and data-slice="4" gives all
        // four borders.
        Assert.Equal((new Vector2(10, 10), new SliceBorder(4, 4, 4, 4)), (tile.Pivot, tile.Border));
        Assert.Same(tile.Texture, AssetStore.Load<Texture>("shelf/sheet/test-tile"));

        // The symbol is called "Plain", so the lookup by name must ignore case. Its green comes
        // from the fill on the root element.
        Sprite plain = Assert.IsType<SpriteAtlas>(AssetStore.Load<object>("shelf/sheet")).GetSprite("plain")!;
        new Pixels(plain.Texture).Expect(5, 5, Color.Green);
        // This viewBox starts at 0 0, and the pivot is the middle of the 10 by 30 picture.
        Assert.Equal(new Vector2(5, 15), plain.Pivot);

        SpriteAtlas folder = AssetStore.Load<SpriteAtlas>("shelf");
        // The folder joins a single picture and the symbols of a sheet. Ignoring case, "draft"
        // sorts before "Plain"; by character code it would come after.
        Assert.Equal(["draft", "Plain", "test-tile"], folder.Sprites.Select(sprite => sprite.Name));
        // The tile is placed at x="50", which is half a unit at 100 pixels to the unit.
        Assert.Equal(new Vector2(0.5f, 0), folder.GetSprite("draft")!.Bounds.Center);
    });

    [Theory]
    [InlineData("<g>\n</svg>", 3, "does not match")]
    [InlineData("<use href='#nothing'/></svg>", 2, "#nothing")]
    [InlineData("<rect fill='url(#nothing)'/></svg>", 2, "#nothing")]
    [InlineData("<image href='http://localhost/a.png'/></svg>", 2, "<image>")]
    [InlineData("<g id='a'><use href='#b'/></g><g id='b'><use href='#a'/></g></svg>", 2, "refers to itself")]
    public void AMalformedPictureNamesItsFileAndLine(string rest, int line, string problem) => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(("bad.svg", "<svg viewBox='0 0 9 9'>\n" + rest));

        string message = Assert.Throws<ContentException>(() => AssetStore.Load<Sprite>("bad")).Message;
        Assert.Contains($"bad.svg, line {line}:", message);
        Assert.Contains(problem, message);
    });

    [Fact]
    public void AnEnlargedPictureStaysSharp() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(("half.svg", """<svg viewBox="0 0 25 25"><rect width="12.5" height="25" fill="#f00"/></svg>"""));

        // Drawn four times as large, the edge at 12.5 falls exactly on 50. A raster of the design
        // size would have a half-covered column there, smeared over pixels 48 to 51.
        Pixels pixels = Pixels.Of(painter => painter.DrawSprite(AssetStore.Load<Sprite>("half"), new Rect(0, 0, 100, 100)));
        pixels.Expect(49, 50, Color.Red);
        pixels.Expect(50, 50, Color.Clear);
    });
}
