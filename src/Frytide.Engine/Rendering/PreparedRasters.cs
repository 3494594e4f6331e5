using System.Collections.Concurrent;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Rasters made ahead of their first draw, which are given up if nothing draws them for a while: a load prepares every picture
/// that may show, such as each upgrade of each dish, and most of those are never drawn. One drawn later is made again then.
/// </summary>
internal static class PreparedRasters
{
    public const int UnusedFrames = 600;
    public const int FramesBetweenLooks = 60;

    private static readonly ConcurrentQueue<TextureRaster> Arrived = new();
    private static readonly List<TextureRaster> Waiting = [];

    /// <summary>Safe on any thread.</summary>
    public static void Add(TextureRaster raster) => Arrived.Enqueue(raster);

    /// <summary>Called once a frame on the main thread.</summary>
    public static void EndFrame(long frame)
    {
        if (frame % FramesBetweenLooks != 0)
        {
            return;
        }

        while (Arrived.TryDequeue(out TextureRaster? raster))
        {
            Waiting.Add(raster);
        }

        for (int i = Waiting.Count - 1; i >= 0; i--)
        {
            TextureRaster raster = Waiting[i];
            if (!raster.IsPending || (Time.FrameCount - raster.WantedInFrame > UnusedFrames && raster.TryForget()))
            {
                Waiting.RemoveAt(i);
            }
        }
    }
}
