namespace Frytide.Game.Progression.Tasks;

public static partial class TaskHelper
{
    /// <summary>The group of rows that each slot draws from.</summary>
    public static readonly OrderedDictionary<int, int> DailyTaskRefreshTargetGroup = new() { [1] = 1, [2] = 2, [3] = 1 };

    private static readonly int[] BeginnerTaskIds = [10013, 10014, 10015];

    public static void CheckDailyTaskValid()
    {
        if (HomeTasks.GetDailyTask(1) is null)
        {
            RefreshAllDailyTask();
        }
    }

    /// <summary>Draws every slot anew; a reward that was not collected lapses.</summary>
    public static void RefreshAllDailyTask()
    {
        if (!IsDailyTaskUnlocked())
        {
            return;
        }

        if (Record.DailyTaskBeginner && RemoteDbBundle.Inst.IsNewFeature)
        {
            foreach (var (index, id) in BeginnerTaskIds.Index())
            {
                HomeTasks.SetNewDailyTask(index + 1, BuildDailyTaskData(id));
            }

            Record.DailyTaskBeginner = false;
        }
        else
        {
            foreach (int slot in DailyTaskRefreshTargetGroup.Keys)
            {
                RefreshDailyTask(slot);
            }
        }

        DBTaskBase.Flush(HomeMapId);
    }

    public static void RefreshDailyTask(int taskItemIndex)
    {
        if (GetRandomDailyTask(DailyTaskRefreshTargetGroup[taskItemIndex]) is { } row)
        {
            HomeTasks.SetNewDailyTask(taskItemIndex, BuildDailyTaskData(row.Id));
        }
    }

    /// <summary>
    /// An unlocked row that no slot holds. None comes twice before its whole group has been drawn. A row that names a restaurant
    /// waits until that restaurant is open, since its dishes cannot be made before.
    /// </summary>
    public static DailyTaskProperty? GetRandomDailyTask(int taskGroupIndex)
    {
        int level = Player.OpenLevelWithMode(1, RestMode.Restaurant);
        var held = HomeTasks.GetAllDailyTasksId();
        var candidates = DailyTaskProperty.ReadList()
            .FindAll(row => row.TaskGroup == taskGroupIndex && row.UnlockCondition <= level && !held.Contains(row.Id)
                && (row.RestaurantId <= 0 || DBGameRecord.Model.IsRestaurantUnlocked(row.RestaurantId)));
        if (candidates.Count == 0)
        {
            return null;
        }

        var used = Record.GetUsedDailyTasksForTaskGroupIndex(taskGroupIndex);
        var free = candidates.FindAll(row => !used.Contains(row.Id));
        if (free.Count == 0)
        {
            used.Clear();
            if (HomeTasks.GetDailyTask(taskGroupIndex) is { } current)
            {
                used.Add(current.TaskID);
            }

            free = candidates;
        }

        var drawn = free[Rng.Range(0, free.Count)];
        used.Add(drawn.Id);
        return drawn;
    }

    public static DBTaskData BuildDailyTaskData(int taskId) => new() { TaskID = taskId, TaskTableType = (int)TaskTableTypes.DailyTask };
}
