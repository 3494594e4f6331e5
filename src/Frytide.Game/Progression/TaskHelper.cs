namespace Frytide.Game.Progression;

// PENDING: feeds and queries the player's tasks and achievements.
public static class TaskHelper
{
    public static bool IsCompleteAchievementForFood(List<string> foodKeys) => true;

    public static void UpdateTaskData(int taskType, int value, params object?[]? args)
    {
        // PENDING: feeds the report to every matching task.
    }
}
