namespace Frytide.Engine.Loop;

/// <summary>
/// What a load leaves behind. A restaurant's load turns tables, scenes and pictures into objects and drops most of what it took
/// to make them, which by then has lived through collections and lies in the oldest generation; the collector keeps the memory that
/// it took for later, some twenty megabytes, and a game whose frames allocate a few kilobytes seldom needs it again.
/// </summary>
public static class LoadLeftovers
{
    /// <summary>
    /// Collects everything, compacts it and hands the memory that is then free back to the system, with the free pages of the C
    /// heaps. It holds the main thread for some tens of milliseconds, so it is for the end of a load, while its screen is still up.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackSoon();
    }

    /// <summary>
    /// Collects everything beside the game instead of holding it still, for what a load lets go of as it begins, such as the screens
    /// of the scene before: the same is freed, while the loads and the loading screen go on. Nothing is compacted or handed back; the
    /// collection at the load's end does that.
    /// </summary>
    public static void CollectAlongside() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
