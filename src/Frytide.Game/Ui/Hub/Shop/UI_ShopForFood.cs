namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The tab of the restaurant's dishes: recommended first, then those that can still grow, the finished, the locked.</summary>
public sealed class UI_ShopForFood : UI_ShopForBase
{
    private const int BelowMaxBand = 1001;
    private const int AtMaxBand = 1501;
    private const int LockedBand = 2000;

    private readonly UI_FoodUpgradeDetail _upgradeFoodDetail;

    public UI_ShopForFood(UI_Shop uishop)
        : base(uishop) => _upgradeFoodDetail = new UI_FoodUpgradeDetail(uishop.View, this);

    public UI_FoodUpgradeDetail Detail => _upgradeFoodDetail;

    public override void Init(UI_Shop.Args args)
    {
        if (args.RestData is not { FoodsSectionDict.Count: > 0 })
        {
            return;
        }

        base.Init(args);
        if (IsInit)
        {
            CurSelectItem?.SetSelect(true);
            _upgradeFoodDetail.Refresh(args.RestData);
            OnInWindow();
            return;
        }

        CurSelectItem = null;
        IsInit = true;
        List = UIShop.View.DishesList;
        InitViewDetail(args.DefaultId);
    }

    public override void OnInWindow()
    {
        base.OnInWindow();
        _upgradeFoodDetail.OnInWindow();
    }

    public override void Update()
    {
        if (IsUpdate)
        {
            _upgradeFoodDetail.Update();
        }
    }

    public override string GetRecommendKey() => Args.RecommendList.Find(key => FoodProperty.Read(key) is not null) ?? "";

    public void RefreshArrived(List<int> ids)
    {
        foreach (var id in ids)
        {
            if (FoodProperty.Read(id) is not { } food || DishItemForKey(food.Key) is not { } item)
            {
                continue;
            }

            item.Config.DeliveryLev = 0;
            item.Config.CurrentLev = Math.Max(DBUpgradeMapObj?.GetLevel(food.Key) ?? 0, DBUpgradeMapObj?.GetPaymentLevel(food.Key) ?? 0);
            item.Apply();
            if (item == CurSelectItem && _upgradeFoodDetail.PanelVisible)
            {
                _upgradeFoodDetail.Refresh(Args.RestData);
            }
        }
    }

    private void InitViewDetail(int defaultId)
    {
        EnsureBoundList();
        List!.RemoveChildrenToPool();
        AllItems.Clear();
        CreateItemList();
        ApplyItemDisplay();
        if (AllItems.Count == 0)
        {
            return;
        }

        var chosen = AllItems.Find(item => item.Config.Keys.Exists(key => FoodProperty.Read(key)?.Id == defaultId));
        Select(chosen ?? AllItems[0], chosen is not null);
        _upgradeFoodDetail.SetView(CurSelectItem!.Config, Args.RestData);
    }

    private void CreateItemList()
    {
        var keys = SortFoodDict(Args.RestData!);
        View_DishesList? row = null;
        var rowNumber = 0;
        var cells = 0;
        for (var i = 0; i < keys.Count; i++, cells++)
        {
            var cellRow = RowFor(cells, ref row, ref rowNumber);
            List<string> cellKeys = [keys[i]];
            if (i + 1 < keys.Count && IsFoodOnSameCw(keys[i], keys[i + 1]))
            {
                cellKeys.Add(keys[++i]);
            }

            var view = (View_DishesItem)cellRow.List.AddItemFromPool();
            var item = new ShopDishItem(DishConfigData(cellKeys, rowNumber), view, RestId);
            view.Clicked.Set(OnDishItemClick);
            AllItems.Add(item);
        }
    }

    private List<string> SortFoodDict(RestaurantProperty restData)
    {
        var groups = new SortedDictionary<int, List<string>>();
        var keys = restData.FoodsSectionDict.GetValueOrDefault(restData.FoodsSectionDict.Count) ?? [];
        int recommended = 0, belowMax = 0, atMax = 0;
        foreach (var key in keys)
        {
            if (key == FoodDataManager.AnyFoodKey || FoodProperty.Read(key) is not { UnlockLv: not 0, maxLevel: > 1 } food)
            {
                continue;
            }

            int sortKey;
            if (IsLock(key, food.UnlockLv))
            {
                sortKey = food.UnlockLv + LockedBand;
            }
            else if (Args.RecommendList.Contains(key))
            {
                sortKey = ++recommended;
            }
            else if ((DBUpgradeMapObj?.GetLevel(key) ?? 0) < food.maxLevel)
            {
                sortKey = food.UnlockLv + belowMax++ + BelowMaxBand;
            }
            else
            {
                sortKey = food.UnlockLv + atMax++ + AtMaxBand;
            }

            if (food.mould_id > 0 && FindSameTypeSordId(groups, food.cookware_type) is >= 0 and var shared)
            {
                sortKey = shared;
            }

            AddSorted(groups, sortKey, key);
        }

        return SortDict(groups);
    }

    private void OnDishItemClick(UiEventArgs context)
    {
        if (OnItemClick(context))
        {
            _upgradeFoodDetail.SetView(CurSelectItem!.Config, Args.RestData);
        }
    }
}
