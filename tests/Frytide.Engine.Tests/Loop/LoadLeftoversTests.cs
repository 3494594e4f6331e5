using System.Runtime;

namespace Frytide.Engine.Tests.Loop;

/// <summary>The collector's state is the whole process's, and a collection in a test beside these would end their holds.</summary>
[CollectionDefinition(nameof(LoadLeftoversTests), DisableParallelization = true)]
[Collection(nameof(LoadLeftoversTests))]
public class LoadLeftoversTests
{
    private static readonly object[] Kept = new object[4096];

    [Fact]
    public void AHoldKeepsTheCollectorStillUntilItIsLetGoAndASecondHoldMeanwhileHoldsNothing()
    {
        int young;
        using (LoadLeftovers.HoldCollections(96 << 20))
        {
            // Beginning the hold counts as a collection, though it collects nothing.
            young = GC.CollectionCount(0);
            Allocate(32 << 20);
            LoadLeftovers.HoldCollections(96 << 20).Dispose();
            Assert.Equal((GCLatencyMode.NoGCRegion, young), (GCSettings.LatencyMode, GC.CollectionCount(0)));
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Allocate(256 << 20);
        Assert.True(GC.CollectionCount(0) > young, "the collector did not work again once the hold was let go");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHoldThatTheCollectorEndedIsLetGoQuietlyAndTheNextHolds(bool byAFullCollection)
    {
        var hold = LoadLeftovers.HoldCollections(8 << 20);
        if (byAFullCollection)
        {
            GC.Collect();
        }
        else
        {
            Allocate(64 << 20);
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        hold.Dispose();
        using (LoadLeftovers.HoldCollections(8 << 20))
        {
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
    }

    /// <summary>Small arrays that die young, as most of what a load makes does; each is kept for a while so that none is left out.</summary>
    private static void Allocate(int bytes)
    {
        for (int i = 0; i < bytes / 1024; i++)
        {
            Kept[i % Kept.Length] = new byte[1000];
        }
    }
}
