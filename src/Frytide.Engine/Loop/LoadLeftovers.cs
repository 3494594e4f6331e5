using System.Runtime;

namespace Frytide.Engine.Loop;

/// <summary>
/// What a load leaves behind. A restaurant's load turns tables, scenes and pictures into objects and drops most of what it took
/// to make them, which by then has lived through collections and lies in the oldest generation; the collector keeps the memory that
/// it took for later, some twenty megabytes, and a game whose frames allocate a few kilobytes seldom needs it again.
/// </summary>
public static class LoadLeftovers
{
    private static CollectionHold? _held;

    /// <summary>
    /// Collects everything, compacts it and hands the memory that is then free back to the system, with the free pages of the C
    /// heaps and the pages of code and data that the start and the load ran through. It holds the main thread for some tens of
    /// milliseconds, so it is for the end of a load, while its screen is still up.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackSoon();
        MappedFiles.LetGoSoon();
    }

    /// <summary>
    /// Keeps the collector still while a load makes what it keeps, until the load has allocated the budget or the hold is let go,
    /// for a stretch that a full collection follows. With the small youngest generation that the game runs with, a load would
    /// otherwise stop every thread for a young collection at each few megabytes, and each copies on what the load keeps; on a
    /// busy machine the threads that read files beside the main one take long to stop. Past the budget the collector works as
    /// usual. The memory is taken as it is written, so a budget costs only what the load allocates. A hold that is asked for
    /// while another is on holds nothing.
    /// </summary>
    public static IDisposable HoldCollections(long budget)
    {
        bool started;
        try
        {
            // The collection that the load has just made leaves the room, so none is made to start.
            started = _held is null && GC.TryStartNoGCRegion(budget, disallowFullBlockingGC: true);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            started = false;
        }

        return started ? _held = new CollectionHold() : new CollectionHold();
    }

    private sealed class CollectionHold : IDisposable
    {
        public void Dispose()
        {
            if (_held != this)
            {
                return;
            }

            _held = null;

            // A full collection or the budget's end may have let go of it already, even on another thread just now; the collector
            // then works as usual again.
            try
            {
                if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                {
                    GC.EndNoGCRegion();
                }
            }
            catch (InvalidOperationException)
            {
            }
        }
    }
}
