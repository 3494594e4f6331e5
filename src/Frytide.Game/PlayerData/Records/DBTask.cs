namespace Frytide.Game.PlayerData.Records;

/// <summary>The tasks of the first world map, which also holds the daily tasks and spells its keys out.</summary>
[LocalDBModel, RemoteDBModel]
public sealed class DBTask() : DBTaskBase(nameof(DBTask))
{
    protected override string DailyTaskHead => "DailyTask_";
    protected override string AchievementTaskHead => "AchievementTask_";
    protected override string HamburgChallengeTaskHead => "HamburgChallenge_";
}
