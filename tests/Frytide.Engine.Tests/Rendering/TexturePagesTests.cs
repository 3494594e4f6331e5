using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class TexturePagesTests
{
    // Larger than may share a page, so that each of these lies on a page of its own.
    private const int LoneSide = 1024;

    // A picture made of pixels has no finer scale than its own, so a zoom's step is a coarser one.
    private const float Quarter = 0.25f;

    [Fact]
    public void APageThatNothingDrawsGoesAndComesBackWhenItIsDrawnAgain() => Isolated.Run(() =>
    {
        Sprite drawn = Square(8, Color.Red), neighbour = Square(8, Color.Green), lone = Square(LoneSide, Color.Blue);
        DrawFrame(drawn, neighbour, lone);
        TextureRaster drawnRaster = RasterOf(drawn), neighbourRaster = RasterOf(neighbour), loneRaster = RasterOf(lone);

        for (int frame = 0; frame <= TexturePages.IdleFrames + 1; frame++)
        {
            DrawFrame(drawn);
        }

        // The neighbour shares its page with a picture that is still drawn, so it stays with it.
        Assert.False(loneRaster.IsReady);
        Assert.True(drawnRaster.IsReady);
        Assert.True(neighbourRaster.IsReady);
        Assert.Same(drawnRaster, RasterOf(drawn));

        Pixels pixels = DrawFrame(lone, drawn);
        pixels.Expect(50, 50, Color.Blue);
        pixels.Expect(2, 2, Color.Red);
        Assert.True(RasterOf(lone).IsReady);
    });

    [Fact]
    public void OverTheBudgetOnlyPagesUnusedForTwoFramesGo() => Isolated.Run(() =>
    {
        int count = (int)(TexturePages.BudgetBytes / (LoneSide * LoneSide * 4)) + 2;
        Sprite[] lone = [.. Enumerable.Range(0, count).Select(i => Square(LoneSide, new Color(0, 0, 1f - i / (float)count)))];
        Sprite drawn = Square(8, Color.Red);

        // All of them in one frame: far over the budget, but every page is in use.
        DrawFrame([drawn, .. lone]);
        TextureRaster[] rasters = [.. lone.Select(RasterOf)];
        Assert.All(rasters, raster => Assert.True(raster.IsReady));

        DrawFrame(drawn);
        Assert.All(rasters, raster => Assert.True(raster.IsReady));

        DrawFrame(drawn, lone[^1]);
        Assert.InRange(TexturePages.Bytes, 0, TexturePages.BudgetBytes);
        Assert.Contains(rasters, raster => !raster.IsReady);
        Assert.True(rasters[^1].IsReady);
        Assert.True(RasterOf(drawn).IsReady);

        Pixels pixels = DrawFrame([.. lone, drawn]);
        pixels.Expect(50, 50, new Color(0, 0, 1f / count));
        pixels.Expect(2, 2, Color.Red);
    });

    [Fact]
    public void ALargePictureMadeForALaterDrawMakesRoomAmongThePagesNotInUseAndIsCountedUntilItIsPlacedOrGivenUp() => Isolated.Run(() =>
    {
        // At the budget and not over it, the shared page of the small picture among them.
        int count = (int)(TexturePages.BudgetBytes / (LoneSide * LoneSide * 4)) - 1;
        Sprite[] lone = [.. Enumerable.Range(0, count).Select(_ => Square(LoneSide, Color.Blue))];
        Sprite drawn = Square(8, Color.Red);
        DrawFrame([drawn, .. lone]);
        TextureRaster[] rasters = [.. lone.Select(RasterOf)];
        DrawFrame(drawn);
        DrawFrame(drawn);
        Assert.Equal(TexturePages.BudgetBytes, TexturePages.Bytes);
        Assert.All(rasters, raster => Assert.True(raster.IsReady));

        // A room made on a worker for the view that the camera comes to, and a small picture, which will share a page.
        var coming = new TextureRaster(Square(LoneSide, Color.Green).Texture, 1);
        var small = new TextureRaster(Square(8, Color.White).Texture, 1);
        coming.Rasterise();
        small.Rasterise();
        Assert.Equal(LoneSide * LoneSide * 4, TexturePages.IncomingBytes);
        DrawFrame(drawn);
        Assert.Single(rasters, raster => !raster.IsReady);
        Assert.True(RasterOf(drawn).IsReady);

        coming.Place();
        Assert.Equal(0, TexturePages.IncomingBytes);
        var left = new TextureRaster(Square(LoneSide, Color.White).Texture, 1);
        left.Rasterise();
        left.Release();
        Assert.Equal(0, TexturePages.IncomingBytes);
    });

    [Fact]
    public void APictureMadeAheadIsGivenUpIfNothingDrawsItSoonUnlessItsTextureIsKeptReady() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Sprite shown = Square(8, Color.Red), hidden = Square(8, Color.Blue), kept = Square(8, Color.Green);
        kept.Texture.KeepReady();
        TextureRaster[] rasters = [.. new[] { shown, hidden, kept }.Select(sprite => new TextureRaster(sprite.Texture, 1))];
        foreach (TextureRaster raster in rasters)
        {
            raster.Rasterise();
            PreparedRasters.Add(raster);
        }

        // Frames are slow while a load runs: what counts is the time since the pixels were made, not the frames.
        int framesInTime = (int)(PreparedRasters.UnusedSeconds / Time.FrameSeconds);
        for (int frame = 0; frame < framesInTime + 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Assert.True(rasters[1].IsReady || frame >= framesInTime);

            // As a batch that draws it would.
            rasters[0].Place().LastDrawnFrame = TexturePages.Frame;
            host.Step();
            TexturePages.EndFrame();
        }

        Assert.Equal([true, false, true], rasters.Select(raster => raster.IsReady));
    });

    [Fact]
    public void APictureMadeAheadIsKeptThroughTheLoadsAndASlowFrameUntilFramesThatCouldDrawItHaveRun() => Isolated.Run(() =>
    {
        // A chain of loads that takes longer than a picture may wait, a link a frame, as a start does on a busy machine.
        var host = new HeadlessHost(TempFolder.Create());
        AssetLoaders.Register(new StepLoader());
        int links = (int)(2 * PreparedRasters.UnusedSeconds / Time.FrameSeconds);
        TestContent.Mount([.. Enumerable.Range(0, links).Select(i => ($"t/{i}.step", i + 1 < links ? $"t/{i + 1}" : ""))]);
        Task<Step> loads = AssetStore.LoadAsync<Step>("t/0");
        var raster = new TextureRaster(Square(8, Color.Blue).Texture, 1);
        raster.Rasterise();
        PreparedRasters.Add(raster);

        int frames = 0;
        for (; !loads.IsCompleted; frames++)
        {
            Frame(host);
            Assert.True(raster.IsReady);
        }

        Assert.True(frames * Time.FrameSeconds > PreparedRasters.UnusedSeconds);

        // One frame held up for longer than the wait is one frame that could have drawn it, not seconds of them.
        host.Clock.Advance(2 * PreparedRasters.UnusedSeconds);
        int after = 0;
        for (; raster.IsReady; after++)
        {
            Frame(host);
            Assert.InRange(after, 0, PreparedRasters.UnusedFrames + 2 * PreparedRasters.FramesBetweenLooks);
        }

        Assert.InRange(after, PreparedRasters.UnusedFrames, PreparedRasters.UnusedFrames + 2 * PreparedRasters.FramesBetweenLooks);
    });

    [Fact]
    public void PicturesMadeAheadForAClosedSceneGoWhileLoadsRunUnlessTheNewSceneAskedForThemOrKeepsThemReady() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        AssetLoaders.Register(new StepLoader());
        int links = 4 * PreparedRasters.FramesBetweenLooks;
        TestContent.Mount([.. Enumerable.Range(0, links).Select(i => ($"t/{i}.step", i + 1 < links ? $"t/{i + 1}" : ""))]);
        Sprite left = Square(8, Color.Red), reused = Square(8, Color.Blue), kept = Square(8, Color.Green);
        kept.Texture.KeepReady();
        TextureRaster[] old = [.. new[] { left, reused, kept }.Select(sprite => new TextureRaster(sprite.Texture, 1))];

        // The next scene's load begins, asks for one of the old scene's pictures again and makes one of its own.
        PreparedRasters.BeginSceneLoad();
        old[1].SceneLoad = PreparedRasters.SceneLoad;
        var fresh = new TextureRaster(Square(8, Color.White).Texture, 1);
        TextureRaster[] rasters = [.. old, fresh];
        foreach (TextureRaster raster in rasters)
        {
            raster.Rasterise();
            PreparedRasters.Add(raster);
        }

        Task<Step> loads = AssetStore.LoadAsync<Step>("t/0");
        for (int frame = 0; frame < 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Frame(host);
        }

        Assert.Equal([true, true, true, true], rasters.Select(raster => raster.IsReady));
        PreparedRasters.CloseEarlierScenes();
        for (int frame = 0; frame < 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Frame(host);
        }

        Assert.False(loads.IsCompleted);
        Assert.Equal([false, true, true, true], rasters.Select(raster => raster.IsReady));
        Assert.True(old[0].WasLeftByItsScene);
    });

    [Fact]
    public void WhileASceneLoadsUnderACoverOnlyWhatItShowsIsMadeAheadAndWhatItHoldsWaitsUntilAskedForAfterwards() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(64, 64);
        AssetLoaders.Register(new StepLoader());
        int links = 4 * PreparedRasters.FramesBetweenLooks;
        TestContent.Mount([.. Enumerable.Range(0, links).Select(i => ($"t/{i}.step", i + 1 < links ? $"t/{i + 1}" : ""))]);
        Sprite shown = Square(8, Color.Red), held = Square(8, Color.Blue), early = Square(8, Color.White), kept = Square(8, Color.Green);

        // The scene being loaded shows one picture, built beneath a loading screen once that paints the whole window.
        bool covering = false;
        FrameDrawing.AddOverlay(
            painter =>
            {
                if (covering)
                {
                    painter.DrawSprite(shown, new Rect(0, 0, 8, 8));
                }
            },
            order: 0);
        FrameDrawing.AddOverlay(painter => painter.FillRect(new Rect(0, 0, 64, 64), Color.Black), order: 1, covers: () => covering);
        using SKSurface window = Gpu.CreateSurface(64, 64);
        void Frame()
        {
            host.Step();
            FrameDrawing.Draw(window.Canvas);
        }

        (long onWorkers, long onMain) = (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain);
        Texture.BeginSceneLoad();
        Task<Step> loads = AssetStore.LoadAsync<Step>("t/0");
        Frame();

        // Its loads ask for all its pictures ahead as they come, one before the screen is up, and one is kept ready for a screen
        // built ahead of its opening.
        early.Texture.PrepareAhead(kept: false);
        covering = true;
        Frame();
        foreach (Sprite sprite in new[] { shown, held })
        {
            sprite.Texture.PrepareAhead(kept: false);
        }

        kept.Texture.PrepareAhead(kept: true);
        while (!loads.IsCompleted)
        {
            Frame();
        }

        for (int frame = 0; frame < 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Frame();
        }

        // What shows was made on a worker beneath the cover, and what is kept ready; the pictures that it only holds were not made.
        Texture.EndSceneLoad();
        Assert.True(shown.Texture.RasterAhead(1) is { } made && made.IsReady);
        Assert.Equal((onWorkers + 2, onMain), (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain));

        // Asked for once the scene has loaded, as when its object is shown, it is made ahead as before.
        held.Texture.PrepareAhead(kept: false);
        for (int frame = 0; frame < PreparedRasters.FramesBetweenLooks; frame++)
        {
            Frame();
        }

        Assert.Equal((onWorkers + 3, onMain), (DrawingCounts.RasterisedOnWorkers, DrawingCounts.RasterisedOnMain));
    });

    [Fact]
    public void AScaleMadeForADrawIsKeptWhileDrawnAndGivenUpSoonOnceTheDrawMovesOn() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Sprite sprite = Square(64, Color.Red);
        TextureRaster drawn = RasterOf(sprite);
        drawn.Place();

        // As a zoom does: a quarter scale is made on a worker while the drawn one stands in, and is drawn from then on.
        Assert.Same(drawn, sprite.Texture.RasterFor(Quarter, exact: false));
        long onMain = DrawingCounts.RasterisedOnMain;
        Frame(host);
        TextureRaster step = sprite.Texture.RasterFor(Quarter, exact: false);
        Assert.NotSame(drawn, step);
        for (int frame = 0; frame < 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Assert.Same(step, sprite.Texture.RasterFor(Quarter, exact: false));
            Frame(host);
        }

        // The scene that zoomed has been left, and nothing draws the picture: the step goes well before a raster made ahead
        // would, and is made again if it is asked for.
        for (int frame = 0; frame < 2 * PreparedRasters.FramesBetweenLooks; frame++)
        {
            Frame(host);
        }

        Assert.False(step.IsReady);
        Assert.Equal(onMain, DrawingCounts.RasterisedOnMain);
        Assert.True(sprite.Texture.RasterFor(Quarter, exact: true).IsReady);
        Assert.Equal(onMain + 1, DrawingCounts.RasterisedOnMain);
    });

    [Fact]
    public void AGivenUpTextureLetsGoOfPixelsThatNeverReachedAPage() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        Sprite sprite = Square(8, Color.Red);
        var raster = new TextureRaster(sprite.Texture, 1);
        raster.Rasterise();
        Assert.True(raster.IsPending);

        raster.Release();
        Assert.False(raster.IsReady || raster.IsPending);

        // A worker that finishes after the texture went keeps nothing.
        raster.Rasterise();
        Assert.False(raster.IsReady);
    });

    /// <summary>
    /// In the window a shared page is filled with each picture's pixels and their gutter rather than drawn into: both must hold
    /// the same, translucent pixels and the edges repeated into the gutter included, for the sprites to look the same.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    public void APictureFilledIntoAPageIsWhatDrawingItThereMakes(int width, int height) => Isolated.Run(() =>
    {
        // Premultiplied and all different: alpha grows along the picture, and no channel exceeds it.
        uint[] source = new uint[width * height];
        for (int i = 0; i < source.Length; i++)
        {
            uint alpha = (uint)(60 + 190 * i / source.Length);
            source[i] = (alpha << 24) | ((uint)i * 7 % alpha << 16) | ((alpha - 1 - (uint)i) % alpha << 8) | (alpha / 2);
        }

        using SKImage picture = SKImage.FromPixelCopy(Gpu.Format(width, height), MemoryMarshal.AsBytes(source.AsSpan()));
        using SKImage neighbour = SKImage.FromPixelCopy(Gpu.Format(4, 3), MemoryMarshal.AsBytes(new uint[12].AsSpan()));
        var page = new TexturePage();
        Assert.True(page.TryAdd(neighbour, out _));
        Assert.True(page.TryAdd(picture, out Vector2 origin));

        int across = width + (2 * TexturePage.Gutter), down = height + (2 * TexturePage.Gutter);
        using var cell = new SKBitmap(Gpu.Format(across, down));
        int left = (int)origin.X - TexturePage.Gutter, top = (int)origin.Y - TexturePage.Gutter;
        Assert.True(page.Image.ReadPixels(cell.Info, cell.GetPixels(), cell.RowBytes, left, top));
        uint[] drawn = MemoryMarshal.Cast<byte, uint>(cell.GetPixelSpan()).ToArray();

        Assert.Equal(drawn, TexturePage.WithGutter(picture).ToArray());
        Assert.Equal(source[0], drawn[0]);
        Assert.Equal(source[^1], drawn[^1]);
        page.Drop();
    });

    private static Pixels DrawFrame(params Sprite[] sprites)
    {
        Pixels pixels = Pixels.Of(painter =>
        {
            foreach (Sprite sprite in sprites)
            {
                painter.DrawSprite(sprite, new Rect(0, 0, sprite.Texture.Width, sprite.Texture.Height));
            }
        });

        TexturePages.EndFrame();
        return pixels;
    }

    private static void Frame(HeadlessHost host)
    {
        host.Step();
        TexturePages.EndFrame();
    }

    private static TextureRaster RasterOf(Sprite sprite) => sprite.Texture.RasterFor(1, exact: true);

    private static Sprite Square(int side, Color color) =>
        new(Texture.Render(side, side, painter => painter.FillRect(new Rect(0, 0, side, side), color)));

    private sealed class Step(string next)
    {
        public string Next => next;
    }

    /// <summary>Loads a file that names the next, which loads after it: a chain of loads a frame a link.</summary>
    private sealed class StepLoader : AssetLoader<Step>
    {
        public override bool Accepts(AssetEntry entry) => entry.Extension == ".step";

        public override object Prepare(AssetLoad load)
        {
            var step = new Step(load.Entry.ReadText());
            if (step.Next.Length > 0)
            {
                load.Prefetch<Step>(step.Next);
            }

            return step;
        }

        public override Step Create(AssetLoad load, object? prepared)
        {
            var step = (Step)prepared!;
            if (step.Next.Length > 0)
            {
                load.Require<Step>(step.Next);
            }

            return step;
        }
    }
}
