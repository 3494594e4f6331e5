/*
 * Checks when the glyphs of a text are built anew as it moves and comes to rest. The first test
 * feeds made-up origins, frame by frame, to TextPlacements.Note and collects the frames in which
 * it answers true. The second draws real labels through a Painter and compares the glyph blobs by
 * reference, to see in which frame they were replaced, and the pixels, to see that the picture
 * stays the same.
 */
using SkiaSharp;

namespace Frytide.Engine.Tests.Text;

public class TextPlacementsTests
{
    private const int Frames = 300;

    // The frames in which a layout's runs are built anew, for texts that stand still, move for a while or never stop.
    [Theory]
    [InlineData("still in eight places", "")]
    [InlineData("slides for five frames", "")]
    [InlineData("stops for a frame every half second", "21 81 141 201 261")]
    [InlineData("still in nine places", "")]
    [InlineData("slides for twenty frames", "21")]
    [InlineData("slides for a hundred frames", "101")]
    [InlineData("never stops", "")]
    public void RunsAreBuiltAnewOnceATextThatMovedStandsStill(string motion, string expected)
    {
        var placements = new TextPlacements();
        var rebuilt = new List<int>();
        for (int frame = 0; frame < Frames; frame++)
        {
            foreach (Vector2 origin in Origins(motion, frame))
            {
                // Scale stays fixed, so the origin is what changes between frames. With several
                // origins in a frame, Note is called once for each, and a frame would be listed
                // once per true answer.
                if (placements.Note(Matrix3x2.CreateScale(1.5f), origin, frame))
                {
                    rebuilt.Add(frame);
                }
            }
        }

        // A slide of twenty frames reaches its last origin in frame 20 and first repeats it in
        // frame 21, hence "21". A slide of five frames gives no rebuild at all.
        Assert.Equal(expected, string.Join(' ', rebuilt));
    }

    [Fact]
    public void ALabelThatSlidInIsDrawnFromGlyphsBuiltAfterItStopped() => Isolated.Run(() =>
    {
        Fonts.Language = "en";
        TextLayout label = TextLayout.Of("Play", TextStyle.Default.Outlined(Color.Black));
        TextLayout shared = TextLayout.Of("Shop", TextStyle.Default);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(200, 100));
        var painter = new Painter();
        var labelGlyphs = new List<SKTextBlob>();
        var sharedGlyphs = new List<SKTextBlob>();
        var shots = new Dictionary<int, byte[]>();
        for (int frame = 0; frame < Frames; frame++)
        {
            surface.Canvas.Clear();
            painter.Begin(surface.Canvas, exact: false);
            // The label moves 0.37 a frame up to frame 30, so frame 31 is the first to find it
            // where it was before.
            painter.DrawText(label, new Vector2(10 + 0.37f * Math.Min(frame, 30), 20.25f));
            painter.DrawText(shared, new Vector2(10, 60));
            painter.DrawText(shared, new Vector2(100.5f, 60));
            painter.End();
            TexturePages.EndFrame();
            // Read after the frame is painted, so entry n holds the blob in use at the end of
            // frame n.
            labelGlyphs.Add(label.Glyphs[0].Blob(int.MaxValue)!);
            sharedGlyphs.Add(shared.Glyphs[0].Blob(int.MaxValue)!);
            // Both shots are taken after the slide has ended, so the label stands in the same
            // place in each and the bytes can be compared directly.
            if (frame is 40 or Frames - 1)
            {
                using SKImage shot = surface.Snapshot();
                shots[frame] = shot.PeekPixels().GetPixelSpan().ToArray();
            }
        }

        // Kept as it slid, built anew as soon as it stopped, and kept since; a text that stands still in two places keeps its glyphs.
        Assert.All(labelGlyphs[..31], glyphs => Assert.Same(labelGlyphs[0], glyphs));
        Assert.All(labelGlyphs[31..], glyphs => Assert.Same(labelGlyphs[^1], glyphs));
        Assert.NotSame(labelGlyphs[0], labelGlyphs[^1]);
        Assert.All(sharedGlyphs, glyphs => Assert.Same(sharedGlyphs[0], glyphs));

        // The glyphs built anew draw the same pixels as those before them.
        Assert.Equal(shots[40], shots[Frames - 1]);
        // Two blank pictures would be equal as well, so some ink must be there.
        Assert.Contains(shots[40], value => value != 0);
        ((IDisposable)painter).Dispose();
    });

    /// <summary>
    /// The stop every half second comes from integer division: frame 20 gives 20 - 0 and frame 21
    /// gives 21 - 1, the same origin twice. This recurs every 30 frames, at 21, 51, 81 and so on,
    /// yet the test expects a rebuild at every other stop.
    /// </summary>
    private static IEnumerable<Vector2> Origins(string motion, int frame) => motion switch
    {
        "still in eight places" => Enumerable.Range(0, 8).Select(i => new Vector2(20.1f * i, 3.25f)),
        "still in nine places" => Enumerable.Range(0, 9).Select(i => new Vector2(20.1f * i, 3.25f)),
        "slides for five frames" => [new Vector2(0.3f * Math.Min(frame, 5), 7)],
        "slides for twenty frames" => [new Vector2(0.3f * Math.Min(frame, 20), 7)],
        "stops for a frame every half second" => [new Vector2(0.3f * (frame - (frame + 9) / 30), 7)],
        "slides for a hundred frames" => [new Vector2(0.3f * Math.Min(frame, 100), 7)],
        _ => [new Vector2(0.3f * frame, 7)],
    };
}
