namespace Frytide.Game.PlayerData.Records;

/// <summary>The table that a stored task comes from.</summary>
public enum TaskTableTypes
{
    DailyTask = 0,
    Achievement = 1,
    HamburgChallengeQuest = 2,
    NewbieTask = 3,
}

/// <summary>How far a stored task has come.</summary>
public enum TaskFinishTypes
{
    Progressing = 0,
    Done = 1,
    Acquired = 2,
}
