/*
 * Works out which foods and cookware to recommend for upgrading, from the current level, its
 * restaurant's unlock data and the player's payment levels. DefaultFoodEquipments and
 * DefaultCWEquipments hand their own lookup and cap to DefaultEquipments, which collects the
 * section's unlocks through SectionUpgrades and turns the gap up to each target into repeated
 * keys. LevelFailUpgrades starts from the level's fail tips instead and tests each step with
 * UpgradeStepKey. A level must have been set first, because FoodList and CookwareList come from
 * its orders.
 */
namespace Frytide.Game.Kitchen.Play.Levels;

// Which upgrades the level screens recommend. A key is listed once for each level still to buy.
public partial class PlayerLevelManager
{
    private const int FirstExtraLevelId = 1000;
    private const int FirstAdviceLevel = 3;
    private const int TopAdvisedLevel = 3;

    private RestaurantProperty? Restaurant => _restDataMgr.GetRestaurant(_restId);

    private List<string> HelpCookwares => _cwMgr.GetHelpCookwares(_restId) ?? [];

    /// <summary>
    /// Gives 0 while the player has no upgrade data, so callers treat such an item as having
    /// nothing bought.
    /// </summary>
    public int ItemPaymentLev(string type) => Upgrades?.GetPaymentLevel(type, false) ?? 0;

    public OrderedDictionary<string, UpgradedItem> SectionUpgradeFoods(
        int minLev, int curLev, OrderedDictionary<int, List<UpgradedItem>> map) =>
        SectionUpgrades(minLev, curLev, map, id => _foodDataMgr.GetFood(id) is { } food ? (food.Key, id) : null);

    public OrderedDictionary<string, UpgradedItem> SectionUpgradeCWs(
        int minLev, int curLev, OrderedDictionary<int, List<UpgradedItem>> map) =>
        SectionUpgrades(minLev, curLev, map, id => _cwMgr.GetCookware(id) is { } machine ? (machine.typeName, machine.typeId) : null);

    /// <summary>The food upgrades that the section has called for so far; null when it has none.</summary>
    public List<string>? DefaultFoodEquipments() =>
        DefaultEquipments(SectionUpgradeFoods, FoodList, (food, target) => Math.Min(target, UpgradeCostCount(food)));

    public List<string>? DefaultCWEquipments() => DefaultEquipments(SectionUpgradeCWs, CookwareList, (_, target) => target);

    /// <summary>The upgrades that a level's fail tips name, all second levels before the third; null without tips.</summary>
    public List<string>? LevelFailUpgrades(LevelData? level = null)
    {
        var tips = (level ?? Level).fail_tips.item_list;
        if (tips.Count == 0)
        {
            return null;
        }

        List<string> steps = [];
        for (var step = 2; step <= TopAdvisedLevel; step++)
        {
            // With tips A to level 3 and B to level 2, and neither past level 1, step 2 yields A,
            // B and step 3 yields A. UpgradeStepKey returns null for steps already reached, and
            // OfType drops those.
            steps.AddRange(tips.Where(tip => step <= tip.level).Select(tip => UpgradeStepKey(tip.id, step)).OfType<string>());
        }

        return steps;
    }

    public TipItem? FirstLevelEditerRecomm(LevelData? level = null) => (level ?? Level).fail_tips.item_list.FirstOrDefault();

    /// <summary>The help cookware types that the player can have by now; null when the restaurant has none.</summary>
    public List<string>? LevelHelpCookwares()
    {
        var items = RestAllItemKey();
        return HelpCookwares.Count == 0
            ? null
            : HelpCookwares.FindAll(type => _cwMgr.GetCookware(type, 1) is { } row && items.Contains(row.Key)
                && PlayerManager.Inst.IsUnlock(row.unlock));
    }

    public List<string> RestAllItemKey() => [.. Restaurant?.ItemSectionDict.Values.SelectMany(keys => keys) ?? []];

    public bool IsLevelNewUpdate() =>
        PlayerManager.Inst.OpenLevel(_restId) is >= FirstAdviceLevel and var open && (IsFoodsNewUpdate(open) || IsCWsNewUpdate(open));

    /// <summary>
    /// An item unlocked at level 5 counts from open level 6 on, because the comparison is strict.
    /// The any-food key is a wildcard in targets, not something to buy.
    /// </summary>
    public bool IsFoodsNewUpdate(int openLevId) => FoodList.Exists(food =>
        food != FoodDataManager.AnyFoodKey && ItemPaymentLev(food) < UpgradeCostCount(food)
            && _restDataMgr.FoodUnlockLev(food) < openLevId);

    /// <summary>
    /// Cookware of the level must have been unlocked before the open level. Help cookware has no
    /// such test and needs a payment level that is not negative.
    /// </summary>
    public bool IsCWsNewUpdate(int openLevId)
    {
        return CookwareList.Exists(type => CanUpgrade(type) && _restDataMgr.ItemUnlockLev(type, out _) < openLevId)
            || HelpCookwares.Exists(type => ItemPaymentLev(type) >= 0 && CanUpgrade(type));

        bool CanUpgrade(string type) => ItemPaymentLev(type) < _cwMgr.GetCookwareNormalCount(type);
    }

    public bool IsItemHaveUpdata(int itemId, int restId, int openlev)
    {
        if (_foodDataMgr.GetFood(itemId) is { } food)
        {
            return ItemPaymentLev(food.Key) < food.UpgradeCost.Count;
        }

        // The ids of one cookware type follow on from typeId, so typeId 2000 at payment level 1
        // looks for id 2002. A negative level counts as 0. When no such id exists, a special
        // variant under the "Sp1" key still counts as an update.
        return _cwMgr.GetCookware(itemId) is { } machine
            && (_cwMgr.IsCookwareId(machine.typeId + Math.Max(0, ItemPaymentLev(machine.typeName)) + 1)
                || _cwMgr.IsCookwareKey(machine.typeName + "Sp1"));
    }

    /// <summary>Drops the stored recommendations of cookware that this level does not use; holding plates stay.</summary>
    public void CheckRecommendLlist(IList<string> stored)
    {
        // Runs backwards so that RemoveAt does not shift entries that are still to be checked.
        for (var i = stored.Count - 1; i >= 0; i--)
        {
            // An entry may be a full cookware key or a bare type name, which is looked up at level
            // 1. Entries that match neither, such as foods, stay in the list.
            var machine = _cwMgr.GetCookware(stored[i]) ?? _cwMgr.GetCookware(stored[i], 1);
            if (machine != null && !machine.IsHoldingPlate() && !CookwareList.Contains(machine.typeName))
            {
                stored.RemoveAt(i);
            }
        }
    }

    private static OrderedDictionary<string, UpgradedItem> SectionUpgrades(
        int minLev, int curLev, OrderedDictionary<int, List<UpgradedItem>> map, Func<int, (string Key, int Id)?> identify)
    {
        OrderedDictionary<string, UpgradedItem> upgrades = [];
        foreach (var item in map.Where(entry => entry.Key >= minLev && entry.Key <= curLev).SelectMany(entry => entry.Value))
        {
            if (identify(item.id) is var (key, id))
            {
                // A later entry for the same key replaces the earlier one, so the target comes
                // from the last matching entry in the map's order.
                upgrades[key] = new UpgradedItem(id, item.levId);
            }
        }

        return upgrades;
    }

    private int UpgradeCostCount(string food) => _foodDataMgr.GetFood(food)?.UpgradeCost.Count ?? 0;

    /// <summary>
    /// Null means no restaurant, no range for the section or no unlocks in it. An empty list means
    /// that there were unlocks, but the level uses none of them or their targets are already
    /// reached.
    /// </summary>
    private List<string>? DefaultEquipments(
        Func<int, int, OrderedDictionary<int, List<UpgradedItem>>, OrderedDictionary<string, UpgradedItem>> sectionUpgrades,
        List<string> keys,
        Func<string, int, int> limit)
    {
        // Sections count from 1 and the list from 0. ElementAtOrDefault turns a section outside
        // the list into the null result instead of an exception.
        if (Restaurant is not { } restaurant || restaurant.range_list.ElementAtOrDefault(Level.section - 1) is not { } range)
        {
            return null;
        }

        // An id of 1000 or more does not mark a place in the restaurant's progress, so level 1005
        // with open level 12 takes unlocks up to 12.
        var current = Level.id >= FirstExtraLevelId ? PlayerManager.Inst.OpenLevel(_restId) : Level.id;
        var upgrades = sectionUpgrades(range.min, current, restaurant.ItemsUpgradedMap);
        // Going through keys instead of upgrades keeps the order of the level's list and leaves
        // out unlocks that the level does not use.
        return upgrades.Count == 0 ? null : [.. keys.Where(upgrades.ContainsKey).SelectMany(Steps)];

        // Payment levels below 1 count as 1, so a limit of 3 gives two copies at level 0 or 1, one
        // at 2 and none at 3. Math.Max keeps the count from going negative, on which Repeat would
        // throw.
        IEnumerable<string> Steps(string key) =>
            Enumerable.Repeat(key, Math.Max(0, limit(key, upgrades[key].levId) - Math.Max(1, ItemPaymentLev(key))));
    }

    private string? UpgradeStepKey(int itemId, int step)
    {
        if (_foodDataMgr.GetFood(itemId) is { } food)
        {
            return ItemPaymentLev(food.Key) < step && step <= food.UpgradeCost.Count + 1 ? food.Key : null;
        }

        // Cookware that the level does not use is skipped, except holding plates, which
        // CheckRecommendLlist keeps as well.
        return _cwMgr.GetCookware(itemId) is { } machine && (CookwareList.Contains(machine.typeName) || machine.IsHoldingPlate())
            && ItemPaymentLev(machine.typeName) < step
            ? machine.typeName
            : null;
    }
}
