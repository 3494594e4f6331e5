/*
 * Drives one group of guests from the door to its table and out again. Init stores the guest and
 * the way points, SetWaitSeatCustomer binds the pooled object, and ComeIn starts a walk that ends
 * in CheckTargetPoint and OnArrived. SetTableCustomer then sets up the guests and the bubble at
 * the table, while ChangeState plays what InItStates listed for a status. Leaving and
 * TableCustomerLeaving lead to Gone, which unbinds everything, unless DontDestroyOnLeaving limits
 * them to removing the display.
 */
using Animation = Frytide.Game.Kitchen.Scene.Customers.CustomerAnimate.ANIMATE_STATE;

namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Walks a group of guests between the wait seats, seats it at its table, and animates and voices it by its status.</summary>
public class TableCustomerController : CustomerController
{
    private const float WalkUnitsPerSecond = 2.68f;
    private const float WalkTimeFactor = 0.9f;

    private readonly TableCustomerState _customerState = new();
    private WayPoint? _targetWayPoint;
    private UI_RKCustomeTableLayout? _uiCustomeTableLayout;
    private CustomerGroupSet? _customerGroupSet;

    public TableCustomer? TCustomer { get; set; }

    public int mCustomerItemId { get; private set; }

    /// <summary>On the partner's device a leaving group only vanishes; the match removes the guests' model.</summary>
    public bool DontDestroyOnLeaving { get; set; }

    public CustomerStatus CurrentStatus => mCurrentState;

    public TableCustomerState CustomerState
    {
        get
        {
            // The same record is refilled and returned on each read, so a caller that wants to
            // keep a value must Clone it. Without a TCustomer it reads NONE.
            _customerState.Reset();
            if (TCustomer != null)
            {
                _customerState.Status = mCurrentState;
            }

            return _customerState;
        }

        set
        {
            if (value == null || value.Status == mCurrentState)
            {
                return;
            }

            // Any status but WALK_IN means the walk is over, so a running one is ended first.
            // Setting WALK_IN only stores the status and starts no walk.
            if (value.Status != CustomerStatus.WALK_IN)
            {
                KillerWalkTweener(true);
            }

            mCurrentState = value.Status;
        }
    }

    /// <summary>
    /// Without a start point nothing is changed. A customer that is not a TableCustomer leaves
    /// TCustomer null, which turns most later steps into no-ops.
    /// </summary>
    public void Init(GameCustomer customer, WayPoint? startPoint, WayPoint? destPoint)
    {
        if (startPoint == null)
        {
            return;
        }

        InitVariable();
        mCustomerItem = customer;
        mCustomerItemId = customer.Id;
        mStartPoint = startPoint;
        _targetWayPoint = destPoint;
        TCustomer = customer as TableCustomer;
        _uiCustomeTableLayout = null;
        SetLayout(null);
        // Reset for each group, so a caller that wants it true must set it after Init.
        DontDestroyOnLeaving = false;
        KillerWalkTweener(true);
    }

    /// <summary>
    /// Call after Init, whose start point and TCustomer it uses. Without a start point the object
    /// stays where it is.
    /// </summary>
    public void SetWaitSeatCustomer(TCustomersTemplate group)
    {
        mCustomerObj = group.mPrefebInst;
        SceneObject.Position = mStartPoint?.Position ?? SceneObject.Position;
        _customerGroupSet = GetComponent<CustomerGroupSet>();
        if (TCustomer is { } customer)
        {
            _customerGroupSet?.SetWaitCustomerObjs(customer.CustomerList, customer.TableColor);
        }
    }

    public override void ComeIn()
    {
        ReportState(CustomerStatus.WALK_IN);
        if (_targetWayPoint != null)
        {
            CustomerWalk(_targetWayPoint);
        }

        if (mCustomerItem != null)
        {
            DispatchGameEvent(CustomerEventWalkIn.Create(mCustomerItem));
        }
    }

    public void CustomerWalk(WayPoint destPoint)
    {
        mCurrentState = CustomerStatus.WALK_IN;
        mLastState = CustomerStatus.NONE;
        _targetWayPoint = destPoint;
        KillerWalkTweener(true);
        // Only the distance along X sets the time: 6.7 units take 6.7 / 2.68 * 0.9 = 2.25 seconds.
        float seconds = MathF.Abs(destPoint.Position.X - SceneObject.Position.X) / WalkUnitsPerSecond * WalkTimeFactor;
        WalkTweener = SceneObject.TweenPosition(destPoint.Position, seconds).Ease(Ease.Linear).OnComplete(() => CheckTargetPoint(destPoint));
    }

    public void CheckTargetPoint(WayPoint destPoint)
    {
        WalkTweener = null;
        // The group may have left the wait seats while walking; then there is no arrival to
        // report.
        if (TCustomer?.IsOnWaitSeat() != true)
        {
            return;
        }

        // The target changed after this walk began, so the group walks on to the new one instead
        // of arriving here.
        if (destPoint != _targetWayPoint && _targetWayPoint != null)
        {
            CustomerWalk(_targetWayPoint);
            return;
        }

        // The guest's own status may have moved on during the walk. With STANDING_ANGRY, say, the
        // view takes that over and OnArrived gets false, so the arrival voice stays silent; with
        // WALK_IN it plays.
        var status = TCustomer.mCurrentState;
        if (status != CustomerStatus.WALK_IN)
        {
            mCurrentState = status;
        }

        OnArrived(destPoint, status == CustomerStatus.WALK_IN);
    }

    /// <summary>
    /// The event and the voice are skipped once the guest counts as arrived, as after a move to
    /// another wait seat; the speed is reset in every case.
    /// </summary>
    public override void OnArrived(WayPoint destPoint, bool isPlaySound)
    {
        if (TCustomer is { mHasArrived: false } customer)
        {
            DispatchGameEvent(CustomerEventArrivedToWaitSeat.Create(customer));
            if (isPlaySound)
            {
                PlayVoice(GetCustomerData() is { } data ? data.AudioPath(data.HiAudioName) : null);
            }
        }

        ResetSpeed();
    }

    /// <summary>
    /// A group can be served before it reaches its seat. Its walk is ended, and after the on-table
    /// event the missing arrival event is sent too.
    /// </summary>
    public void WaitSeatServiced(int waitSeatId)
    {
        KillerWalkTweener(true);
        if (TCustomer is not { } customer)
        {
            return;
        }

        DispatchGameEvent(CustomerEventOnTable.Create(customer, waitSeatId));
        if (!customer.mHasArrived)
        {
            DispatchGameEvent(CustomerEventArrived.Create(customer));
        }
    }

    public void SetTableCustomer(List<SceneObject> points, TCustomersTemplate group)
    {
        InitVariable();
        mCustomerItem = TCustomer;
        mCustomerObj = group.mPrefebInst;
        // Keeps the set found at the wait seat and looks it up only if there is none.
        _customerGroupSet ??= GetComponent<CustomerGroupSet>();
        _customerGroupSet?.SetTableCustomerObjs(points);
        // Stays null if the table has another kind of layout; the bubble calls below then do
        // nothing.
        _uiCustomeTableLayout = mUILayoutBase as UI_RKCustomeTableLayout;
        if (_uiCustomeTableLayout != null)
        {
            _uiCustomeTableLayout.ChangeBlankPage();
            _uiCustomeTableLayout.SetShowGreatState(false);
            _uiCustomeTableLayout.ShowConsider();
        }

        // Comes last, so that whatever seating the guest sets off finds the guests and the bubble
        // ready.
        TCustomer?.CustomerSeated();
    }

    /// <summary>
    /// Cuts the value down to whole hundredths: 0.678 becomes 67 and then 0.67.
    /// </summary>
    public void OnCustomerUpdateConsider(CustomerEventUpdateConsider e) => _uiCustomeTableLayout?.UpdateConsiderBar((int)(e.consider * 100) / 100f);

    public void OnCustomerPreviewOrder(string foodKey) => _uiCustomeTableLayout?.ShowStartBeckonPatience(foodKey);

    public override void OnCustomerShowOrder(CustomerEventOrdered e)
    {
        // An empty order leaves both the bubble and the seat's collider as they are.
        if (e.food_list.Count == 0)
        {
            return;
        }

        _uiCustomeTableLayout?.ShowOrder(e.food_list, e.is_secret);
        mSeatController?.SetSeatCollider(true);
    }

    public virtual void OnShowRushOrder()
    {
    }

    public virtual void OnCancelRushOrder()
    {
    }

    public override void Leaving()
    {
        // Done before CusLeaving, because Gone sets TCustomer to null.
        if (TCustomer is { } customer)
        {
            customer.CustomerLeaving();
            DispatchGameEvent(CustomerEventLeaving.Create(customer));
        }

        CusLeaving();
    }

    public void CusLeaving()
    {
        // The seat may already hold the group that moved up into it.
        if (SceneObject.Parent?.GetComponent<WaitSeatController>() is { } seat && seat.CustomersTemplate?.mTCusController == this)
        {
            seat.ClearTCustomerPrefeb();
        }

        if (DontDestroyOnLeaving)
        {
            RemoveCustomerDisplay();
        }
        else
        {
            Gone();
        }
    }

    /// <summary>After the group got up at its table.</summary>
    public void TableCustomerLeaving()
    {
        if (DontDestroyOnLeaving)
        {
            RemoveCustomerDisplay();
            return;
        }

        // Held in a local, since Gone clears TCustomer. The gone event thus goes out before the
        // leaving event, the reverse of the order in Leaving.
        var customer = TCustomer;
        Gone();
        if (customer != null)
        {
            customer.CustomerLeaving();
            DispatchGameEvent(CustomerEventLeaving.Create(customer));
        }
    }

    /// <summary>
    /// The gone event is sent while the guest is still bound. Then the walk, display, table and
    /// template are let go, and only after that is the guest destroyed and the references cleared.
    /// </summary>
    public override void Gone()
    {
        var customer = TCustomer;
        if (customer != null)
        {
            DispatchGameEvent(CustomerEventGone.Create(customer));
        }

        KillWalkTweener();
        mCurrentStateUpdateAct = null;
        RemoveCustomerDisplay();
        if (SceneObject.Parent?.GetComponent<DiningTableController>() is { } table)
        {
            table.ReleaseTCustomerTemplate();
        }

        // Looked up by id, so a template that was already released is not found and is not
        // released twice.
        TCustomersTemplate.GetTemplate(mCustomerItemId)?.Release();
        if (customer != null)
        {
            customer.CustomerGone();
            customer.Destroy();
        }

        TCustomer = null;
        mCustomerItem = null;
    }

    public void RemoveCustomerDisplay()
    {
        KillerWalkTweener(true);
        _customerGroupSet?.RemoveCustomers();
        // With the set gone, ChangeState returns early, so no animation or state action starts for
        // a group whose display was removed.
        _customerGroupSet = null;
        _uiCustomeTableLayout = null;
    }

    public void KillerWalkTweener(bool complete)
    {
        var walk = WalkTweener;
        // Cleared before Kill, so that a walk started by a completion callback during Kill is not
        // wiped from the field.
        WalkTweener = null;
        walk?.Kill(complete);
    }

    /// <summary>
    /// The first guest in the list speaks for the whole group.
    /// </summary>
    public override CustomerProperty? GetCustomerData() => TCustomer == null ? null : CustomerProperty.Read(TCustomer.CustomerList.FirstOrDefault(""), true);

    public string? GetGroupInAudio() => GroupAudio(data => data.HiAudioName);

    public string? GetGroupAngryAudio() => GroupAudio(data => data.AngryAudioName);

    public string? GetGroupHappyAudio() => GroupAudio(data => data.HappyAudioName);

    /// <summary>
    /// An unlisted status or a missing group set changes nothing, and the update action of the
    /// former state stays in place.
    /// </summary>
    public override void ChangeState(CustomerStatus status)
    {
        if (!mStateDic.TryGetValue(status, out var state) || _customerGroupSet == null)
        {
            return;
        }

        // Set before the actions run, because LeaveAfterGroupAnimation reads this entry. An
        // animation without known data is looped.
        mCurrentEntry = _customerGroupSet.SetAnimation(0, state.AnimateName, Animation.GetAnimateState(state.AnimateName)?.IsLoop ?? true);
        state.InitAction?.Invoke();
        state.SwitchAction?.Invoke();
        mCurrentStateUpdateAct = state.UpdateAction;
    }

    public override void InItStates()
    {
        // The base fills the table first, so the entries below replace its own for the same
        // status.
        base.InItStates();
        var idle = new StateActions(Animation.IDLE.Name);
        mStateDic[CustomerStatus.NONE] = idle;
        mStateDic[CustomerStatus.STANDING_QUEUE] = idle;
        mStateDic[CustomerStatus.STANDING_ANGRY] = new(Animation.ANGRY.Name);
        mStateDic[CustomerStatus.STT_CONSIDER] = new(Animation.READMENU.Name, () => PlayVoice(GetGroupInAudio()));
        mStateDic[CustomerStatus.STT_HAPPY_BECKON] = new(Animation.SIT_HAPPY_BECKON.Name);
        mStateDic[CustomerStatus.STT_ANGRY_BECKON] = new(Animation.STT_ANGRY_BECKON.Name, () => PlayVoice(GetGroupAngryAudio()));
        mStateDic[CustomerStatus.STT_IDLE] = new(Animation.SIT_IDLE.Name);
        mStateDic[CustomerStatus.STT_IMPATIENCE] = new(Animation.SIT_IMPATIENCE.Name);
        mStateDic[CustomerStatus.STT_ANGRY] = new(Animation.SIT_ANGRY.Name, () => PlayVoice(GetGroupAngryAudio()));
        mStateDic[CustomerStatus.STT_EAT] = new(Animation.EAT.Name, () => _uiCustomeTableLayout?.Eating());
        mStateDic[CustomerStatus.STT_ANGRY_LEAVE] = new(Animation.SIT_UP.Name, () => PlayEffect(GameDef.SOUND_CUSTOMER_LOST), LeaveAfterGroupAnimation);
        mStateDic[CustomerStatus.STT_EAT_LEAVE] = new(Animation.EAT_FINISH.Name, UpdateAction: LeaveAfterGroupAnimation);
    }

    /// <summary>
    /// Empty so that the base's walk-in step does not run; ComeIn starts the walk here.
    /// </summary>
    protected override void OnInit_WalkIn_State()
    {
    }

    private void LeaveAfterGroupAnimation()
    {
        // Does nothing while the animation still runs, so it has to be called repeatedly. Without
        // an entry the group leaves at once.
        if (mCurrentEntry is null or { IsComplete: true })
        {
            // Cleared first, so the group cannot leave a second time on a later update.
            mCurrentStateUpdateAct = null;
            TableCustomerLeaving();
        }
    }

    /// <summary>
    /// Takes the first guest that has such a sound: if the first has no angry voice and the second
    /// does, the second's path is returned. Null if none has one.
    /// </summary>
    private string? GroupAudio(Func<CustomerProperty, string?> pick)
    {
        foreach (var key in TCustomer?.CustomerList ?? [])
        {
            if (CustomerProperty.Read(key, true) is { } data && pick(data) is { Length: > 0 } name)
            {
                return data.AudioPath(name);
            }
        }

        return null;
    }

    private void PlayVoice(string? path)
    {
        // GroupAudio gives null when no guest has the sound; the group then stays silent.
        if (path is { Length: > 0 })
        {
            PlaySound(mCusAudioSource, path, loop: false, EndVoiceCallBack).Forget();
        }
    }
}
