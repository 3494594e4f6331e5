/*
 * Measures how long each frame wait takes and records a report when one exceeds the limit. Start
 * runs the loop until Stop cancels its token; the report outlives both and is cleared by Create.
 */
namespace Frytide.Local.StandIns;

/// <summary>Notes, once the main thread is back, that it was away for too long while being watched.</summary>
public sealed class LocalWatchdog : IWatchdog
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private CancellationTokenSource? _watch;
    private string _report = "";

    public void Create() => _report = "";

    public void Start()
    {
        // Ends an earlier loop, so that two never watch at once.
        Stop();
        _watch = new CancellationTokenSource();
        Watch(_watch.Token).Forget();
    }

    public void Stop() => _watch?.Cancel();

    public string GetReport() => _report;

    /// <summary>
    /// One second beyond the limit, because a gap of exactly five seconds is not reported.
    /// </summary>
    public void GenerateHang() => Worker.Sleep(Patience + TimeSpan.FromSeconds(1));

    private async Task Watch(CancellationToken stopped)
    {
        while (!stopped.IsCancellationRequested)
        {
            var before = WallClock.UtcNow;
            await Wait.NextFrame();
            // The token is checked again, so a long wait during which the watch was stopped is not
            // reported.
            if (!stopped.IsCancellationRequested && WallClock.UtcNow - before is var gap && gap > Patience)
            {
                _report = $"The main thread did not answer for {gap.TotalSeconds:0} s.";
            }
        }
    }
}
