namespace Frytide.Engine.Tests.Loop;

/// <summary>
/// These keep workers busy or blocked for seconds, which would hold up the workers of the tests beside them, so they run alone.
/// </summary>
[CollectionDefinition(nameof(LockstepTests), DisableParallelization = true)]
[Collection(nameof(LockstepTests))]
public class LockstepTests
{
    [Fact]
    public void ALockstepFrameWaitsOutSlowWorkButFailsWorkThatIsStuckOrNeverEnds() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Worker.LongestStall = TimeSpan.FromSeconds(0.3);
        Worker.LongestLockstepWait = TimeSpan.FromSeconds(2);

        // Busy for three times the stall, as a worker on a loaded machine is slow but never still.
        var slow = Worker.Run(() => BusyFor(TimeSpan.FromSeconds(0.9), CancellationToken.None));
        host.Step();
        Assert.True(slow.IsCompletedSuccessfully);

        // Waits for something that only the frame could give.
        using var release = new ManualResetEventSlim();
        var stuck = Worker.Run(() => release.Wait());
        Assert.Contains("stuck", Assert.Throws<TimeoutException>(() => host.Step()).Message);
        release.Set();
        host.Step();
        Assert.True(stuck.IsCompletedSuccessfully);

        // Keeps busy and never ends.
        using var stop = new CancellationTokenSource();
        var endless = Worker.Run(() => BusyFor(Timeout.InfiniteTimeSpan, stop.Token));
        Assert.Contains("without ending", Assert.Throws<TimeoutException>(() => host.Step()).Message);
        stop.Cancel();
        host.Step();
        Assert.True(endless.IsCompletedSuccessfully);
    });

    private static void BusyFor(TimeSpan time, CancellationToken stop)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((time == Timeout.InfiniteTimeSpan || watch.Elapsed < time) && !stop.IsCancellationRequested)
        {
        }
    }
}
