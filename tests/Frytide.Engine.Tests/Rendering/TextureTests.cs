using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void ARasterMadeForAZoomThatHasEndedIsGivenUpOnceTheOneThatSuitsIsDrawnAgain() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var texture = RedSquare();

        TextureRaster plain = texture.RasterFor(1, exact: true);
        plain.Place();
        Assert.Same(plain, texture.RasterFor(4, exact: false));
        host.Step();
        TextureRaster zoomed = texture.RasterFor(4, exact: true);
        Assert.NotSame(plain, zoomed);
        Assert.True(zoomed.IsReady);

        // Still wanted in this frame and the next, it stays; then the zoom has ended.
        Assert.Same(plain, texture.RasterFor(1, exact: true));
        host.Step();
        Assert.Same(plain, texture.RasterFor(1, exact: true));
        Assert.True(zoomed.IsReady);
        host.Step();
        host.Step();
        Assert.Same(plain, texture.RasterFor(1, exact: true));
        Assert.False(zoomed.IsReady);
        Assert.True(plain.IsReady);
        Assert.NotSame(zoomed, texture.RasterFor(4, exact: true));
    });

    [Fact]
    public void APictureDrawnAtTwoScalesInEveryFrameKeepsARasterForEach() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var texture = RedSquare();
        var large = new HashSet<TextureRaster>();
        for (int frame = 0; frame < 6; frame++)
        {
            // As particles that grow over their life: the small ones are drawn first.
            texture.RasterFor(1, exact: false).Place();
            TextureRaster raster = texture.RasterFor(4, exact: false);
            raster.Place();
            large.Add(raster);
            host.Step();
        }

        // The small raster stands in for one frame, then the large one is made once and used from then on.
        Assert.Equal(2, large.Count);
    });

    [Fact]
    public void PicturesLeftForAfterTheLoadsAreMadeOnWorkersUnlessADrawHasTakenThemOver() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        TextureRaster[] wanted = [.. Enumerable.Range(0, 3 * Environment.ProcessorCount).Select(_ => new TextureRaster(RedSquare(), 1))];
        var takenOver = new TextureRaster(RedSquare(), 1);
        AheadRasters.Add(takenOver, () => false);
        foreach (TextureRaster raster in wanted)
        {
            AheadRasters.Add(raster, () => true);
        }

        host.StepUntil(() => AheadRasters.IsIdle, what: "the pictures made ahead");
        Assert.All(wanted, raster => Assert.True(raster.IsReady));
        Assert.False(takenOver.IsReady);
    });

    [Fact]
    public void PicturesHeldAsTheGameStartsWaitAndOnlyThoseKeptReadyAreMadeOnceReleased() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        TextureRaster[] held = [.. Enumerable.Range(0, 2 * Environment.ProcessorCount).Select(_ => new TextureRaster(RedSquare(), 1))];
        Texture screen = RedSquare();
        screen.KeepReady();
        var kept = new TextureRaster(screen, 1);
        int asked = 0;
        AheadRasters.Hold();
        foreach (TextureRaster raster in held.Append(kept))
        {
            AheadRasters.Add(raster, () => Interlocked.Increment(ref asked) > 0);
        }

        // As the start does while the first screen's own pictures are made: a worker that took these up would have asked by now.
        for (int frame = 0; frame < 10; frame++)
        {
            host.Step();
            Thread.Sleep(10);
        }

        Assert.Equal(0, Volatile.Read(ref asked));
        Assert.False(AheadRasters.IsIdle);

        AheadRasters.Release();
        AheadRasters.Release();
        host.StepUntil(() => AheadRasters.IsIdle, what: "the pictures kept ready");
        Assert.True(kept.IsReady);
        Assert.Equal(1, asked);

        // The others are left as a closed scene's, for a load that asks for them again.
        Assert.All(held, raster => Assert.True(!raster.IsReady && raster.WasLeftByItsScene));
    });

    [Fact]
    public void APictureDrawnManyTimesWhileAWorkerMakesItsScaleIsWatchedOnceUntilItIsPlaced() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        using var gate = new ManualResetEventSlim(initialState: true);
        var texture = new Texture("held", 8, 8, new HeldSource(gate));
        TextureRaster plain = texture.RasterFor(1, exact: true);
        plain.Place();
        int watched = PreparedRasters.Count;
        try
        {
            // As a shower of drops that share one picture, drawn at a new scale while a worker is held up making it.
            gate.Reset();
            for (int draw = 0; draw < 5; draw++)
            {
                Assert.Same(plain, texture.RasterFor(4, exact: false));
            }

            Assert.Equal(watched + 1, PreparedRasters.Count);
        }
        finally
        {
            gate.Set();
        }

        host.StepUntil(() => texture.RasterFor(4, exact: false) != plain, what: "the larger raster");
        TextureRaster large = texture.RasterFor(4, exact: false);
        large.Place();
        for (int frame = 0; frame < PreparedRasters.FramesBetweenLooks; frame++)
        {
            TexturePages.EndFrame();
        }

        Assert.Equal(watched, PreparedRasters.Count);

        // Once it has left the list, it can be watched again.
        PreparedRasters.Add(large);
        Assert.Equal(watched + 1, PreparedRasters.Count);
    });

    [Fact]
    public void ADrawRenderedOnceItsPicturesAreReadyHasThemMadeOnWorkersAndLooksAsIfMadeOnTheSpot() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());

        // As the parts of a figure: one enlarged, one turned and a third one half hidden, each at a scale of its own.
        Sprite[] parts = [new(RedSquare()), new(RedSquare(6, 10)), new(RedSquare(12, 4))];
        void Draw(Painter painter)
        {
            painter.DrawSprite(parts[0], new Rect(4, 4, 40, 40));
            painter.Save();
            painter.Translate(60, 30);
            painter.Rotate(30);
            painter.DrawSprite(parts[1], new Rect(-6, -10, 12, 20));
            painter.Restore();
            painter.DrawSprite(parts[2], new Rect(80, 70, 36, 12));
        }

        long onMain = DrawingCounts.RasterisedOnMain;
        long onWorkers = DrawingCounts.RasterisedOnWorkers;
        Task<Texture> rendered = Texture.RenderWhenReady(100, 100, Draw);
        Assert.False(rendered.IsCompleted);
        host.StepUntil(() => rendered.IsCompleted, what: "the picture");
        Assert.Equal(onMain, DrawingCounts.RasterisedOnMain);
        Assert.Equal(onWorkers + parts.Length, DrawingCounts.RasterisedOnWorkers);

        // Made ready, the picture itself is drawn at the screen's scale as it is.
        Task ready = rendered.Result.MakeReady();
        host.StepUntil(() => ready.IsCompleted, what: "the picture's raster");
        Assert.True(rendered.Result.RasterFor(Screen.DrawingScale, exact: true).IsReady);
        Assert.Equal(onMain, DrawingCounts.RasterisedOnMain);

        // Made again on the spot, the parts give the same pixels.
        Array.ForEach(parts, part => part.Texture.Dispose());
        Color[] onTheSpot = Texture.Render(100, 100, Draw).ReadPixels();
        Assert.Equal(onMain + parts.Length, DrawingCounts.RasterisedOnMain);
        Assert.Equal(onTheSpot, rendered.Result.ReadPixels());
        Assert.Contains(onTheSpot, pixel => pixel == Color.Red);
    });

    [Fact]
    public void APictureKeptReadyForAScreenThatShowsItEnlargedIsMadeAtThatScaleOnAWorkerThoughItsLoadMadeItAtTheScreens() =>
        Isolated.Run(() =>
        {
            var host = new HeadlessHost(TempFolder.Create());
            var texture = RedSquare(80, 80);
            long onMain = DrawingCounts.RasterisedOnMain;

            // Its load makes it at the screen's scale; then a screen built ahead keeps it to show it at 1.6 times its size, as
            // KeepReady does in a window.
            texture.PrepareAhead(kept: false);
            texture.PrepareAhead(kept: true, drawnAt: 1.6f);
            host.StepUntil(() => !Worker.IsBusy, what: "the workers");

            TextureRaster drawn = texture.RasterFor(1.6f * Screen.DrawingScale, exact: true);
            Assert.Equal((2f, true), (drawn.Scale, drawn.IsReady));
            Assert.Equal(onMain, DrawingCounts.RasterisedOnMain);
        });

    [Theory]
    [InlineData(8, 8, 1.21f, 2)]
    [InlineData(8, 8, 0.7f, 1)]
    [InlineData(480, 1760, 1, 1)]
    [InlineData(480, 1760, 1.21f, 1.4142135f)]
    [InlineData(480, 1760, 2.2f, 2)]
    [InlineData(1920, 1080, 0.7f, 0.70710677f)]
    [InlineData(1920, 1080, 0.45f, 0.5f)]
    public void ALargePictureDrawnPastItsRastersStretchIsMadeAHalfStepLargerAndASmallOneAWholeStep(
        int width, int height, float drawnAt, float madeAt) => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        TextureRaster raster = RedSquare(width, height).RasterFor(drawnAt, exact: true);
        Assert.Equal(madeAt, raster.Scale, 0.0001f);
        Assert.Equal((int)MathF.Round(width * madeAt), raster.Width);
        Assert.True(raster.IsReady);
    });

    [Fact]
    public void ALargePictureUnderAZoomIsStretchedFromItsRasterUntilTheScaleHoldsAndOnlyThenMadeAtTheNewScale() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var background = RedSquare(1100, 960);
        TextureRaster plain = background.RasterFor(1, exact: true);
        plain.Place();
        long made = Made();

        // A camera coming closer: past its stretch the raster stands in, frame after frame, and no step of the way is made.
        foreach (float scale in (float[])[1.1f, 1.25f, 1.3f, 1.35f, 1.4f])
        {
            Assert.Same(plain, background.RasterFor(scale, exact: false));
            host.Step();
        }

        host.Step();
        Assert.Equal(made, Made());

        // It has stopped: the scale where it stands is made on a worker, once, and drawn from then on.
        Assert.Same(plain, background.RasterFor(1.4f, exact: false));
        Assert.Same(plain, background.RasterFor(1.4f, exact: false));
        Assert.True(SpinWait.SpinUntil(() => Made() > made, TimeSpan.FromSeconds(30)));
        TextureRaster near = background.RasterFor(1.4f, exact: false);
        Assert.Equal((1.4142135f, true), (near.Scale, near.IsReady));
        Assert.Equal(made + 1, Made());

        // Drawn at two scales in every frame, the scale never holds, and it is made all the same after half a second of frames.
        int frames = 0;
        while (background.RasterFor(frames % 2 == 0 ? 1.8f : 1.9f, exact: false) == near)
        {
            host.Step();
            frames++;
            SpinWait.SpinUntil(() => Made() > made + 1, TimeSpan.FromMilliseconds(frames > 30 ? 100 : 0));
        }

        Assert.InRange(frames, 30, 60);
        Assert.Equal(made + 2, Made());

        static long Made() => DrawingCounts.RasterisedOnMain + DrawingCounts.RasterisedOnWorkers;
    });

    private static Texture RedSquare(int width = 8, int height = 8)
    {
        using var recorder = new SKPictureRecorder();
        using var red = new SKPaint { Color = SKColors.Red };
        recorder.BeginRecording(SKRect.Create(width, height)).DrawRect(SKRect.Create(width, height), red);
        return new Texture("square", width, height, new RecordedSource(recorder.EndRecording()));
    }

    /// <summary>A red square whose drawing waits until the gate is open, as a worker held up behind others.</summary>
    private sealed class HeldSource(ManualResetEventSlim gate) : PictureSource
    {
        public override float FinestScale => float.MaxValue;

        public override void Draw(SKCanvas canvas)
        {
            gate.Wait();
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(SKRect.Create(8, 8), red);
        }
    }
}
