using System.Globalization;

namespace Frytide.Game.Ui.Hud.ChefWaiter;

/// <summary>The HUD of a chef-and-waiter level: a combo bar for each, a button to change rooms, and tables for seats.</summary>
public sealed partial class UI_GamingUIRK : UI_GamingUI
{
    private const int TableCount = 4;
    private const float CameraSeconds = 1;

    /// <summary>A partner silent this long is likely held up rather than just between two packets.</summary>
    private const double SilenceShownSeconds = 2;

    private readonly DiningTableController?[] _tableViews = new DiningTableController?[TableCount];
    private readonly WaitSeatController?[] _waitSeatViews = new WaitSeatController?[TableCount];
    private readonly DishController?[] _dishAreaViews = new DishController?[20];
    private UI_GamingServiceCombo _waiterServiceComboBar = null!;
    private int _waitShown;

    /// <summary>
    /// The levels, by restaurant and number, in which the player has gone to the dining room, and back to the kitchen: each way
    /// ends the tip that asks for it, in that level and in every try of it afterwards, as the player has read it.
    /// </summary>
    private static readonly HashSet<(int Restaurant, int Level, bool ToDiningRoom)> _tipsRead = [];

    private bool _wentToDiningRoom;
    private bool _wentToKitchen;
    private string? _tipShown;

    // Looked up each time, as the screen is pooled and outlives a restaurant.
    private static RestaurantCameraController? mCameraController => Camera.Main?.GetComponent<RestaurantCameraController>();

    private static Restaurant? mCurrentRestaurant => RestaurantController.I?.CurrentRestaurant;

    public bool IsChefWindow() => IsLookingAt(mCurrentRestaurant?.KitchenFocusPoint);

    public bool IsWaiterWindow() => IsLookingAt(mCurrentRestaurant?.LobbyRKFocusPoint);

    public Vector2 GetTablePosition(int tableId) => Slot(_tableViews, tableId)?.TablePos() ?? Vector2.Zero;

    public Vector2 GetTablePatiencePos(int tableId) => Slot(_tableViews, tableId)?.PatienceBarPos() ?? Vector2.Zero;

    public Vector2 GetTableUGloblePos(int tableId) =>
        Slot(_tableViews, tableId) is { } table ? UiStage.Root.ScreenToLocal(table.ItemPosition.XY()) : Vector2.Zero;

    public Vector2 GetAreaDishPosition(int dishId) => PositionOf(Slot(_dishAreaViews, dishId));

    public Vector2 GetWaitSeatPosition(int seatId) => PositionOf(Slot(_waitSeatViews, seatId));

    public Vector2 GetWaitSeatPatiencePos(int seatId) => GetWaitSeatPosition(seatId);

    public void InitWaitSeatViews() => CollectViews(ViewsInScene<WaitSeatController>(), _waitSeatViews);

    public override void OnMoveCameraCompleted() => ShowSwitchButton();

    protected override void Update()
    {
        base.Update();
        ShowPartnerWait();
        ShowSwitchTip();
        ShowDishCards();
    }

    public override void OnShowPauseUI(bool isShowPanel, LevelData levData, List<string> props)
    {
        base.OnShowPauseUI(isShowPanel, levData, props);
        _waiterServiceComboBar.Pause();
    }

    public override void OnResumeUI()
    {
        base.OnResumeUI();
        _waiterServiceComboBar.Resume();
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _waiterServiceComboBar = new UI_GamingServiceCombo(this, View.waiter_combo_bar, UIGamingColloctBar);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _waiterServiceComboBar.OnInit();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _waiterServiceComboBar.OnDisable();
        ForgetDishCards();
    }

    protected override void RegisterButtonClick()
    {
        base.RegisterButtonClick();
        View.switchbtn.Clicked.Set(SwitchRoom);
    }

    protected override void RegisterListener()
    {
        base.RegisterListener();
        mEvtHelper.Listen<GameEventWaiterServiceReward>(OnWaiterReward);
        mEvtHelper.Listen<GameEventWaiterCollectComboDish>(OnWaiterComboDish);
        mEvtHelper.Listen<GameEventCollectTableEffect>(OnTablePaid);
        mEvtHelper.Listen<GameEventGuestsCameIn>(evt => UIGamingCondition.RefreshCount(evt.Total, evt.Added));
        mEvtHelper.Listen<GameEventCollectTableWithoutFlyEffect>(evt => ShowPaymentInPlace(evt.LeftInfo, GetTablePosition(evt.TableId)));
        mEvtHelper.Listen<GameEventRKDishAreaCombo>(OnDishAreaCombo);
        mEvtHelper.Listen<GameEventMatchTimeUp>(_ => LandEveryStreaksRewards());
        mEvtHelper.Listen<CustomerEventLeft>(evt => TakePatienceLoop(PatienceSlot(evt.customer))?.Dispose());
        mEvtHelper.Listen<CustomerEventOrdered>(OnGuestOrdered);
    }

    protected override void ShowNormalModeUI()
    {
        base.ShowNormalModeUI();

        // In a match the scores come from the host. The counters exist only now, and anew for each level.
        UIGamingColloctBar.SetEnableAddScore(CollectType.COIN, !HFNetwork.Inst.IsInOnlineMatch);
        UIGamingColloctBar.SetEnableAddScore(CollectType.LIKE, !HFNetwork.Inst.IsInOnlineMatch);
        CollectViews(ViewsInScene<DiningTableController>(), _tableViews);
        CollectViews(ViewsInScene<DishController>(), _dishAreaViews);
        InitWaitSeatViews();
        _wentToDiningRoom = _tipsRead.Contains(TipRead(toDiningRoom: true));
        _wentToKitchen = _tipsRead.Contains(TipRead(toDiningRoom: false));
        ForgetDishCards();
        ShowSwitchButton();
        _waiterServiceComboBar.Start();
    }

    protected override void HideUI()
    {
        _waiterServiceComboBar.Stop();
        View.switchbtn.Visible = View.switch_tip.Visible = View.switch_strip.Visible = false;
        _tipShown = null;
        base.HideUI();
    }

    protected override void OnAskContinue() => _waiterServiceComboBar.StopFlyEffect();

    /// <summary>The rewards of the waitress's and the chef's streaks that wait or fly are counted at once.</summary>
    private void LandEveryStreaksRewards()
    {
        ServiceComboBar.StopFlyEffect();
        _waiterServiceComboBar.StopFlyEffect();
    }

    protected override void OnGameItemUsed(GameItemEventUsed evt)
    {
        base.OnGameItemUsed(evt);
        if (evt.mKey == BoostsName.PROP_KEY_COMBO_HELPER)
        {
            _waiterServiceComboBar.SetUseCommboHelperMode();
        }
    }

    protected override void OnCustomerCustomerReceivedEffect(GameEventCustomerReceivedEffect evt) =>
        FlyDishes(isGeneric: false, evt.count, evt.mSeatId, GetTablePosition(evt.mSeatId));

    protected override void OnCustomerShowPatienceAddEft(GameEventPatienceAddEftShow evt)
    {
        if (evt.mCustomer is TableCustomer { mSeat: null, CurrentSeat: { } seat })
        {
            ShowPatienceChange(PatiencePos(seat), evt.mChangeVal);
        }
        else
        {
            base.OnCustomerShowPatienceAddEft(evt);
        }
    }

    protected override void OnCustomerAlwaysFullPatienceEft(GameEventPatienceAlwaysFullShow evt)
    {
        if (evt.mCustomer is TableCustomer { CurrentSeat: { } seat })
        {
            Vector2 burst = seat is DiningTable ? GetTableUGloblePos(seat.ID) : GetWaitSeatPosition(seat.ID);
            int slot = PatienceSlot(evt.mCustomer);
            StartPatienceLoop(evt, slot, slot, PatiencePos(seat), burst);
        }
    }

    protected override void OnCustomerAlwaysFullPatienceHideEft(GameEventPatienceAlwaysFullHide evt) =>
        TakePatienceLoop(PatienceSlot(evt.mCustomer))?.OnDestory();

    private static (int, int, bool) TipRead(bool toDiningRoom) =>
        GamePlay.CurrentGamePlay?.LevData is { } level ? (level.restaurant_id, level.id, toDiningRoom) : (0, 0, toDiningRoom);

    private static bool IsLookingAt(SceneObject? point) => point is not null && mCameraController?.CurrentTarget == point;

    private static Vector2 PositionOf(Component? view) =>
        view is null ? Vector2.Zero : WorldPosToUGloblePos(view.SceneObject.Position, Camera.Main);

    private static IEnumerable<T> ViewsInScene<T>()
        where T : Component => mCurrentRestaurant?.SceneObject.GetComponentsInChildren<T>() ?? [];

    /// <summary>The waiting seats come first, then the tables; -1 for a party that has neither.</summary>
    private static int PatienceSlot(GameCustomer customer) =>
        customer is TableCustomer { CurrentSeat: { } seat } ? seat.ID - 1 + (seat is DiningTable ? TableCount : 0) : -1;

    private Vector2 PatiencePos(BaseWaiterSeat seat) =>
        seat is DiningTable ? GetTablePatiencePos(seat.ID) : GetWaitSeatPatiencePos(seat.ID);

    private void SwitchRoom()
    {
        View.switchbtn.Visible = false;
        bool toDiningRoom = IsChefWindow();
        if (toDiningRoom || IsWaiterWindow())
        {
            _wentToDiningRoom |= toDiningRoom;
            _wentToKitchen |= !toDiningRoom;
            _tipsRead.Add(TipRead(toDiningRoom));
            SceneObject? target = toDiningRoom ? mCurrentRestaurant!.LobbyRKFocusPoint : mCurrentRestaurant!.KitchenFocusPoint;
            mCameraController!.MoveToTarget(target, canFreeMove: false, CameraSeconds, immediately: false, isReview: false);
            mEvtHelper.DispatchEvent(GameEventCameraMoved.Create(toDiningRoom ? GameRole.GameRoleWaitress : GameRole.GameRoleChef));
        }
    }

    /// <summary>The button names the other room's worker, and the combo bar is that of the room in view.</summary>
    private void ShowSwitchButton()
    {
        View.switchbtn.Visible = true;
        bool isDiningRoom = IsWaiterWindow();
        if (isDiningRoom || IsChefWindow())
        {
            View.switchbtn.c1.SelectedPage = isDiningRoom ? "Chef" : "Waiter";
            _waiterServiceComboBar.Visible(isDiningRoom);
            ServiceComboBar.Visible(!isDiningRoom);
        }
    }

    private void OnWaiterReward(GameEventWaiterServiceReward evt)
    {
        if (evt.ComboId >= FirstShownCombo && evt.TableId >= 0)
        {
            AddEffect(ServerComboEffect.Create(GetTablePosition(evt.TableId), evt.ComboId, this));
        }

        _waiterServiceComboBar.AddComboScores(evt.ComboId, evt.RewardCoin, evt.TimeStamp, evt.IsGuideMode);
    }

    private void OnWaiterComboDish(GameEventWaiterCollectComboDish evt)
    {
        if (evt.AddImmediately)
        {
            UIGamingColloctBar.GetColloctCom(CollectType.COMBO_DISH)?.Land(evt.Count);
        }
        else
        {
            _waiterServiceComboBar.AddComboDish(0, evt.Count, 0, false);
        }
    }

    private void OnDishAreaCombo(GameEventRKDishAreaCombo evt)
    {
        if (evt.mComboId >= FirstShownCombo && evt.DishItemId >= 0)
        {
            AddEffect(ServerComboEffect.Create(GetAreaDishPosition(evt.DishItemId), evt.mComboId, this));
        }

        ServiceComboBar.AddComboScores(evt.mComboId, evt.mRewardCoin, evt.TimeStamp, evt.mIsGuideMode);
    }

    private void OnTablePaid(GameEventCollectTableEffect evt)
    {
        if (evt.LeftInfo.mTotalEarn != 0)
        {
            Vector2 table = GetTablePosition(evt.TableId);
            ShowEarnings(evt.LeftInfo, evt.TableId, evt.IsLosted ? 0 : evt.TotalCustomer, table, table, table);
        }
    }

    /// <summary>
    /// One player works both rooms, and the first guests arrive in the one that is not on screen: a tip beside the button says
    /// so from the start, and later that the chef has an order to cook, until the button has been used that way in the level
    /// or in an earlier try of it.
    /// </summary>
    private void ShowSwitchTip()
    {
        string? tip = null;
        if (!HFNetwork.Inst.IsInOnlineMatch && View.switchbtn.Visible && GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true } level)
        {
            if (!_wentToDiningRoom && IsChefWindow())
            {
                tip = "RKTipToDiningRoom";
            }
            else if (IsWaiterWindow() && IsKitchenAboutToBurn(level))
            {
                tip = "RKTipKitchenBurning";
            }
            else if (!_wentToKitchen && IsWaiterWindow() && level.ChefOrders.FoodDict.Count > 0)
            {
                tip = "RKTipToKitchen";
            }
        }

        // A window that changes its shape moves what the tip must keep clear of.
        if (tip == _tipShown && (tip == null || UiStage.Size == _tipPlacedOn))
        {
            return;
        }

        _tipShown = tip;
        View.switch_tip.Visible = View.switch_strip.Visible = false;
        if (tip != null)
        {
            View.switch_tip.Title.Text = PanelTexts.Ui(tip);
            PlaceSwitchTip();
        }
    }

    /// <summary>
    /// A dish left in a kitchen machine burns out of sight of the dining room, and a burnt dish ends the level, so the tip calls the
    /// player to the kitchen as soon as its machine warns of it. The waitress's own machines are in the room on screen.
    /// </summary>
    private static bool IsKitchenAboutToBurn(GamePlayRK level)
    {
        foreach (var machine in level.CookwareItems.Values)
        {
            if (machine.IsAboutToBurn && !level.IsDiningRoomFood(machine.CookFoodKey))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The match waits for a partner who has not been heard from, until the link gives up on them.</summary>
    private void ShowPartnerWait()
    {
        double silent = HFNetwork.Inst.IsInOnlineMatch && GamePlay.CurrentGamePlay is { IsGameOver: false } ? HFNetwork.Inst.Link?.PartnerSilentSeconds ?? 0 : 0;
        int left = silent >= SilenceShownSeconds ? Math.Max(1, (int)Math.Ceiling(UdpPort.TimeoutSeconds - silent)) : 0;
        if (left == _waitShown)
        {
            return;
        }

        _waitShown = left;
        View.partner_wait.Visible = left > 0;
        if (left > 0)
        {
            View.partner_wait.Title.Text = string.Format(CultureInfo.InvariantCulture, PanelTexts.Ui("RKWaitPartner"), left);
        }
    }
}
