/*
 * Changes achievement and upgrade progress for testing. The achievement commands find or create
 * the task behind a table row, write its progress and finish type, flush it and refresh the
 * achievement list if that is open. Both Upall overloads walk the current restaurant's unlock
 * tables, write through Raise, then flush the upgrades and clear the recommended items. The one
 * without a parameter takes each level from the item's own data, the other applies one given
 * level.
 */
namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    private const int HighestUpgradeLevel = 3;

    [ConsoleCommand("RestAch", "Completes, or takes back, every achievement of this restaurant")]
    public static void FinishCurrentRestAchievement(int restId, bool finish)
    {
        foreach (var row in AchievementProperty.ReadList())
        {
            if (row.RestaurantId != restId || TaskHelper.GetAchievement(row, create: true) is not { } task)
                continue;
            // Taking back resets level, progress and finish type. Completing fills the progress
            // with the row's last condition but skips a task on its last level: with 3 rewards,
            // levels 0 and 1 are completed and level 2 is left alone.
            if (!finish)
                (task.CurrentLevel, task.CurrentProgressValue, task.FinishType) = (0, 0, (int)TaskFinishTypes.Progressing);
            else if (task.CurrentLevel < row.TaskReward.Count - 1)
                (task.CurrentProgressValue, task.FinishType) = (row.FinishCondition.LastOrDefault(), (int)TaskFinishTypes.Done);
            DBTaskBase.Flush(restId, isRestaurantId: true);
            UIKit.Inst.Find<UI_Achievement>()?.RefreshList();
        }
    }

    [ConsoleCommand("finishAch", "Completes an achievement [achievement id]")]
    public static void FinishAchievement(int achId, bool completely = false)
    {
        // An unknown id gives null instead of an exception. That, a missing task and a task
        // already on its last reward level all end the command without a change.
        if (AchievementProperty.Read(achId, throwException: false) is not { } row
            || TaskHelper.GetAchievement(row, create: true) is not { } task
            || task.CurrentLevel >= row.TaskReward.Count - 1)
        {
            return;
        }

        // With completely set, progress jumps to the row's last condition; otherwise the task
        // supplies its own target.
        task.CurrentProgressValue = completely ? row.FinishCondition.LastOrDefault() : task.GetTaskFinishCondition();
        task.FinishType = (int)TaskFinishTypes.Done;
        DBTaskBase.Flush(row.RestaurantId, isRestaurantId: true);
        UIKit.Inst.Find<UI_Achievement>()?.RefreshList();
    }

    [ConsoleCommand("localtruck", "Uses the food truck settings on this device")]
    public static void SwitchLocalFoodTruckConfig()
    {
        // Each call flips the mode, so a second call switches back.
        FoodTruckHelper.TestMode = !FoodTruckHelper.TestMode;
        Log.Info("切换快餐车配置成功");
    }

    [ConsoleCommand("upall", "Upgrades every dish and machine of this restaurant")]
    public static void Upall()
    {
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(PlayerManager.Inst.CurRestId);
        if (restaurant == null || PlayerManager.Inst.DBUpgradeMapObj?.Model is not { } upgrades)
            return;
        int steps = 0;
        foreach (string key in restaurant.item_unlock_level.Keys)
        {
            if (CookwareDataManager.GetInstance().GetCookware(key) is not { } cookware)
                continue;
            int count = CookwareDataManager.GetInstance().GetCookwareNormalCount(cookware.typeName);
            Raise(upgrades, cookware.typeName, count);
            // The step count serves only the log message. A HoldingPlate adds its full count and
            // other machines one less, so a count of 3 adds 3 or 2, and a count of 0 adds nothing.
            steps += Math.Max(0, cookware.work_type == CwWorkType.HoldingPlate ? count : count - 1);
        }

        foreach (string key in restaurant.food_unlock_level.Keys)
        {
            if (FoodDataManager.Inst.GetFood(key) is not { } food)
                continue;
            int count = food.price.Count;
            Raise(upgrades, key, count);
            // The number of prices is the level: 3 prices raise the food to level 3 and add 2
            // steps. A food with a mould_id above 1 is raised too but not counted.
            steps += count >= 1 && food.mould_id <= 1 ? Math.Max(0, count - 1) : 0;
        }

        DBUpgradeMapBase.Flush();
        LocalSettings.Model.RecommendItems.Clear();
        LocalSettings.Flush();
        Log.Info($"成功升级当前餐厅{restaurant.Key}的食物和厨具!,一共有{steps}个升级项目！");
    }

    /// <summary>Sets every machine and food of the current restaurant to one level, from 1 to 3; no command name calls it.</summary>
    public static void Upall(int lev)
    {
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(PlayerManager.Inst.CurRestId);
        if (lev is < 1 or > HighestUpgradeLevel)
        {
            Log.Info("修改厨具等级失败，请输入>=1 && <=3的等级!");
            return;
        }

        if (restaurant == null || PlayerManager.Inst.DBUpgradeMapObj?.Model is not { } upgrades)
            return;
        foreach (string key in restaurant.item_unlock_level.Keys)
        {
            // HoldingPlate machines keep their level here, unlike in the overload without a
            // parameter.
            if (CookwareDataManager.GetInstance().GetCookware(key) is { } cookware && cookware.work_type != CwWorkType.HoldingPlate)
                Raise(upgrades, cookware.typeName, lev);
        }

        foreach (string key in restaurant.food_unlock_level.Keys)
            Raise(upgrades, key, lev);
        DBUpgradeMapBase.Flush();
        LocalSettings.Model.RecommendItems.Clear();
        LocalSettings.Flush();
        Log.Info($"成功升级当前餐厅{restaurant.Key}的食物和厨具到{lev}!");
    }

    /// <summary>
    /// A level below 1 is not written, as for a food without prices, but the new and guide marks
    /// are cleared all the same.
    /// </summary>
    private static void Raise(DBUpgradeMapBase upgrades, string key, int level)
    {
        if (level >= 1)
            upgrades.SetLevel(key, level);
        upgrades.SetIsNew(key, false);
        upgrades.SetGuide(key, false);
    }
}
