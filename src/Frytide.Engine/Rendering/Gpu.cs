using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>The graphics context of the window; without one, everything is drawn in main memory.</summary>
public static class Gpu
{
    private static int _leftovers;

    /// <summary>Set by the host before its first frame.</summary>
    internal static GRContext? Context { get; set; }

    /// <summary>
    /// A raster was drawn onto a page, or a page let go. The device keeps the textures that those leave, the raster's pixels as it
    /// sent them and the page's own, for reuse within its budget, though nothing asks for a texture of such a size again: a
    /// restaurant's entry puts a hundred rasters of as many sizes on pages, and their copies would fill the budget for seconds,
    /// beside the pages and the rooms that come in.
    /// </summary>
    internal static void LeaveLeftovers() => Volatile.Write(ref _leftovers, 1);

    /// <summary>
    /// Called by the host once a frame has been sent to the device: gives back what the frame's rasters and pages left, which by
    /// then the device no longer needs.
    /// </summary>
    internal static void GiveBackLeftovers()
    {
        if (Interlocked.Exchange(ref _leftovers, 0) != 0)
        {
            Context?.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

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
