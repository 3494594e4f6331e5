using SkiaSharp;

namespace Frytide.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void A_raster_made_for_a_zoom_that_has_ended_is_given_up_once_the_one_that_suits_is_drawn_again() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        using var recorder = new SKPictureRecorder();
        using var red = new SKPaint { Color = SKColors.Red };
        recorder.BeginRecording(SKRect.Create(8, 8)).DrawRect(SKRect.Create(8, 8), red);
        var texture = new Texture("square", 8, 8, new RecordedSource(recorder.EndRecording()));

        TextureRaster plain = texture.RasterFor(1, exact: true);
        plain.Place();
        Assert.Same(plain, texture.RasterFor(4, exact: false));
        host.Step();
        TextureRaster zoomed = texture.RasterFor(4, exact: true);
        Assert.NotSame(plain, zoomed);
        Assert.True(zoomed.IsReady);

        Assert.Same(plain, texture.RasterFor(1, exact: true));
        Assert.False(zoomed.IsReady);
        Assert.True(plain.IsReady);
        Assert.NotSame(zoomed, texture.RasterFor(4, exact: true));
    });
}
