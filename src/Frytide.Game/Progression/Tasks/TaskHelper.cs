/*
 * Turns reports of what happened in the game into task progress. UpdateTaskDataForGameFinish
 * splits a level's result into single counts and sends each through UpdateTaskData, which gathers
 * the tasks of that type from the records of the world maps. For each task CheckValidity decides
 * whether it may count now, ProgressAfter works out the new value, and CheckTaskFinish marks it
 * Done when the target is reached. It stays Done until its reward is collected, which starts the
 * next tier or closes the task.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Tasks;

/// <summary>Feeds what happens in the game to the player's daily tasks, achievements and burger challenge, and pays their rewards.</summary>
public static partial class TaskHelper
{
    /// <summary>The world map whose record also holds the daily tasks and the challenge.</summary>
    public const int HomeMapId = 1;

    /// <summary>
    /// The record of the home map has to exist before this is used: the null-forgiving mark checks
    /// nothing, and a missing record throws.
    /// </summary>
    public static DBTaskBase HomeTasks => DBTaskBase.GetDB(HomeMapId)!.Model;

    private static DBGameRecord Record => DBGameRecord.Model;

    private static PlayerManager Player => PlayerManager.Inst;

    public static bool IsDailyTaskUnlocked() => Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_DAILY_TASK);

    public static bool HasDoneDailyTask() => HomeTasks.GetTasksForFinishType(TaskTableTypes.DailyTask, TaskFinishTypes.Done).Count > 0;

    public static bool HasDoneAchievementTask() =>
        AllRecords().Any(record => record.GetTasksForFinishType(TaskTableTypes.Achievement, TaskFinishTypes.Done).Count > 0);

    /// <param name="taskType">One of <see cref="TaskTypes"/>.</param>
    /// <param name="args">True breaks a streak; foods, upgrades and boosters name their id.</param>
    public static void UpdateTaskData(int taskType, int value, params object?[]? args)
    {
        // Only the first argument is looked at; a report without arguments gives null here.
        object? argument = args?.FirstOrDefault();
        foreach (var task in AllRecords().SelectMany(record => record.GetTasksForTaskType(taskType)))
        {
            // A null from ProgressAfter leaves the task untouched, which is different from a
            // progress of 0.
            if (CheckValidity(task) && ProgressAfter(task, taskType, value, argument) is { } progress)
            {
                task.CurrentProgressValue = progress;
                CheckTaskFinish(task);
            }
        }

        DBTaskBase.Flush(HomeMapId);
    }

    public static void UpdateTaskDataForGameFinish(GameResult result)
    {
        // Levels in any other mode move no task and no challenge.
        if (result.exLevelMode != ExLevelMode.NORMAL)
        {
            return;
        }

        InitRestActData();
        UpdateHamburgChallengeProgress(result.isLevelComplete);
        if (IsDailyTaskUnlocked())
        {
            ReportToDailyTasks(result);
        }

        ReportToAchievements(result);
    }

    /// <summary>Whether the task may take progress now. A finished one goes on counting unless it is on its last tier.</summary>
    public static bool CheckValidity(DBTaskData task) => (TaskTableTypes)task.TaskTableType switch
    {
        TaskTableTypes.Achievement =>
            AchievementProperty.Read(task.TaskID) is { } row && CountsNow(task, row.RestaurantId, row.TaskReward.Count),
        TaskTableTypes.DailyTask when !IsDailyTaskUnlocked() => false,
        TaskTableTypes.DailyTask or TaskTableTypes.NewbieTask =>
            DailyTaskProperty.Read(task.TaskID) is { } row && CountsNow(task, row.RestaurantId, row.TaskReward.Count),
        _ => true,
    };

    /// <summary>
    /// Marks a Progressing task Done once its count equals or passes the target. Since Done and
    /// Acquired tasks return early, the event and the analytics go out once per tier. The state is
    /// set before the event, so listeners already see the task as Done.
    /// </summary>
    public static void CheckTaskFinish(DBTaskData task)
    {
        if (!task.Is(TaskFinishTypes.Progressing) || task.CurrentProgressValue < task.GetTaskFinishCondition())
        {
            return;
        }

        task.FinishType = (int)TaskFinishTypes.Done;
        QFEventManager.GetInstance().DispatchEvent(TaskStateChangeEvent.Create(TaskStateChangeType.Finish, task));
        if (task.TaskTableType == (int)TaskTableTypes.Achievement)
        {
            QFGameAnalytics.Inst.TrackCompleteAchievement(task.TaskID.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Adds up the amounts, not the kinds: two foods of the category made 3 and 2 times give 5. A
    /// key without a food row has no category and is left out.
    /// </summary>
    public static int GetFoodGroupCount(string targetCategory, IEnumerable<KeyValuePair<string, int>> foods) =>
        foods.Where(food => FoodProperty.Read(food.Key)?.category == targetCategory).Sum(food => food.Value);

    public static bool Is(this DBTaskData task, TaskFinishTypes state) => task.FinishType == (int)state;

    /// <summary>
    /// Maps that have no task record yet are dropped by OfType.
    /// </summary>
    private static IEnumerable<DBTaskBase> AllRecords() =>
        WorldMapProperty.ReadList().Select(map => DBTaskBase.GetDB(map.Id)?.Model).OfType<DBTaskBase>();

    /// <summary>
    /// Restaurant 0 counts anywhere, a negative one stands for the player's highest restaurant, and
    /// a positive one must be the current restaurant. The second half lets a task that is Done keep
    /// counting for its next tier: with three tiers it does so at level 0 or 1, but stops at level
    /// 2.
    /// </summary>
    private static bool CountsNow(DBTaskData task, int restaurantId, int tiers) =>
        (restaurantId == 0 || Player.CurRestId == (restaurantId < 0 ? Record.max_rest_id : restaurantId))
        && (task.Is(TaskFinishTypes.Progressing) || task.CurrentLevel < tiers - 1);

    /// <summary>Null when the report is not for this task.</summary>
    private static int? ProgressAfter(DBTaskData task, int taskType, int value, object? argument)
    {
        int progress = task.CurrentProgressValue;
        switch (taskType)
        {
            // These keep the best value seen, so a lower report changes nothing.
            case TaskTypes.HoursPlayed or TaskTypes.HighestRestaurant or TaskTypes.HighestLevel
                or TaskTypes.BurnsInOneLevel or TaskTypes.LostCustomersInOneLevel:
                return Math.Max(progress, value);
            case TaskTypes.FoodsMade or TaskTypes.Upgrades or TaskTypes.BoostersUsed:
                // The reported id must be in the row's list. A row with a null list takes every
                // id, because null differs from false.
                bool isListed = argument is int id && AchievementProperty.Read(task.TaskID) is { } row
                    && row.TaskCustomerValue?.Contains(id) != false;
                return isListed ? progress + value : null;
            // The ranges also span 208, 212, 214 and 218, which the cases above have already
            // taken. A true argument means the streak broke and value is ignored: a progress of 3
            // falls to 0, unless the task is Done, so a loss cannot take away a reward that waits
            // to be collected.
            case (>= TaskTypes.DailyDelightedKinds and <= TaskTypes.DailyBillsCollected)
                or (>= TaskTypes.WinStreak and <= TaskTypes.PicturesShared):
                return argument is not true ? progress + value : task.Is(TaskFinishTypes.Done) ? progress : 0;
            default:
                return null;
        }
    }

    private static int ComboCount(GameResult result) => result.combo3Rewards.Count + result.combo4Rewards.Count + result.combo5Rewards.Count;

    private static void ReportToDailyTasks(GameResult result)
    {
        UpdateTaskData(TaskTypes.DailyDelightedKinds, result.servedFullPatienceCustomer.Count);
        UpdateTaskData(TaskTypes.DailySpecialKinds, result.servedSpecialOrder.Count);
        UpdateTaskData(TaskTypes.DailyCombos, ComboCount(result));
        // A win adds 1; a loss passes true, which resets the streak instead.
        UpdateTaskData(TaskTypes.DailyWinStreak, 1, !result.isLevelComplete);
        UpdateTaskData(TaskTypes.DailyCoins, result.earnedTotalCoins);
        UpdateTaskData(TaskTypes.DailyHearts, result.heartCount);
        UpdateTaskData(TaskTypes.DailyDrinks, GetFoodGroupCount("0def", result.madeFoods));
        UpdateTaskData(TaskTypes.DailySnacks, GetFoodGroupCount("2snack", result.madeFoods));
        UpdateTaskData(TaskTypes.DailyMains, GetFoodGroupCount("6main", result.madeFoods));
    }

    private static void ReportToAchievements(GameResult result)
    {
        foreach (var (key, count) in result.madeFoods)
        {
            if (FoodProperty.Read(key) is { } food)
            {
                UpdateTaskData(TaskTypes.FoodsMade, count, food.Id);
            }
        }

        UpdateTaskData(TaskTypes.WinStreak, 1, !result.isLevelComplete);
        UpdateTaskData(TaskTypes.Combos, ComboCount(result));
        // The same number serves two types. Burns adds up over levels and BurnsInOneLevel keeps
        // the highest, so levels with 4 and 3 burns give 7 and 4. The two types for lost customers
        // below work the same way.
        UpdateTaskData(TaskTypes.Burns, result.totalburnTimes);
        UpdateTaskData(TaskTypes.BurnsInOneLevel, result.totalburnTimes);
        UpdateTaskData(TaskTypes.RegularKinds, result.servedNormalOrder.Count);
        UpdateTaskData(TaskTypes.SpecialKinds, result.servedSpecialOrder.Count);
        UpdateTaskData(TaskTypes.LostCustomers, result.totallostCustomerTimes);
        UpdateTaskData(TaskTypes.LostCustomersInOneLevel, result.totallostCustomerTimes);
        if (!result.isLevelComplete)
        {
            UpdateTaskData(TaskTypes.LostLevels, 1);
        }

        foreach (var (key, count) in result.usedItemCount)
        {
            if (BoostsProperty.Read(key) is { } booster)
            {
                UpdateTaskData(TaskTypes.BoostersUsed, count, booster.Id);
            }
        }

        // A lost level does not count as reached. Winning a lower level again is harmless, because
        // ProgressAfter keeps the higher number.
        if (result.isLevelComplete)
        {
            UpdateTaskData(TaskTypes.HighestLevel, result.levelId);
        }
    }
}
