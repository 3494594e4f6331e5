/*
 * Runs the delivery panel: it prices the next level, counts a paid delivery down and lets gems or
 * a rewarded video shorten the wait. Apply reads the item and its saved arrival stamp, then shows
 * either the offer or the countdown; PlayIndeliveryMode enters the countdown straight after a
 * purchase. Update drives the countdown, and when time runs out or a video is rewarded the owning
 * detail is told to finish the delivery through AddLevelNow. The arrival stamp links these paths:
 * above 0 a delivery is counted, and 0 stops the counting.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The delivery panel of a detail pop-up: the price and delivery time of the next level, then the delivery on its way,
/// with a gem price for arriving now that shrinks with the time left, and a video that brings it at once.</summary>
public class DeliveryItem
{
    public const string WatchADGuideName = "guide_delivery_watch_ad";

    private const int ButtonPriceSize = 70;
    /// <summary>
    /// Limits how many different keys SaveFreeDeliverys records as free.
    /// </summary>
    private const int MostFreeDeliveries = 3;
    private const string GemImage = "<img src='ui://Common/cash_icon' width='{0}' height='{1}'/>";
    private const string VoucherImage = "<img src='ui://Common/icon_dresscoin' width='{0}' height='{1}'/>";

    private static readonly string[] FreeFirstUpgrades = [GuideDataType.NAME_FOOD_COLA, GuideDataType.TYPE_NAME_COKEMACHINE,
        GuideDataType.TYPE_NAME_MEATLOA];

    private readonly IShopDetail _shopDetail;
    private readonly Func<IReadOnlyList<UiObject>> _keptInSight;
    private readonly QFEventListenerHelper _videoEvents = new();
    private DBUpgradeMapBase? _dbUpgradeMapObj;
    /// <summary>
    /// The moment of arrival, on the same clock as UTCTimeStamp.Now; 0 when nothing is being
    /// counted.
    /// </summary>
    private long _arrivedStamp;
    /// <summary>
    /// The gem price of the full wait. CostLeft scales it down to ArrivedCost as time passes.
    /// </summary>
    private int _arrivedTotalCost;
    private string _key = "";
    /// <summary>
    /// Set while no video is loaded, so that the countdown keeps checking and enables the button
    /// when one is ready.
    /// </summary>
    private bool _waitingADS;
    /// <summary>
    /// The last countdown text written; the label and the car are touched only when it changes.
    /// </summary>
    private string _shownTime = "";

    /// <param name="keptInSight">What a guide over this panel stands off: the detail and the shop's cells around it.</param>
    public DeliveryItem(View_DeliveryItem view, IShopDetail owner, Func<IReadOnlyList<UiObject>> keptInSight)
    {
        Display = view;
        _shopDetail = owner;
        _keptInSight = keptInSight;
        view.ArrivedNow.Title = "X0 " + ShopItems.UiText("ArrivedNow");
        view.SpeedUp.Clicked.Set(OnWatchADSpeedUp);
    }

    public DishConfig? Config { get; private set; }

    public View_DeliveryItem Display { get; }

    public long ArrivedTotalTime { get; private set; }

    /// <summary>Gems that bring the delivery now.</summary>
    public int ArrivedCost { get; private set; }

    public Price CostPrice { get; private set; } = new();

    /// <summary>Whether a delivery is being counted down.</summary>
    public bool IsDelivering => _arrivedStamp > 0;

    /// <summary>Rich text of a price on a button: a price of nothing reads as no gems, so a free item still says what it costs.
    /// Only a missing price leaves the button blank.</summary>
    public static string PriceContent(Price? price, int restId, int size)
    {
        if (price is null)
        {
            return "";
        }

        // The coin picture depends on the restaurant, so this template is built per call; Fill
        // then puts the size into both placeholders.
        var coin = "<img src='" + PlayerManager.Inst.RestCoinUrl(restId) + "' width='{0}' height='{1}'/>";
        // With two currencies gems come first and both icons keep the given size. A single
        // currency gets an icon 5 larger, so 70 becomes 75.
        if (price.Coin != 0 && price.Gem != 0)
        {
            return Fill(GemImage, size) + price.Gem + " " + Fill(coin, size) + price.Coin;
        }

        return price.Coin != 0 ? Fill(coin, size + 5) + price.Coin : Fill(GemImage, size + 5) + price.Gem;
    }

    /// <summary>Rich text of a voucher price, shown even when it is nothing.</summary>
    public static string VoucherContent(int count, int size) => Fill(VoucherImage, size) + count;

    public static Price? GetPrice(FoodProperty? food, int level) => ShopItems.FoodPrice(food, level);

    /// <summary>The gems that bring a delivery now: the whole cost shrinks with the share of the time that is left.</summary>
    public static int CostLeft(long remaining, long total, int totalCost) =>
        total <= 0 ? 0 : (int)MathF.Ceiling((float)remaining / total * totalCost);

    public void Apply(DishConfig? config, int restId)
    {
        _dbUpgradeMapObj = ShopItems.Record;
        Config = config;
        // Without a key the panel keeps its previous look and countdown, though Config has already
        // been replaced.
        if (config is not { Keys: [var key, ..] })
        {
            return;
        }

        _key = key;
        switch (ShopItems.KindOf(key, config.CurrentLev))
        {
            case ShopItemType.Decorate:
                var decoration = DecorateProperty.Read(key)!;
                CostPrice = decoration.UpgradeCost;
                Display.GemUpgradeButton.Title = PriceContent(decoration.UpgradeCost, restId, ButtonPriceSize);
                Display.VoucherUpgradeButton.Title = VoucherContent(decoration.UpgradeCostVoucher, ButtonPriceSize);
                _arrivedStamp = Stamp(key);
                Display.Or.Text = ShopItems.KitchenText("txt_or");
                break;
            case ShopItemType.Cookware:
                var next = CookwareDataManager.GetInstance().GetCookware(key, config.CurrentLev + 1);
                // At the last level there is no next cookware: CostPrice becomes an empty price
                // rather than null, while the button gets the missing price and stays blank.
                CostPrice = next?.price ?? new Price();
                Display.UpgradeButton.Title = PriceContent(next?.price, restId, ButtonPriceSize);
                _arrivedStamp = Stamp(key);
                break;
            case ShopItemType.Food:
                var first = FoodProperty.Read(key);
                var second = config.Keys.Count > 1 ? FoodProperty.Read(config.Keys[1]) : null;
                _arrivedStamp = Stamp(key);
                // The two foods of a pair are bought together, so the button shows the sum of
                // their prices.
                var sum = ShopItems.Sum(GetPrice(first, config.CurrentLev), GetPrice(second, config.CurrentLev));
                CostPrice = sum ?? new Price();
                if (_arrivedStamp < 1)
                {
                    Display.UpgradeButton.Title = PriceContent(sum, restId, ButtonPriceSize);
                }

                break;
        }

        // Needs _key and Config from above, and must be ready before either branch, as both show
        // the total time.
        ArrivedTotalTime = GetArrivedTotalTime();
        if (_arrivedStamp < 1)
        {
            Display.c1.SelectedIndex = 0;
            SetDeliveryTime();
        }
        else
        {
            StartDeliveryMode(config.DeliveryLev, restId);
        }
    }

    /// <summary>Right after a purchase: the delivery begins.</summary>
    public void PlayIndeliveryMode(int restId)
    {
        // StartDeliveryMode reads the stamp again from the record that Apply fetched, so Apply
        // must have run and the purchase must already be stored there. The guide check comes last
        // because it depends on the gem cost set on the way.
        ArrivedTotalTime = GetArrivedTotalTime();
        StartDeliveryMode(Config?.DeliveryLev ?? 0, restId);
        CheckWatchADGuide();
    }

    public void Update()
    {
        if (_arrivedStamp > 0)
        {
            RefreshArrivalTime();
        }
    }

    /// <summary>
    /// Stops the countdown only; the saved delivery isn't touched and the detail isn't told.
    /// </summary>
    public void ClearArrivedStamp() => _arrivedStamp = 0;

    public virtual void OnVideoRewardEvent(object? param)
    {
        // Listeners go first, so a second reward event can't finish another level. The close event
        // no longer arrives here either, which is why the button is set again by hand. Clearing
        // the stamp afterwards keeps Update from finishing the same delivery twice.
        RemoveListener();
        SetADButtonState();
        _shopDetail.AddLevelNow();
        (_arrivedStamp, ArrivedCost) = (0, 0);
        PlayerManager.Inst.WriteLedger(ledger => ledger.TrackReward(nameof(SourceType.WatchVideo), nameof(SourceType.SkipDelivery), 1));
    }

    public virtual void AddListener()
    {
        _videoEvents.AddEventListener(AdsEvents.RewardedAdLoaded, _ => SetADButtonState());
        _videoEvents.AddEventListener(AdsEvents.RewardedAdOpening, _ => { });
        _videoEvents.AddEventListener(AdsEvents.RewardedAdRewarded, OnVideoRewardEvent);
        _videoEvents.AddEventListener(AdsEvents.RewardedAdClosed, OnVideoCloseEvent);
    }

    public virtual void RemoveListener() => _videoEvents.Clear();

    private static string Fill(string image, int size) => string.Format(CultureInfo.InvariantCulture, image, size, size);

    /// <summary>
    /// Gives 0, read as no delivery, when there is no record.
    /// </summary>
    private long Stamp(string key) => _dbUpgradeMapObj?.GetArrivalStamp(key) ?? 0;

    private ShopItemType Kind => ShopItems.KindOf(_key, Config?.CurrentLev ?? 0);

    private long GetArrivedTotalTime()
    {
        var current = Config?.CurrentLev ?? 0;
        int target;
        switch (Kind)
        {
            case ShopItemType.Decorate:
                return DecorateProperty.Read(_key)?.arrivedTime ?? 0;
            // A holding plate going from level 1 to 2 takes the level 3 time, ahead of the general
            // rule below.
            case ShopItemType.Cookware when CookwareDataManager.GetInstance().IsHoldingplate(_key) && current == 1:
                return Setting("ItemLev3DeliveryTime");
            case ShopItemType.Cookware or ShopItemType.Food:
                target = current + 1;
                break;
            default:
                target = current;
                break;
        }

        // Only a target of exactly 3 uses the level 3 time. A food at level 2 targets 3 and gets
        // it; one at level 1 targets 2 and gets the other.
        return Setting(target == 3 ? "ItemLev3DeliveryTime" : "ItemLev2DeliveryTime");
    }

    private static int Setting(string key) => GlobalConfigProperty.Read(key)?.Int ?? 0;

    private void SetDeliveryTime()
    {
        // A delivery time of 0 hides the whole group instead of showing an empty wait.
        Display.DeliveryGroup.Visible = ArrivedTotalTime >= 1;
        if (ArrivedTotalTime >= 1)
        {
            Display.DeliveryTime.Text = ShopItems.UiText("DeliveryTime");
            Display.Time.SetVariable("time", TimeUtils.ConvertNumberToTimeString(ArrivedTotalTime));
        }
    }

    /// <summary>
    /// Foods and cookware are keyed per level, so each upgrade of one item counts on its own
    /// towards the free limit; a decoration uses its plain key. Level 0 counts as 1: the food key
    /// "fries" gives "fries1" at levels 0 and 1, and "fries2" at level 2.
    /// </summary>
    private string GetFreeDeliveryKey()
    {
        var level = Math.Max(1, Config?.CurrentLev ?? 0);
        return Kind switch
        {
            ShopItemType.Cookware => CookwareDataManager.GetInstance().GetCookware(_key, level)?.Key ?? _key,
            ShopItemType.Food => _key + level,
            _ => _key,
        };
    }

    private void SaveFreeDeliverys()
    {
        var free = LocalSettings.Model.FreeDeliverys;
        var key = GetFreeDeliveryKey();
        // A key already recorded is not added again, so reopening the panel doesn't use up another
        // free delivery.
        if (free.Count >= MostFreeDeliveries || free.Contains(key))
        {
            return;
        }

        free.Add(key);
        LocalSettings.Flush();
    }

    private int GetArrivedTotalCost(int restId, int lev)
    {
        // A decoration whose own delivery cost is 0 can be brought at once for no gems in any
        // restaurant.
        if (Kind == ShopItemType.Decorate && DecorateProperty.Read(_key)?.deliveryCost == 0)
        {
            return 0;
        }

        // In the first restaurant a recorded free key costs nothing, and neither do the listed
        // items at level 1, even after the free list is full.
        if (restId == RestaurantDataManager.FirstRestaurantId && (LocalSettings.Model.FreeDeliverys.Contains(GetFreeDeliveryKey())
                                          || (FreeFirstUpgrades.Contains(_key) && Config?.CurrentLev == 1)))
        {
            return 0;
        }

        // Here the level is the one on its way, so 3 picks the dearer-named setting for level 3
        // and every other value the one for level 2.
        return Setting(lev == 3 ? "ItemLev3DeliveryCost" : "ItemLev2DeliveryCost");
    }

    private void StartDeliveryMode(int lev, int restId)
    {
        // Must come before the cost is worked out, because GetArrivedTotalCost looks in the list
        // that this call may extend. In the other order a newly free delivery would be priced in
        // full on its first showing.
        SaveFreeDeliverys();
        _arrivedTotalCost = GetArrivedTotalCost(restId, lev);
        _arrivedStamp = Stamp(_key);
        ArrivedCost = 0;
        Display.c1.SelectedIndex = 1;
        Display.SpeedUp.Title = ShopItems.UiText("ArrivedNow");
        SetArrivalProgress();
        SetADButtonState();
    }

    private void SetArrivalProgress()
    {
        var bar = Display.ArrivalProgress;
        bar.Car.t0.Play(UiTransition.Endless);
        bar.DeliveryTime.Text = ShopItems.UiText("DeliveryTime");
        // The bar runs on the same scale as the countdown, so its value is the time already
        // waited.
        bar.Max = ArrivedTotalTime;
        RefreshArrivalTime();
    }

    private void RefreshArrivalTime()
    {
        var remaining = _arrivedStamp - UTCTimeStamp.Now;
        // This also runs from StartDeliveryMode, so opening an item whose delivery is already
        // overdue finishes it at once, without waiting for Update.
        if (remaining < 1)
        {
            _shopDetail.AddLevelNow();
            (_arrivedStamp, ArrivedCost) = (0, 0);
            return;
        }

        var bar = Display.ArrivalProgress;
        // With a total of 300 and 100 left, the bar stands at 200.
        bar.Value = ArrivedTotalTime - remaining;
        var text = TimeUtils.ConvertNumberToTimeString(remaining);
        if (_shownTime != text)
        {
            _shownTime = text;
            bar.Time.SetVariable("time", text);
            // Centres the car on the end of the filled part: 200 of 300 on a bar 390 wide is 260,
            // and a car 60 wide starts at 230. The lower bound of 1 avoids dividing by zero.
            bar.Car.X = (float)(bar.Value / Math.Max(1, bar.Max) * bar.Width) - (bar.Car.Width / 2);
        }

        // Rounded up, so the price stays at least 1 gem until the end unless the delivery is free.
        // With 100 of 300 left and a full cost of 20, the result of 6.67 becomes 7.
        ArrivedCost = CostLeft(remaining, ArrivedTotalTime, _arrivedTotalCost);
        Display.ArrivedNow.Title = "X" + ArrivedCost + " " + ShopItems.UiText("ArrivedNow");
        Display.SpeedUp.Title = ShopItems.UiText("ArrivedNow");
        if (_waitingADS && !Display.SpeedUp.Enabled)
        {
            SetADButtonState();
        }
    }

    private void SetADButtonState()
    {
        var loaded = AdsManager.Inst.IsVideoLoaded();
        Display.SpeedUp.Enabled = loaded;
        _waitingADS = !loaded;
    }

    private void OnWatchADSpeedUp()
    {
        // Disabled before anything else, so a second tap can't ask for another video while the
        // first one starts.
        Display.SpeedUp.Enabled = false;
        if (AdsManager.Inst.IsVideoLoaded())
        {
            // Clearing before adding keeps one set of listeners, even if an earlier video never
            // reported its end.
            RemoveListener();
            AddListener();
            AdsManager.Inst.PlayVideo(SourceType.SkipDelivery);
        }
        else
        {
            // The button stays disabled, and the countdown enables it once a video has loaded.
            _waitingADS = true;
            TipsManager.OpenTips(ShopItems.UiText("NotAD"));
        }
    }

    private void OnVideoCloseEvent(object? param)
    {
        // Reached when the video closes without a reward, since a reward removes this listener
        // first. The countdown goes on and the player may try again.
        RemoveListener();
        Display.SpeedUp.Enabled = true;
    }

    private void CheckWatchADGuide()
    {
        // The guide is skipped when the record already has it, when the delivery is free and there
        // is nothing to save, or when no video is ready behind the button it points to.
        if (DBGameRecord.Model.GetGuide(WatchADGuideName) || _arrivedTotalCost <= 0 || !AdsManager.Inst.IsVideoLoaded())
        {
            return;
        }

        var guides = GuideManager.Inst;
        guides.StartGuide(WatchADGuideName, true,
            [guides.CreatGuideStep(ShopItems.UiText("guide_delivery"), Display.SpeedUp, true, true).KeepingInSight(_keptInSight())], true);
        guides.ShowGuide();
    }
}
