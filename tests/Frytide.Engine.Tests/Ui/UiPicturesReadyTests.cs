using SkiaSharp;

namespace Frytide.Engine.Tests.Ui;

public class UiPicturesReadyTests
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>
    /// A panel that comes up by itself in plain sight, its pictures made ready first, makes none of them in the frame that first
    /// shows it, also one drawn enlarged inside a group that is grown; shown at once, that frame makes both on the spot. Either way
    /// the frame comes out the same, pixel for pixel, so each was made at the scale at which it is drawn.
    /// </summary>
    [Fact]
    public void APanelWhosePicturesAreMadeReadyBeforeItShowsMakesNoneInItsFirstFrame()
    {
        uint[] madeReady = Isolated.Get(() => ComeUp(madeReady: true));
        uint[] onTheSpot = Isolated.Get(() => ComeUp(madeReady: false));

        Assert.Contains(madeReady, pixel => pixel != madeReady[0]);
        Assert.True(onTheSpot.AsSpan().SequenceEqual(madeReady), "The frames differ.");
    }

    /// <summary>
    /// A screen built ahead keeps each picture ready at the scale at which it shows it: the picture's stretch times that of the
    /// groups that it lies in, and only theirs for a sliced picture, whose border keeps its size.
    /// </summary>
    [Theory]
    [InlineData(52, 1, false, 1.3f)]
    [InlineData(52, 2, false, 2.6f)]
    [InlineData(20, 0.5f, false, 0.25f)]
    [InlineData(300, 2, true, 2)]
    public void APictureIsKeptReadyAtTheScaleOfItsStretchAndOfItsGroups(float size, float groupScale, bool sliced, float expected) =>
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(TempFolder.Create());
            var group = new UiComponent { Size = new Vector2(400, 400), Scale = new Vector2(groupScale) };
            var screen = new UiComponent { Size = new Vector2(1920, 1080) };
            screen.AddChild(group);
            Sprite disc = Disc(SKColors.Red);
            var picture = group.AddChild(new UiImage
            {
                Size = new Vector2(size),
                Sprite = sliced ? new Sprite(disc.Texture) { Border = new SliceBorder(10, 10, 10, 10) } : disc,
            });

            Assert.Equal(expected, picture.PictureScale(picture.Sprite!), 0.0001f);
        });

    /// <summary>Shows a hidden panel of two discs and hands back the pixels of the first frame that shows it.</summary>
    private static uint[] ComeUp(bool madeReady)
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        var panel = UiStage.Root.AddChild(new UiComponent { Size = new Vector2(1920, 1080), Visible = false });
        panel.AddChild(new UiImage { Position = new Vector2(100, 100), Size = new Vector2(70, 70), Sprite = Disc(SKColors.Yellow) });
        var grown = panel.AddChild(new UiComponent { Position = new Vector2(300, 100), Size = new Vector2(70, 70), Scale = new Vector2(2) });
        grown.AddChild(new UiImage { Size = new Vector2(70, 70), Sprite = Disc(SKColors.Blue) });
        host.Step();

        if (madeReady)
        {
            Task ready = panel.MakePicturesReady();
            host.StepUntil(() => ready.IsCompleted, what: "the panel's pictures");
        }

        long onMain = DrawingCounts.RasterisedOnMain;
        panel.Visible = true;
        host.Step();
        using SKSurface screen = Gpu.CreateSurface(Width, Height);
        FrameDrawing.Draw(screen.Canvas);
        long made = DrawingCounts.RasterisedOnMain - onMain;
        Assert.True(made == (madeReady ? 0 : 2), $"{made} pictures were made on the main thread.");

        using SKBitmap shown = SKBitmap.FromImage(screen.Snapshot());
        return [.. shown.Pixels.Select(pixel => (uint)pixel)];
    }

    /// <summary>A disc whose soft edge comes out otherwise at every scale that it is made at.</summary>
    private static Sprite Disc(SKColor color)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        recorder.BeginRecording(SKRect.Create(40, 40)).DrawCircle(20, 20, 19, paint);
        return new Sprite(new Texture("disc", 40, 40, new RecordedSource(recorder.EndRecording())));
    }
}
