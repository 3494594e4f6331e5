namespace Frytide.Game.Progression;

// PENDING: feeds and queries the player's tasks and achievements.
public static class TaskHelper
{
    // PENDING: tells whether the daily-task menu is unlocked.
    public static bool IsDailyTaskUnlocked() => false;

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
}
