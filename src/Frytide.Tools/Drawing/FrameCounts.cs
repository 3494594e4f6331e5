using System.Globalization;

namespace Frytide.Tools.Drawing;

/// <summary>
/// The engine's running totals of costly drawing work and the process's page faults at one moment; the difference of two,
/// divided by the frames between them, tells stretches of play apart by counts that the machine's load does not move.
/// </summary>
internal readonly record struct FrameCounts(
    long RasterisedOnMain,
    long RasterisedOnWorkers,
    long Placed,
    long PagesMade,
    long PagesDropped,
    long Batches,
    long Layers,
    long Trims,
    long Faults)
{
    private const double Megabyte = 1 << 20;

    public static FrameCounts Now() => new(
        DrawingCounts.RasterisedOnMain,
        DrawingCounts.RasterisedOnWorkers,
        DrawingCounts.Placed,
        DrawingCounts.PagesMade,
        DrawingCounts.PagesDropped,
        DrawingCounts.Batches,
        DrawingCounts.Layers,
        NativeHeap.Trims,
        MinorFaults());

    /// <summary>
    /// Prints what happened since <paramref name="start"/> under the stretch's name: the rare events in all, the batches, layers and
    /// page faults for each frame.
    /// </summary>
    public void PrintSince(FrameCounts start, string stretch, int frames, Action<string, double> print)
    {
        print($"{stretch}_rasterised_on_main", RasterisedOnMain - start.RasterisedOnMain);
        print($"{stretch}_rasterised_on_workers", RasterisedOnWorkers - start.RasterisedOnWorkers);
        print($"{stretch}_placed", Placed - start.Placed);
        print($"{stretch}_pages_made", PagesMade - start.PagesMade);
        print($"{stretch}_pages_dropped", PagesDropped - start.PagesDropped);
        print($"{stretch}_heap_trims", Trims - start.Trims);
        print($"{stretch}_frame_batches", (double)(Batches - start.Batches) / frames);
        print($"{stretch}_frame_layers", (double)(Layers - start.Layers) / frames);
        print($"{stretch}_frame_page_faults", (double)(Faults - start.Faults) / frames);
        long cached = 0;
        Gpu.Context?.GetResourceCacheUsage(out int _, out cached);
        print($"{stretch}_page_mb", TexturePages.Bytes / Megabyte);
        print($"{stretch}_device_cache_mb", cached / Megabyte);
    }

    /// <summary>The process's minor page faults, each a page of memory first touched; 0 where the system does not say.</summary>
    private static long MinorFaults()
    {
        const string Stat = "/proc/self/stat";
        if (!File.Exists(Stat))
        {
            return 0;
        }

        // The command's name, in brackets, may hold spaces; the fields after it are plain numbers, the minor faults the eighth.
        string line = File.ReadAllText(Stat);
        string[] fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[7], CultureInfo.InvariantCulture);
    }
}
