/*
 * Holds the saved progress of a task and looks up its fixed values by TaskID. TaskTableType
 * decides which table is read: daily and newbie tasks have a daily row, achievements an
 * achievement row, and challenge tasks neither, so they get the fallback values. The copy
 * constructor and Clone both rely on Assign, so a new field must be added to Assign and to Equals.
 */
namespace Frytide.Game.PlayerData.Records;

/// <summary>The progress of one daily task, achievement or challenge task.</summary>
public class DBTaskData : DBField<DBTaskData>
{
    public int TaskID;

    /// <summary>A <see cref="TaskTableTypes"/> value.</summary>
    public int TaskTableType;

    public int CurrentLevel;
    public int CurrentProgressValue;

    /// <summary>A <see cref="TaskFinishTypes"/> value.</summary>
    public int FinishType;

    public DBList<string> CustomerData = [];

    public DBTaskData()
    {
    }

    public DBTaskData(DBTaskData other) => Assign(other);

    private DailyTaskProperty? DailyRow =>
        (TaskTableTypes)TaskTableType is TaskTableTypes.DailyTask or TaskTableTypes.NewbieTask ? DailyTaskProperty.Read(TaskID) : null;

    private AchievementProperty? AchievementRow =>
        (TaskTableTypes)TaskTableType == TaskTableTypes.Achievement ? AchievementProperty.Read(TaskID) : null;

    /// <summary>
    /// Gives -1 when the task has no row in either table.
    /// </summary>
    public int GetTaskType() => DailyRow?.TaskType ?? AchievementRow?.TaskType ?? -1;

    public int GetTaskOfRestaurantID() => DailyRow?.RestaurantId ?? AchievementRow?.RestaurantId ?? -1;

    /// <summary>
    /// Achievements have one goal per level, and the level is clamped to the list: with goals 10,
    /// 50 and 100, level 3 still gives 100. Without goals or a daily row the result is 0.
    /// </summary>
    public int GetTaskFinishCondition() => AchievementRow?.FinishCondition is { Count: > 0 } goals
        ? goals[Math.Clamp(CurrentLevel, 0, goals.Count - 1)]
        : DailyRow?.FinishCondition ?? 0;

    public List<int>? GetTaskCustomerValue() => DailyRow?.TaskCustomerValue ?? AchievementRow?.TaskCustomerValue;

    public override object Clone() => new DBTaskData(this);

    public override bool Assign(object? source)
    {
        // Null or an object of another type leaves this task unchanged.
        if (source is not DBTaskData other)
            return false;

        TaskID = other.TaskID;
        TaskTableType = other.TaskTableType;
        CurrentLevel = other.CurrentLevel;
        CurrentProgressValue = other.CurrentProgressValue;
        FinishType = other.FinishType;
        CustomerData.Assign(other.CustomerData);
        return true;
    }

    public override bool Equals(DBTaskData? other) =>
        other != null
        && TaskID == other.TaskID
        && TaskTableType == other.TaskTableType
        && CurrentLevel == other.CurrentLevel
        && CurrentProgressValue == other.CurrentProgressValue
        && FinishType == other.FinishType
        && CustomerData.Equals(other.CustomerData);
}
