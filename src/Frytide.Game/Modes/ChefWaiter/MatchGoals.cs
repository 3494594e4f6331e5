namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// What a match is won by: by the end, the scores that the two players share reach each of the level's targets for coins, likes and
/// hearts. The server judges by these.
/// </summary>
public static class MatchGoals
{
    /// <param name="score">The shared score of a type.</param>
    public static bool AreMet(LevelData level, Func<int, int> score) => Targets(level).All(goal => score((int)goal.Score) >= goal.Target);

    private static (CollectType Score, int Target)[] Targets(LevelData level) =>
        [(CollectType.COIN, level.score), (CollectType.LIKE, level.requirements.likeCount), (CollectType.HEART, level.requirements.heartCount)];
}
