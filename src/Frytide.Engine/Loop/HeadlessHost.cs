namespace Frytide.Engine.Loop;

/// <summary>Runs the loop without a window, as fast as it can, on a clock that moves one frame at a time.</summary>
public sealed class HeadlessHost : LoopDriver
{
    public static readonly DateTime DefaultStart = new(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost(string dataPath, int seed = 1, DateTime? startUtc = null, TimeZoneInfo? zone = null, string locale = "en-US")
    {
        Clock = new SteppedClock(startUtc ?? DefaultStart, zone ?? TimeZoneInfo.Utc);
        Directory.CreateDirectory(dataPath);
        GameLoop.Start(new HostEnvironment(Clock, seed, dataPath) { Locale = locale });
        Worker.Lockstep = true;
    }

    public SteppedClock Clock { get; }

    /// <summary>The window is minimised for that long and then restored.</summary>
    public void Minimise(double seconds)
    {
        GameLoop.Pause();
        while (Worker.IsBusy && Worker.Lockstep)
            GameLoop.StepPaused();
        Clock.Advance(seconds);
        GameLoop.Resume();
    }

    protected override void StepFrame()
    {
        Clock.Advance(Time.FrameSeconds);
        GameLoop.Step();
    }
}
