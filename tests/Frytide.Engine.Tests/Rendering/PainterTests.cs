/*
 * Draws with a Painter into small pictures and checks single pixels of the result. Pixels.Of gives
 * a 100 by 100 picture, and Whole is a rectangle of that size. The first tests cover clips, masks,
 * radial fills, nine-slices and colour shifts. The later ones cover texture pages and the joining
 * of sprites into batches, where the counts show that sprites were joined and the pixels that
 * their order still looks right. DrawnSoFar makes the painter draw what it holds, so that the
 * batches can be counted in the middle of a picture.
 */
namespace Frytide.Engine.Tests.Rendering;

public class PainterTests
{
    private static Rect Whole => new(0, 0, 100, 100);

    [Fact]
    public void ClipsAndMasksEndAtTheirRestore() => Isolated.Run(() =>
    {
        Pixels pixels = Pixels.Of(painter =>
        {
            // One Restore has to end the clip, the layer and the mask begun since this Save. The
            // second half draws outside the clip to show it.
            painter.Save();
            painter.ClipRect(new Rect(0, 0, 100, 50));
            painter.BeginLayer();
            painter.DrawSprite(Sprite.White, Whole, Color.Red);
            // What is drawn from here to the Restore shapes the layer instead of adding to it.
            // Reversed, it cuts the strip from 40 to 60 out of the red; without that, the ellipse
            // below keeps the blue inside it.
            painter.BeginMask(reversed: true);
            painter.DrawSprite(Sprite.White, new Rect(40, 0, 20, 100));
            painter.Restore();

            painter.Save();
            painter.BeginLayer();
            painter.DrawSprite(Sprite.White, Whole, Color.Blue);
            painter.BeginMask();
            painter.FillEllipse(new Rect(30, 60, 40, 40), Color.White);
            painter.Restore();
            painter.DrawSprite(Sprite.White, new Rect(90, 90, 10, 10), Color.Green);
        });

        pixels.Expect(10, 10, Color.Red);
        pixels.Expect(50, 10, Color.Clear);
        // This point lies below the first clip and outside the ellipse, so neither layer may reach
        // it.
        pixels.Expect(10, 70, Color.Clear);
        pixels.Expect(50, 80, Color.Blue);
        pixels.Expect(95, 95, Color.Green);
    });

    /// <summary>
    /// Angles are in degrees from the top, clockwise when positive. The digits stand for the top
    /// right, bottom right, bottom left and top left corner: 90 from 0 fills the first, -90 the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0, 90, "1000")]
    [InlineData(0, -90, "0001")]
    [InlineData(90, 270, "0111")]
    [InlineData(180, 360, "1111")]
    public void ARadialFillCoversItsQuadrantsClockwise(float start, float sweep, string quadrants) => Isolated.Run(() =>
    {
        Pixels pixels = Pixels.Of(painter => painter.DrawRadialFill(Sprite.White, Whole, start, sweep, Color.White));
        (int X, int Y)[] corners = [(97, 4), (97, 95), (2, 95), (2, 4)];
        Assert.Equal(quadrants, string.Concat(corners.Select(corner => pixels.IsEmpty(corner.X, corner.Y) ? '0' : '1')));
    });

    [Fact]
    public void ANineSliceKeepsItsBorder() => Isolated.Run(() =>
    {
        Texture frame = Texture.Render(30, 30, painter =>
        {
            painter.FillRect(Whole, Color.Red);
            painter.FillRect(new Rect(8, 8, 14, 14), Color.Blue);
        });
        Pixels pixels = Pixels.Of(painter => painter.DrawSliced(new Sprite(frame) { Border = new(10, 10, 10, 10) }, Whole, Color.White));

        // The left border keeps its 10 pixels, so blue starts at 8 as in the source. Stretched
        // from 30 to 100, it would start near 27.
        pixels.Expect(7, 50, Color.Red);
        pixels.Expect(9, 50, Color.Blue);
        // The bottom border runs from 90 to 100 and shows source rows 20 to 30. Blue ends at row
        // 22 there, so at 92 here.
        pixels.Expect(50, 90, Color.Blue);
        pixels.Expect(50, 93, Color.Red);
    });

    /// <summary>
    /// Red turned by 120 degrees is green. Without saturation it is grey 76 of 255, about 0.3, so
    /// the channels are weighted and not averaged evenly. Lightness of 50 goes halfway to white,
    /// and -50 halfway to black.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 0, "00FF00")]
    [InlineData(0, -100, 0, "4C4C4C")]
    [InlineData(0, 0, 50, "FF8080")]
    [InlineData(0, 0, -50, "800000")]
    public void AColourShiftTreatsSpritesAndShapesAlike(float hue, float saturation, float lightness, string expected) => Isolated.Run(() =>
    {
        Pixels pixels = Pixels.Of(painter =>
        {
            painter.Shift = new ColorShift(hue, saturation, lightness);
            painter.DrawSprite(Sprite.White, new Rect(0, 0, 50, 100), Color.Red);
            painter.FillRect(new Rect(50, 0, 50, 100), Color.Red);
        });

        pixels.Expect(25, 50, Color.Parse(expected));
        pixels.Expect(75, 50, Color.Parse(expected));
    });

    [Fact]
    public void PicturesSurviveOverflowingPagesAndBeingDroppedFromThem() => Isolated.Run(() =>
    {
        Sprite[] sprites = [.. Enumerable.Range(0, 40).Select(i =>
            new Sprite(Texture.Render(400, 400, painter => painter.FillRect(new Rect(0, 0, 400, 400), new Color(i / 40f, 0, 1)))))];
        for (int round = 0; round < 2; round++)
        {
            Pixels pixels = Pixels.Of(painter =>
            {
                for (int i = 0; i < sprites.Length; i++)
                {
                    // Each sprite starts one pixel further right and covers those before it, so
                    // column i shows sprite i if the order is kept.
                    painter.DrawSprite(sprites[i], new Rect(i, 0, 400, 400));
                }
            });

            for (int i = 0; i < sprites.Length; i++)
            {
                pixels.Expect(i, 0, new Color(i / 40f, 0, 1));
                // Disposed after the first round and drawn again in the second, the pictures have
                // to come back with the same colours.
                sprites[i].Texture.Dispose();
            }

            // Ends the frame for the pages, so the second round draws in a new one.
            TexturePages.EndFrame();
        }
    });
    // Sprites on the same page with another colour shift between them take turns between kinds of batch, as the sprites of a
    // scene sorted by depth take turns between pages. They stand a pixel apart: sprites that only touch are kept in order.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(12, 24)]
    public void SpritesThatOverlapNothingBetweenShareABatch(int kinds, int mostBatches) => Isolated.Run(() =>
    {
        int batches = 0;
        Pixels pixels = Pixels.Of(painter =>
        {
            for (int i = 0; i < 24; i++)
            {
                // The remainder is taken first: with 2 kinds the hues are 0, 30, 0, 30 and so on,
                // and neighbours never share a shift.
                painter.Shift = new ColorShift(i % kinds * 30, 0, 0);
                painter.DrawSprite(Sprite.White, new Rect(i * 4, 0, 3, 100), Color.Red);
            }

            // Counted inside the callback, while the painter is still at work on the picture.
            batches = DrawnSoFar(painter);
        });

        // Twelve kinds are more than are kept open at once: each sprite may then be a batch, but is still drawn right.
        Assert.InRange(batches, kinds, mostBatches);
        for (int i = 0; i < 24; i++)
        {
            pixels.Expect(i * 4 + 1, 50, new ColorShift(i % kinds * 30, 0, 0).Apply(Color.Red));
            // Sprites are 3 wide and 4 apart, so the fourth column is a gap that must stay empty.
            Assert.True(pixels.IsEmpty(i * 4 + 3, 50));
        }
    });

    [Fact]
    public void ASpriteThatOverlapsALaterBatchIsDrawnAfterIt() => Isolated.Run(() =>
    {
        var green = new ColorShift(120, 0, 0);
        int batches = 0;
        // The counters run on between pictures, so the test compares differences and not totals.
        long pages = DrawingCounts.PagesBatched;
        long triangles = DrawingCounts.Triangles;
        Pixels pixels = Pixels.Of(painter =>
        {
            painter.DrawSprite(Sprite.White, new Rect(0, 0, 60, 100), Color.Red);
            painter.Shift = green;
            painter.DrawSprite(Sprite.White, new Rect(40, 0, 60, 100), Color.Red);
            painter.Shift = default;
            // This has the same shift as the first sprite but lies over the green one too. Joined
            // to the first batch, it would vanish under the green, so it needs a third.
            painter.DrawSprite(Sprite.White, new Rect(50, 0, 10, 50), Color.Red);

            // This one overlaps only the first, so it joins it.
            painter.DrawSprite(Sprite.White, new Rect(0, 0, 20, 100), Color.Blue);
            batches = DrawnSoFar(painter);
        });

        Assert.Equal(3, batches);

        // Three batches of one page: the page counts once in the frame.
        Assert.Equal(1, DrawingCounts.PagesBatched - pages);

        // Each sprite is two triangles, in whichever batch it went.
        Assert.Equal(8, DrawingCounts.Triangles - triangles);
        pixels.Expect(10, 50, Color.Blue);
        pixels.Expect(30, 50, Color.Red);
        pixels.Expect(45, 50, green.Apply(Color.Red));
        // The third sprite covers the top half of this strip, and the green shows again below it.
        pixels.Expect(55, 25, Color.Red);
        pixels.Expect(55, 75, green.Apply(Color.Red));
        pixels.Expect(80, 50, green.Apply(Color.Red));
    });

    /// <summary>Draws what the painter holds, as a clip does, and counts its batches.</summary>
    private static int DrawnSoFar(Painter painter)
    {
        // The clip is as large as the picture and ends at once, so it changes no pixel. Without
        // it, batches still held would be missing from DrawCalls.
        painter.Save();
        painter.ClipRect(Whole);
        painter.Restore();
        return painter.DrawCalls;
    }
}
