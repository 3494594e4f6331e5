/*
 * Keeps the stored achievements in step with the game. The initial check creates missing entries
 * and tests each for completion. RecheckTask202 counts the upgrades actually bought and reports
 * only the shortfall, through the same UpdateTaskData call that takes progress in steps. The
 * remaining method tells whether achievements for making food still need certain foods.
 */
namespace Frytide.Game.Progression.Tasks;

public static partial class TaskHelper
{
    /// <summary>The stored progress of an achievement, which lies in the record of its restaurant's world map.</summary>
    public static DBTaskData? GetAchievement(AchievementProperty row, bool create = false) =>
        DBTaskBase.GetDB(row.RestaurantId, isRestaurantId: true)?.Model.GetAchievementTask(row.Id, create);

    public static void InitRestActData()
    {
        DayFlushManager.Inst.CheckLastDayStamp();
        CheckAchievementTaskDataInit();
    }

    public static void CheckAchievementTaskDataInit()
    {
        foreach (var row in AchievementProperty.ReadList())
        {
            // Creates the entry where it is missing; an achievement whose restaurant has no record
            // is passed over.
            if (GetAchievement(row, create: true) is { } task)
            {
                CheckTaskFinish(task);
            }
        }
    }

    /// <summary>Catches a restaurant's upgrade achievement up with upgrades that it has not been told of.</summary>
    public static void RecheckTask202(int restId)
    {
        var row = AchievementProperty.ReadList().Find(each => each.TaskType == TaskTypes.Upgrades && each.RestaurantId == restId);
        if (row is null || GetAchievement(row) is not { } task || !task.Is(TaskFinishTypes.Progressing))
        {
            return;
        }

        int bought = RestUpgradedCount(restId);
        // Progress is only ever raised here. With 7 stored and 10 bought, 3 are reported; an equal
        // or higher stored value is left alone.
        if (task.CurrentProgressValue < bought)
        {
            UpdateTaskData(TaskTypes.Upgrades, bought - task.CurrentProgressValue, restId);
            // Never lowers the tier. With targets 5, 10 and 20, 12 bought upgrades meet two
            // targets and give tier 1, while 3 meet none and still give tier 0.
            task.CurrentLevel = Math.Max(task.CurrentLevel, GetActLevel(row, bought));
            CheckTaskFinish(task);
            DBTaskBase.Flush(restId, isRestaurantId: true);
        }
    }

    /// <summary>The upgrade steps bought in a restaurant, delivered or not.</summary>
    public static int RestUpgradedCount(int restId)
    {
        if (RestaurantDataManager.GetInstance().GetRestaurant(restId) is not { } restaurant)
        {
            return 0;
        }

        // The upgrade map is loaded on demand; if it is still missing afterwards, the count is 0.
        if (Player.DBUpgradeMapObj is null)
        {
            Player.RefreshMapObjects();
        }

        if (Player.DBUpgradeMapObj?.Model is not { } upgrades)
        {
            return 0;
        }

        // Takes the higher of the level in use and the level on order, less what comes free. Level
        // 2 with 3 on order and 1 free gives 2 steps. Reading with autoCreate off keeps the count
        // from adding records.
        int StepsAbove(int freeLevel, string key) =>
            Math.Max(0, Math.Max(upgrades.GetLevel(key), upgrades.GetArrivalLev(key, autoCreate: false)) - freeLevel);

        // Cookware that holds plates counts from level 0, other cookware from level 1; a key
        // without a property row adds nothing.
        int machines = restaurant.item_unlock_level.Keys.Sum(key =>
            CookwareProperty.Read(key) is { } cookware ? StepsAbove(cookware.IsHoldingPlate() ? 0 : 1, cookware.typeName) : 0);
        // Only foods with more than one price and a mould_id of at most 1 count.
        int foods = restaurant.food_unlock_level.Keys.Sum(key =>
            FoodProperty.Read(key) is { price.Count: > 1, mould_id: <= 1 } ? StepsAbove(1, key) : 0);
        // A decoration adds one at most, whatever its level, and only if it has an animation path.
        int decorations = DecorateProperty.ReadList().Count(row =>
            row.restaurantId == restId && row.AnimationPath is not null && upgrades.GetLevel(row.Key) > 0);
        return machines + foods + decorations;
    }

    /// <summary>The highest tier that a progress reaches, or the first.</summary>
    public static int GetActLevel(AchievementProperty row, int progress) =>
        Math.Max(0, row.FinishCondition.TakeWhile(target => target <= progress).Count() - 1);

    /// <summary>False while an achievement of this world map still asks for one of the foods.</summary>
    public static bool IsCompleteAchievementForFood(List<string> foodKeys)
    {
        // Keys of unknown foods drop out here instead of matching anything.
        HashSet<int> foodIds = [.. foodKeys.Select(key => FoodProperty.Read(key)?.Id).OfType<int>()];
        // Without a record for the map there are no tasks, and the answer is true.
        var tasks = DBTaskBase.GetDB(Player.MapId)?.Model.GetTasksForTaskType(TaskTypes.FoodsMade) ?? [];
        return tasks.TrueForAll(task => task.Is(TaskFinishTypes.Done) || !foodIds.Overlaps(task.GetTaskCustomerValue() ?? []));
    }
}
