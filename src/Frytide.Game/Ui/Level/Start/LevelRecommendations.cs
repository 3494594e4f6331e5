/*
 * Builds the advice for the level held by the level manager: items to upgrade from past failures
 * and default lists, boosters from the level's goals and bans. The start panel asks
 * IsReloadRecommendItems whether the stored advice still serves, and if not calls
 * SetRecommendList, which stores both lists and stamps them with the restaurant and level. The
 * level manager must already be set to the level in question, because the questions go to it.
 */
using static Frytide.Game.Config.Shop.BoostsName;

namespace Frytide.Game.Ui.Level.Start;

/// <summary>Works out the upgrades and boosters that suit the chosen level, and keeps them in the device's settings.</summary>
public static class LevelRecommendations
{
    private static PlayerLevelManager Levels => PlayerLevelManager.Inst;

    /// <summary>Whether the stored lists are of no use for this level; the advice after a failure at it is kept.</summary>
    public static bool IsReloadRecommendItems(LevelData level)
    {
        var settings = LocalSettings.Model;
        // The check is given the stored list itself and runs before the count, so the count sees
        // what the check leaves.
        Levels.CheckRecommendLlist(settings.RecommendItems);
        return settings.RecommendItems.Count == 0
            || level is { restaurant_id: 1, id: GameDef.FRIST_GUIDE_FOOD_UPDATE }
            || !Levels.IsMyRestLev(settings.RecommendRestId, settings.RecommendLevelId);
    }

    public static void SetRecommendList()
    {
        Store(Items(Levels.IsRecommendFood()), Boosters());
        LocalSettings.Model.SetRecommendLev(Levels.mRestId, Levels.mLevelData?.id ?? 0);
    }

    public static void Store(List<string> items, List<string> boosters)
    {
        var settings = LocalSettings.Model;
        // The stored list is emptied before the new keys are copied in, so the caller must pass a
        // separate list.
        settings.RecommendItems.Clear();
        items.ForEach(settings.RecommendItems.Add);
        settings.RecommendProps.Clear();
        settings.RecommendProps.AddRangeExcept(boosters);
    }

    /// <summary>Food keys and cookware types worth upgrading, the most useful first.</summary>
    public static List<string> Items(bool foodsFirst)
    {
        // Upgrades drawn from failures come first whatever foodsFirst says; the spread makes a new
        // list, so the additions below stay out of the manager's own.
        List<string> items = [.. Levels.LevelFailUpgrades() ?? []];
        if (foodsFirst)
        {
            AddNew(items, Levels.DefaultFoodEquipments());
        }

        AddNew(items, Levels.DefaultCWEquipments());
        // Helpful cookware is suggested only while its payment level is 0 or less. These keys are
        // not compared with those already listed; the card drops repeats when it draws them.
        items.AddRange(Levels.LevelHelpCookwares()?.Where(type => Levels.ItemPaymentLev(type) <= 0) ?? []);
        if (!foodsFirst)
        {
            AddNew(items, Levels.DefaultFoodEquipments());
        }

        return items;
    }

    /// <summary>
    /// Keys already listed are left out, and so are repeats within the new ones: a list of a given
    /// b, a, b gains a single b.
    /// </summary>
    private static void AddNew(List<string> items, List<string>? keys) => items.AddRange([.. keys?.Except(items) ?? []]);

    private static List<string> Boosters()
    {
        var mustPlease = !Levels.IsLevelAllowCustomerAngry() || !Levels.IsLevelAllowCustomerUnhappy() || !Levels.IsLevelAllowLostCustomer();
        var mustServeMany = Levels.IsLevelColloctAnyCustomer() || Levels.IsLevelColloctAnyFood() || Levels.IsLevelColloctGeneric();
        (bool Applies, string Always, string[] IfOwned)[] rules =
        [
            (Levels.IsLevelColloctCoin(), PROP_KEY_FOOD_PRICE, [PROP_KEY_COMBO_HELPER]),
            (Levels.IsLevelColloctComboDish(), PROP_KEY_COMBO_HELPER, []),
            (!Levels.IsLevelAllowBurn(), PROP_KEY_NEVERBURN, []),
            (mustPlease, PROP_KEY_FULL_ALL_PATIENT, [PROP_KEY_INSTADISH, PROP_KEY_WALK_SPEED_UP]),
            (Levels.IsLevelColloctHeart() || Levels.IsLevelColloctLike(), PROP_KEY_FULL_ALL_PATIENT, [PROP_KEY_COOK_SPEED]),
            (Levels.IsLevelColloctComboDish(), PROP_KEY_COOK_SPEED, [PROP_KEY_NEVERBURN]),
            (mustServeMany, PROP_KEY_COOK_SPEED, []),
        ];
        var record = DBGameRecord.Model;
        // Each rule that applies gives its fixed booster, then the extras the player owns; locked
        // boosters drop out and the first mention sets the place. A coin and combo-dish level with
        // a combo helper owned gives food price, combo helper, cook speed, if all are unlocked.
        return
        [
            .. rules.Where(rule => rule.Applies)
                .SelectMany(rule => rule.IfOwned.Where(key => record.GetGameItemCount(key) > 0).Prepend(rule.Always))
                .Where(key => record.GetGameItemUnlock(key))
                .Distinct(),
        ];
    }
}
