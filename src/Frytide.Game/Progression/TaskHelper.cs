namespace Frytide.Game.Progression;

// PENDING: feeds and queries the player's tasks and achievements.
public static class TaskHelper
{
    public static bool IsCompleteAchievementForFood(List<string> foodKeys) => true;
}
