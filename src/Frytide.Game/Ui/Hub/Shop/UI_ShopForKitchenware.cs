/*
 * Fills the machines list with one cell for each machine type in the restaurant's last section.
 * SortedCookwareItems first lets the helping machines join that section, then filters the
 * restaurant's types by it and sorts them with GetSortId. KitchenLevel decides whether a machine
 * without a recorded level is free or still has to be bought, and the mixed page uses the same
 * rule. Types serve as the keys of cells and levels, while a section holds the keys of first-level
 * machines.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The tab of the restaurant's machines: recommended first, then upgradeable, finished, and not yet owned.</summary>
public sealed class UI_ShopForKitchenware : UI_ShopForOneKind<UI_CookwareUpgradeDetail>
{
    private const int RecommendedBand = 500;
    private const int NormalBand = 1000;
    private const int MaxBand = 1500;
    private const int NotOwnedBand = 2000;

    private readonly UI_CookwareUpgradeDetail _upgradeCWDetail;

    public UI_ShopForKitchenware(UI_Shop uishop)
        : base(uishop) => _upgradeCWDetail = new UI_CookwareUpgradeDetail(uishop.View, this);

    private static CookwareDataManager Machines => CookwareDataManager.GetInstance();

    public override UI_CookwareUpgradeDetail Detail => _upgradeCWDetail;

    protected override UiList ItemList => UIShop.View.KitchenList;

    /// <summary>A machine whose first level is for sale stays unowned until bought; any other comes free.</summary>
    public override int CurrentLevel(List<string> keys, bool isLock) => KitchenLevel(this, keys, isLock);

    /// <summary>
    /// The recommendations can mix kinds of item, so the first one that is a machine is taken, not
    /// simply the first.
    /// </summary>
    public override string GetRecommendKey() => Args.RecommendList.Find(key => Machines.GetCookware(key, 1) is not null) ?? "";

    internal static int KitchenLevel(UI_ShopForBase tab, List<string> keys, bool isLock)
    {
        if (keys.Count == 0 || tab.DBUpgradeMapObj is not { } record)
        {
            return 0;
        }

        // A recorded level, or a lock, settles the answer before the price is looked at, so the
        // record is written only for an unlocked machine at level 0.
        var level = record.GetLevel(keys[0], true);
        if (level != 0 || isLock)
        {
            return level;
        }

        if (Machines.GetCookware(keys[0], 1) is { } first && Machines.HavePrice(first))
        {
            // Returning 0 without writing keeps the machine unowned until its first level is paid
            // for.
            return 0;
        }

        record.SetLevel(keys[0], 1);
        return 1;
    }

    protected override string? ArrivedKey(int id) => CookwareProperty.Read(id)?.typeName;

    protected override bool IsOpenedFor(ShopItemBase item, int id) => Machines.GetCookware(item.Config.Keys[0], 1)?.typeId == id;

    protected override void ShowDetail(DishConfig config) => _upgradeCWDetail.SetView(config, Args.RestData);

    protected override void CreateItemList()
    {
        // Sections are looked up by number, so the count serves as the number of the last one;
        // with no restaurant it is 0 and the list stays empty.
        var types = SortedCookwareItems(Args.RestData?.ItemSectionDict.Count ?? 0);
        View_DishesList? row = null;
        var rowNumber = 0;
        for (var i = 0; i < types.Count; i++)
        {
            var cellRow = RowFor(i, ref row, ref rowNumber);
            var view = (View_DishesItem)cellRow.List.AddItemFromPool();
            var item = new ShopCookwareItem(CwConfigData([types[i]], rowNumber), view, RestId);
            view.Clicked.Set(OnDishItemClick);
            AllItems.Add(item);
        }
    }

    private List<string> SortedCookwareItems(int sectionId)
    {
        if (Args.RestData is not { } restaurant || Machines.GetRestCookwares(restaurant.Key) is not { } types
            || restaurant.ItemSectionDict.GetValueOrDefault(sectionId) is not { } section)
        {
            return [];
        }

        // Has to come before the loop, which drops each type whose first-level key is missing from
        // the section.
        AddSectionHelpCws(restaurant, sectionId, section);
        var groups = new SortedDictionary<int, List<string>>();
        foreach (var (type, info) in types)
        {
            if (info.cwList is not [var firstKey, ..] || !section.Contains(firstKey))
            {
                continue;
            }

            AddSorted(groups, GetSortId(type, info), type);
        }

        return SortDict(groups);
    }

    private int GetSortId(string type, CookwareInfo info)
    {
        // With unlock level 8 the key is 2008 when not owned, 1508 when finished, 508 when
        // recommended and 1008 otherwise. The recommendation is tested last, so it doesn't lift a
        // finished or unowned machine.
        var levId = Machines.GetCookware(type, 1)?.unlock.levId ?? 0;
        if ((DBUpgradeMapObj?.GetLevel(type) ?? 0) < 1 && levId > 0)
        {
            return levId + NotOwnedBand;
        }

        if (info.Level >= info.cwList.Count)
        {
            return levId + MaxBand;
        }

        return levId + (Args.RecommendList.Contains(type) ? RecommendedBand : NormalBand);
    }

    /// <summary>The restaurant's helping machines join its last section once the player has come that far.</summary>
    private static void AddSectionHelpCws(RestaurantProperty restaurant, int sectionId, List<string> section)
    {
        var highest = PlayerManager.Inst.MaxRestId;
        // Section numbers start at 1 and the ranges at index 0, so section 3 uses range_list[2]. A
        // missing range counts as not reached in the player's highest restaurant, while earlier
        // restaurants need no range.
        var range = restaurant.range_list.ElementAtOrDefault(sectionId - 1);
        var reached = restaurant.Id < highest
            || (restaurant.Id == highest && range is not null && DBGameRecord.Model.GetOpenLevelId(highest) >= range.min);
        if (!reached)
        {
            return;
        }

        foreach (var type in Machines.GetHelpCookwares(restaurant.Id) ?? [])
        {
            if (Machines.GetCookware(type, 1) is { } first && !section.Contains(first.Key))
            {
                // This extends the restaurant's own section list, which outlives the call; the
                // Contains test keeps a second opening from adding the same key again.
                section.Add(first.Key);
            }
        }
    }
}
