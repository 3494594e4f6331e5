namespace Frytide.Game.Progression;

// PENDING: feeds and queries the player's tasks and achievements.
public static class TaskHelper
{
    public static bool IsDailyTaskUnlocked() => DBGameRecord.Model.GetMenuUnlock(UI_Main.MENU_UNLOCK_DAILY_TASK);

    public static void RefreshAllDailyTask()
    {
        // PENDING: draws the three daily tasks anew.
    }

    public static bool IsCompleteAchievementForFood(List<string> foodKeys) => true;

    public static void UpdateTaskData(int taskType, int value, params object?[]? args)
    {
        // PENDING: feeds the report to every matching task.
    }

    public static void UpdateTaskDataForGameFinish(GameResult result)
    {
        // PENDING: feeds the level's outcome to the tasks.
    }

    // PENDING: ends a burger challenge whose time is up.
    public static void CheckHamburgChallengeTime() { }

    // PENDING: sets up the restaurant's achievements.
    public static void InitRestActData() { }

    // PENDING: re-evaluates the restaurant's level achievement.
    public static void RecheckTask202(int restId) { }

    // PENDING: what is left of the burger challenge's step, when that is little.
    public static int HamChallengeLeftCount() => 0;

    // PENDING: an achievement waits to be claimed.
    public static bool HasDoneAchievementTask() => false;

    // PENDING: a daily task waits to be claimed.
    public static bool HasDoneDailyTask() => false;

    // PENDING: a gift of the burger challenge is ready.
    public static bool HasCanAcquirePackage() => false;

    // PENDING: draws daily tasks if there are none.
    public static void CheckDailyTaskValid() { }

    public static bool IsOpeningHamburgChallenge() => DBGameRecord.Model.GetMenuUnlock("HbgClgOpeningKey");
}
