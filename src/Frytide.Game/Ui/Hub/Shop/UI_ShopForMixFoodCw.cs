/*
 * Mixes dishes, machines and decorations in one list, with a detail panel for each kind.
 * SortedAllItems puts all three into groups under one scale of sort keys, CreateItemList makes a
 * cell of the right kind for each key, and ShowDetail opens the panel that fits the selection.
 * Calls that concern the panels go through ForVisible, so hidden ones are left alone. CheckGuide
 * starts a guide on a cell, and the click on that cell carries it on into the panel.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The shop's page for the coming level: its dishes and machines, with the helping machines and the decorations,
/// the recommended upgrades first. It also leads the player to one item when a level asks for it.</summary>
public sealed class UI_ShopForMixFoodCw : UI_ShopForBase
{
    /// <summary>
    /// The counter is raised before use, so dishes start at 2 and leave 0 for the chosen
    /// recommendation and 1 for other recommended machines.
    /// </summary>
    private const int FirstCounter = 1;
    /// <summary>
    /// The bands are offsets on one scale: growing dishes, growing machines, unowned decorations,
    /// finished dishes, finished machines, owned decorations, then unowned machines.
    /// </summary>
    private const int FoodBelowMax = 1000;
    private const int FoodAtMax = 1500;
    private const int CookwareBelowMax = 1200;
    private const int CookwareAtMax = 1700;
    private const int CookwareNotOwned = 2000;
    private const int DecorationNotOwned = 1300;
    private const int DecorationOwned = 1800;
    private const int GuideDelayFrames = 10;

    private static readonly string[] MachineGuides = [GuideDataType.TYPE_NAME_MEATLOA, GuideDataType.TYPE_NAME_COKEMACHINE];

    private readonly PlayerLevelManager _playerLevelMgr = PlayerLevelManager.Inst;
    private readonly UI_CookwareUpgradeDetail _upgradeCWDetail;
    private readonly UI_FoodUpgradeDetail _upgradeFoodDetail;
    private readonly UI_DecorateUpgradeDetail _upgradeDecorateDetail;

    public UI_ShopForMixFoodCw(UI_Shop uishop)
        : base(uishop)
    {
        _upgradeCWDetail = new UI_CookwareUpgradeDetail(uishop.View, this);
        _upgradeFoodDetail = new UI_FoodUpgradeDetail(uishop.View, this);
        _upgradeDecorateDetail = new UI_DecorateUpgradeDetail(uishop.View, this);
    }

    private static CookwareDataManager Machines => CookwareDataManager.GetInstance();

    public override void Init(UI_Shop.Args args)
    {
        // Runs first because sorting and building need the arguments, the record and RecommendKey
        // that it sets.
        base.Init(args);
        // While the list stands it is reused as it is, and DefaultId is not looked at again.
        if (IsInit)
        {
            CurSelectItem?.SetSelect(true);
            ForVisible(detail => detail.Refresh(args.RestData));
            OnInWindow();
            return;
        }

        CurSelectItem = null;
        IsInit = true;
        List = UIShop.View.KitchenList;
        InitViewDetail(args.DefaultId);
    }

    public override void OnInWindow()
    {
        base.OnInWindow();
        ForVisible(detail => detail.OnInWindow());
    }

    public override void Update()
    {
        if (IsUpdate)
        {
            ForVisible(detail => detail.Update());
        }
    }

    /// <summary>
    /// Dishes pass through the machine rule too: a dish key finds no machine, so the price test is
    /// skipped and an unlocked dish gets level 1, written for the cell's first key.
    /// </summary>
    public override int CurrentLevel(List<string> keys, bool isLock) => UI_ShopForKitchenware.KitchenLevel(this, keys, isLock);

    public void RefreshArrived(List<int> ids)
    {
        foreach (var id in ids)
        {
            // An id doesn't say its kind, so the tables are tried in turn and the first match
            // wins: decoration, machine, dish.
            var key = DecorateProperty.Read(id)?.Key ?? CookwareProperty.Read(id)?.typeName ?? FoodProperty.Read(id)?.Key;
            if (key is null || DishItemForKey(key) is not { } item)
            {
                continue;
            }

            item.Config.DeliveryLev = 0;
            // The higher of the two recorded levels is shown: with level 2 and payment level 3 the
            // cell says 3.
            item.Config.CurrentLev = Math.Max(DBUpgradeMapObj?.GetLevel(key) ?? 0, DBUpgradeMapObj?.GetPaymentLevel(key) ?? 0);
            item.Apply();
            if (item == CurSelectItem)
            {
                ForVisible(detail => detail.Refresh(Args.RestData));
            }
        }
    }

    /// <summary>Points the player at the one item that the level asks to upgrade first.</summary>
    public bool CheckGuide(List<string>? guideItems)
    {
        // The guide needs exactly one key, and one that is still at level 1; a missing record
        // fails this test as well.
        if (guideItems is not [{ Length: > 0 } key] || DBUpgradeMapObj?.GetLevel(key) != 1)
        {
            return false;
        }

        var isMachine = MachineGuides.Contains(key);
        if (!isMachine && key != GuideDataType.NAME_FOOD_COLA)
        {
            return false;
        }

        if (DishItemForKey(key) is not { } cell)
        {
            return false;
        }

        // A selected cell ignores clicks, so the guide goes straight to its panel instead of
        // pointing at the cell.
        if (cell == CurSelectItem)
        {
            return isMachine ? _upgradeCWDetail.SetGuideMode() : _upgradeFoodDetail.SetGuideMode();
        }

        var guides = GuideManager.Inst;
        // The guide is started under the item's key, and OnDishItemClick later compares the
        // guide's name with the keys of the clicked cell.
        guides.StartGuide(key, true, [guides.CreatGuideStep("", cell.Display, true, false)], false);
        guides.ShowGuide();
        return true;
    }

    private static bool IsCw(string key) => Machines.GetCookware(key, 1) is not null;

    private static bool IsDecorate(string key) => DecorateProperty.Read(key) is not null;

    private void ForVisible(Action<IShopDetailPanel> act)
    {
        IShopDetailPanel[] details = [_upgradeCWDetail, _upgradeFoodDetail, _upgradeDecorateDetail];
        foreach (var detail in details)
        {
            if (detail.PanelVisible)
            {
                act(detail);
            }
        }
    }

    private void InitViewDetail(int defaultId)
    {
        // Ids are compared within the item's own kind, and for a machine it is the typeId that
        // counts. With no match the first cell is selected; with no cells the result is false and
        // ShowDetail, which needs a selection, is skipped.
        if (RebuildList(CreateItemList, item => item.Config.Keys[0] is var key && (IsCw(key) ? Machines.GetCookware(key, 1)!.typeId == defaultId
            : IsDecorate(key) ? DecorateProperty.Read(key)!.Id == defaultId
            : FoodProperty.Read(key)?.Id == defaultId)))
        {
            ShowDetail();
        }
    }

    private void ShowDetail()
    {
        var config = CurSelectItem!.Config;
        var key = config.Keys[0];
        // All three are hidden first, so that the panel of the previous kind drops out of
        // ForVisible.
        _upgradeCWDetail.PanelVisible = _upgradeFoodDetail.PanelVisible = _upgradeDecorateDetail.PanelVisible = false;
        if (IsCw(key))
        {
            _upgradeCWDetail.SetView(config, Args.RestData);
        }
        else if (IsDecorate(key))
        {
            _upgradeDecorateDetail.SetView(config, DecorateProperty.Read(key)!, Args.RestData);
        }
        else
        {
            _upgradeFoodDetail.SetView(config, Args.RestData);
        }
    }

    private void CreateItemList()
    {
        var keys = SortedAllItems();
        View_DishesList? row = null;
        var rowNumber = 0;
        // Counted apart from i, since a pair of dishes uses two keys but one cell, and rows are
        // filled by cells.
        var cells = 0;
        for (var i = 0; i < keys.Count; i++, cells++)
        {
            var cellRow = RowFor(cells, ref row, ref rowNumber);
            var view = (View_DishesItem)cellRow.List.AddItemFromPool();
            var key = keys[i];
            ShopItemBase item;
            if (IsCw(key))
            {
                item = new ShopCookwareItem(CwConfigData([key], rowNumber), view, RestId);
            }
            else if (IsDecorate(key))
            {
                item = new DecorateItem(DecodeConfigData([key]), DecorateProperty.Read(key)!, view, RestId);
            }
            else
            {
                List<string> cellKeys = [key];
                if (i + 1 < keys.Count && IsFoodOnSameCw(key, keys[i + 1]))
                {
                    cellKeys.Add(keys[++i]);
                }
                else if (UnlockedPartner(key) is { } partner && !keys.Contains(partner))
                {
                    cellKeys = PairInMenuOrder(key, partner);
                }

                item = new ShopDishItem(DishConfigData(cellKeys, rowNumber), view, RestId);
            }

            view.Clicked.Set(OnDishItemClick);
            AllItems.Add(item);
        }
    }

    /// <summary>
    /// The other food of a mould pair, which shares the machine and every upgrade with it as on the dishes tab, though the coming
    /// level may serve only one of the two. A cell of one of them alone would raise that one only, and the pair's other cell
    /// on the dishes tab would go on showing the old level after the delivery.
    /// </summary>
    private string? UnlockedPartner(string key) =>
        FoodDataManager.Inst.GetSameCwFoodKey(key) is { Length: > 0 } partner && IsFoodOnSameCw(key, partner)
        && FoodProperty.Read(partner) is { } food && !IsLock(partner, food.UnlockLv)
            ? partner
            : null;

    private List<string> PairInMenuOrder(string key, string partner)
    {
        var menu = Args.RestData?.food_list ?? [];
        // IndexOf gives -1 for a dish not on the menu. With the key at 4 and the partner at 2 the
        // partner leads; with the partner at -1 the key leads. The order matters because
        // DishConfigData takes lock, level and new mark from the first key.
        var (mine, theirs) = (menu.IndexOf(key), menu.IndexOf(partner));
        return theirs >= 0 && (mine < 0 || theirs < mine) ? [partner, key] : [key, partner];
    }

    private List<string> SortedAllItems()
    {
        var groups = new SortedDictionary<int, List<string>>();
        // Within a group the order of filling is kept, so under an equal sort key dishes come
        // before machines, and machines before decorations.
        AddFoods(groups);
        AddCookwares(groups);
        AddDecorates(groups);
        return SortDict(groups);
    }

    private void AddFoods(SortedDictionary<int, List<string>> groups)
    {
        var counter = FirstCounter;
        foreach (var key in _playerLevelMgr.FoodList)
        {
            if (key == FoodDataManager.AnyFoodKey || FoodProperty.Read(key) is not { UnlockLv: not 0, maxLevel: > 1 } food
                || IsLock(key, food.UnlockLv))
            {
                continue;
            }

            var band = (DBUpgradeMapObj?.GetLevel(key) ?? 0) < food.maxLevel ? FoodBelowMax : FoodAtMax;
            List<string> recommendKeys = [key];
            // Both dishes of a pair count for the recommendation, so naming either one lifts the
            // dish that this level serves.
            if (FoodDataManager.Inst.GetSameCwFoodKey(key) is { Length: > 0 } partner)
            {
                recommendKeys.Add(partner);
            }

            counter++;
            // With unlock levels 3, 5 and 8 and none at its maximum, the first two dishes get
            // 3+2+1000 = 1005 and 5+3+1000 = 1008. If the third is recommended it gets its bare
            // counter, 4, or 0 when RecommendKey names it or its partner.
            var sortKey = IsRecommend(recommendKeys) ? (recommendKeys.Contains(RecommendKey) ? 0 : counter) : food.UnlockLv + counter + band;
            // Joining the earlier dish's group, even group 0, lets CreateItemList meet the two as
            // neighbours and put them in one cell.
            if (food.mould_id > 0 && FindSameTypeSordId(groups, food.cookware_type) is >= 0 and var shared)
            {
                sortKey = shared;
            }

            AddSorted(groups, sortKey, key);
        }

        // Moves the menu's first mould dish to the head of its group, so that it leads its cell.
        // Only the lists inside the groups change, not the dictionary, so the loop over its values
        // stays valid.
        if (FindFirstMouldFoodKey() is { Length: > 0 } mould)
        {
            foreach (var keys in groups.Values)
            {
                if (keys.Remove(mould))
                {
                    keys.Insert(0, mould);
                }
            }
        }
    }

    private void AddCookwares(SortedDictionary<int, List<string>> groups)
    {
        if (Args.RestData is not { } restaurant)
        {
            return;
        }

        List<string> candidates = [.. _playerLevelMgr.CookwareList, .. Machines.GetHelpCookwares(restaurant.Id) ?? []];
        foreach (var type in candidates)
        {
            // A machine is left out when this restaurant doesn't have it or sets no unlock level
            // for its first-level key.
            if (Machines.GetCookwareInfo(restaurant.Key, type) is not { cwList: [var firstKey, ..] } info
                || !restaurant.item_unlock_level.TryGetValue(firstKey, out var unlockLevel))
            {
                continue;
            }

            int sortKey;
            if (IsRecommend([type]))
            {
                // Recommended machines skip the bands, so even an unowned one stands ahead of the
                // ordinary items.
                sortKey = type == RecommendKey ? 0 : 1;
            }
            else if ((DBUpgradeMapObj?.GetLevel(type) ?? 0) < 1)
            {
                sortKey = CookwareNotOwned;
            }
            else
            {
                // With unlock level 6 this gives 1206 while the machine can still grow and 1706
                // once it is finished.
                sortKey = unlockLevel + (info.Level < info.cwList.Count ? CookwareBelowMax : CookwareAtMax);
            }

            AddSorted(groups, sortKey, type);
        }
    }

    private void AddDecorates(SortedDictionary<int, List<string>> groups)
    {
        foreach (var decoration in DecorateProperty.ReadList())
        {
            if (decoration.restaurantId == RestId)
            {
                // The sort key has no unlock level or counter in it, so decorations in the same
                // state share a group and keep the table's order.
                AddSorted(groups, (DBUpgradeMapObj?.GetLevel(decoration.Key) ?? 0) < 1 ? DecorationNotOwned : DecorationOwned, decoration.Key);
            }
        }
    }

    private async Task EnterGuideModeLater(bool isMachine)
    {
        // The panel's kind was settled at the click; guide mode is entered only after the wait,
        // when ShowDetail has long since filled the panel.
        await Wait.Frames(GuideDelayFrames);
        if (isMachine)
        {
            _upgradeCWDetail.SetGuideMode();
        }
        else
        {
            _upgradeFoodDetail.SetGuideMode();
        }
    }

    private string FindFirstMouldFoodKey() => Args.RestData?.food_list.Find(key =>
        FoodProperty.Read(key) is { UnlockLv: not 0, maxLevel: >= 2, mould_id: >= 1 }) ?? "";

    private void OnDishItemClick(UiEventArgs context)
    {
        // Locked cells, the cell already selected and unknown senders end here, with panel and
        // guide untouched.
        if (!OnItemClick(context))
        {
            return;
        }

        ShowDetail();
        var keys = CurSelectItem!.Config.Keys;
        var guides = GuideManager.Inst;
        // Only a running guide that names one of the cell's keys goes on into the panel;
        // decorations have no guide mode here. The wait is not awaited, so the click handler
        // returns at once.
        if (guides.GuideState && keys.Contains(guides.GuideName) && !IsDecorate(keys[0]))
        {
            EnterGuideModeLater(IsCw(keys[0])).Forget();
        }
    }
}
