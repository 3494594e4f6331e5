namespace Frytide.Engine.Tests.Rendering;

public class TexturePagesTests
{
    // Larger than may share a page, so that each of these lies on a page of its own.
    private const int LoneSide = 1024;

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

    private static TextureRaster RasterOf(Sprite sprite) => sprite.Texture.RasterFor(1, exact: true);

    private static Sprite Square(int side, Color color) =>
        new(Texture.Render(side, side, painter => painter.FillRect(new Rect(0, 0, side, side), color)));
}
