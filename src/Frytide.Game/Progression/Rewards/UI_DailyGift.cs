/*
 * Runs the weekly package in two states, chosen by _purchased. As an offer, Update sweeps a
 * pointer over a bar of cells, and the cell under it sets the factor by which the shown gems grow;
 * buying freezes the pointer, stores the factor and waits for a billing event. Once bought, the
 * same button claims one day's gems at a time through CheckInHelper, using the stored factor. Init
 * reads the state afresh on opening, after a successful purchase and after the last claim, when
 * the screen returns to the offer.
 */
namespace Frytide.Game.Progression.Rewards;

/// <summary>Sells the weekly package, whose bonus is where a sweeping pointer stands at the purchase, and then pays its gems day by day.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_DailyGift : UIBase<View_DailyGift>
{
    private const int dayCount = CheckInHelper.WeeklyPackageDays;
    private const int minCellCount = 4;
    private const int maxCellCount = 5;
    private const int additionBarCellCount = 6;
    private const float pointMoveSpeed = 150;
    private const float BarEndMargin = 40;

    /// <summary>
    /// One entry per day, 180 gems before the bonus; the length must match dayCount, which bounds
    /// the index.
    /// </summary>
    private static readonly int[] baseRewards = [30, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 30];
    private static readonly float[] additionBarCellValues = [0.2f, 0.6f, 1, 0.8f, 0.4f, 0];
    private static readonly CountColors TotalColors = new("#FFFF33", "#33FF00");
    private static readonly CountColors DayColors = new("#BE593A", "#24BF36");

    private readonly StoreProperty _packInfo = StoreProperty.Read(CheckInHelper.WeeklyPackageKey)!;
    /// <summary>
    /// Seven edges for six cells: cell i runs from site i to site i + 1, and the last edge lies
    /// short of the bar's end.
    /// </summary>
    private float[] _additionBarCellSites = [];
    private bool _moveForward = true;
    private int _pointSiteIndex;
    /// <summary>
    /// True from the purchase request until its success or failure. Meanwhile the pointer stands
    /// still, and neither another purchase nor closing by the button goes through.
    /// </summary>
    private bool _pointPause;
    private float _currentAdditionFactor;
    private bool _purchased;
    private int _pageIndex;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    private View_DailyGiftContainer Container => View.container;

    private int DaysOnPage => _purchased ? maxCellCount : minCellCount;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        Container.title.Text = PanelTexts.Kitchen("pack_dailyGift");
        Container.totalTip.Text = $"{PanelTexts.Ui("Total")}:";
        Container.purchese.Clicked.Set(OnPurchaseButtonClick);
        Container.help.Clicked.Set(OnHelpButtonClick);
        Container.closeButton.Clicked.Set(OnCloseButtonClick);
        Container.GiftList.leftButton.Clicked.Set(OnGiftListLeftButtonClick);
        Container.GiftList.rightButton.Clicked.Set(OnGiftListRightButtonClick);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(BillingEvent.TransactionSuccess, OnTransactionSuccess);
        mEvtHelper.AddEventListener(BillingEvent.TransactionFailed, OnTransactionFailed);
        mEvtHelper.AddEventListener(BillingEvent.PurchaseBusy, OnTransactionFailed);
        Init();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
    }

    protected override void Update()
    {
        if (!_purchased && !_pointPause)
        {
            AdditionBarTick();
        }
    }

    private void Init()
    {
        // Must be set first, since the page index and the page size depend on it.
        _purchased = CheckInHelper.IsPurchasedWeeklyPackage;
        _pageIndex = CalculatePageIndexByCheckInTimes();
        if (_purchased)
        {
            _currentAdditionFactor = CheckInHelper.AdditionFactorWeeklyPackage;
        }
        else
        {
            AdditionBarInit();
        }

        RefreshDisplay();
    }

    private void AdditionBarInit()
    {
        var bar = Container.additionBar;
        _additionBarCellSites = [bar.a1.X, bar.a2.X, bar.a3.X, bar.a4.X, bar.a5.X, bar.a6.X, bar.Width - BarEndMargin];
        _moveForward = true;
        _pointSiteIndex = 0;
        bar.point.X = _additionBarCellSites[0];
        RefreshOnAdditionChange();
    }

    /// <summary>
    /// Moves the pointer and follows it by at most one cell a frame. Going forward from cell 0,
    /// passing site 1 makes the index 1 and the factor 0.6. Past site 6 the next index would be 6,
    /// so only the direction flips and the index stays 5; the left end does the same at index 0.
    /// </summary>
    private void AdditionBarTick()
    {
        var point = Container.additionBar.point;
        int direction = _moveForward ? 1 : -1;
        point.X += direction * pointMoveSpeed * Time.Delta;
        bool isInCell = _moveForward ? point.X <= _additionBarCellSites[_pointSiteIndex + 1] : point.X >= _additionBarCellSites[_pointSiteIndex];
        if (isInCell)
        {
            return;
        }

        if (_pointSiteIndex + direction is < 0 or >= additionBarCellCount)
        {
            _moveForward = !_moveForward;
            return;
        }

        _pointSiteIndex += direction;
        RefreshOnAdditionChange();
    }

    /// <summary>
    /// Opens on the page of the next claim: after 5 claims, 5 / 5 gives page 1, which holds days 6
    /// to 10.
    /// </summary>
    private int CalculatePageIndexByCheckInTimes() => _purchased ? CheckInHelper.CheckInTimesWeeklyPackage / maxCellCount : 0;

    private void RefreshOnAdditionChange()
    {
        RefreshAdditionFactor();
        RefreshTotalGem();
        RefreshGiftList();
        RefreshAdditionTips();
    }

    private void RefreshAdditionFactor() => _currentAdditionFactor = additionBarCellValues[_pointSiteIndex];

    /// <summary>
    /// Rounds down for each amount: a factor of 0.6 turns 30 gems into 18 extra.
    /// </summary>
    private int Bonus(int gems) => (int)(_currentAdditionFactor * gems);

    private void RefreshDisplay()
    {
        Container.c1.SelectedPage = _purchased ? "bought" : "offer";
        RefreshTotalGem();
        RefreshAdditionTips();
        RefreshGiftList();
        RefreshPurchaseButtonDisplay();
    }

    /// <summary>
    /// Adds up day by day with the same rounding as the claims, so the total is what the package
    /// pays: at 0.6, 180 + 108 = 288.
    /// </summary>
    private void RefreshTotalGem() => SetCountText(Container.totalCount, baseRewards.Sum(gems => gems + Bonus(gems)), 0, TotalColors);

    private void RefreshAdditionTips()
    {
        Container.addition.Visible = _currentAdditionFactor > 0;
        // The bonus on 100 gems is the percentage, 60 for a factor of 0.6.
        Container.addition.num.Text = PanelTexts.Number(Bonus(100));
    }

    private void RefreshGiftList()
    {
        var list = Container.GiftList.giftList;
        list.RemoveChildrenToPool();
        // The last page may be short: at four to a page, page 3 holds only days 13 and 14.
        for (int day = _pageIndex * DaysOnPage; day < dayCount && list.ChildCount < DaysOnPage; day++)
        {
            RefreshGiftItem(day, (View_biaoqian)list.AddItemFromPool());
        }
    }

    private void RefreshGiftItem(int index, View_biaoqian item)
    {
        int claims = CheckInHelper.CheckInTimesWeeklyPackage;
        item.title.Text = UI_CheckIn.DayName(index + 1);
        item.acquireTip.canAcquire.Text = PanelTexts.Ui("Receive");
        SetCountText(item.count, baseRewards[index], Bonus(baseRewards[index]), DayColors);
        bool isOpen = index == claims && CheckInHelper.CanCheckIn_WeeklyPackage();
        item.c1.SelectedPage = _purchased && index < claims ? "claimed" : isOpen ? "open" : "later";
    }

    /// <summary>
    /// An offer shows the parts, as x10+6; a bought package shows the sum, as x16.
    /// </summary>
    private void SetCountText(UiText field, int baseCount, int additionCount, CountColors colors) =>
        field.Text = _purchased || additionCount < 1
            ? $"[color={colors.Base}]x{baseCount + additionCount}[/color]"
            : $"[color={colors.Base}]x{baseCount}[/color][color={colors.Bonus}]+{additionCount}[/color]";

    private void RefreshPurchaseButtonDisplay()
    {
        bool isOpen = CheckInHelper.CanCheckIn_WeeklyPackage();
        Container.purchese.Enabled = !_purchased || isOpen;
        Container.purchese.Title = _purchased ? PanelTexts.Ui(isOpen ? "Receive" : "Claimed") : _packInfo.price;
    }

    private void OnGiftListLeftButtonClick()
    {
        _pageIndex -= _pageIndex > 0 ? 1 : 0;
        RefreshGiftList();
    }

    private void OnGiftListRightButtonClick()
    {
        // The last page is 13 / 4 = 3 for an offer and 13 / 5 = 2 once bought.
        _pageIndex += _pageIndex < (dayCount - 1) / DaysOnPage ? 1 : 0;
        RefreshGiftList();
    }

    private void OnHelpButtonClick() => Manager.Create<UI_DailyGiftHelp>();

    private void OnPurchaseButtonClick()
    {
        if (_pointPause)
        {
            return;
        }

        if (!_purchased)
        {
            _pointPause = true;
            // Stored before billing starts, because Init reads the factor back from the record
            // after the purchase.
            CheckInHelper.DrawAdditionFactor(_currentAdditionFactor);
            BillingManager.Inst.PurchaseProduct(_packInfo.Key);
        }
        else if (CheckInHelper.CanCheckIn_WeeklyPackage())
        {
            AcquireReward().Forget();
        }
    }

    private async Task AcquireReward()
    {
        // Read with the gems before CheckIn_WeeklyPackage raises the count, or the next day's
        // amount would be paid.
        int day = CheckInHelper.CheckInTimesWeeklyPackage;
        // The player may have turned the page, so today's item may not be listed; the gems then
        // fly from the button.
        var start = Container.GiftList.giftList.Children.ElementAtOrDefault(day - (_pageIndex * DaysOnPage)) ?? Container.purchese;
        var flight = TaskHelper.AcquireReward($"{(int)ResType.gem}", baseRewards[day] + Bonus(baseRewards[day]), start, SourceType.Buy);
        CheckInHelper.CheckIn_WeeklyPackage();
        RefreshDisplay();
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());

        await flight;
        // The window may have closed during the flight. A package that is no longer purchased has
        // just had its last claim.
        if (Active && !CheckInHelper.IsPurchasedWeeklyPackage)
        {
            Init();
        }
    }

    private bool IsAboutThePackage(object? evt) => evt is BillingEvent billing && billing.ProductKey == _packInfo.Key;

    // The game's purchase listener starts the package on the same event, and may hear it after this screen does.
    private void OnTransactionSuccess(object? evt)
    {
        if (IsAboutThePackage(evt))
        {
            ShowStartedPackage().Forget();
        }
    }

    private async Task ShowStartedPackage()
    {
        await Wait.NextFrame();
        if (Active)
        {
            _pointPause = false;
            Init();
        }
    }

    /// <summary>
    /// Events for other products leave the pause as it is.
    /// </summary>
    private void OnTransactionFailed(object? evt) => _pointPause &= !IsAboutThePackage(evt);

    private void OnCloseButtonClick()
    {
        if (!_pointPause)
        {
            CloseMySelf();
        }
    }

    private sealed record CountColors(string Base, string Bonus);
}
