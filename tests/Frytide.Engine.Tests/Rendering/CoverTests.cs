/*
 * Checks that what lies under a solid cover is left out of a frame without changing the picture.
 * The first test uses Claim, a renderer that reports a cover but paints nothing, so that a
 * left-out part shows as black background. The second compares a captured frame with the same
 * objects painted one after another by hand. The rest check the source of a sprite's cover, the
 * solid area that a texture finds when a raster of it is made. StartWithCamera gives the frame
 * tests their scale, and the exact pixel positions depend on it.
 */
using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class CoverTests
{
    private const int Side = 200;

    /// <summary>
    /// The cover has an effect in the first three cases. In the others one condition fails at a
    /// time: it is drawn earlier, is not fully opaque, or is turned by 30 degrees.
    /// </summary>
    [Theory]
    [InlineData("tiled", 1, 0f, 1f, true)]
    [InlineData("drop", 1, 0f, 1f, true)]
    [InlineData("mesh", 1, 0f, 1f, true)]
    [InlineData("tiled", -1, 0f, 1f, false)]
    [InlineData("tiled", 1, 0f, 0.9f, false)]
    [InlineData("tiled", 1, 30f, 1f, false)]
    public void WhatARendererPaintsSolidIsNotFilledUnderItWhenItComesLaterUprightAndWhole(
        string under, int coverOrder, float coverDegrees, float coverAlpha, bool hidden) => Isolated.Run(() =>
        {
            _ = StartWithCamera();
            // Forty pixels at 40 to the unit make one unit, which is 40 pixels on the screen as
            // well.
            var tile = new Sprite(Texture.Render(40, 40, p => p.FillRect(new Rect(0, 0, 40, 40), Color.Red))) { PixelsPerUnit = 40 };
            var below = new SceneObject("below");
            switch (under)
            {
                case "tiled":
                    below.AddComponent(new SpriteRenderer { Sprite = tile, Tiled = true, Size = new Vector2(6, 6) });
                    break;
                case "drop":
                    // Moved off the centre, the sprite spans -0.3 to 0.7 across and -0.6 to 0.4
                    // up, so it still lies wholly inside the claimed area and under the centre
                    // pixel.
                    below.LocalPosition = new Vector3(0.2f, -0.1f, 0);
                    below.AddComponent(new SpriteRenderer { Sprite = tile });
                    break;
                default:
                    below.AddComponent(new Mesh(tile));
                    break;
            }

            // A cover that paints nothing shows what is filled under it: the camera's background where the sprite is left out.
            var claim = new SceneObject("claim") { LocalEuler = new Vector3(0, 0, coverDegrees) };
            claim.AddComponent(new Claim { Area = new Rect(-1.75f, -1.75f, 3.5f, 3.5f), SortingOrder = coverOrder, Alpha = coverAlpha });

            var pixels = new Pixels(FrameDrawing.Capture());
            pixels.Expect(Side / 2, Side / 2, hidden ? Color.Black : Color.Red);
            // The other two shapes lie inside the claimed area, so the tiles alone have something
            // to show around it.
            if (under == "tiled")
            {
                // The tiles are cut around the area, which runs from 30 to 170 pixels either way.
                pixels.Expect(Side / 2, 33, hidden ? Color.Black : Color.Red);
                // These points lie outside the area at a corner, above, to the right and below,
                // and must stay red whether or not the middle is left out.
                pixels.Expect(5, 5, Color.Red);
                pixels.Expect(Side / 2, 27, Color.Red);
                pixels.Expect(Side - 5, Side / 2, Color.Red);
                pixels.Expect(Side / 2, Side - 5, Color.Red);
            }
        });

    [Fact]
    public void AFrameWithTheCoveredPartsLeftOutIsThePictureOfAllDrawnInOrder() => Isolated.Run(() =>
    {
        // The odd sizes and offsets below give about 75.9 pixels to the unit, so the edges of
        // tiles and room fall between pixels, where a wrongly rounded hole would show.
        var host = StartWithCamera();
        (int width, int height) = (480, 360);
        Screen.Resize(width, height);
        Camera.Main!.OrthographicSize = 2.37f;
        Camera.Main.SceneObject.Position = new Vector3(0.13f, -0.07f, -10);

        // A tile with detail in every pixel, and a room with a solid middle, a soft rounded outline and a faint shadow beside it.
        var ground = new SceneObject("ground");
        ground.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite(Texture.Render(37, 23, DrawStripes)) { PixelsPerUnit = 31 },
            Tiled = true,
            Size = new Vector2(9, 9),
            SortingOrder = -10,
        });
        var room = new SceneObject("room") { LocalPosition = new Vector3(0.31f, 0.17f, 0), LocalScale = new Vector3(1.07f, 0.93f, 1) };
        room.AddComponent(new SpriteRenderer { Sprite = new Sprite(Texture.Render(320, 240, DrawRoom)) { PixelsPerUnit = 79 } });
        var drops = new SceneObject("drops");
        drops.AddComponent(new ParticleEmitter
        {
            Sprite = new Sprite(Texture.Render(6, 16, p => p.FillRect(new Rect(2, 0, 2, 16), new Color(1, 1, 1, 0.6f)))) { PixelsPerUnit = 40 },
            Rate = 400,
            Loop = true,
            PreRun = 1,
            Area = new Vector2(4, 4),
            SortingOrder = -5,
        });

        // The first frame makes the room's raster, and with it what the room hides.
        host.Step();
        // This capture is thrown away. The next one is compared, when the room's cover is known
        // and the parts under it can be left out.
        FrameDrawing.Capture();
        Color[] frame = FrameDrawing.Capture().ReadPixels();
        Color[] inOrder = Texture.Render(width, height, painter =>
        {
            painter.FillRect(new Rect(0, 0, width, height), Color.Black);
            // Repeats the camera's mapping by hand: origin in the middle, y turned upwards, then
            // moved by the opposite of the camera's position.
            float scale = height / (2 * Camera.Main.OrthographicSize);
            painter.Translate(width / 2, height / 2);
            painter.Scale(scale, -scale);
            painter.Translate(-0.13f, 0.07f);
            // The array follows the sorting orders -10, -5 and 0, because DrawBranch is called
            // here for one object at a time and nothing else sorts them.
            foreach (SceneObject item in (SceneObject[])[ground, drops, room])
            {
                SceneDrawing.DrawBranch(painter, item);
            }
        }).ReadPixels();

        // Without a graphics card a batch of tinted sprites is filled another way than one of untinted ones, and drawing in bands
        // around the room groups the sprites otherwise, which moves some of their pixels by a step of rounding; a hole too large
        // or a band astray would show the background or a lost edge.
        Assert.NotNull(room.GetComponent<SpriteRenderer>()!.Cover);
        Assert.Equal(inOrder.Length, frame.Length);
        // A pixel may be off by two steps of 255 in its worst channel; three steps count as a
        // difference.
        int differing = Enumerable.Range(0, frame.Length).Count(i => Difference(frame[i], inOrder[i]) > 2.5f / 255);
        Assert.Equal(0, differing);
    });

    /// <summary>
    /// An x below 0 stands for an expected null. The margin is 2 pixels a side: a block at 40 that
    /// is 220 wide gives 42 and 216. At 100 by 100 no area is told, while a border of 150 leaves no
    /// block, so the area is told but empty.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 0, 2, 2, 296, 296)]
    [InlineData(300, 240, 40, 42, 42, 216, 156)]
    [InlineData(100, 100, 0, -1, 0, 0, 0)]
    [InlineData(300, 300, 150, 0, 0, 0, 0)]
    public void ALargePictureKnowsTheBlockThatItPaintsSolidWithinAMargin(
        int width, int height, int border, float x, float y, float areaWidth, float areaHeight) => Isolated.Run(() =>
        {
            _ = new HeadlessHost(TempFolder.Create());
            var texture = Texture.Render(width, height, p =>
            {
                // Half-transparent blue fills the whole picture first, so the border has ink that
                // must not count as solid.
                p.FillRect(new Rect(0, 0, width, height), new Color(0, 0, 1, 0.5f));
                p.FillRect(new Rect(border, border, width - (2 * border), height - (2 * border)), Color.Green);
            });

            // SolidArea is read after this call because it is found from a raster, and at scale 1
            // its numbers equal design pixels.
            texture.RasterFor(1, exact: true);
            Assert.Equal(x < 0 ? null : new Rect(x, y, areaWidth, areaHeight), texture.SolidArea);
        });

    [Fact]
    public void APictureHidesNothingOnceARasterTooSmallToSearchHasStoodInForIt() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        var texture = Texture.Render(400, 400, p => p.FillRect(new Rect(0, 0, 400, 400), Color.Green));
        texture.RasterFor(1, exact: true);
        Assert.Equal(new Rect(2, 2, 396, 396), texture.SolidArea);

        // A quarter of 400 is 100 pixels a side, the size for which the cases above tell no area.
        // The 396 found before must not outlive this raster.
        texture.RasterFor(0.25f, exact: true);
        // The area is empty here and not null, and the sprite's cover has to treat that as no
        // cover.
        Assert.Equal(0, texture.SolidArea!.Value.Width);
        Assert.Null(new SpriteRenderer { Sprite = new Sprite(texture) }.Cover);
    });

    /// <summary>
    /// The largest difference in a single channel, alpha included, so small errors in several
    /// channels do not add up.
    /// </summary>
    private static float Difference(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A)));

    /// <summary>
    /// Five units over 200 pixels make 40 pixels to the unit, with the origin at pixel 100,100. The
    /// pixel positions in the cover test rest on this.
    /// </summary>
    private static HeadlessHost StartWithCamera()
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Side, Side);
        Camera camera = Camera.CreateMain();
        camera.OrthographicSize = 2.5f;
        camera.Background = Color.Black;
        return host;
    }

    private static void DrawStripes(Painter painter)
    {
        // Red rises and green falls across the columns while blue repeats every five, so a tile
        // shifted by a pixel changes colour.
        for (int x = 0; x < 37; x++)
        {
            painter.FillRect(new Rect(x, 0, 1, 23), new Color(x / 37f, 1 - (x / 37f), (x % 5) / 4f, 1));
        }

        // Row 11 is the middle of 23, a thin line that shows a shift up or down, which the columns
        // alone would not.
        painter.FillRect(new Rect(0, 11, 37, 1), Color.White);
    }

    private static void DrawRoom(Painter painter)
    {
        painter.FillRect(new Rect(290, 20, 30, 200), new Color(0, 0, 0, 0.2f));
        // The half-pixel position gives straight edges that are partly covered, so the solid block
        // has to stay clear of them as well as of the round corners.
        painter.FillRoundRect(new Rect(10.5f, 10.5f, 280, 220), 17, new Color(0.9f, 0.6f, 0.3f, 1));
        painter.FillRect(new Rect(40, 40, 220, 160), new Color(0.2f, 0.7f, 0.6f, 1));
    }

    /// <summary>Claims to paint an area solid, and paints nothing.</summary>
    private sealed class Claim : Renderer
    {
        public Rect? Area { get; init; }

        public override Rect? Bounds => Area;

        /// <summary>
        /// Told whatever the alpha or the angle is, so the code that uses a cover has to weigh
        /// those itself, as the cases expect.
        /// </summary>
        public override Rect? Cover => Area;

        public override void Draw(Painter painter)
        {
        }
    }

    /// <summary>Two triangles of a sprite, as a skeleton's attachment draws them.</summary>
    private sealed class Mesh(Sprite sprite) : Renderer
    {
        /// <summary>
        /// The three indices make one triangle around the origin, so it covers the centre pixel
        /// that the test reads.
        /// </summary>
        public override void Draw(Painter painter) => painter.DrawTriangles(
            sprite,
            [new Vector2(-0.3f, -0.3f), new Vector2(0.3f, -0.3f), new Vector2(0, 0.3f)],
            [Vector2.Zero, Vector2.UnitX, Vector2.One],
            [0, 1, 2],
            Color.White);
    }
}
