/*
 * Drives the detail panel of a dish, or of a pair of keys that are upgraded as one. SetView stores
 * the config and restaurant and draws the selling prices, and Refresh later redraws the delivery
 * part alone. The upgrade button passes ConfirmBuy to Buy; ConfirmBuy spends, then saves one
 * arrival time and level under each delivery key. Names, prices and arrival levels are read
 * through the first key, which works because both keys are written alike.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The detail of a dish, or a mould pair: its selling price now and at the next level, its upgrade and delivery.</summary>
public sealed class UI_FoodUpgradeDetail : UpgradeDetail
{

    private int _restID;

    public UI_FoodUpgradeDetail(View_Shop shop, UI_ShopForBase owner)
        : base(shop.FoodDetail, owner)
    {
        View = shop.FoodDetail;
        View.DeliveryPanel.UpgradeButton.Clicked.Set(OnUpgradeClick);
    }

    public View_PopdUpgradeFood View { get; }

    protected override string Key => _config?.Keys[0] ?? "";

    protected override int RowId => FoodProperty.Read(Key)?.Id ?? 0;

    protected override ItemType SpendType => ItemType.Food;

    /// <summary>
    /// Looked up again from the current key on each use, so it follows _config without a field to
    /// keep in step; null when there is no such dish.
    /// </summary>
    private FoodProperty? Dish => FoodProperty.Read(Key);

    public void SetView(DishConfig config, RestaurantProperty? restaurant)
    {
        (_config, _restData) = (config, restaurant);
        _restID = restaurant?.Id ?? PlayerManager.Inst.CurRestId;
        _detailItem.Apply(config);
        // The config is already stored and the item drawn at this point; an unknown dish leaves
        // the rest of the panel as it was.
        if (Dish is not { } dish)
        {
            return;
        }

        var atMax = config.CurrentLev >= dish.maxLevel;
        if (!atMax)
        {
            View.IsMax.SelectedPage = "FALSE";
            _deliveryItem.Apply(config, _restID);
        }
        else
        {
            ShowMaxState();
        }

        View.Name.Text = ShopItems.Name(dish.dis_name_key);
        var prices = FoodDataManager.Inst;
        var row = View.Price;
        row.From.Text = prices.Price(dish, config.CurrentLev).ToString(CultureInfo.InvariantCulture);
        // The cap keeps the next level within the dish's levels. With a top of 3, level 2 shows
        // the prices of 2 and 3, while level 3 gives min(4, 3) = 3 and the same price twice.
        var next = prices.Price(dish, Math.Min(config.CurrentLev + 1, dish.maxLevel)).ToString(CultureInfo.InvariantCulture);
        row.To.Text = row.finishprice.Text = next;
        row.IsMax.SelectedPage = atMax ? "TRUE" : "FALSE";
        row.Icon.Url = PlayerManager.Inst.RestCoinUrl();
        row.Title.Text = "";
        PanelVisible = true;
    }

    public override void Refresh(RestaurantProperty? restaurant)
    {
        if (_config is null || Dish is not { } dish)
        {
            return;
        }

        _restData = restaurant;
        // Without a restaurant the id from the last SetView stays, whereas SetView itself falls
        // back to the player's current one.
        _restID = restaurant?.Id ?? _restID;
        _detailItem.Apply(_config);
        if (_config.CurrentLev < dish.maxLevel)
        {
            View.IsMax.SelectedPage = "FALSE";
            _deliveryItem.Apply(_config, _restID);
        }
        else
        {
            ShowMaxState();
        }
    }

    public bool SetGuideMode()
    {
        // The guide is for a dish saved at exactly level 1; a missing record gives null and starts
        // nothing.
        if (Record?.GetLevel(Key) != 1 || Dish is not { } dish)
        {
            return false;
        }

        return StartFirstUpgradeGuide(Key, ShopItems.Name(dish.dis_name_key));
    }

    public void OnUpgradeClick() => Buy(ConfirmBuy);

    public void ConfirmBuy(int coin, int gem)
    {
        // Checked before spending, so a dish that cannot be found costs nothing.
        if (_config is null || Dish is not { } dish)
        {
            return;
        }

        Spend(coin, gem, ItemType.Food, dish.Id);
        MediaManager.Inst.PlayVoice(GameDef.SOUND_ITEM_UPGRADED).Forget();
        CountUpgrade(_restID, _detailItem.Point);
        // Level 2 of 3 gives 3; at the top the cap holds the level where it is.
        var arrival = Math.Min(_config.CurrentLev + 1, dish.maxLevel);
        // Taken once before the loop, so both halves of a pair arrive at the same moment.
        var stamp = UTCTimeStamp.Now + _deliveryItem.ArrivedTotalTime;
        foreach (var key in DeliveryKeys())
        {
            Record?.SetArrivalState(key, stamp, arrival);
        }

        ShopItems.FlushRecord();
        // Marks the level as on its way before the cell is refreshed; CurrentLev stays at the
        // level owned now.
        _config.DeliveryLev = arrival;
        _detailItem.RefreshIconEffect();
        _deliveryItem.PlayIndeliveryMode(_restID);
        _shopForBase.RefreshSelectdView(_config.CurrentLev, false);
        QFEventManager.GetInstance().DispatchEvent(ShopUIEventFoodUpgrade.Create(dish.Key, arrival, _deliveryItem.CostPrice));
    }

    /// <summary>
    /// One key for a single dish and two for a pair; further keys are ignored. Buying and resetting
    /// both go through this list, so they touch the same entries.
    /// </summary>
    protected override IEnumerable<string> DeliveryKeys() => _config?.Keys.Take(2) ?? [];

    protected override void RaiseLevel(DBUpgradeMapBase record)
    {
        // An unknown dish caps the level at 0, and the maximum below then leaves the current level
        // alone. _config must be set by now.
        var arrived = Math.Min(record.GetArrivalLev(Key), Dish?.maxLevel ?? 0);
        _config!.CurrentLev = Math.Max(_config.CurrentLev, arrived);
    }

    protected override void ShowAgain() => SetView(_config!, _restData);

    protected override void OnResetLevel()
    {
        if (_config is null || Record is not { } record)
        {
            return;
        }

        (_config.CurrentLev, _config.DeliveryLev) = (1, 0);
        // Dishes go back to level 1 here, and each half of a pair is cleared and saved alike so
        // that they stay at one level.
        foreach (var key in DeliveryKeys())
        {
            record.SetArrivalState(key, 0, 0);
            record.SetLevel(key, 1);
        }

        ShopItems.FlushRecord();
        SetView(_config, _restData);
        _shopForBase.RefreshSelectdView(_config.CurrentLev, false);
        QFEventManager.GetInstance().DispatchEvent(ShopUIEventFoodUpgrade.Create(Key, 0, null));
    }
}
