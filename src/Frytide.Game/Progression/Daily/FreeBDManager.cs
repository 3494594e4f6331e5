/*
 * Rations debris videos by a count and a reset time, both kept in the game record. The constructor
 * reads the limits and starts a new period if the stored one has lapsed; afterwards Run, on the
 * timer, does the same. SaveTimes uses up one video, and IsValid compares the count with the
 * limit.
 */
namespace Frytide.Game.Progression.Daily;

/// <summary>Allows a few videos a day that each give a random amount of booster debris.</summary>
public sealed class FreeBDManager : FreeVideoLimiter
{
    public const string Event_Available = "Event_FreeBDAvailable";
    public const string Event_SecondUpdate = "Event_FreeBDSecondUpdate";

    private readonly Random _random = Rng.NewSource();
    private int _resetInterval = SecondsPerDay;
    private int _maxTimes = 3;
    private int _minVideoRewardNum = 2;
    private int _maxVideoRewardNum = 4;

    private FreeBDManager()
        : base(nameof(FreeBDManager))
    {
        ReadSettings("看视频得道具碎片 参数错误:", () =>
        {
            _resetInterval = Number(Setting("FreeBDResetTime"));
            _maxTimes = Number(Setting("FreeBDTimes"));
            // Any number of parts other than two keeps the default range, without a warning.
            if (Setting("FreeBDCount").Split(',') is [var first, var second])
            {
                // Both numbers are parsed before either field is set, so a malformed second one
                // leaves the whole default range. "4,2" becomes 2 to 4, because Random.Next throws
                // if the lower bound exceeds the upper.
                var (a, b) = (Number(first), Number(second));
                (_minVideoRewardNum, _maxVideoRewardNum) = (Math.Min(a, b), Math.Max(a, b));
            }
        });

        if (Record.FreeBoosterDebrisResetTime < TimeUtils.Now)
        {
            BeginPeriod();
        }
    }

    public static FreeBDManager Instance => field ??= new FreeBDManager();

    public bool IsValid => Record.FreeBoosterDebrisTimes < _maxTimes;

    /// <summary>A fresh draw on every read.</summary>
    public int RewardCount => _random.Next(_minVideoRewardNum, _maxVideoRewardNum + 1);

    /// <summary>Counts a watched video and tells whether another is allowed.</summary>
    public bool SaveTimes()
    {
        Record.FreeBoosterDebrisTimes++;
        if (!IsValid)
        {
            Bus.DispatchEvent(Event_Available);
        }

        DBGameRecord.Flush();
        return IsValid;
    }

    protected override void Run(int count)
    {
        var now = TimeUtils.Now;
        if (now >= Record.FreeBoosterDebrisResetTime)
        {
            BeginPeriod();
            Bus.DispatchEvent(Event_Available);
        }

        if (!IsValid)
        {
            Bus.DispatchEvent(Event_SecondUpdate, Record.FreeBoosterDebrisResetTime - now);
        }
    }

    private void BeginPeriod()
    {
        // Counted from today's midnight, not from now: the default 86400 ends a period begun at
        // 15:00 at the next midnight.
        Record.FreeBoosterDebrisResetTime = Midnight.AddSeconds(_resetInterval);
        Record.FreeBoosterDebrisTimes = 0;
        DBGameRecord.Flush();
    }
}
