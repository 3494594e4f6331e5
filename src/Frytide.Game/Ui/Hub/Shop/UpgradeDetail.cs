using System.Globalization;

namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>What the three detail pop-ups share: the icon block, the delivery panel, paying to arrive now, and finishing a
/// delivery, which waits for a running guide to end before the arrival is shown.</summary>
public abstract class UpgradeDetail : IShopDetailPanel
{
    protected readonly UI_ShopForBase _shopForBase;
    protected readonly DetailItem _detailItem;
    protected readonly DeliveryItem _deliveryItem;
    protected readonly GuideManager _guideMgr = GuideManager.Inst;
    protected readonly View_DetailBoard _board;
    protected RestaurantProperty? _restData;
    protected DishConfig? _config;
    private readonly QFEventListenerHelper _guideEvents = new();

    protected UpgradeDetail(View_DetailBoard board, UI_ShopForBase owner)
    {
        _board = board;
        _shopForBase = owner;
        _detailItem = new DetailItem(board.DetailIcon);
        _deliveryItem = new DeliveryItem(board.DeliveryPanel, this, () => KeptInSight);
        board.DeliveryPanel.ArrivedNow.Clicked.Set(OnArrivedClick);
        board.resetBtn.Clicked.Set(OnResetLevel);
        board.resetBtn.Visible = QuillfenCommands.TESTER_FOR_GAME;
        board.Visible = false;
    }

    public bool PanelVisible
    {
        get => _board.Visible;
        set => _board.Visible = value;
    }

    public DeliveryItem Delivery => _deliveryItem;

    public DetailItem Icons => _detailItem;

    protected int RestId => _restData?.Id ?? PlayerManager.Inst.CurRestId;

    protected static DBUpgradeMapBase? Record => ShopItems.Record;

    /// <summary>The key whose record holds the delivery.</summary>
    protected abstract string Key { get; }

    /// <summary>The row id that spending is booked against.</summary>
    protected abstract int RowId { get; }

    protected abstract ItemType SpendType { get; }

    public abstract void Refresh(RestaurantProperty? restaurant);

    public virtual void OnInWindow() => _detailItem.OnInWindow();

    public virtual void Update() => _deliveryItem.Update();

    /// <summary>Brings the delivery in now: it is due at once, and the express-package flow raises the level.</summary>
    public virtual void AddLevelNow()
    {
        if (_config is null || Record is not { } record || record.GetArrivalStamp(Key) < 1)
        {
            return;
        }

        RaiseLevel(record);
        _config.DeliveryLev = 0;

        // Due now, whatever was left: moving the stamp back a fixed day would leave a longer delivery still on its way.
        foreach (var key in DeliveryKeys())
        {
            record.SetArrivalTimeStamp(key, Math.Max(1, UTCTimeStamp.Now));
        }

        ShopItems.FlushRecord();
        if (_guideMgr.GuideState)
        {
            _guideEvents.Clear();
            _guideEvents.AddEventListener(GuideEventComplete.EVENT_ID, OnFinishGuide);
            return;
        }

        ShowArrival();
    }

    /// <summary>Pays gems to bring the delivery now.</summary>
    public void OnArrivedClick()
    {
        var cost = _deliveryItem.ArrivedCost;
        if (!PlayerManager.Inst.HasEnoughGem(cost, true, true))
        {
            ShopGuides.SkipStranded();
            return;
        }

        MediaManager.Inst.PlayVoice("common/heart_full").Forget();
        if (cost > 0)
        {
            PlayerManager.Inst.SpendGameGem(cost, ArrivalSpendType, ArrivalRowId);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.gem, -cost);
        }

        AddLevelNow();
    }

    protected virtual ItemType ArrivalSpendType => ItemType.Delivery;

    protected virtual int ArrivalRowId => RowId;

    /// <summary>The keys whose deliveries travel together.</summary>
    protected virtual IEnumerable<string> DeliveryKeys() => [Key];

    protected virtual void RaiseLevel(DBUpgradeMapBase record) { }

    protected abstract void ShowAgain();

    protected abstract void OnResetLevel();

    /// <summary>Leads the player through buying the item's second level, unless it is already on its way, and hurrying it. Machines
    /// and dishes share the first step's text, which says what an upgrade brings to each: a machine cooks faster, a dish sells for
    /// more.</summary>
    protected bool StartFirstUpgradeGuide(string key, string name)
    {
        List<GuideStep> steps = [];
        if (Record?.GetArrivalStamp(key) == 0)
        {
            steps.Add(InSight(_guideMgr.CreatGuideStep(Format(GuideDataType.GUIDE_UPDATA_BTN, name), _board.DeliveryPanel.UpgradeButton, true, false)));
            steps.Add(_guideMgr.CreateGuideWait());
        }

        steps.Add(InSight(_guideMgr.CreatGuideStep(Format("guide_delivery", _deliveryItem.ArrivedCost), _board.DeliveryPanel.ArrivedNow, true, false)));
        _guideMgr.StartGuide(ShopGuides.FirstUpgrade, true, steps, false);
        _guideMgr.ShowGuide();
        return true;
    }

    /// <summary>The guide stands off the detail, which says what the upgrade brings, and as far as he can off the shop's cells.</summary>
    private GuideStep InSight(GuideStep step) => step.KeepingInSight(KeptInSight);

    private UiObject[] KeptInSight => _shopForBase.List is { } list ? [_board, list] : [_board];

    protected void ShowMaxState()
    {
        _board.IsMax.SelectedPage = "TRUE";
        _deliveryItem.ClearArrivedStamp();
    }

    /// <summary>Pays the price, asking for gems in place of missing coins; without enough gems the bank opens.</summary>
    protected void Buy(Action<int, int> confirmBuy)
    {
        var price = _deliveryItem.CostPrice;
        if (!PlayerManager.Inst.HasEnoughGem(price.Gem, true, false))
        {
            ShopGuides.SkipStranded();
            return;
        }

        if (PlayerManager.Inst.HasEnoughCoin(price.Coin))
        {
            confirmBuy(price.Coin, price.Gem);
            return;
        }

        PlayerManager.Inst.ShowCoinExchangeGemTip(price, confirmBuy);
        ShopGuides.SkipStranded();
    }

    protected void Spend(int coin, int gem, ItemType type, int rowId)
    {
        if (gem > 0)
        {
            PlayerManager.Inst.SpendGameGem(gem, type, rowId);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.gem, -gem);
        }

        if (coin > 0)
        {
            PlayerManager.Inst.SpendGameCoin(coin, type, rowId, PlayerManager.Inst.CurRestId);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.coin, -coin);
        }
    }

    protected static void CountUpgrade(int restId, int points)
    {
        TaskHelper.UpdateTaskData(TaskTypes.Upgrades, 1, restId);
        DBTaskBase.Flush(restId, true);
        DBGameRecord.Model.SetRestUpgradeValue(restId, points, true);
        DBGameRecord.Flush();
    }

    private void OnFinishGuide(object? param)
    {
        _guideEvents.Clear();
        ShowArrival();
    }

    private void ShowArrival()
    {
        if (ExpressPackageHelper.CheckPackages())
        {
            UIKit.Inst.Create<UI_ExpressPackage>();
            ShowAgain();
            _shopForBase.RefreshSelectdView(_config?.CurrentLev ?? 0, true);
        }
    }

    private static string Format(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, ShopItems.KitchenText(key), value);
}
