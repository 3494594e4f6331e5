/*
 * Ties one seat of the level to what is seen there: a pooled customer body, the order bubble and
 * an item on the table. Init binds the seat and builds the bubble once, OnSpawned swaps in a
 * customer, and OnLeft ends the visit. The body is held until RemoveCustomerDisplay gives it back,
 * which OnSpawned does before taking the next one. Whether the seat can be tapped depends on its
 * box, which table items and departures switch on and off. The bubble draws the icons and the
 * table item, so most changes are passed on to its layout.
 */
namespace Frytide.Game.Kitchen.Scene.Seats;

/// <summary>The view of a place at the counter: its customer, the order bubble and whatever the last customer left.</summary>
public class CustomerSeatController : ReachableItemController
{
    /// <summary>
    /// Stands in for the box's size when the seat is shown without a level.
    /// </summary>
    private static readonly Vector2 UnboundSize = new(270, 340);

    protected GamingScene? mGamingScene;
    protected ITableLayoutBase? mUIKitchenSeatLayout;

    /// <summary>
    /// The body lent by the pool. While it is null, pause, resume and stop are not passed on to the
    /// customer's view.
    /// </summary>
    private CustomerModelPoolItem? mCustomerPoolItem;
    /// <summary>
    /// Not null exactly while an item lies on the table; OnLeft and OnStop decide by it.
    /// </summary>
    private Type? mTableType;

    [SceneField]
    public SceneObject? Gift { get; set; }

    /// <summary>The middle of the order bubble.</summary>
    [SceneField]
    public SceneObject? Order { get; set; }

    /// <summary>Carries the customer's view.</summary>
    [SceneField]
    public SceneObject? Customer { get; set; }

    /// <summary>Carries the way-point on which the customer stands.</summary>
    [SceneField]
    public SceneObject? Seatwp { get; set; }

    public SceneObject? GiftSceneObject { get => Gift; set => Gift = value; }

    public GameCustomer? CustomeItem { get; private set; }

    public CustomerController? mCustomerController { get; private set; }

    public bool IsOrderHorizontalLayout { get; private set; }

    public GameCustomer? GetCustomer() => CustomeItem;

    public CustomerController? GetCusController() => mCustomerController;

    /// <summary>
    /// Gives -1 while no CustomerSeat is bound.
    /// </summary>
    public int SeatID() => (Item as CustomerSeat)?.SeatId ?? -1;

    public WayPoint? CustomerDefaultWayPoint() => mCustomerController?.SeatPoint;

    public Vector2 PatienceBarPos() => mUIKitchenSeatLayout?.PatienceBarPos() ?? Vector2.Zero;

    /// <summary>Shows the seat outside a level.</summary>
    public void Init(string SeatName)
    {
        (Key, Size, Offset, Item, CustomeItem) = (SeatName, UnboundSize, Vector2.Zero, null, null);
        ResetScreenPosition();
    }

    /// <summary>
    /// May run again for another seat: key, size and position are renewed, but the customer's view
    /// and the bubble are set up only the first time.
    /// </summary>
    public void Init(GamingScene scene, CustomerSeat seat)
    {
        mGamingScene = scene;
        (Key, Size, Offset, Item) = (seat.Key, SizeOf(Box), Vector2.Zero, seat);
        ResetScreenPosition();
        if (mCustomerController == null && Customer != null)
        {
            mCustomerController = Customer.GetComponent<CustomerController>();
            // Lines the customer up with the way-point it will stand on; without a way-point X
            // stays as it is.
            Customer.Position = Customer.Position with { X = (Seatwp ?? Customer).Position.X };
        }

        // Comes after the customer's view has been found, so that the view can be given the new
        // layout.
        if (mUIKitchenSeatLayout == null && Order != null)
        {
            InitUILayout(Order);
            mCustomerController?.SetLayout(mUIKitchenSeatLayout);
        }
    }

    public void InitUILayout(SceneObject order)
    {
        // The mode is read only when the bubble is built, and both layouts serve the same
        // interface, so the rest of the class need not know which one is in use. The order starts
        // out hidden.
        IsOrderHorizontalLayout = PlayerLevelManager.Inst.IsExModeTruck();
        string component = IsOrderHorizontalLayout ? "kitchen_seat_hor_layout" : "kitchen_seat_layout";
        var view = WorldOverlay.Show(order.GetOrAddComponent<UiWorldPanel>(), component, WorldOverlay.BubbleOrder);
        mUIKitchenSeatLayout = IsOrderHorizontalLayout ? new UI_KitchenSeatHorizontalLayout(view) : new UI_KitchenSeatLayout(view);
        mUIKitchenSeatLayout.SetOrderVisible(false);
    }

    public void OnSpawned(GameCustomer customer, bool showLikeIcon, FriendCustomer? cf)
    {
        // Gives the last body back before mCustomerPoolItem is overwritten. It also clears
        // CustomeItem, so the new customer can be set only afterwards.
        RemoveCustomerDisplay();
        CustomeItem = customer;

        // Only the regulars are pooled in advance, and a customer without a body would never arrive.
        CustomerModelPool.AddPool(customer.Key, 1);
        mCustomerPoolItem = CustomerModelPool.Create(customer.Key);
        if (mCustomerPoolItem?.ModelObj is not { } model || mCustomerController is not { } view)
        {
            ErrorSink.Report($"{SceneObject} cannot show the customer \"{customer.Key}\"");
            return;
        }

        var place = Seatwp!.GetComponent<WayPoint>()!;
        view.Init(this, customer, model, showLikeIcon, place, _audioSource);
        // A guide customer is put on its place as already arrived; any other has to come in first.
        if (Item is CustomerSeat { mIsGuideCus: true })
        {
            view.SetPreGenCustomerState();
            view.OnArrived(place, false);
        }
        else
        {
            view.ComeIn();
        }
    }

    /// <summary>
    /// May be called on an empty seat, where it changes nothing.
    /// </summary>
    public void RemoveCustomerDisplay()
    {
        mCustomerPoolItem?.Release();
        mCustomerPoolItem = null;
        CustomeItem = null;
    }

    /// <summary>
    /// The pooled body is not given back here, so the customer's view can still show the departure.
    /// </summary>
    public void OnLeft(GameCustomer customer, CustomerLeaveMode leavingMode)
    {
        // An item on the table must stay open to taps after its customer has gone, so the box is
        // switched off only when there is none.
        if (mTableType == null)
        {
            SetSeatCollider(false);
        }

        mUIKitchenSeatLayout?.SetTouchIconVisible(false);
        mCustomerController?.OnCustomerLeft();
        if (leavingMode == CustomerLeaveMode.BY_MAGIC)
        {
            mCustomerController?.GoneByMagic();
        }

        if (Item is CustomerSeat seat && seat.IsDirty())
        {
            SwitchGarbageImage(false);
        }
    }

    public void OnAfterImpatience(GameCustomer customer)
    {
        // The icon points to a broken rule of the level, so it stays away where unhappy customers
        // are allowed. OnAfterAngry works the same way for angry ones.
        if (!PlayerLevelManager.Inst.IsLevelAllowCustomerUnhappy())
        {
            mUIKitchenSeatLayout?.SetImpatienceIcon(true);
        }
    }

    public void OnAfterAngry(GameCustomer customer)
    {
        if (!PlayerLevelManager.Inst.IsLevelAllowCustomerAngry())
        {
            mUIKitchenSeatLayout?.SetAngryIcon(true);
        }
    }

    public virtual void OnContinuePlay(bool flag)
    {
        // Takes off the icons that OnAfterImpatience and OnAfterAngry put up; false leaves them in
        // place.
        if (flag)
        {
            mUIKitchenSeatLayout?.SetImpatienceIcon(false);
            mUIKitchenSeatLayout?.SetAngryIcon(false);
        }
    }

    /// <summary>
    /// The icon stays from the tap until OnRoleReached, unless the customer leaves or the game
    /// stops first.
    /// </summary>
    public override void OnTouchItem() => mUIKitchenSeatLayout?.SetTouchIconVisible(true);

    public override void OnRoleReached() => mUIKitchenSeatLayout?.SetTouchIconVisible(false);

    public void SetSeatCollider(bool enable) => Box?.Enabled = enable;

    public virtual void OnAddTableItem(TableItem tableItem)
    {
        // The box stays off until the layout calls ShowTableItemCallBack, so the item cannot be
        // tapped before then.
        SetSeatCollider(false);
        mTableType = tableItem.GetType();
        mUIKitchenSeatLayout?.ShowTableItem(tableItem.mType, ShowTableItemCallBack);
    }

    public void ShowTableItemCallBack() => SetSeatCollider(true);

    public void TableItemBlink() => mUIKitchenSeatLayout?.TableItemBlink();

    public void OnCollectTableItem(bool clloct)
    {
        // With the type cleared, the next OnLeft may switch the box off again.
        mTableType = null;
        mUIKitchenSeatLayout?.TableItemGone();
        SetSeatCollider(false);
    }

    public override void OnPause(object? param)
    {
        if (mCustomerPoolItem != null)
        {
            mCustomerController?.OnPause();
        }
    }

    public override void OnResume()
    {
        if (mCustomerPoolItem != null)
        {
            mCustomerController?.OnResume();
        }
    }

    public override void OnStop()
    {
        base.OnStop();
        if (mTableType != null)
        {
            // Clears the item view's event listeners before the bubble drops the item. Resetting
            // mTableType below keeps a second OnStop from repeating this.
            Gift?.GetComponent<TableItemController>()?.onDestory();
            mUIKitchenSeatLayout?.TableItemGone();
            mTableType = null;
        }

        if (mCustomerPoolItem != null)
        {
            mCustomerController?.IsGameStop = true;
        }

        mUIKitchenSeatLayout?.SetTouchIconVisible(false);
    }

    /// <summary>
    /// Only the link to the customer is dropped; a body still on loan goes back when the next
    /// customer spawns.
    /// </summary>
    public override void OnReplay() => CustomeItem = null;

    // The counter shows none of these.
    public void OnAddSpeEffect(GameCustomer.WorkAnimationMode mode, GameCustomer customer, string special_effect) { }

    public void OnTableItemGarbageCleared() { }

    public void CleanGarbage() { }

    public void OnAddSetPriceUP() { }

    public void OnCleanSeatGarbage() { }

    public void SwitchGarbageImage(bool isPlateGarbage) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Seatwp != null)
        {
            SetAudioSource(Seatwp);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The box starts off if the seat is empty or its customer is still on the way.
        SetSeatCollider(CustomeItem is { mHasArrived: true });
    }
}
