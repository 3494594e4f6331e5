/*
 * Shows which group stands on one wait seat, with _tCustomerTemplate as the only record of it.
 * OnSpawned takes an object from the pool and sends the group in, ReInit takes over a group
 * already in the room, and Serviced passes on that it is going to a table. On the partner's device
 * the SeatState setter drives the same steps through ShowWaitSeatCustomer. Clearing the seat only
 * drops the reference; the object goes back to the pool through the group's own Gone.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The view of a wait seat by the door: the group that queues there walks in from the seat's entry point.</summary>
public class WaitSeatController : ReachableItemController
{
    private const float TapWidth = 180;
    private const float TapHeight = 210;

    private readonly WaitSeatState _waitSeatState = new();
    private GamingScene? _gamingScene;
    private TCustomersTemplate? _tCustomerTemplate;

    /// <summary>Where a group coming to this seat enters the room.</summary>
    [SceneField]
    public WayPoint? _startPoint { get; set; }

    public CustomerWaitSeat? WaitSeat { get; private set; }

    public TCustomersTemplate? CustomersTemplate => _tCustomerTemplate;

    /// <summary>The group at the seat; 0 for none.</summary>
    public int CustomerId => _tCustomerTemplate?.mTCusController?.TCustomer?.Id ?? 0;

    /// <summary>
    /// Reading refills and returns one shared record. Writing acts only when the id differs from
    /// the group now here, so repeating a state restarts no walk.
    /// </summary>
    public WaitSeatState SeatState
    {
        get
        {
            _waitSeatState.Reset();
            _waitSeatState.CustomerId = CustomerId;
            return _waitSeatState;
        }

        set
        {
            if (value != null && value.CustomerId != CustomerId)
            {
                ShowWaitSeatCustomer(value.CustomerId);
            }
        }
    }

    public void Init(string seatName)
    {
        Key = seatName;
        Size = new Vector2(TapWidth, TapHeight);
        Offset = Vector2.Zero;
        base.ResetScreenPosition();
    }

    public void Init(GamingScene scene, CustomerWaitSeat waitSeat)
    {
        _gamingScene = scene;
        WaitSeat = waitSeat;
        Item = waitSeat;
    }

    public void SetSeatCollider(bool enable) => Box?.Enabled = enable;

    /// <summary>A new group walks in to this seat.</summary>
    public void OnSpawned(GameCustomer customer, bool showLikeIcon, FriendCustomer? cf)
    {
        // With no object available the seat stays as it was and no group appears.
        if (TCustomerPrefebPool.Create() is not { mPrefebInst: { } groupObj } group)
        {
            return;
        }

        group.Init(SceneObject, customer.Id);
        // Stored before the controller is checked, so the seat counts as taken even if the object
        // has none.
        _tCustomerTemplate = group;
        if (group.mTCusController is not { } view)
        {
            return;
        }

        // The order matters: Init stores the start, target and guest, SetWaitSeatCustomer binds
        // the object using them, and ComeIn starts the walk.
        view.Init(customer, _startPoint, GetComponent<WayPoint>());
        groupObj.Position = (_startPoint ?? GetComponent<WayPoint>())?.Position ?? SceneObject.Position;
        view.SetWaitSeatCustomer(group);
        view.ComeIn();
    }

    public bool IsEquCustomerItem(TableCustomer customer) => _tCustomerTemplate?.mTCusController?.TCustomer == customer;

    /// <summary>
    /// Goes by the template and not by CustomerId, which is also 0 for a template without a bound
    /// guest.
    /// </summary>
    public bool IsEmpty() => _tCustomerTemplate == null;

    public void OnLeft() => _tCustomerTemplate?.mTCusController?.OnCustomerLeft();

    public void Serviced()
    {
        if (WaitSeat != null)
        {
            _tCustomerTemplate?.mTCusController?.WaitSeatServiced(WaitSeat.ID);
        }
    }

    public void ClearTCustomerPrefeb() => ReleaseTCustomerTemplate();

    /// <summary>
    /// Lets go of the group without releasing its template, so the group can live on elsewhere.
    /// </summary>
    public void ReleaseTCustomerTemplate()
    {
        SetSeatCollider(false);
        _tCustomerTemplate = null;
    }

    /// <summary>Takes over a group from another seat; it walks here.</summary>
    public void ReInit(TCustomersTemplate? group)
    {
        if (group == null)
        {
            return;
        }

        _tCustomerTemplate = group;
        // The old walk is stopped without being completed, so the group sets off from where it is.
        group.mTCusController?.KillerWalkTweener(false);
        group.ReInitOnSeat(SceneObject);
        if (GetComponent<WayPoint>() is { } spot)
        {
            group.mTCusController?.CustomerWalk(spot);
        }

        SetSeatCollider(true);
    }

    /// <summary>
    /// Moves the other seat's group here and empties that seat. If the other seat was empty, this
    /// one keeps its present group.
    /// </summary>
    public void ReInitWaitSeatController(WaitSeatController other)
    {
        ReInit(other.CustomersTemplate);
        other.SetSeatCollider(false);
        other._tCustomerTemplate = null;
    }

    public void ForceGone()
    {
        base.OnResume();
        if (_tCustomerTemplate?.mTCusController is { } view)
        {
            view.KillWalkTweener();
            view.OnCustomerLeft();
            view.Gone();
        }

        // Gone has already released the template, so only the reference is left to drop.
        _tCustomerTemplate = null;
    }

    /// <summary>Shows the partner's group on this seat, moving it over when it stands on another.</summary>
    public void ShowWaitSeatCustomer(int customerId)
    {
        if (customerId < 1)
        {
            _tCustomerTemplate?.mTCusController?.OnCustomerLeft();
            SetSeatCollider(false);
            _tCustomerTemplate = null;
            return;
        }

        // The guest is not known yet. The seat keeps its old id, so the next state that is written
        // tries again.
        if (TableCustomer.GetCustomerWithId(customerId) is not { } customer)
        {
            return;
        }

        // A registered template means that the group is already in the room and walks over;
        // otherwise it enters as a new one.
        if (TCustomersTemplate.GetTemplate(customerId) is { } group)
        {
            ReInit(group);
        }
        else
        {
            OnSpawned(customer, false, null);
            // Set after OnSpawned, because the controller's Init resets it to false.
            _tCustomerTemplate?.mTCusController?.DontDestroyOnLeaving = true;
        }

        customer.CurrentSeat = WaitSeat;
    }

    public override void OnStop()
    {
        base.OnStop();
        if (_tCustomerTemplate?.mTCusController is { } view)
        {
            view.IsGameStop = true;
        }
    }

    public void SetZOrder(int order)
    {
    }

    public virtual void OnContinuePlay(bool isContinue)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetSeatCollider(false);
    }
}
