namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>One tab of the upgrade shop: its cells and selection, and the rules that every tab shares.</summary>
public abstract class UI_ShopForBase(UI_Shop uishop)
{
    public DBUpgradeMapBase? DBUpgradeMapObj { get; protected set; }

    public List<ShopItemBase> AllItems { get; } = [];

    public ShopItemBase? CurSelectItem { get; protected set; }

    public UI_Shop.Args Args { get; protected set; } = new(null, 0, [], false);

    public UiList? List { get; protected set; }

    public UI_Shop UIShop { get; } = uishop;

    /// <summary>The list has been built since the shop was last closed.</summary>
    public bool IsInit { get; protected set; }

    /// <summary>The recommended item that carries the tip; "" when none.</summary>
    public string RecommendKey { get; protected set; } = "";

    public bool IsUpdate { get; protected set; }

    protected int RestId => Args.RestData?.Id ?? PlayerManager.Inst.CurRestId;

    public virtual void Init(UI_Shop.Args args)
    {
        Args = args;
        RecommendKey = GetRecommendKey();
        DBUpgradeMapObj = ShopItems.Record;
        IsUpdate = true;
    }

    public virtual void OnInWindow() => AllItems.ForEach(item => item.OnInWindow());

    public virtual void Update() { }

    /// <summary>The record's level; an unlocked item without one gets its first level for free.</summary>
    public virtual int CurrentLevel(List<string> keys, bool isLock)
    {
        if (keys.Count == 0 || DBUpgradeMapObj is not { } record)
        {
            return 0;
        }

        var level = record.GetLevel(keys[0], true);
        if (level != 0 || isLock)
        {
            return level;
        }

        keys.Take(2).ToList().ForEach(key => record.SetLevel(key, 1));
        return 1;
    }

    public virtual string GetRecommendKey() => Args.RecommendList is [var first, ..] ? first : "";

    public bool IsLock(string key, int unlockLevel) =>
        DBUpgradeMapObj?.GetLevel(key, true) is not > 0 && !PlayerManager.Inst.IsUnlock(new Unlock(RestId, unlockLevel));

    public bool IsRecommend(List<string> keys) => keys.Exists(Args.RecommendList.Contains);

    /// <summary>The level on its way for the first key that has a delivery; 0 when none has.</summary>
    public int InDeliveryLev(List<string> keys)
    {
        foreach (var key in keys)
        {
            if (DBUpgradeMapObj?.GetMapData(key) is { arrivalStamp: > 0 } delivery)
            {
                return delivery.arrivalLev;
            }
        }

        return 0;
    }

    /// <returns>Whether the clicked cell became the selection.</returns>
    public bool OnItemClick(UiEventArgs context)
    {
        if (context.Sender is not View_DishesItem view || DishItemForView(view) is not { } item
            || view.Lock.SelectedIndex == 1 || item == CurSelectItem)
        {
            return false;
        }

        if (item.Config.IsNew)
        {
            item.Config.IsNew = false;
            item.SetNewIcon(false);
            SetNewState(item.Config.Keys, false);
        }

        CurSelectItem?.SetSelect(false);
        item.SetSelect(true);
        CurSelectItem = item;
        return true;
    }

    public ShopItemBase? DishItemForView(UiObject view) => AllItems.Find(item => item.Display == view);

    public ShopItemBase? DishItemForKey(string key) => AllItems.Find(item => item.Config.Keys.Contains(key));

    public void SetNewState(List<string> keys, bool state) => keys.ForEach(key => DBUpgradeMapObj?.SetIsNew(key, state));

    /// <summary>The groups' keys in ascending order of sort key, each group in the order it was filled.</summary>
    public static List<string> SortDict(SortedDictionary<int, List<string>> sortedDictionary) =>
        [.. sortedDictionary.Values.SelectMany(keys => keys)];

    public void RemoveRecommendKey(List<string> keys) => keys.ForEach(key => Args.RecommendList.Remove(key));

    public void SetNextRecommendItem()
    {
        if (RecommendKey.Length > 0 && DishItemForKey(RecommendKey) is { } item)
        {
            item.Config.IsRecommend = true;
            item.SetRecmmendTip(true);
        }
    }

    public void ClearSelectedItem() => CurSelectItem?.SetSelect(false);

    /// <summary>A detail pop-up has changed the selected item.</summary>
    public void RefreshSelectdView(int curLev, bool refreshRecommend)
    {
        if (CurSelectItem is not { } item)
        {
            return;
        }

        var config = item.Config;
        config.CurrentLev = curLev;
        config.DeliveryLev = InDeliveryLev(config.Keys);
        if (config.IsNew)
        {
            config.IsNew = false;
            SetNewState(config.Keys, false);
        }

        if (refreshRecommend)
        {
            RemoveRecommendKey(config.Keys);
        }

        RecommendKey = GetRecommendKey();
        config.IsRecommend = IsRecommend(config.Keys);
        item.Apply();
        SetNextRecommendItem();
    }

    public virtual void OnDisable() => (IsInit, IsUpdate) = (false, false);

    /// <summary>The wallet changed: every cell of the built list says again whether the player can pay for it.</summary>
    public virtual void OnWalletChanged()
    {
        if (IsInit)
        {
            AllItems.ForEach(item => item.OnWalletChanged());
        }
    }

    /// <summary>Makes the list measure itself before it is filled.</summary>
    public void EnsureBoundList()
    {
        if (List is null)
        {
            return;
        }

        var probe = UiPackage.Create("Shop", "DishesItem");
        List.EnsureLayout();
        probe.Dispose();
    }

    public void ApplyItemDisplay()
    {
        foreach (var item in AllItems)
        {
            item.Apply();
            item.SetSelect(false);
        }
    }

    /// <summary>Adds a key to the group of its sort key.</summary>
    protected static void AddSorted(SortedDictionary<int, List<string>> groups, int sortKey, string key)
    {
        if (!groups.TryGetValue(sortKey, out var keys))
        {
            groups[sortKey] = keys = [];
        }

        keys.Add(key);
    }

    /// <summary>The sort key of the first group that already holds a food made on that machine; -1 when none does.</summary>
    protected static int FindSameTypeSordId(SortedDictionary<int, List<string>> groups, string cookwareType)
    {
        foreach (var (sortKey, keys) in groups)
        {
            if (keys.Exists(key => FoodProperty.Read(key)?.cookware_type == cookwareType))
            {
                return sortKey;
            }
        }

        return -1;
    }

    protected static bool IsFoodOnSameCw(string key, string? next) =>
        next is not null && FoodProperty.Read(key) is { mould_id: > 0 } food && FoodProperty.Read(next) is { mould_id: > 0 } other
        && food.cookware_type == other.cookware_type;

    /// <summary>The row that the next cell goes into: a new one every third cell.</summary>
    protected View_DishesList RowFor(int cellIndex, ref View_DishesList? row, ref int rowNumber)
    {
        if (row is null || cellIndex % 3 == 0)
        {
            row = (View_DishesList)List!.AddItemFromPool();
            row.List.RemoveChildrenToPool();
            rowNumber++;
        }

        return row;
    }

    protected DishConfig DishConfigData(List<string> keys, int curCol)
    {
        var food = FoodProperty.Read(keys[0])!;
        var config = new DishConfig { Keys = keys, ColId = curCol, UnlockLev = food.UnlockLv };
        FillMarks(config);
        return config;
    }

    protected DishConfig CwConfigData(List<string> keys, int curCol)
    {
        var first = CookwareDataManager.GetInstance().GetCookware(keys[0], 1);
        var config = new DishConfig { Keys = keys, ColId = curCol, UnlockLev = first?.unlock.levId ?? 0 };
        FillMarks(config);
        return config;
    }

    protected DishConfig DecodeConfigData(List<string> keys) => new()
    {
        Keys = keys,
        IsLock = true,
        CurrentLev = CurrentLevel(keys, true),
        DeliveryLev = InDeliveryLev(keys),
    };

    /// <summary>Builds the cells afresh and selects the one that the shop was opened for, or else the first; false when there are none.</summary>
    protected bool RebuildList(Action createItemList, Predicate<ShopItemBase> isOpenedFor)
    {
        EnsureBoundList();
        List!.RemoveChildrenToPool();
        AllItems.Clear();
        createItemList();
        ApplyItemDisplay();
        if (AllItems.Count == 0)
        {
            return false;
        }

        var chosen = AllItems.Find(isOpenedFor);
        Select(chosen ?? AllItems[0], chosen is not null);
        return true;
    }

    protected void Select(ShopItemBase item, bool found)
    {
        if (found)
        {
            List?.AddSelection(item.Config.ColId - 1, scrollTo: true);
        }
        else if (List?.ChildCount > 0)
        {
            List.SelectedIndex = 0;
        }

        item.SetSelect(true);
        CurSelectItem = item;
    }

    private void FillMarks(DishConfig config)
    {
        config.IsLock = IsLock(config.Keys[0], config.UnlockLev);
        config.IsNew = DBUpgradeMapObj?.IsNew(config.Keys[0], true) ?? false;
        config.IsRecommend = IsRecommend(config.Keys);
        config.CurrentLev = CurrentLevel(config.Keys, config.IsLock);
        config.DeliveryLev = InDeliveryLev(config.Keys);
    }
}
