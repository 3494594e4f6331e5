/*
 * Fills the dishes list from the food section whose number equals the count of sections.
 * SortFoodDict gives each dish a sort key from its lock, recommendation and level, and
 * CreateItemList turns the sorted keys into cells, joining two neighbours made on the same
 * machine. Both depend on Init having stored the restaurant and the upgrade record first.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The tab of the restaurant's dishes: recommended first, then those that can still grow, the finished, the locked.</summary>
public sealed class UI_ShopForFood : UI_ShopForOneKind<UI_FoodUpgradeDetail>
{
    private const int BelowMaxBand = 1001;
    private const int AtMaxBand = 1501;
    private const int LockedBand = 2000;

    private readonly UI_FoodUpgradeDetail _upgradeFoodDetail;

    public UI_ShopForFood(UI_Shop uishop)
        : base(uishop) => _upgradeFoodDetail = new UI_FoodUpgradeDetail(uishop.View, this);

    public override UI_FoodUpgradeDetail Detail => _upgradeFoodDetail;

    protected override UiList ItemList => UIShop.View.DishesList;

    public override void Init(UI_Shop.Args args)
    {
        // Without food sections nothing is stored or built, which is why CreateItemList may take
        // RestData as present.
        if (args.RestData is { FoodsSectionDict.Count: > 0 })
        {
            base.Init(args);
        }
    }

    public override string GetRecommendKey() => Args.RecommendList.Find(key => FoodProperty.Read(key) is not null) ?? "";

    protected override string? ArrivedKey(int id) => FoodProperty.Read(id)?.Key;

    protected override bool IsOpenedFor(ShopItemBase item, int id) => item.Config.Keys.Exists(key => FoodProperty.Read(key)?.Id == id);

    protected override void ShowDetail(DishConfig config) => _upgradeFoodDetail.SetView(config, Args.RestData);

    protected override void CreateItemList()
    {
        var keys = SortFoodDict(Args.RestData!);
        View_DishesList? row = null;
        var rowNumber = 0;
        // Cells are counted apart from keys because a pair uses two keys: a, b1, b2, c, d gives a,
        // b1+b2 and c in row 1, and d in row 2.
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
            // DishConfigData can also write: an unlocked dish without a level gets level 1 in the
            // record, for both keys of a pair.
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
                // The running count keeps menu order among dishes with equal unlock levels: two
                // with level 5 get 1006 and 1007.
                sortKey = food.UnlockLv + belowMax++ + BelowMaxBand;
            }
            else
            {
                sortKey = food.UnlockLv + atMax++ + AtMaxBand;
            }

            // A mould dish takes the sort key of the first dish on its machine, whatever its own
            // state, so that CreateItemList can find them side by side.
            if (food.mould_id > 0 && FindSameTypeSordId(groups, food.cookware_type) is >= 0 and var shared)
            {
                sortKey = shared;
            }

            AddSorted(groups, sortKey, key);
        }

        return SortDict(groups);
    }
}
