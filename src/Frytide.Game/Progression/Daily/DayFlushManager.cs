namespace Frytide.Game.Progression.Daily;

/// <summary>Resets the player's daily counters when a new local day has begun.</summary>
public sealed class DayFlushManager : Singleton<DayFlushManager>
{
    private const int EnergyAdsPerDay = 10;

    // The day whose counters are current; none until the save has been read.
    private DateTime? _serverTime;

    private DayFlushManager()
    {
    }

    private static DateTime Today => UTCTimeStamp.GetDayStamp(timeZone: true);

    public void Init()
    {
        _serverTime = Today;
        CheckLastDayStamp();
    }

    /// <summary>Resets if the day of the last reset lies before today.</summary>
    public void CheckLastDayStamp()
    {
        if (Today > UTCTimeStamp.GetDayStamp(DBGameRecord.Model.LastRefreshDayStemp, timeZone: true))
        {
            ResetDailyCounters();
        }
    }

    /// <summary>Resets if the date has changed, in either direction, while the game ran.</summary>
    public void FireCheckNewDay()
    {
        if (_serverTime is { } day && day != Today)
        {
            ResetDailyCounters();
        }
    }

    private void ResetDailyCounters()
    {
        var record = DBGameRecord.Model;
        var midnight = Today;
        _serverTime = midnight;
        record.energy_ad_count = EnergyAdsPerDay;
        TaskHelper.RefreshAllDailyTask();

        record.FreeGemTimes = 0;
        record.FreeGemResetTime = midnight;
        record.FreeBoosterDebrisTimes = 0;
        record.FreeBoosterDebrisResetTime = midnight;

        LocalSettings.Model.PrizeWheelItems.Clear();
        LocalSettings.Model.FocusGameCount = 0;
        LocalSettings.Flush();

        record.SpinTimes = 0;
        record.VoucherAdsRewardTimes = 0;
        record.DebrisAdsRewardTimes = 0;
        record.GemAdsRewardTimes = 0;
        record.LastRefreshDayStemp = UTCTimeStamp.Now;
        record.lobbyRewarded = 0;
        record.IsWatchedADForContinue = false;
        DBGameRecord.FlushAll();
    }
}
