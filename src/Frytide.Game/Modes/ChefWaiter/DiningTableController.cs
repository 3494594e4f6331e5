/*
 * Builds a table's chairs and bubble in the scene, seats guests there and turns what is shown into
 * a state that can be read or applied. Init with a table loads the chair set first and then hangs
 * the bubble on that set's Order object; without one there is no bubble and calls on it do
 * nothing. Assigning TableState applies colour, guests and bubble, in that order. The seated group
 * stays in TableCustomersTemplate, the source of CustomerId, until ReleaseTCustomerTemplate clears
 * it or another group replaces it. OnStop sets mIsStop, which holds back payments until the table
 * is started, replayed or set up again.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The view of a dining table: its chairs in the table's colour, its bubble, and the group that sits there.</summary>
public class DiningTableController : ReachableItemController
{
    private const float TapWidth = 180;
    private const float TapHeight = 210;
    private const float BubbleY = -242;
    private const float ScreenLift = 0.1f;
    private const string OverlayPackage = "GamingUIWaiter";
    private const string OverlayComponent = "CutomerOrder";

    private static readonly string[] ThreeChairSuffixes = ["3", "32", "3"];

    private readonly DiningTableState _tableState = new();
    private GamingScene? _gamingScene;
    private bool mIsStop;
    private SceneObject? mChairsPrefebInst;

    /// <summary>The colour the table shows, which a match may set apart from the model's.</summary>
    private TABLE_COLOR? _shownColor;

    public DiningTable? mDiningTable { get; private set; }

    public TableSet? mTableSet { get; private set; }

    public UI_RKCustomeTableLayout? mUICustomeTableLayout { get; private set; }

    public TCustomersTemplate? TableCustomersTemplate { get; set; }

    public static string TableSetAddress(string restKey, int persons) => $"{QFResManager.DIR_REST}{restKey}{QFResManager.PATH_MID_RK}/table_chair{persons}";

    public static string TextureFolder(string restKey) => $"{QFResManager.DIR_REST}{restKey}{QFResManager.PATH_MID_RK}/Textures/";

    public int CustomerId => TableCustomersTemplate?.mTCustomerId ?? 0;

    public virtual DiningTableState TableState
    {
        get
        {
            // Reads refill one shared object, so a state kept from an earlier read changes with
            // the next one. Clone it to keep it or to compare it later.
            _tableState.Reset();
            _tableState.Color = mDiningTable?.TableColor ?? TABLE_COLOR.normal;
            _tableState.CustomerId = CustomerId;
            if (mUICustomeTableLayout is { } overlay)
            {
                _tableState.State = overlay.GetPageState();
                // An empty bubble is given as null, not as an empty array, because
                // DiningTableState.Equals tells the two apart. The ids are copied, so later
                // changes to the overlay's list don't reach the state.
                _tableState.FoodList = overlay.ShowingFoodIds.Count > 0 ? [.. overlay.ShowingFoodIds] : null;
                _tableState.PatienceBarProgress = overlay.PatienceBarProgress;
                var payment = overlay.LastPayment;
                (_tableState.PaymentMoney, _tableState.PaymentDishes, _tableState.PaymentPatience, _tableState.PaymentIsLike) =
                    (payment.Money, payment.Dishes, payment.Patience, payment.IsHaveLike);
            }

            return _tableState;
        }

        set
        {
            if (value == null)
            {
                return;
            }

            // Compared with the colour on show: the model's colour is not kept up to date on this device.
            if (value.Color != _shownColor)
            {
                // The chairs really standing there decide the sprite size; the model's person
                // count, and then 1, serve only when no set is loaded.
                SetTableColor(value.Color, mTableSet?.Chair.Count ?? mDiningTable?.PersonCount ?? 1, PlayerLevelManager.Inst.mRestKey);
            }

            // ShowTableCustomer keeps the template when it is given 0, so CustomerId stays above 0
            // and a further state with 0 comes through here again. A group id that can't be found
            // yet also leaves CustomerId as it was, and so is tried again with the next state.
            if (value.CustomerId != CustomerId)
            {
                ShowTableCustomer(value.CustomerId);
            }

            // Runs last, so that the given page and foods win over whatever seating or removing
            // guests did to the overlay.
            mUICustomeTableLayout?.UpdateState(value);
        }
    }

    public void Init(string seatName)
    {
        Key = seatName;
        Size = new Vector2(TapWidth, TapHeight);
        Offset = Vector2.Zero;
        ResetScreenPosition();
    }

    public void Init(GamingScene scene, DiningTable table)
    {
        _gamingScene = scene;
        mDiningTable = table;
        Item = table;
        mIsStop = false;
        // Must come before InitUILayout, because mTableSet, whose Order carries the bubble, is
        // filled here. A later call to InitTableStyle alone leaves mUICustomeTableLayout as the
        // one built on the former set.
        InitTableStyle();
        mUICustomeTableLayout = InitUILayout(mTableSet?.Order);
    }

    public void InitTableStyle()
    {
        if (mDiningTable == null)
        {
            return;
        }

        // The former set goes first, so that a second call doesn't leave two sets of chairs at one
        // table.
        mChairsPrefebInst?.Destroy();
        string restKey = PlayerLevelManager.Inst.mRestKey;
        mChairsPrefebInst = SceneObject.GetResLoader().Instantiate(TableSetAddress(restKey, mDiningTable.PersonCount), parent: SceneObject);
        if (mChairsPrefebInst == null)
        {
            ErrorSink.Report($"The dining table {Key} has no set {TableSetAddress(restKey, mDiningTable.PersonCount)}.");
            return;
        }

        mChairsPrefebInst.LocalPosition = Vector3.Zero;
        mTableSet = mChairsPrefebInst.GetComponent<TableSet>();
        // A new set shows no colour of ours yet. Null differs from every TABLE_COLOR, so a state
        // that arrives before a colour is set can't be mistaken for one already on show.
        _shownColor = null;
        if (mTableSet != null)
        {
            SetTableColor(mDiningTable.TableColor, mDiningTable.PersonCount, restKey);
        }
    }

    public UI_RKCustomeTableLayout? InitUILayout(SceneObject? order)
    {
        if (order == null)
        {
            return null;
        }

        var panel = order.GetOrAddComponent<UiWorldPanel>();
        panel.SortingLayer = SortingLayer.Effects;
        var view = panel.Show(OverlayPackage, OverlayComponent);
        // Half the width to the left centres the view on its anchor: a view 200 wide gets x =
        // -100.
        view.Position = new Vector2(-view.Size.X / 2, BubbleY);
        var overlay = new UI_RKCustomeTableLayout(view);
        // The order stays hidden until a page is shown, so a new table doesn't start with an open
        // bubble.
        overlay.SetOrderVisible(false);
        return overlay;
    }

    public void SetTableColor(TABLE_COLOR color, int peopleCount, string restKey)
    {
        // Recorded before the sprites have loaded, so that states with the same colour arriving
        // meanwhile don't start the load again. The caller doesn't wait: the sprites change some
        // time after this method returns.
        _shownColor = color;
        ColourTable(color, peopleCount, restKey).Forget();
    }

    public void ChangeColor()
    {
        if (mDiningTable != null)
        {
            SetTableColor(mDiningTable.TableColor, mDiningTable.PersonCount, PlayerLevelManager.Inst.mRestKey);
        }
    }

    public void SetTableCollider(bool enable) => Box?.Enabled = enable;

    public override void ResetScreenPosition()
    {
        var offset = Box?.Offset ?? Vector2.Zero;
        // The box's X offset is mirrored while its Y offset is kept and lifted: an offset of (0.5,
        // 0.2) moves the point by (-0.5, 0.3). Without a box only the lift of 0.1 remains.
        var point = SceneObject.Position + new Vector3(-offset.X, offset.Y + ScreenLift, 0);
        ItemPosition = TipPosition = ScreenPos(point);
    }

    public void SetCustomerOnTable(TCustomersTemplate? group)
    {
        // A group without a controller can't be shown, so nothing changes and the former template
        // stays.
        if (group?.mTCusController is not { } view)
        {
            return;
        }

        // The walk is ended before InitOnTable places the group, so that it can't go on moving
        // guests who already sit.
        view.KillerWalkTweener(true);
        TableCustomersTemplate = group;
        group.InitOnTable(SceneObject, mChairsPrefebInst?.Position ?? SceneObject.Position);
        view.SetLayout(mUICustomeTableLayout);
        view.SetTableCustomer(mTableSet?.CustomerPoints ?? [], group);
    }

    public void ShowPaymet(int payment, int tips, float heartCount, int exBonus, int dirtyDishes, bool isLike)
    {
        if (!mIsStop)
        {
            // The bubble shows one sum, so 10 paid, 3 in tips and a bonus of 2 appear as 15. The
            // cast cuts the hearts down rather than rounding: 2.9 becomes 2.
            mUICustomeTableLayout?.ShowPayment(payment + tips + exBonus, dirtyDishes, (int)heartCount, isLike);
        }
    }

    public void ReceivedTablePayMent() => mUICustomeTableLayout?.ChangeBlankPage();

    public void OnLeft()
    {
        mUICustomeTableLayout?.SetTouchIconVisible(false);
        TableCustomersTemplate?.mTCusController?.OnCustomerLeft();
    }

    public void ReleaseTCustomerTemplate()
    {
        TableCustomersTemplate?.mTCusController?.RemoveCustomerDisplay();
        TableCustomersTemplate = null;
    }

    /// <summary>
    /// Unlike ReleaseTCustomerTemplate, this keeps the template, so CustomerId still names the
    /// group afterwards.
    /// </summary>
    public void RemveTCustomerDisplay() => TableCustomersTemplate?.mTCusController?.RemoveCustomerDisplay();

    /// <summary>Shows the partner's group at this table; 0 takes its guests away but keeps the group until the match ends it.</summary>
    public void ShowTableCustomer(int customerId)
    {
        if (customerId < 1)
        {
            OnLeft();
            RemveTCustomerDisplay();
            return;
        }

        if (TableCustomer.GetCustomerWithId(customerId) is not { } customer)
        {
            return;
        }

        // The model is seated and taken out of the door queue even when no template exists to draw
        // the group, so the queue doesn't depend on the view.
        customer.CurrentSeat = mDiningTable;
        (_gamingScene as GamingSceneRK)?.GamePlayRK?.GameWaitSeats.SeatedAtTable(customer);
        if (TCustomersTemplate.GetTemplate(customerId) is { } group)
        {
            SetCustomerOnTable(group);
        }
    }

    public void ForceGone()
    {
        base.OnResume();
        if (TableCustomersTemplate?.mTCusController is { } view)
        {
            view.KillWalkTweener();
            view.OnCustomerLeft();
            view.Gone();
        }

        // Comes after the calls on the view, since it drops the reference they go through. It also
        // clears a template that has no controller.
        ReleaseTCustomerTemplate();
    }

    public Vector2 PatienceBarPos() => mUICustomeTableLayout?.PatienceBarPos() ?? Vector2.Zero;

    public Vector2 TablePos() => mUICustomeTableLayout?.TablePos() ?? Vector2.Zero;

    /// <summary>Shows or hides the bubble over the table; what it would show goes on changing either way.</summary>
    public void ShowBubble(bool shown)
    {
        if (mUICustomeTableLayout?.Display is { IsDisposed: false } display)
        {
            display.Visible = shown;
        }
    }

    public override void OnReplay()
    {
        if (mTableSet != null)
        {
            // Goes back to the model's colour, undoing one that an assigned TableState had put on
            // show.
            ChangeColor();
        }

        mIsStop = false;
    }

    public override void OnTouchItem() => mUICustomeTableLayout?.SetTouchIconVisible(true);

    public override void OnRoleReached() => mUICustomeTableLayout?.SetTouchIconVisible(false);

    public void HideHook(bool hide) => mUICustomeTableLayout?.SetTouchIconVisible(false);

    public override void OnStop()
    {
        base.OnStop();
        // Set before the page is blanked below, so that a late ShowPaymet can't fill the bubble
        // again.
        mIsStop = true;
        if (TableCustomersTemplate?.mTCusController is { } view)
        {
            view.IsGameStop = true;
        }

        mUICustomeTableLayout?.ChangeBlankPage();
        mUICustomeTableLayout?.SetTouchIconVisible(false);
    }

    public override void OnDestory()
    {
        mChairsPrefebInst?.Destroy();
        mChairsPrefebInst = null;
        mTableSet = null;
    }

    // The dining room has no litter, extra courses or table items to show.
    public void ShowAppendFood(string foodKey)
    {
    }

    public void OnAddTableItem(TableItem tableItem)
    {
    }

    public void OnCollectTableItem(bool isCollected)
    {
    }

    public void OnCleanSeatGarbage()
    {
    }

    public void SwitchGarbageImage(bool isDirty)
    {
    }

    public virtual void OnContinuePlay(bool isContinue)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        mIsStop = false;
        SetTableCollider(true);
    }

    private async Task ColourTable(TABLE_COLOR color, int peopleCount, string restKey)
    {
        if (mTableSet?.Table is not { } top)
        {
            return;
        }

        string folder = TextureFolder(restKey);
        string name = CustomerGroupSet.GetSkinName(color);
        // A sprite that can't be found leaves the present one in place, here and for the chairs.
        if (await QFResManager.Inst.RestAtlasSpriteSync($"{folder}{name}_table{peopleCount}") is { } tableSprite)
        {
            top.GetComponent<SpriteRenderer>()?.Sprite = tableSprite;
        }

        var chairs = mTableSet.Chair;
        for (int i = 0; i < chairs.Count; i++)
        {
            // Sets of three or more use their own chair sprites by position: three chairs get "3",
            // "32" and "3", and a fourth would get the plain one. With one or two chairs the
            // suffix is empty.
            string suffix = chairs.Count > 2 && i < ThreeChairSuffixes.Length ? ThreeChairSuffixes[i] : "";
            if (await QFResManager.Inst.RestAtlasSpriteSync($"{folder}chair_{name}{suffix}") is { } chairSprite)
            {
                chairs[i].GetComponent<SpriteRenderer>()?.Sprite = chairSprite;
            }
        }
    }
}
