namespace Frytide.Engine.Rendering;

/// <summary>
/// Running totals of the costly things that drawing sets off, for the bench to compare stretches of play by counts that the
/// machine's load does not move.
/// </summary>
internal static class DrawingCounts
{
    private static long _rasterisedOnMain;
    private static long _rasterisedOnWorkers;
    private static long _batches;
    private static long _triangles;
    private static long _pagesBatched;
    private static long _layers;
    private static double _filled;

    /// <summary>Pictures rasterised on the main thread, where the frame waits for them.</summary>
    public static long RasterisedOnMain => Interlocked.Read(ref _rasterisedOnMain);

    public static long RasterisedOnWorkers => Interlocked.Read(ref _rasterisedOnWorkers);

    /// <summary>Rasters put on pages, each a copy of its pixels to the graphics device.</summary>
    public static long Placed { get; private set; }

    public static long PagesMade { get; private set; }

    public static long PagesDropped { get; private set; }

    /// <summary>Batches drawn, the draw calls of every painter's frame and picture.</summary>
    public static long Batches => Interlocked.Read(ref _batches);

    /// <summary>The triangles of those batches: a sprite or a particle is two, and the driver sets up and bins each.</summary>
    public static long Triangles => Interlocked.Read(ref _triangles);

    /// <summary>
    /// Pages that batches drew from, each counted once in a frame: the rasters that a frame draws take turns between these, so
    /// with more of them its batches are more.
    /// </summary>
    public static long PagesBatched => Interlocked.Read(ref _pagesBatched);

    /// <summary>Layers begun, each a drawing apart that the device must finish and lay down before the frame goes on.</summary>
    public static long Layers => Interlocked.Read(ref _layers);

    /// <summary>
    /// Pixels of the window's frames that sprites and meshes fill, a mesh by its box, within the clip: on a machine without a
    /// graphics card the time of a frame goes mostly with these. Main thread.
    /// </summary>
    public static double Filled => _filled;

    public static void CountFilled(double pixels) => _filled += pixels;

    public static void CountRasterised()
    {
        if (MainThread.IsCurrent)
        {
            Interlocked.Increment(ref _rasterisedOnMain);
        }
        else
        {
            Interlocked.Increment(ref _rasterisedOnWorkers);
        }
    }

    public static void CountPlaced(bool onNewPage)
    {
        Placed++;
        PagesMade += onNewPage ? 1 : 0;
    }

    public static void CountDropped() => PagesDropped++;

    public static void CountBatch(int triangles)
    {
        Interlocked.Increment(ref _batches);
        Interlocked.Add(ref _triangles, triangles);
    }

    public static void CountPageBatched() => Interlocked.Increment(ref _pagesBatched);

    public static void CountLayer() => Interlocked.Increment(ref _layers);
}
