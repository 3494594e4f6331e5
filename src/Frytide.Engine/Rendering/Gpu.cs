using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>The graphics context of the window; without one, everything is drawn in main memory.</summary>
public static class Gpu
{
    /// <summary>Set by the host before its first frame.</summary>
    internal static GRContext? Context { get; set; }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// A surface outside the device's budget, which is freed with it rather than kept for reuse: the budget is left to the
    /// layers and masks of frames, and these surfaces, pages among them, are given back by the game itself.
    /// </summary>
    internal static SKSurface CreateSurface(int width, int height)
    {
        SKImageInfo format = Format(width, height);
        SKSurface? surface = Context is null ? SKSurface.Create(format) : SKSurface.Create(Context, false, format);
        return surface ?? throw new InvalidOperationException($"Cannot create a surface of {width}x{height} pixels.");
    }
}
