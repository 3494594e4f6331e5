/*
 * Rations gem videos by two conditions that IsValid joins: a count below the limit and a time from
 * which videos are open. SaveTimes moves that time forward for the break or the rest of the
 * period, and Run opens a new period once the reset time has come. All of this state lives in the
 * game record.
 */
namespace Frytide.Game.Progression.Daily;

/// <summary>Allows a few videos a day that give gems, with a forced break after the third.</summary>
public sealed class FreeGemManager : FreeVideoLimiter
{
    public const string Event_RefreshState = "Event_FreeGemRefreshState";
    public const string Event_SecondUpdate = "Event_FreeGemSecondUpdate";

    private const int BreakIntervalTime = 14400;
    private const int VideosBeforeBreak = 3;

    private FreeGemManager()
        : base(nameof(FreeGemManager))
    {
        ReadSettings("未设置看视频得Gem的间隔时间:", () =>
        {
            ResetInterval = Number(Setting("FreeGemResetTime"));
            MaxTimes = Number(Setting("FreeGemTimes"));
        });

        if (Record.FreeGemResetTime < TimeUtils.Now)
        {
            BeginPeriod(validFrom: Midnight.AddSeconds(-BreakIntervalTime));
        }
        else if (Record.FreeGemTimes >= MaxTimes || Record.FreeGemValidTime > Record.FreeGemResetTime)
        {
            // With the count used up, for example after the configured limit was lowered, videos
            // stay closed until the reset; a break may not outlast it either.
            Record.FreeGemValidTime = Record.FreeGemResetTime;
        }
    }

    public static FreeGemManager Instance => field ??= new FreeGemManager();

    public int ResetInterval { get; private set; } = SecondsPerDay;

    public int MaxTimes { get; private set; } = 4;

    public bool IsValid => Record.FreeGemTimes < MaxTimes && TimeUtils.Now >= Record.FreeGemValidTime;

    /// <summary>Counts a watched video.</summary>
    public void SaveTimes()
    {
        var watched = ++Record.FreeGemTimes;
        // Tested before the limit, so the third video starts the four-hour break even when it is
        // also the last one.
        if (watched == VideosBeforeBreak)
        {
            CloseUntil(TimeUtils.Now.AddSeconds(BreakIntervalTime));
        }
        else if (watched >= MaxTimes)
        {
            CloseUntil(Record.FreeGemResetTime);
        }

        DBGameRecord.Flush();
    }

    protected override void Run(int count)
    {
        var now = TimeUtils.Now;
        if (now >= Record.FreeGemResetTime)
        {
            BeginPeriod(validFrom: Midnight);
            Bus.DispatchEvent(Event_RefreshState, IsValid);
        }
        else if (!IsValid)
        {
            Bus.DispatchEvent(Event_SecondUpdate, Record.FreeGemValidTime - now);
        }
    }

    private void CloseUntil(DateTime time)
    {
        // The reset time caps the wait: a break begun at 22:00 would last until 02:00, but ends at
        // midnight if the reset falls there.
        Record.FreeGemValidTime = time < Record.FreeGemResetTime ? time : Record.FreeGemResetTime;
        Bus.DispatchEvent(Event_RefreshState, IsValid);
    }

    private void BeginPeriod(DateTime validFrom)
    {
        Record.FreeGemResetTime = Midnight.AddSeconds(ResetInterval);
        Record.FreeGemTimes = 0;
        Record.FreeGemValidTime = validFrom;
        DBGameRecord.Flush();
    }
}
