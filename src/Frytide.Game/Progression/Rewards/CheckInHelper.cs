/*
 * Keeps the dates, counts and flags of the gift offers in the player's game record and answers
 * from them what can be claimed now. The daily check-in has its own fields, while the weekly
 * package and the failure offer live under string keys as recorded behaviours and action times.
 * Screens ask a Can method first, and the claiming methods test it again before they count, stamp
 * the day and flush. Story gifts are only looked up here, by comparing scenes watched with the
 * last gift claimed.
 */
namespace Frytide.Game.Progression.Rewards;

/// <summary>Tells what is open of the daily check-in, the weekly package, the offer after a lost level and the story's gifts.</summary>
public static class CheckInHelper
{
    public const string PurchasedWpKey = "purchased_wp_key";
    public const string CheckInTimesWpKey = "checkInTimes_wp_key";
    public const string LastCheckInDateTimeWpKey = "lastCheckInDateTime_wp_key";
    public const string AdditionFactorWpKey = "additionFactor_wp_key";
    public const string FailurePackageEndTimeKey = "FailurePackageEndTimeKey_";

    /// <summary>In minutes.</summary>
    public const int FailurePackageShowTime = 60;

    public const string WeeklyPackageKey = "weeklyPackage";
    public const int WeeklyPackageDays = 14;

    private const float Percent = 100;

    public static bool IsPurchasedWeeklyPackage => Record.IsDoneBehavior(PurchasedWpKey);

    public static int CheckInTimesWeeklyPackage => (int)Record.GetActionTime(CheckInTimesWpKey);

    public static float AdditionFactorWeeklyPackage => Record.GetActionTime(AdditionFactorWpKey) / Percent;

    private static DBGameRecord Record => DBGameRecord.Model;

    private static DateTime Today => UTCTimeStamp.GetDateTime(localTime: true).Date;

    /// <summary>
    /// Compares local calendar dates, not elapsed hours: a claim at 23:50 allows the next one at
    /// 00:05.
    /// </summary>
    public static bool CanCheckIn() => GetLastCheckInDateTime().Date != Today;

    public static DateTime GetLastCheckInDateTime() => UTCTimeStamp.ConvertStampToLocalDateTime(Record.LastCheckInDateTime2);

    public static void CheckIn()
    {
        if (CanCheckIn())
        {
            Record.CheckInTimes++;
            SaveCheckInDateTime();
            DBGameRecord.Flush();
        }
    }

    public static void SaveCheckInDateTime() => Record.LastCheckInDateTime2 = UTCTimeStamp.Now;

    /// <summary>
    /// Action times are whole numbers, so the factor is kept in percent: 0.6 is stored as 60 and
    /// read back as 0.6.
    /// </summary>
    public static void DrawAdditionFactor(float factor) => Record.SetActionTime(AdditionFactorWpKey, (long)(factor * Percent));

    public static void PurchaseWeeklyPackage()
    {
        Record.RecordBehavior(PurchasedWpKey);
        Record.SetActionTime(CheckInTimesWpKey, 0);
        // Count and stamp start from zero, so claims from an earlier package neither shorten this
        // one nor hold back its first gift.
        Record.SetActionTime(LastCheckInDateTimeWpKey, 0);
    }

    public static bool CanCheckIn_WeeklyPackage() => IsPurchasedWeeklyPackage && GetLastCheckInDateTime_WeeklyPackage() != Today;

    public static DateTime GetLastCheckInDateTime_WeeklyPackage() =>
        UTCTimeStamp.ConvertStampToLocalDateTime(Record.GetActionTime(LastCheckInDateTimeWpKey)).Date;

    public static void CheckIn_WeeklyPackage()
    {
        if (!CanCheckIn_WeeklyPackage())
        {
            return;
        }

        int claims = CheckInTimesWeeklyPackage + 1;
        // The flag stays set through claim 13; claim 14 passes false, which ends the package and
        // lets it be sold again.
        Record.RecordBehavior(PurchasedWpKey, claims < WeeklyPackageDays);
        Record.SetActionTime(CheckInTimesWpKey, claims);
        SaveCheckInDateTime_WeeklyPackage();
        DBGameRecord.Flush();
    }

    public static void SaveCheckInDateTime_WeeklyPackage() => Record.SetActionTime(LastCheckInDateTimeWpKey, UTCTimeStamp.Now);

    public static bool IsPurchasedNoobPackage() => Record.IsDoneBehavior("buy_noobpack");

    /// <param name="restId">Below 1 for the current restaurant, here and in the offer's other operations.</param>
    public static long GetFailurePackageEndTime(int restId) => Record.GetActionTime(FailureKey(restId));

    public static bool NeedShowFailurePackageButton(int restId) =>
        TimeUtils.GetUtcTimeStamp() < GetFailurePackageEndTime(restId) && IsPurchasedNoobPackage();

    /// <summary>True if the offer opened now, which it does once for each restaurant.</summary>
    public static bool OpenFailurePackage(int restId)
    {
        // A stamp above zero blocks a new offer even when its time has passed.
        if (GetFailurePackageEndTime(restId) > 0 || !IsPurchasedNoobPackage())
        {
            return false;
        }

        Record.SetActionTime(FailureKey(restId), TimeUtils.GetUtcTimeStamp() + (FailurePackageShowTime * TaskHelper.SecondsPerMinute));
        return true;
    }

    /// <summary>Ends the offer for good: a stamp in the past also keeps it from opening again.</summary>
    public static void CloseFailurePackage(int restId) => Record.SetActionTime(FailureKey(restId), TimeUtils.ToStamp(TimeUtils.Now.AddDays(-1)));

    public static bool HasPassLevelReward()
    {
        int restId = PlayerManager.Inst.CurRestId;
        var (watched, claimed) = (Record.GetWatchedStoryNum(restId), Record.GetAcqRewardStoryNum(restId));
        // With needs of 3, 6, 10 and 15, 7 scenes watched and 3 claimed, the need of 6 gives true;
        // once 6 is claimed the answer is false until the tenth scene. A restaurant without a
        // story row gives false.
        return StoryProperty.Read(restId)?.RewardNeed.Exists(need => need <= watched && need > claimed) ?? false;
    }

    private static string FailureKey(int restId) => $"{FailurePackageEndTimeKey}{(restId < 1 ? PlayerManager.Inst.CurRestId : restId)}";
}
