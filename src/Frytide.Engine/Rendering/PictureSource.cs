using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>What a texture's pixels are made from. It may be asked to draw on any thread.</summary>
internal abstract class PictureSource
{
    /// <summary>The scale past which there is no more detail to be had.</summary>
    public abstract float FinestScale { get; }

    /// <summary>Draws the picture from the origin at its own size.</summary>
    public abstract void Draw(SKCanvas canvas);
}

/// <summary>A picture that already consists of pixels.</summary>
internal sealed class PixelSource(SKImage image) : PictureSource, IDisposable
{
    public override float FinestScale => 1;

    public void Dispose() => image.Dispose();

    public override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}

/// <summary>A recording of drawing calls.</summary>
internal sealed class RecordedSource(SKPicture recording) : PictureSource
{
    public override float FinestScale => float.MaxValue;

    public override void Draw(SKCanvas canvas) => canvas.DrawPicture(recording);
}
