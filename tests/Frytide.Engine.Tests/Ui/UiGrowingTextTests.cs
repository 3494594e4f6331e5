using SkiaSharp;

namespace Frytide.Engine.Tests.Ui;

public class UiGrowingTextTests
{
    private const int Width = 192;
    private const int Height = 108;
    private const int Frames = 20;
    private const int CounterWidth = 480;
    private const int CounterHeight = 270;

    /// <summary>
    /// A window that grows in by its scale tween, whether it begins under a cover that goes a frame later or in plain sight, has
    /// the pictures that its growing texts are drawn as made on workers in the frame in which the tween starts, with the texts
    /// that its screen fills in after that start, so that none of its frames makes one; and its frames come out the same, pixel
    /// for pixel, as those of the same growth made without the tween, whose frames make the pictures as they come to them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextsOfAWindowThatGrowsByItsTweenHaveTheirPicturesMadeOnWorkers(bool beginsUnderACover)
    {
        uint[] byTween = Isolated.Get(() => Grow(byTween: true, beginsUnderACover));
        uint[] byHand = Isolated.Get(() => Grow(byTween: false, beginsUnderACover));

        Assert.Contains(byTween, pixel => pixel != byTween[0]);
        Assert.True(byHand.AsSpan().SequenceEqual(byTween), "The frames differ.");
    }

    /// <summary>
    /// A counter whose number pops by a transition as it changes has the picture that its growing number is drawn as made on a
    /// worker once that frame's updates are over, so that none of the pop's frames makes it; and its frames come out the same,
    /// pixel for pixel, as those of the same pop shown by hand, scale by scale, whose frames make the picture as they come to it.
    /// </summary>
    [Fact]
    public void ANumberThatPopsByATransitionHasItsPictureMadeOnAWorker()
    {
        uint[] byTransition = Isolated.Get(() => Pop(byHand: null));
        int drawn = byTransition.Length - Frames;
        float[] scales = [.. byTransition[drawn..].Select(BitConverter.UInt32BitsToSingle)];
        uint[] byHand = Isolated.Get(() => Pop(scales));

        Assert.Contains(scales, scale => scale > 1.1f);
        Assert.Contains(byHand, pixel => pixel != byHand[0]);
        Assert.True(byHand.AsSpan().SequenceEqual(byTransition.AsSpan(0, drawn)), "The frames differ.");
    }

    /// <summary>
    /// Shows a counter, changes its number and pops it, by its transition or by setting the scales given, one a frame; hands back
    /// the pixels of each frame, and after a pop by the transition the scale of each frame.
    /// </summary>
    private static uint[] Pop(float[]? byHand)
    {
        HeadlessHost host = UiFixture.Start();
        Screen.Resize(CounterWidth, CounterHeight);
        View_Counter counter = UiFixture.Show(View_Counter.CreateInstance());
        using SKSurface screen = Gpu.CreateSurface(CounterWidth, CounterHeight);
        host.Step();
        FrameDrawing.Draw(screen.Canvas);

        // As the kitchen's counters do: the new number, then the pop.
        counter.score.Text = "186/780";
        if (byHand is null)
        {
            counter.t0.Play();
        }

        long onMain = DrawingCounts.RasterisedOnMain;
        var frames = new List<uint>();
        var scales = new List<uint>();
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            if (byHand is not null)
            {
                counter.score.Scale = new Vector2(byHand[frame]);
            }

            scales.Add(BitConverter.SingleToUInt32Bits(counter.score.Scale.X));
            FrameDrawing.Draw(screen.Canvas);
            using SKBitmap shown = SKBitmap.FromImage(screen.Snapshot());
            frames.AddRange(shown.Pixels.Select(pixel => (uint)pixel));
        }

        long made = DrawingCounts.RasterisedOnMain - onMain;
        Assert.True(byHand is null ? made == 0 : made >= 1, $"{made} pictures were made on the main thread.");
        return byHand is null ? [.. frames, .. scales] : [.. frames];
    }

    /// <summary>Grows a window of two texts from nothing, frame by frame, and hands back the pixels of each frame.</summary>
    private static uint[] Grow(bool byTween, bool beginsUnderACover)
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        var window = UiStage.Root.AddChild(new UiComponent { Size = new Vector2(Width, Height), Pivot = new Vector2(0.5f) });
        var day = window.AddChild(new UiText { Text = "Day", Position = new Vector2(20, 10), Size = new Vector2(150, 40) });
        var reward = window.AddChild(new UiText { Text = "0", Position = new Vector2(20, 55), Size = new Vector2(150, 40) });
        var cover = UiStage.Root.AddChild(new UiComponent { Covers = true, Visible = beginsUnderACover });
        cover.MakeFullScreen();
        cover.AddChild(new UiShape { Color = Color.Black }).MakeFullScreen();

        window.Scale = Vector2.Zero;
        _ = byTween
            ? window.TweenScale(Vector2.One, 0.5f)
            : Tween.To(() => window.Scale, value => window.Scale = value, Vector2.One, 0.5f).Target(window).Unscaled();

        // As a screen does, which fills in its texts once its window has begun to open.
        day.Text = "Day 7";
        reward.Text = "x 250";

        using SKSurface screen = Gpu.CreateSurface(Width, Height);
        long onMain = DrawingCounts.RasterisedOnMain;
        var frames = new List<uint>();
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            FrameDrawing.Draw(screen.Canvas);
            cover.Visible = false;
            using SKBitmap shown = SKBitmap.FromImage(screen.Snapshot());
            frames.AddRange(shown.Pixels.Select(pixel => (uint)pixel));
        }

        long made = DrawingCounts.RasterisedOnMain - onMain;
        Assert.True(byTween ? made == 0 : made >= 2, $"{made} pictures were made on the main thread.");
        return [.. frames];
    }
}
