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

    /// <summary>
    /// A screen built ahead of its opening has every picture that it shows kept ready within the first frame of its building, so
    /// that one opened at once, as the loading screen is by a player who presses Play as soon as it shows, finds none of them
    /// left to make in the frame in which it opens.
    /// </summary>
    [Fact]
    public void AScreenBuiltAheadHasAllItsPicturesKeptReadyWithinAFrame() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var screen = new UiComponent { Size = new Vector2(1920, 1080) };
        var inner = screen.AddChild(new UiComponent { Size = new Vector2(400, 400) });
        var pictures = Enumerable.Range(0, 12)
            .Select(i => (i % 2 == 0 ? screen : inner).AddChild(new UiImage { Position = new Vector2(i * 30, 0), Size = new Vector2(30), Sprite = Disc(SKColors.Red) }))
            .ToArray();
        var hidden = screen.AddChild(new UiImage { Size = new Vector2(30), Sprite = Disc(SKColors.Blue), Visible = false });

        Task built = screen.KeepShownPicturesReady();
        host.Step();

        Assert.True(built.IsCompleted, "The screen's pictures were still being read after its first frame.");
        Assert.All(pictures, picture => Assert.True(picture.Sprite!.Texture.IsKeptReady, $"{picture} is not kept ready."));
        Assert.False(hidden.Sprite!.Texture.IsKeptReady);
    });

    /// <summary>
    /// A check box that has been drawn has the picture of the tick that its page hides made on a worker at the scale at which it
    /// shows, so that the frame in which it is ticked makes none; ticked before it was ever drawn, that frame makes both its
    /// pictures on the spot. Either way the ticked frame comes out the same, pixel for pixel.
    /// </summary>
    [Fact]
    public void ACheckBoxThatHasBeenDrawnHasItsTickMadeBeforeItIsTicked()
    {
        uint[] drawnBefore = Isolated.Get(() => Tick(drawnBefore: true));
        uint[] tickedAtOnce = Isolated.Get(() => Tick(drawnBefore: false));

        Assert.Contains(drawnBefore, pixel => pixel != drawnBefore[0]);
        Assert.True(tickedAtOnce.AsSpan().SequenceEqual(drawnBefore), "The frames differ.");
    }

    /// <summary>Ticks a check box enlarged on the stage and hands back the pixels of the first frame that shows the tick.</summary>
    private static uint[] Tick(bool drawnBefore)
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        var box = new UiButton { Mode = UiButtonMode.Check, Position = new Vector2(100, 100), Size = new Vector2(80, 80), Scale = new Vector2(1.5f) };
        var controller = new UiController(box, "button", ["up", "down"]);
        box.AddController(controller);
        box.AddChild(new UiImage { Size = new Vector2(80, 80), Sprite = Disc(SKColors.Yellow) });
        var tick = box.AddChild(new UiImage { Position = new Vector2(20, 20), Size = new Vector2(40, 40), Sprite = Disc(SKColors.Blue) });
        tick.ChangeHidingConditions(+1);
        UiPageCondition.Watch([new UiPageCondition(controller, [1])], () => tick.ChangeHidingConditions(-1), () => tick.ChangeHidingConditions(+1));
        box.OnAssembled();
        UiStage.Root.AddChild(box);
        using SKSurface screen = Gpu.CreateSurface(Width, Height);
        if (drawnBefore)
        {
            for (int frame = 0; frame < 3; frame++)
            {
                host.Step();
                FrameDrawing.Draw(screen.Canvas);
                host.StepUntil(() => !Worker.IsBusy, what: "the workers");
            }
        }

        long onMain = DrawingCounts.RasterisedOnMain;
        box.Selected = true;
        Assert.True(tick.IsShown);
        host.Step();
        FrameDrawing.Draw(screen.Canvas);
        long made = DrawingCounts.RasterisedOnMain - onMain;
        Assert.True(made == (drawnBefore ? 0 : 2), $"{made} pictures were made on the main thread.");

        using SKBitmap shown = SKBitmap.FromImage(screen.Snapshot());
        return [.. shown.Pixels.Select(pixel => (uint)pixel)];
    }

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
