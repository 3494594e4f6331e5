namespace Frytide.Game.Progression;

/// <summary>The seven-day check-in.</summary>
public static class CheckInHelper
{
    public const string FailurePackageEndTimeKey = "FailurePackageEndTimeKey_";

    // PENDING: tells whether the last check-in was on another day.
    public static bool CanCheckIn() => false;

    public static long GetFailurePackageEndTime(int restId) => DBGameRecord.Model.GetActionTime($"{FailurePackageEndTimeKey}{restId}");

    /// <summary>Ends the offer for good: a stamp in the past also keeps it from opening again.</summary>
    public static void CloseFailurePackage(int restId) =>
        DBGameRecord.Model.SetActionTime($"{FailurePackageEndTimeKey}{restId}", TimeUtils.ToStamp(TimeUtils.Now.AddDays(-1)));

    // PENDING: opens the restaurant's offer after a lost level; true if it opened now.
    public static bool OpenFailurePackage(int restId) => false;

    // PENDING: the failure offer runs.
    public static bool NeedShowFailurePackageButton(int restId) => false;

    // PENDING: today's weekly gift is open.
    public static bool CanCheckIn_WeeklyPackage() => false;

    // PENDING: a reward for levels passed is open.
    public static bool HasPassLevelReward() => false;
}
