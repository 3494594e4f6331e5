using System.Globalization;

namespace Frytide.Tools.Drawing;

/// <summary>
/// The engine's running totals of costly drawing work and the process's page faults at one moment; the difference of two, or
/// the sum of such differences, divided by the frames counted, tells stretches of play apart by counts that the machine's load
/// does not move.
/// </summary>
internal readonly record struct FrameCounts(
    long RasterisedOnMain,
    long RasterisedOnWorkers,
    long Placed,
    long PagesMade,
    long PagesDropped,
    long Batches,
    long Triangles,
    long PagesBatched,
    long Layers,
    long Trims,
    long Faults,
    double Filled)
{
    private const double Megabyte = 1 << 20;

    public static FrameCounts Now() => new(
        DrawingCounts.RasterisedOnMain,
        DrawingCounts.RasterisedOnWorkers,
        DrawingCounts.Placed,
        DrawingCounts.PagesMade,
        DrawingCounts.PagesDropped,
        DrawingCounts.Batches,
        DrawingCounts.Triangles,
        DrawingCounts.PagesBatched,
        DrawingCounts.Layers,
        NativeHeap.Trims,
        MinorFaults(),
        DrawingCounts.Filled);

    public static FrameCounts operator -(FrameCounts end, FrameCounts start) => new(
        end.RasterisedOnMain - start.RasterisedOnMain,
        end.RasterisedOnWorkers - start.RasterisedOnWorkers,
        end.Placed - start.Placed,
        end.PagesMade - start.PagesMade,
        end.PagesDropped - start.PagesDropped,
        end.Batches - start.Batches,
        end.Triangles - start.Triangles,
        end.PagesBatched - start.PagesBatched,
        end.Layers - start.Layers,
        end.Trims - start.Trims,
        end.Faults - start.Faults,
        end.Filled - start.Filled);

    public static FrameCounts operator +(FrameCounts a, FrameCounts b) => new(
        a.RasterisedOnMain + b.RasterisedOnMain,
        a.RasterisedOnWorkers + b.RasterisedOnWorkers,
        a.Placed + b.Placed,
        a.PagesMade + b.PagesMade,
        a.PagesDropped + b.PagesDropped,
        a.Batches + b.Batches,
        a.Triangles + b.Triangles,
        a.PagesBatched + b.PagesBatched,
        a.Layers + b.Layers,
        a.Trims + b.Trims,
        a.Faults + b.Faults,
        a.Filled + b.Filled);

    /// <summary>
    /// Prints, under the stretch's name, what happened in it when these are the counts of the stretch alone: the rare events in
    /// all, the batches, their triangles, the pages that they drew from, layers, page faults and megapixels filled for each frame.
    /// </summary>
    public void Print(string stretch, int frames, Action<string, double> print)
    {
        print($"{stretch}_rasterised_on_main", RasterisedOnMain);
        print($"{stretch}_rasterised_on_workers", RasterisedOnWorkers);
        print($"{stretch}_placed", Placed);
        print($"{stretch}_pages_made", PagesMade);
        print($"{stretch}_pages_dropped", PagesDropped);
        print($"{stretch}_heap_trims", Trims);
        print($"{stretch}_frame_batches", (double)Batches / frames);
        print($"{stretch}_frame_triangles", (double)Triangles / frames);
        print($"{stretch}_frame_pages", (double)PagesBatched / frames);
        print($"{stretch}_frame_layers", (double)Layers / frames);
        print($"{stretch}_frame_page_faults", (double)Faults / frames);
        print($"{stretch}_frame_filled_mpx", Filled / frames / 1e6);
        long cached = 0;
        Gpu.Context?.GetResourceCacheUsage(out int _, out cached);
        print($"{stretch}_page_mb", TexturePages.Bytes / Megabyte);
        print($"{stretch}_device_cache_mb", cached / Megabyte);
    }

    /// <summary>What a part of a stretch drew in each frame: batches, their triangles, the pages that they drew from, and megapixels filled.</summary>
    public void PrintFill(string part, int frames, Action<string, double> print)
    {
        print($"{part}_frame_batches", (double)Batches / frames);
        print($"{part}_frame_triangles", (double)Triangles / frames);
        print($"{part}_frame_pages", (double)PagesBatched / frames);
        print($"{part}_frame_filled_mpx", Filled / frames / 1e6);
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
