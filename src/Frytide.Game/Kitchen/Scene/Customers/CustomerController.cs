/*
 * Takes one customer at a time from the way in to the seat and out again. Init binds the customer,
 * its pooled model and the way-points, ComeIn starts the walk, and OnArrived puts the customer
 * into considering. Leaving starts the walk out, whose end calls Gone, and Vanish then frees the
 * model for the pool. OnUpdate ties this together: it advances the bubble, plays the animation of
 * a changed status and runs that status's check. SetLayout has to come before Init if Init is to
 * prepare the bubble.
 */
namespace Frytide.Game.Kitchen.Scene.Customers;

/// <summary>Walks, animates and voices one customer after another for its seat, and drives the seat's order bubble.</summary>
public partial class CustomerController : QFEventComponent
{
    protected CustomerSeatController? mSeatController;
    protected GameCustomer? mCustomerItem;
    protected SceneObject? mCustomerObj;
    protected SkeletonView? mSkeAnimation;
    protected ITableLayoutBase? mUILayoutBase;
    protected WayPoint? mStartPoint;
    protected WayPoint? mOutPoint;
    protected Tween? WalkTweener;
    protected float moveSpeed;
    protected bool mComeInFromLeft;
    protected bool mIsPause;

    /// <summary>
    /// The last answer of the bubble's ForgotDishes, kept to notice when it flips.
    /// </summary>
    private bool mIsForgotDish;

    /// <summary>Where the customer stands at the counter. Its first link is the way in, its second the way out.</summary>
    public WayPoint? SeatPoint { get; set; }

    public virtual void Init(
        CustomerSeatController seatController, GameCustomer customer, SceneObject cusObj, bool showLike,
        WayPoint seatWp, SoundSource? source)
    {
        // Must run while mSkeAnimation still holds the previous view, or HandleEvent would stay
        // subscribed to it.
        LetGoOfModel();
        InitVariable();
        (mSeatController, mCustomerItem, mCustomerObj, SeatPoint) = (seatController, customer, cusObj, seatWp);
        // A seat without links serves as its own way in and way out.
        mStartPoint = seatWp.GetFrontPoint() ?? seatWp;
        mOutPoint = seatWp.GetPointByIdx(1) ?? seatWp;
        mSkeAnimation = cusObj.GetComponent<SkeletonView>();
        cusObj.LocalPosition = Vector3.Zero;
        ResetLocalScale();
        cusObj.SetParent(SceneObject, keepWorld: false);
        SceneObject.Position = mStartPoint.Position;
        // Has to follow InitVariable, which clears the flag, and precede InitLayout, whose
        // overrides may read it.
        mComeInFromLeft = mStartPoint.Position.X < 0;
        InitLayout(showLike);
        // Reads the customer's data by the model's name, so mCustomerObj must be set by now.
        ResetSpeed();
        mCusAudioSource = source;
        mSkeAnimation?.Animator.Cue += HandleEvent;
    }

    public void InitVariable()
    {
        mCurrentStateUpdateAct = null;
        mCustomerSoundHand = 0;
        // With both equal, OnUpdate plays nothing until a first status is set.
        mCurrentState = mLastState = CustomerStatus.NONE;
        mComeInFromLeft = IsGameStop = mIsPause = mIsForgotDish = false;
    }

    public virtual void InitLayout(bool showLike)
    {
        mUILayoutBase?.InitOrder();
        mUILayoutBase?.SetShowGreatState(showLike);
    }

    public void SetLayout(ITableLayoutBase? layout) => mUILayoutBase = layout;

    /// <summary>The pool names each model after its customer's key.</summary>
    public virtual CustomerProperty? GetCustomerData() => mCustomerObj == null ? null : CustomerProperty.Read(mCustomerObj.Name, true);

    public bool EqualCustomerItem(GameCustomer? customer) => customer != null && customer == mCustomerItem;

    /// <summary>
    /// Goes by the bound customer, and a null on either side never matches.
    /// </summary>
    public void CalcuWalkSpeed() => ResetSpeed();

    /// <summary>
    /// Without customer data the speed is 0.
    /// </summary>
    public void ResetSpeed() => moveSpeed = GetCustomerData()?.move_speed ?? 0;

    public void OnPause() => mIsPause = true;

    public void OnResume() => mIsPause = false;

    public void SetCustomerOverSpeed() { }

    public virtual void ComeIn()
    {
        mCurrentStateUpdateAct = null;
        ReportState(CustomerStatus.WALK_IN);
        // Uses moveSpeed, which Init has set.
        WalkTo(SeatPoint!, () => OnArrived(SeatPoint!, true));
        DispatchGameEvent(CustomerEventWalkIn.Create(mCustomerItem!));
    }

    /// <summary>A guide's customer is at the counter from the start.</summary>
    public void SetPreGenCustomerState()
    {
        // Called while the customer is still at the start, because the turn depends on that
        // position.
        OnInit_WalkIn_State();
        SceneObject.Position = SeatPoint!.Position;
    }

    public virtual void OnArrived(WayPoint destPoint, bool isPlaySound)
    {
        CustomerLocalScale();

        // Set first: a guide may move the customer on to ordering from within the event.
        mCurrentState = CustomerStatus.STANDING_CONSIDER;
        DispatchGameEvent(CustomerEventArrived.Create(mCustomerItem!));
        KillWalkTweener();
        ResetSpeed();
    }

    /// <summary>Turns one who came from the left back towards the bubble.</summary>
    public virtual void CustomerLocalScale()
    {
        if (mComeInFromLeft)
        {
            TurnAround();
        }
    }

    /// <summary>
    /// Undoes the mirroring left by the previous customer: a scale of (-1, 1, 1) becomes (1, 1, 1).
    /// Z is kept as it is.
    /// </summary>
    public void ResetLocalScale() => SceneObject.LocalScale = Vector3.Abs(SceneObject.LocalScale) with { Z = SceneObject.LocalScale.Z };

    public virtual void Leaving()
    {
        var customer = mCustomerItem!;
        // Read before ReportState overwrites the status.
        bool isAngry = mCurrentState is CustomerStatus.ONCE_ANGRY_LEAVE or CustomerStatus.STANDING_ANGRY_LEAVE;
        ReportState(isAngry ? CustomerStatus.ANGRY_WALK_OUT : CustomerStatus.WALK_OUT);
        ResetSpeed();
        // One who was not served goes back the way they came. This has to be settled before the
        // walk starts, and before the next frame's entry action turns the model towards mOutPoint.
        if (!customer.IsServed)
        {
            mOutPoint = mStartPoint;
        }

        WalkTo(mOutPoint!, Gone);
        customer.CustomerLeaving();
        DispatchGameEvent(CustomerEventLeaving.Create(customer));
    }

    public virtual void Gone()
    {
        // The item is null when the customer was already let go; then just the display is removed.
        if (mCustomerItem is { } customer)
        {
            DispatchGameEvent(CustomerEventGone.Create(customer));
            KillWalkTweener();
            customer.CustomerGone();
        }

        Vanish();
    }

    public void ForceGone()
    {
        // Gone stops the walk only while a customer is bound, so it is stopped here in either
        // case.
        KillWalkTweener();
        OnCustomerLeft();
        Gone();
    }

    /// <summary>
    /// Removes the customer on the spot, without a walk out. Unlike Gone it does not call
    /// CustomerGone on the model; the coin sound plays if any food was tasted.
    /// </summary>
    public void GoneByMagic()
    {
        if (mCustomerItem is { } customer)
        {
            if (customer.CurTastedFoodMap.Count > 0)
            {
                PlayEffect(GameDef.SOUND_CUSTOMER_GET_PAY_COIN);
            }

            DispatchGameEvent(CustomerEventGone.Create(customer));
        }

        KillWalkTweener();
        Vanish();
    }

    public void KillWalkTweener()
    {
        WalkTweener?.Kill();
        WalkTweener = null;
    }

    protected void WalkTo(WayPoint point, Action arrived)
    {
        // Two walks at once would pull the object to two places, and the old one's callback could
        // still fire.
        KillWalkTweener();
        WalkTweener = SceneObject.TweenPosition(point.Position, moveSpeed).SpeedBased().Ease(Ease.Linear).OnComplete(arrived);
    }

    /// <summary>Everybody is drawn facing left.</summary>
    protected void TurnAround() => SceneObject.LocalScale *= new Vector3(-1, 1, 1);

    protected override void OnCreate() => InItStates();

    protected override void OnUpdate()
    {
        // A pause holds back the bubble; the status handling below goes on.
        if (mCustomerItem != null && !mIsPause && mUILayoutBase != null)
        {
            mUILayoutBase.OnUpdate(Time.Delta);
            if (mUILayoutBase.ForgotDishes() != mIsForgotDish)
            {
                mIsForgotDish = !mIsForgotDish;
                DispatchGameEvent(CustomerEventForgetOrder.Create(mCustomerItem, mIsForgotDish));
            }
        }

        if (mCurrentState != mLastState)
        {
            // Noted before ChangeState, whose entry action may set yet another status, as
            // GAME_END_LEAVE does. Noting it afterwards would swallow that change.
            mLastState = mCurrentState;
            ChangeState(mCurrentState);
        }

        mCurrentStateUpdateAct?.Invoke();
    }

    protected override void OnDestroy()
    {
        LetGoOfModel();
        StopAllLoopSound();
        base.OnDestroy();
    }

    private void Vanish()
    {
        // The display goes first, while the customer and view are still bound.
        mSeatController?.RemoveCustomerDisplay();
        LetGoOfModel();
    }

    /// <summary>A pooled model may be another seat's by the next frame, so nothing that is left over may reach it.</summary>
    private void LetGoOfModel()
    {
        mSkeAnimation?.Animator.Cue -= HandleEvent;
        mSkeAnimation = null;
        mCustomerItem = null;
        mCurrentStateUpdateAct = null;
    }
}
