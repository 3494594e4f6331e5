/*
 * Passes events of the game model on to the views that show them, adding the dining room to what
 * the base listener does for the kitchen. InitWaiterController supplies the views and controllers,
 * and AddEventListener subscribes the handlers; until the former has run the lists are empty and
 * lookups find nothing. Most handlers turn an id from the event into a view and call it, doing
 * nothing when there is none. Events about customers are split by type: a TableCustomer goes to a
 * queue seat or a table, and in most cases anyone else goes to the base. The last two handlers
 * move groups along the queue and from the queue to a table.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Hands the model's events of a chef-and-waiter level to the dining room's views, as well as the kitchen's.</summary>
public class GamingSceneRKListener(GamingScene scene, QFEventListenerHelper evtHelper) : GamingSceneListener(scene, evtHelper)
{
    protected List<WaitSeatController> mWaitSeatControllerSet = [];
    protected List<DiningTableController> mDiningTableControllerSet = [];
    protected List<DishController> mDishControllerSet = [];
    protected WaiterTrashController? mWaiterTrashController;
    /// <summary>
    /// Holds the dining room's reachable views of every kind, so pause, resume, stop and replay can
    /// be passed on in one pass.
    /// </summary>
    protected List<ReachableItemController> WaiterAllReachItemList = [];
    protected List<IngrendientController> mWaiterIngControllerSet = [];
    protected List<CookwareController> mWaiterCwControllerSet = [];
    protected WaiterController? mWaiterController;
    protected ChefOrderRKController? mChefOrderController;

    /// <summary>
    /// Run this again whenever the scene has been rebuilt: the references are taken at the time of
    /// the call and do not follow later changes in the scene's properties.
    /// </summary>
    public void InitWaiterController(WaiterRestaurantLayout restaurantLayout)
    {
        mWaitSeatControllerSet = restaurantLayout.mWaitSeatControllerSet;
        mDiningTableControllerSet = restaurantLayout.mDiningTableControllerSet;
        mDishControllerSet = restaurantLayout.mDishControllerSet;
        mWaiterTrashController = restaurantLayout.TrashItemController;
        mWaiterCwControllerSet = restaurantLayout.mCwControllerSet;
        mWaiterIngControllerSet = restaurantLayout.IngControllerSet;
        WaiterAllReachItemList = restaurantLayout.AllReachItems;
        // The waitress and the board come from the scene, not from the layout, so with another
        // kind of scene they are left as they were.
        if (mGamingScene is GamingSceneRK rk)
        {
            mWaiterController = rk.WaiterController;
            mChefOrderController = rk.ChefOrderController;
        }
    }

    public override void AddEventListener()
    {
        // Each call adds a further set of handlers, so the scene clears the event helper before
        // calling this.
        base.AddEventListener();
        mEvtHelper.Listen<GameEventWaiterClickOnItem>(OnWaiterClickOnItem);
        mEvtHelper.Listen<GameEventWaiterHideClickIcon>(OnWaiterHideClickIcon);
        mEvtHelper.Listen<WaiterEventReachedItem>(OnWaiterReachedItem);
        mEvtHelper.Listen<CwEventWaiterHandleTrash>(OnWaiterThrowItem);
        mEvtHelper.Listen<GameEventRefreshWaitQueue>(OnEventRefreshWaitQueue);
        mEvtHelper.Listen<GameEventSetTableCustomer>(OnEventSetTableCustomer);
        mEvtHelper.Listen<GameEventSetTablePayment>(OnEventSetTablePayment);
        mEvtHelper.Listen<CustomerEventShowAppendFood>(OnEventShowAppendFood);
        mEvtHelper.Listen<CustomerTableEventShowItem>(OnEventTableShowItem);
        mEvtHelper.Listen<CustomerTableEventCleanGarbage>(OnEventTableCleanGargabe);
        mEvtHelper.Listen<CustomerEventShowRushOrder>(OnEventShowRushOrder);
        mEvtHelper.Listen<CustomerEventCancelRushOrder>(OnEventCancelRushOrder);
        mEvtHelper.Listen<CustomerEventRushed>(OnEventRushedOrder);
        mEvtHelper.Listen<CustomerEventUpdateConsider>(OnCustomerUpdateConsider);
        mEvtHelper.Listen<CustomerEventPreviewOrder>(OnCustomerPreviewOrder);
        mEvtHelper.Listen<GameEventGenerateDish>(OnGenerateDish);
        mEvtHelper.Listen<GameEventOnTakeDish>(OnWaiterTakeDish);
        mEvtHelper.Listen<GameEventReceivePayment>(OnWaiterReceivedPayment);
        mEvtHelper.Listen<GameEventChangeTableColor>(OnTableChangeColor);
        mEvtHelper.Listen<GameEventRefreshChefOrder>(OnRefreshChefOrder);
        // The lambda reads the field when the event arrives, so it starts the waitress set by the
        // latest InitWaiterController, even if she was not there at the time of subscribing.
        mEvtHelper.Listen<GamingUIEventStart>(_ => mWaiterController?.Start());
    }

    /// <summary>
    /// The kitchen is searched first, and the dining room's list is used when the base finds
    /// nothing. One lookup therefore serves both characters.
    /// </summary>
    public override ReachableItemController? GetReachableController(ReachableItem? item) =>
        base.GetReachableController(item) ?? ViewOf(WaiterAllReachItemList, item);

    public override CookwareController? GetCookwareController(ReachableItem? item) =>
        base.GetCookwareController(item) ?? ViewOf(mWaiterCwControllerSet, item);

    /// <summary>
    /// The item's type picks the bin. With no bin view in the dining room the tip falls back to the
    /// zero position.
    /// </summary>
    public override Vector3 GetTrashTipPosition(TrashItem? item) =>
        item is WaiterTrashItem ? mWaiterTrashController?.TipPosition ?? Vector3.Zero : base.GetTrashTipPosition(item);

    /// <summary>
    /// Compares the id of the model item bound to each view. A view that has not been bound has a
    /// null Item, which equals no id, so it is passed over.
    /// </summary>
    public WaitSeatController? WaitController(int id) => mWaitSeatControllerSet.Find(view => view.Item?.ID == id);

    public DiningTableController? GetTableController(int id) => mDiningTableControllerSet.Find(view => view.Item?.ID == id);

    public TCustomersTemplate? WaitSeatTCustPrefeb(int id) => WaitController(id)?.CustomersTemplate;

    public TCustomersTemplate? DiningTableTCustPrefeb(int tableId) => GetTableController(tableId)?.TableCustomersTemplate;

    /// <summary>
    /// Searches by the group a view is showing, not by the seat the model gives it. The two differ
    /// while the queue moves up, and OnEventRefreshWaitQueue depends on that.
    /// </summary>
    public WaitSeatController? GetWaitSeatController(TableCustomer tableCustomer) =>
        mWaitSeatControllerSet.Find(view => view.IsEquCustomerItem(tableCustomer));

    public DishController? GetDishController(DishItem? dish) => ViewOf(mDishControllerSet, dish);

    public override void ResetAllItemPosition()
    {
        base.ResetAllItemPosition();
        WaiterAllReachItemList.ForEach(view => view.ResetScreenPosition());
    }

    public override void StopAllController()
    {
        base.StopAllController();
        // Groups are removed from the queue and the tables before the machines and the characters'
        // controllers are stopped.
        mWaitSeatControllerSet.ForEach(seat => seat.ForceGone());
        mDiningTableControllerSet.ForEach(table => table.ForceGone());
        foreach (var machine in mWaiterCwControllerSet)
        {
            // Resumed before the armature is reset, since the level may be stopped while the
            // machines are still paused.
            machine.OnResume();
            machine.ResetArmature();
        }

        mWaiterController?.OnStop();
        mChefOrderController?.OnStop();
    }

    protected override void OnEventGamingUIQuit(GamingUIEventQuitGame evt)
    {
        base.OnEventGamingUIQuit(evt);
        mDiningTableControllerSet.ForEach(table => table.OnDestory());
    }

    protected override void OnEventGamingUIContinuePlay(GamingUIEventContinuePlay evt)
    {
        bool playsOn = evt.m_mothod != GameResult.enumContinueMethod.CONTINUE_NONE;
        // The model continues first, so that its time and state are settled before the views are
        // told. This handler makes the call itself and does not go through the base.
        mGamePlay.ContinuePlay(evt.m_mothod, evt.mContent);
        // The views are told even when the player declines: CONTINUE_NONE reaches them as false,
        // any other method as true.
        mWaitSeatControllerSet.ForEach(seat => seat.OnContinuePlay(playsOn));
        mDiningTableControllerSet.ForEach(table => table.OnContinuePlay(playsOn));
        Hud?.OnContinuePlay();
    }

    protected override void OnGamePause(GameEventPause evt)
    {
        base.OnGamePause(evt);
        WaiterAllReachItemList.ForEach(view => view.OnPause(evt));
    }

    protected override void OnGamePauseWaitingLevEnd(GameEventPauseWaitingLevEnd evt)
    {
        base.OnGamePauseWaitingLevEnd(evt);
        // While the level waits for its end, just the dining room's machines are paused here; a
        // normal pause covers all of its reachable views.
        mWaiterCwControllerSet.ForEach(view => view.OnPause(evt));
    }

    protected override void OnGameResume(GameEventResume evt)
    {
        base.OnGameResume(evt);
        WaiterAllReachItemList.ForEach(view => view.OnResume());
    }

    protected override void OnGameStop(GameEventStop evt)
    {
        base.OnGameStop(evt);
        WaiterAllReachItemList.ForEach(view => view.OnStop());
    }

    protected override void OnGameReplay(GameEventReplay evt)
    {
        base.OnGameReplay(evt);
        WaiterAllReachItemList.ForEach(view => view.OnReplay());
    }

    protected override void OnPlayFailedReason(GameEventFailedReason evt)
    {
        base.OnPlayFailedReason(evt);
        // Goes on only for a failure at a dining table that has a view, because the panel is
        // placed at that view's tip position.
        if (evt.mReason.ReachItem is not DiningTable table || GetTableController(table.ID) is not { } view)
        {
            return;
        }

        var (key, icon) = evt.mReason.FailedType switch
        {
            FailedReason.TYPE.LOST_CUSTOMER => ("txt_no_lost", "ui://Common/no_lost"),
            FailedReason.TYPE.CUSTOMER_ANGRY => ("txt_no_angry", "ui://Common/no_angry"),
            FailedReason.TYPE.CUSTOMER_UNHAPPY => ("txt_no_unhappy", "ui://Common/no_unhappy"),
            _ => ("", ""),
        };
        // Other kinds of failure have an empty key and show no panel, and neither does a key whose
        // text is missing or empty.
        if (key.Length > 0 && KitchenLocalizationProperty.Text(key) is { Length: > 0 } text)
        {
            UIKit.Inst.Create<UI_FailedReasonPanel>(new UI_FailedReasonPanel.Args(text, icon, view.TipPosition.XY()));
        }
    }

    protected override void OnCustomerSpawned(CustomerEventSpawned evt)
    {
        // Groups appear in the queue, so a customer that is not a group on a wait seat gets no
        // view from this handler.
        if (evt.customer is TableCustomer { CurrentSeat: CustomerWaitSeat seat } group)
        {
            WaitController(seat.ID)?.OnSpawned(group, false, evt.cf);
        }
    }

    protected override void OnCustomerLeft(CustomerEventLeft evt)
    {
        // Queue seats and tables are looked up in separate lists, so the kind of place has to be
        // settled before the id is used. A group that is on neither is ignored.
        if (evt.customer is not TableCustomer group)
        {
            base.OnCustomerLeft(evt);
        }
        else if (group.IsOnWaitSeat())
        {
            WaitController(group.CurrentSeat!.ID)?.OnLeft();
        }
        else if (group.IsOnDiningTable())
        {
            GetTableController(group.CurrentSeat!.ID)?.OnLeft();
        }
    }

    protected override void OnCustomerShowOrder(CustomerEventOrdered evt)
    {
        if (evt.customer is TableCustomer group)
        {
            // A group without a seat is looked up as id 0; if no occupied table has that id, the
            // event is dropped. The patience and food handlers below work the same way.
            GroupAt(group.CurrentSeat?.ID ?? 0)?.OnCustomerShowOrder(evt);
        }
        else
        {
            base.OnCustomerShowOrder(evt);
        }
    }

    protected override void OnCustomerUpdatePatience(CustomerEventUpdatePatience evt)
    {
        if (evt.customer is TableCustomer group)
        {
            GroupAt(group.CurrentSeat?.ID ?? 0)?.OnCustomerUpdatePatience(evt);
        }
        else
        {
            base.OnCustomerUpdatePatience(evt);
        }
    }

    protected override void OnCustomerReceivedFood(CustomerEventReceivedFood evt)
    {
        if (evt.customer is TableCustomer group)
        {
            GroupAt(group.CurrentSeat?.ID ?? 0)?.OnCustomerReceivedFood(evt);
        }
        else
        {
            base.OnCustomerReceivedFood(evt);
        }
    }

    protected override void OnSwitchState(CustomerEventSwitchState evt)
    {
        if (evt.customer is not TableCustomer group)
        {
            base.OnSwitchState(evt);
            return;
        }

        // State changes matter in the queue too, so this handler picks the template by where the
        // group is, instead of going through GroupAt, which knows just the tables.
        var template = group.IsOnWaitSeat() ? WaitSeatTCustPrefeb(group.CurrentSeat!.ID) : DiningTableTCustPrefeb(group.CurrentSeat?.ID ?? 0);
        // A template may exist with no group in it, and then there is nobody to pass the state to.
        if (template is { } held && !held.IsEmpty())
        {
            held.mTCusController?.OnSwitchState(evt);
        }
    }

    private void OnWaiterClickOnItem(GameEventWaiterClickOnItem evt) => GetReachableController(evt.item)?.OnTouchItem();

    /// <summary>
    /// Hiding the icon uses the same call as reaching the item, so a change to OnRoleReached
    /// affects both events.
    /// </summary>
    private void OnWaiterHideClickIcon(GameEventWaiterHideClickIcon evt) => GetReachableController(evt.item)?.OnRoleReached();

    private void OnWaiterReachedItem(WaiterEventReachedItem evt) => GetReachableController(evt.item)?.OnRoleReached();

    private void OnEventSetTablePayment(GameEventSetTablePayment evt) =>
        GetTableController(evt.tableId)?.ShowPaymet(evt.payment, evt.totalTips, evt.HeartCount, evt.exBonus, evt.dirtyDishes, evt.IsLike);

    private void OnEventShowAppendFood(CustomerEventShowAppendFood evt) => GetTableController(evt.tableId)?.ShowAppendFood(evt.foodKey);

    private void OnEventTableShowItem(CustomerTableEventShowItem evt) => GetTableController(evt.tableId)?.OnAddTableItem(evt.tableItem);

    private void OnEventTableCleanGargabe(CustomerTableEventCleanGarbage evt) => GetTableController(evt.tableId)?.OnCleanSeatGarbage();

    /// <summary>
    /// The rush events carry a table id, so they reach the group through its table; an empty table
    /// ignores them.
    /// </summary>
    private void OnEventShowRushOrder(CustomerEventShowRushOrder evt) => GroupAt(evt.tableId)?.OnShowRushOrder();

    private void OnEventCancelRushOrder(CustomerEventCancelRushOrder evt) => GroupAt(evt.tableId)?.OnCancelRushOrder();

    // The rush is answered in the model; the dining room shows nothing of it.
    private void OnEventRushedOrder(CustomerEventRushed evt)
    {
    }

    private void OnCustomerUpdateConsider(CustomerEventUpdateConsider evt) => GroupAt(evt.customer.CurrentSeat?.ID ?? 0)?.OnCustomerUpdateConsider(evt);

    private void OnCustomerPreviewOrder(CustomerEventPreviewOrder evt) => GroupAt(evt.tableId)?.OnCustomerPreviewOrder(evt.foodKey);

    private void OnWaiterTakeDish(GameEventOnTakeDish evt) => GetDishController(evt.dish)?.OnTakeDish();

    private void OnWaiterReceivedPayment(GameEventReceivePayment evt) => GetTableController(evt.tableId)?.ReceivedTablePayMent();

    private void OnTableChangeColor(GameEventChangeTableColor evt) => GetTableController(evt.tableId)?.ChangeColor();

    /// <summary>
    /// Does nothing in a restaurant without a board, where the controller is null.
    /// </summary>
    private void OnRefreshChefOrder(GameEventRefreshChefOrder evt) => mChefOrderController?.RefreshOrder(evt.FoodDict);

    /// <summary>
    /// Gives the controller of the group at a table, or null when the table has no view, no
    /// template or an empty one. The callers rely on that null to skip the event.
    /// </summary>
    private TableCustomerController? GroupAt(int tableId) =>
        DiningTableTCustPrefeb(tableId) is { } group && !group.IsEmpty() ? group.mTCusController : null;

    private void OnWaiterThrowItem(CwEventWaiterHandleTrash evt)
    {
        mWaiterTrashController?.RoleThrowItem();
        // The thrown price is shown at the bin, or at the zero position when there is no bin view.
        Hud?.RoleTrashed(evt.mThrowPrice, mWaiterTrashController?.TipPosition ?? Vector3.Zero);
    }

    private void OnGenerateDish(GameEventGenerateDish evt)
    {
        // The view is called once for each dish with the same item id: a count of 3 makes three
        // calls, while 0 or less makes none.
        if (evt.count >= 1 && GetDishController(evt.dish) is { } view)
        {
            for (int i = 0; i < evt.count; i++)
            {
                view.SetGenDish(evt.itemId);
            }
        }
    }

    private void OnEventRefreshWaitQueue(GameEventRefreshWaitQueue evt)
    {
        foreach (var seat in evt.waitSeats)
        {
            // Skips seats that need no work: those without a view, those the model holds empty,
            // and those whose view already shows the right group.
            if (WaitController(seat.ID) is not { } view || seat.Customer is not { } group || view.IsEquCustomerItem(group))
            {
                continue;
            }

            // Finds the view that still shows the group and hands its contents over. If the model
            // moves a group from the second seat to the first, the first view does not show it
            // yet, the search finds the second, and the first is set up from it. A group that no
            // view shows is left alone.
            if (GetWaitSeatController(group) is { } source && !source.IsEmpty())
            {
                view.ReInitWaitSeatController(source);
            }
        }
    }

    private void OnEventSetTableCustomer(GameEventSetTableCustomer evt)
    {
        if (WaitController(evt.waitSeatId) is not { } seat)
        {
            // Without a view for the queue seat there is no group to hand over, so the table is
            // left unchanged.
            return;
        }

        // Taken first: leaving the seat closes the queue up at once, which may hand this seat the next group.
        var group = seat.CustomersTemplate;
        // Must come after the group has been taken, because this call can change what
        // CustomersTemplate returns.
        seat.Serviced();
        GetTableController(evt.tableId)?.SetCustomerOnTable(group);
        // The seat is emptied only if it still holds the group that left. If the queue has already
        // moved the next group in, clearing it would remove that group from view.
        if (seat.CustomersTemplate == group)
        {
            seat.ClearTCustomerPrefeb();
        }
    }
}
