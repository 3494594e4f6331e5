/*
 * Carries a customer from order to exit, driven by Init, the arrival event and one Update per
 * frame. After arriving it considers, then shows its order; from then on ticks drain patience and
 * may alter the order. Serving the last food or running out of patience only sets mHasLeft, and
 * the next Update performs the leaving. AnnounceLeft then stops the ticks, and the view reports
 * back through CustomerLeaving and CustomerGone, which frees the seat. Subclasses hook in by
 * overriding steps such as Init and OnLeaving.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>A customer at the counter: it considers, orders, loses patience, takes foods and leaves.</summary>
public partial class GameCustomer
{
    /// <summary>
    /// Longer orders are awaited in portions of this size: seven foods come as 3, 3 and 1.
    /// </summary>
    public const int BatchSize = 3;

    /// <summary>How long a charmed customer stands frozen before it vanishes.</summary>
    public const float CharmedTime = 1.5f;

    private const int FullPatiencePercent = 100;
    private const float AlterWarningTime = 2;
    private const int DecoyCount = 2;

    public readonly List<FoodItem> mWaitingFoodList = [];
    public CustomerProperty mCustomerData = null!;
    /// <summary>
    /// Set by Init and read without a null check by much of the class, so Init must run before
    /// other calls.
    /// </summary>
    public GameOrder mOrder = null!;
    public CustomerSeat? mSeat;
    public CustomerStatus mCurrentState = CustomerStatus.NONE;
    public CustomerLeaveMode mLeaveMode;
    public WaringBall WarningBellType = WaringBall.None;
    public float TotalConsiderTime = 2;
    public float mElapsedTotalTime;
    public bool mHasArrived;
    public bool mHasOrdered;

    /// <summary>The view has begun to walk out.</summary>
    public bool mHasLeaving;

    /// <summary>The customer is done: no more patience, food or moods.</summary>
    public bool mHasLeft;
    public bool mIsSecret;
    public bool mIsIdentityOK;
    public bool mWillLeaveGarbage;
    public bool IsCharmedByMegic;
    public bool IsForgetOrder;
    public bool IsAlterOrder;
    public bool IsMoreOrder;

    protected readonly QFEventListenerHelper mEvtHelper = new();
    protected GamePlay mGamePlay = null!;
    protected int mId;
    /// <summary>
    /// The state announced last; BeginTick compares it with mCurrentState to find changes.
    /// </summary>
    protected CustomerStatus mLastState = CustomerStatus.NONE;
    /// <summary>
    /// The play time covered by the current tick, written by BeginTick and read by the steps after
    /// it.
    /// </summary>
    protected float mDlayedtime;
    protected float mConsideredTime;
    protected bool mNeverLeaveGarbage;
    protected bool mIsPaused;
    /// <summary>
    /// Set once the leaving is announced, so that Update cannot announce it again.
    /// </summary>
    protected bool mIsStoppedUpdating;

    private List<string> _tipfoods = [];
    private float mLastUpdateTime = PlayClock.Never;
    private float mChangedOrderTime;
    private float _charmedTime;
    private bool _isStartAlterOrder;
    /// <summary>
    /// Index in the order's food list where the current batch starts: 0, 3, 6 and so on, or back to
    /// 0 when a changed order is too short.
    /// </summary>
    private int _startDishesIdx;

    public GameCustomer()
    {
    }

    public GameCustomer(GameOrder order, bool identity, bool isSecret)
    {
        // Needs a running game play. The result of Init is dropped, so an unknown customer shows
        // only by an Id of 0.
        Init(GamePlay.CurrentGamePlay!, order, identity, isSecret);
    }

    public enum WorkAnimationMode
    {
        BONE_ANIM = 0,
        UI_ANIM = 1,
    }

    public virtual int Id => mId;

    public string Key => mCustomerData?.Key ?? "";

    public GameOrder Order => mOrder;

    public GameOrder pOrder => mOrder;

    public bool pIdentity => mIsIdentityOK;

    public bool pIsSecrect => mIsSecret;

    /// <summary>The foods of the current batch that are still awaited.</summary>
    public List<FoodItem> WaitingFoodList => mWaitingFoodList;

    /// <summary>The three foods among which a secret customer's order is to be guessed.</summary>
    public List<string> TipFoods => _tipfoods;

    /// <summary>The customer has ordered and is still there.</summary>
    public bool IsWaiting => mHasOrdered && !mHasLeft;

    public bool IsAnyDishOrder => mOrder.FoodList.Contains(FoodDataManager.AnyFoodKey);

    public bool IsChangerFoodOrder => AlterTime > 0;

    public float AlterTime => mOrder.mAlterTime;

    public bool IsGuideLevel => mGamePlay.GetLevelType() is LevelType.PRACTICE or LevelType.TEACHING;

    public virtual bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        mGamePlay = gamePlay;
        mOrder = order;
        mIsSecret = isSecret;
        IsCharmedByMegic = false;
        mTestFreeFood = 0;
        mHasLeaving = false;
        mGuideAlwaysHere = false;
        // An unknown customer ends here with the order stored but no foods, waiting time or
        // arrival listener set up, so callers must check the result.
        if (CustomerDataManager.GetInstance().GetCustomer(order.Customer) is not { } data)
        {
            mId = 0;
            return false;
        }

        mCustomerData = data;
        mId = data.Id;
        mIsIdentityOK = identity;
        mStartChangeMood = false;
        _isStartAlterOrder = false;
        isNeedFresh = order.NeedFresh;
        _curTastedFoodMap.Clear();
        _cachedTastedFoodMap.Clear();
        IsForgetOrder = order.mHideTime > 0 && order.mDisplayTime > 0;
        IsAlterOrder = order.mAlterTime > 0;
        // These flags have to be set before ChooseBell reads them.
        IsMoreOrder = order.FoodList.Count > BatchSize;
        // Reset before SetCustomerFood, which starts the batch at this index.
        _startDishesIdx = 0;
        SetCustomerFood();

        // The item bonus is read once here; one gained later does not lengthen this customer's
        // wait.
        TotalWaitingTime = order.WaitingTime * Multiplier(ItemProperty.enumType.Type_waitTime);
        TotalConsiderTime = data.consider;
        mMaxTips = order.Tips;
        mLastUpdateTime = PlayClock.Never;
        mIsGiftPatienceFull = false;
        mIsInitPatience = false;
        mChangedOrderTime = 0;
        mElapsedTotalTime = 0;
        mCurrentState = mLastState = CustomerStatus.NONE;
        // Clearing first keeps a repeated Init from listening to the arrival twice.
        mEvtHelper.Clear();
        mEvtHelper.Listen<CustomerEventArrived>(OnCustomerArrived);

        if (isSecret)
        {
            // Runs after SetCustomerFood, because the real food is taken from the awaited list.
            ChooseTipFoods();
        }

        WarningBellType = ChooseBell();
        return true;
    }

    public virtual void SetCustomerFood() => SetWaitingFood(mOrder.FoodList);

    /// <summary>Awaits the current batch of these foods.</summary>
    public void SetWaitingFood(List<string> foods)
    {
        mWaitingFoodList.Clear();
        // With five foods and a start of 3, the last two are awaited. A start beyond the end gives
        // an empty list, which reads as served.
        mWaitingFoodList.AddRange(foods.Skip(_startDishesIdx).Take(BatchSize).Select(key => new FoodItem(key)));
    }

    public string GetWaitFirstFoodKey() => mWaitingFoodList.Count > 0 ? mWaitingFoodList[0].Key : "";

    public List<string> WaitingFoodKeys() => mWaitingFoodList.ConvertAll(food => food.Key);

    public bool IsContain2StepFood()
    {
        foreach (var food in mWaitingFoodList)
        {
            // A food without a step list fails the pattern and is passed over.
            if (food.Data.cooking_step_list is { Count: >= 2 })
            {
                return true;
            }
        }

        return false;
    }

    public virtual void Update(float playTime)
    {
        if (!BeginTick(playTime))
        {
            return;
        }

        // Tested first, so a customer who is done neither loses patience nor orders. BY_SERVICE
        // covers the served and those who gave up; IsLost tells them apart by the foods still
        // awaited.
        if (mHasLeft)
        {
            mLeaveMode = CustomerLeaveMode.BY_SERVICE;
            OnLeaving();
        }
        else if (IsCharmedByMegic)
        {
            // While charmed, patience and order changes stand still, as this branch replaces
            // theirs.
            UpdateCharm();
        }
        else if (mHasArrived && mHasOrdered)
        {
            mElapsedTotalTime += mDlayedtime;
            // Comes after ordering on purpose: StartShowOrder sets the used time to 0 and would
            // wipe out an earlier loss.
            ApplyInitialPatience();
            UpdatePatienceValue(mDlayedtime);
            UpdateOrderChange();
        }
        else if (mHasArrived && Consider())
        {
            mCurrentState = CustomerStatus.STANDING_HELLO;
            StartShowOrder();
        }
    }

    public virtual void Pause() => mIsPaused = true;

    public virtual void Resume() => mIsPaused = false;

    /// <summary>Lets the view set a state that follows from an animation.</summary>
    public virtual void ControllerChangeState(CustomerStatus state)
    {
        // A late animation must not overwrite the state the customer leaves with.
        if (!mHasLeft)
        {
            mCurrentState = state;
        }
    }

    public virtual void OnCustomerArrived(CustomerEventArrived evt)
    {
        // The event is raised for any customer, so the others are filtered out.
        if (evt.customer != this)
        {
            return;
        }

        mHasArrived = true;
        // With no time to consider, the state is skipped and the first tick of positive length
        // brings the order.
        if (TotalConsiderTime > 0)
        {
            mCurrentState = CustomerStatus.STANDING_CONSIDER;
            mEvtHelper.DispatchEvent(CustomerEventConsider.Create(this));
        }
    }

    public virtual void StartShowOrder()
    {
        // Patience counts from the order, not from the arrival. ShowOrder is separate, so the
        // order can be shown again without restarting the wait.
        mElapsedTime = 0;
        mElapsedTotalTime = 0;
        mHasOrdered = true;
        ShowOrder();
    }

    public virtual void ShowOrder()
    {
        mGamePlay.CustomerShowOrder(this, mWaitingFoodList);
        mEvtHelper.DispatchEvent(
            CustomerEventOrdered.Create(this, mWaitingFoodList, mIsSecret, mOrder.mDisplayTime, mOrder.mHideTime, false));
    }

    public virtual void OnLeaving()
    {
        // Only a served customer litters. HelpingCustomer sets mNeverLeaveGarbage, so garbage does
        // not follow the gift it puts on the same table.
        if (!IsGuideLevel && IsServed && mWillLeaveGarbage && !mNeverLeaveGarbage)
        {
            mSeat?.SetTableItem(new TableItem_Garbage(mSeat.SeatId));
        }

        AnnounceLeft();
    }

    /// <summary>Sends the customer away because the level has stopped.</summary>
    public virtual void OnGotoLeaving(bool isCompleteLev)
    {
        // Someone who never ordered or guessed wrong leaves neutrally; for the rest, completing
        // the level decides between a good and an angry exit.
        if (!mHasOrdered || mCurrentState == CustomerStatus.GUESS_WRONG)
        {
            SendAway(CustomerStatus.GAME_END_LEAVE);
        }
        else
        {
            SendAway(isCompleteLev ? CustomerStatus.STANDING_GOOD : CustomerStatus.ONCE_ANGRY_LEAVE);
        }
    }

    public virtual void OnLeavingByMagic()
    {
        mHasLeft = true;
        // Set before OnLeaving, which passes it on in the event. As it is not BY_SERVICE, a
        // charmed customer does not count as lost.
        mLeaveMode = CustomerLeaveMode.BY_MAGIC;
        OnLeaving();
    }

    /// <summary>Called by the view when it begins to walk out.</summary>
    public void CustomerLeaving() => mHasLeaving = true;

    /// <summary>Called by the view when it is off the screen; frees the seat.</summary>
    public virtual void CustomerGone()
    {
        // After magic or a replay the seat may have its next customer by the time this one's view reports.
        if (mSeat != null && mSeat.IsMyCustomer(this))
        {
            mSeat.CustomerLeft();
        }

        StopListening();
    }

    public void StopListening() => mEvtHelper.Clear();

    public virtual void WorkActionComplete()
    {
    }

    public virtual void StopActionComplete()
    {
    }

    public virtual bool IsAllowChangeMovement() => IsWaiting && !IsCharmedByMegic;

    protected static float Multiplier(ItemProperty.enumType type) => GameItemPropertiesMgr.GetInstance().GetValue(type);

    /// <summary>Measures the frame and announces a changed state; false while the customer does not tick.</summary>
    protected bool BeginTick(float playTime)
    {
        if (mIsPaused || mIsStoppedUpdating)
        {
            return false;
        }

        mDlayedtime = PlayClock.Advance(ref mLastUpdateTime, playTime);
        // Changes made during a tick are announced at the start of the next, so of several in
        // between only the last is seen.
        if (mCurrentState != mLastState)
        {
            AnnounceState();
        }

        return true;
    }

    /// <summary>Spends the frame on the menu; true once the mind is made up.</summary>
    protected bool Consider()
    {
        // The bonus is read on each tick, so it acts at once: a factor of 2 halves the time to
        // consider.
        mConsideredTime += mDlayedtime * Multiplier(ItemProperty.enumType.Type_considerSpeed);
        return mConsideredTime > TotalConsiderTime;
    }

    protected void SendAway(CustomerStatus state)
    {
        mHasLeft = true;
        mCurrentState = state;
        // Announced directly, because OnLeaving stops the ticks and BeginTick would no longer do
        // it.
        AnnounceState();
        mLeaveMode = CustomerLeaveMode.BY_USER_QUIT;
        OnLeaving();
    }

    protected void AnnounceLeft()
    {
        mIsStoppedUpdating = true;
        mEvtHelper.DispatchEvent(CustomerEventLeft.Create(this, mLeaveMode));
    }

    private void AnnounceState()
    {
        // Recorded here so that BeginTick does not announce the same state a second time.
        mLastState = mCurrentState;
        mEvtHelper.DispatchEvent(CustomerEventSwitchState.Create(this, mCurrentState));
    }

    private void UpdateCharm()
    {
        _charmedTime += mDlayedtime;
        if (_charmedTime >= CharmedTime)
        {
            OnLeavingByMagic();
        }
    }
}
