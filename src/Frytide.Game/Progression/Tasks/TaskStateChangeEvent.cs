namespace Frytide.Game.Progression.Tasks;

/// <summary>What has happened to a task.</summary>
public enum TaskStateChangeType
{
    Finish = 0,
    Acquired = 1,
}

/// <summary>A task has reached its target, or a reward has been collected.</summary>
public sealed partial class TaskStateChangeEvent : QFPooledGameEvent<TaskStateChangeEvent>
{
    public TaskStateChangeType TaskStateChangeType;

    /// <summary>Null for a gift that belongs to no task.</summary>
    public DBTaskData? TaskData;
}
