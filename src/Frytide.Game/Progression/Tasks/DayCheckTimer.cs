namespace Frytide.Game.Progression.Tasks;

/// <summary>Notices local midnight while the game runs and lets the day roll over.</summary>
public sealed class DayCheckTimer : TimerAgent
{
    private static readonly TimeSpan AfterMidnight = TimeSpan.FromSeconds(5);

    private DateTime mServerTime;

    public DayCheckTimer()
        : base(nameof(DayCheckTimer), int.MaxValue) => RefreshInterval();

    protected override void Run(int count)
    {
        RefreshInterval();
        DayFlushManager.Inst.FireCheckNewDay();
        Reset();
    }

    private void RefreshInterval()
    {
        // The clock moves only in fixed steps, and there has been none yet during the boot, in a pause or on return from the background.
        UTCTimeStamp.Inst.Init();
        mServerTime = UTCTimeStamp.GetDateTime(localTime: true);
        var due = WallClock.ToUtc(DateTime.SpecifyKind(mServerTime.Date.AddDays(1) + AfterMidnight, DateTimeKind.Unspecified));

        // Counted in UTC, because a day on which daylight saving begins is an hour short.
        Interval = (float)Math.Max((due - UTCTimeStamp.GetDateTime(localTime: false)).TotalSeconds, AfterMidnight.TotalSeconds);
    }
}
