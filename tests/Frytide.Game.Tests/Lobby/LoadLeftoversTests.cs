/*
 * Checks that a loader's Load is followed by a full, compacting collection that returns memory to
 * the system. DroppingLoader fills memory in its steps and notes the committed size and the
 * collection index while it still holds the arrays; the test compares both with the state after
 * Load.
 */
using Frytide.Game.Lobby.Flow;

namespace Frytide.Game.Tests.Lobby;

public sealed class LoadLeftoversTests
{
    private const int DroppedMegabytes = 48;

    [Fact]
    public void ALoadHandsBackWhatItsStepsDroppedBeforeItsScreenGoes() => Isolated.Run(() =>
    {
        var loader = new DroppingLoader();
        Assert.True(loader.Load().IsCompletedSuccessfully);

        GCMemoryInfo last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        // The index grows with each collection, so a higher one proves that a full blocking
        // collection came after the loader's own.
        Assert.True(last.Index > loader.LastCollection, "nothing was collected after the steps");
        Assert.True(last.Compacted);
        long handedBack = loader.CommittedWhileHeld - last.TotalCommittedBytes;
        // Half of the 48 MB is enough, since other allocations also move the total: the bound is
        // 24 << 20, or 25,165,824 bytes.
        Assert.True(handedBack > (DroppedMegabytes / 2) << 20, $"only {handedBack >> 20} MB of the {DroppedMegabytes} MB went back");
    });

    /// <summary>Steps that build much that lives through a collection, as a restaurant's tables do, and drop it as they end.</summary>
    private sealed class DroppingLoader : TitledLoader
    {
        public long LastCollection { get; private set; }

        public long CommittedWhileHeld { get; private set; }

        public override void Recover()
        {
        }

        protected override Task LoadSteps()
        {
            var held = new List<byte[]>();
            for (int i = 0; i < DroppedMegabytes; i++)
            {
                held.Add(new byte[1 << 20]);
            }

            GC.Collect();
            // Keeps the arrays reachable through the collection above. Without it the runtime
            // could free them early, and the committed size would not include them.
            GC.KeepAlive(held);
            CommittedWhileHeld = GC.GetGCMemoryInfo().TotalCommittedBytes;
            LastCollection = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            return Task.CompletedTask;
        }
    }
}
