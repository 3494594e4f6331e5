using System.Collections.Concurrent;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Rasters made ahead of their first draw, which are given up if nothing draws them soon after they are made: a load prepares
/// every picture that may show, such as each upgrade of each machine, or a room that only another mode opens, and most of those
/// are never drawn; what a screen shows is drawn within a second or so of its load. One drawn later is made again then. A
/// texture that is kept ready, such as that of a screen built ahead of its opening, keeps its raster however long that takes.
/// </summary>
internal static class PreparedRasters
{
    /// <summary>Real seconds; a load's frames are slow, so frames would keep a load's leftovers for its whole length and more.</summary>
    public const double UnusedSeconds = 2;

    public const int FramesBetweenLooks = 6;

    private static readonly ConcurrentQueue<TextureRaster> Arrived = new();
    private static readonly List<(TextureRaster Raster, double ReadySince)> Waiting = [];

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
            Waiting.Add((raster, double.NaN));
        }

        double now = Time.RealExact;
        for (int i = Waiting.Count - 1; i >= 0; i--)
        {
            (TextureRaster raster, double readySince) = Waiting[i];
            if (!raster.IsPending)
            {
                Waiting.RemoveAt(i);
            }
            else if (raster.IsQueued || raster.IsKeptReady)
            {
                // The time runs from when its pixels are there and no longer kept for a screen.
                Waiting[i] = (raster, double.NaN);
            }
            else if (double.IsNaN(readySince))
            {
                Waiting[i] = (raster, now);
            }
            else if (now - readySince > UnusedSeconds && raster.TryForget())
            {
                Waiting.RemoveAt(i);
            }
        }
    }
}
