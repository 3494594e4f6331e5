/*
 * A group of guests is driven by Update, which picks one phase per tick: queueing, considering at
 * a table, beckoning or waiting for food, eating, and leaving. SetTable and CustomerSeated move a
 * group from the queue to a table, and PlayShowOrder turns beckoning into an order. Desserts are
 * served before the main foods, and only the main foods go to the chef. Leaving takes two steps: a
 * phase marks the group as left, and a later tick pays the table and announces it. Live groups sit
 * in a static table by number until CustomerGone removes them.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>A group of guests in the dining room; it shares one order, one patience and one bill.</summary>
public class TableCustomer : GameCustomer
{
    private const float ContentMinVal = 0.66f;
    private const float GroupImpatienceMinVal = 0.33f;
    private const float AfterImpatienceVal = 0.35f;
    /// <summary>
    /// Given back when the main course follows the dessert and when an extra food is appended.
    /// </summary>
    private const float NextCoursePatience = 0.3f;

    public BaseWaiterSeat? CurrentSeat;

    // Groups are numbered so that both devices of a match name the same one.
    private static readonly Dictionary<int, TableCustomer> TableCustomers = new(16);
    private static int TableCustomerID = 1;

    private float _totalQuequeTime;
    private float _queueTime;
    private float _rushWaitDecay = 1;
    private bool _isEating;
    private float _eatingTime;
    private float _considerVal = 1;
    private bool _isWaitDessert;
    /// <summary>
    /// A negative value is a penalty still to be taken from the patience; 0 means none.
    /// </summary>
    private float _subPatienceNoMatchVal;

    public TableCustomer()
    {
    }

    public TableCustomer(TeamOrder teamOrder, int customerId)
    {
        Init(GamePlay.CurrentGamePlay!, teamOrder, customerId);
    }

    public TeamOrder TeamOrder { get; private set; } = null!;

    public bool IsBeckoning { get; set; }

    public bool WillAppend { get; set; }

    public bool IsAppended { get; set; }

    /// <summary>The patience at or below which the group rushes; 0 for never.</summary>
    public float mRushTime { get; set; }

    public bool IsRushing { get; set; }

    public TABLE_COLOR TableColor => TeamOrder.Color;

    public int CustomerCount => CustomerList.Count;

    public List<string> CustomerList => TeamOrder.CustomerList;

    private int TableId => CurrentSeat?.ID ?? 0;

    /// <summary>
    /// Clears the groups along with the counter; otherwise old groups could still be found under
    /// numbers that are handed out again.
    /// </summary>
    public static void ResetTableCustomerID()
    {
        TableCustomerID = 1;
        TableCustomers.Clear();
    }

    public static TableCustomer? GetCustomerWithId(int id) => TableCustomers.GetValueOrDefault(id);

    /// <summary>The groups that have been made and are not yet gone.</summary>
    public static IEnumerable<TableCustomer> Groups => TableCustomers.Values;

    /// <summary>A <paramref name="customerId"/> of 0 takes the next free number.</summary>
    public virtual bool Init(GamePlay gamePlay, TeamOrder teamOrder, int customerId)
    {
        // Set before the inherited Init, because SetCustomerFood and the guest list read from it.
        TeamOrder = teamOrder;
        _isEating = false;
        _queueTime = 0;
        IsBeckoning = false;
        _totalQuequeTime = teamOrder.QueueTime;
        _subPatienceNoMatchVal = 0;
        var isKnown = Init(gamePlay, teamOrder, false, false);
        // A given number is used as it is and does not move the counter; only a number below 1
        // draws from it.
        mId = customerId >= 1 ? customerId : TableCustomerID++;
        TableCustomers[mId] = this;
        return isKnown;
    }

    public void Destroy()
    {
        // Another group may have been registered under the same number since, and its entry must
        // stay.
        if (GetCustomerWithId(mId) == this)
        {
            TableCustomers.Remove(mId);
        }
    }

    public bool IsHaveDessert() => TeamOrder.DessertList.Count > 0;

    public bool IsOnDiningTable() => CurrentSeat is DiningTable;

    public bool IsOnWaitSeat() => CurrentSeat is CustomerWaitSeat;

    public override void SetCustomerFood()
    {
        // The flag and the waiting list are set together: with desserts they are the first course,
        // and the main foods wait until SetCustomerReceived.
        _isWaitDessert = IsHaveDessert();
        SetWaitingFood(_isWaitDessert ? TeamOrder.DessertList : TeamOrder.FoodList);
    }

    public void CustomerQueued()
    {
        mCurrentState = CustomerStatus.STANDING_QUEUE;
        mHasArrived = true;
    }

    public void SetTable(DiningTable table, bool isAppend, float rushTime, float rushWaitDecay)
    {
        // Drops a penalty noted earlier, so NoMacthColorSubPatience has to be called after
        // SetTable to count.
        _subPatienceNoMatchVal = 0;
        CurrentSeat = table;
        mRushTime = rushTime;
        _rushWaitDecay = rushWaitDecay;
        WillAppend = isAppend;
        mElapsedTime = 0;
    }

    public void CustomerSeated() => mCurrentState = CustomerStatus.STT_CONSIDER;

    /// <summary>
    /// Arrival events of other groups must not clear a flag that is already set, hence the or.
    /// </summary>
    public override void OnCustomerArrived(CustomerEventArrived evt) => mHasArrived |= evt.customer == this;

    public void NoMacthColorSubPatience(float penalty) => _subPatienceNoMatchVal = penalty;

    public override void Update(float playTime)
    {
        if (!BeginTick(playTime))
        {
            return;
        }

        if (mHasLeft)
        {
            OnLeaving();
        }
        else if (!mHasArrived)
        {
            // The order of these branches matters. Eating comes before waiting because mHasOrdered
            // is still set during the meal, and patience must not drop then. The table check comes
            // after waiting, so a group that beckons or has ordered does not consider again.
            return;
        }
        else if (_isEating)
        {
            UpdateEating();
        }
        else if (mHasOrdered || IsBeckoning)
        {
            UpdateWaiting();
        }
        else if (IsOnDiningTable())
        {
            UpdateConsider();
        }
        else
        {
            UpdateQueue();
        }
    }

    /// <summary>
    /// The share of thinking time still left: 1 of 4 seconds used gives 0.75. A total of 0 gives 0
    /// and avoids the division.
    /// </summary>
    public virtual void CalcConsiderValue() => _considerVal = TotalConsiderTime > 0 ? 1 - (mConsideredTime / TotalConsiderTime) : 0;

    /// <summary>The waiter takes the order.</summary>
    public virtual void PlayShowOrder()
    {
        IsBeckoning = false;
        mHasOrdered = true;
        mCurrentState = CustomerStatus.STT_IDLE;
        ShowOrder();
    }

    public override void ShowOrder()
    {
        // Desserts are shown to the listeners but never sent to the chef.
        if (!_isWaitDessert)
        {
            OrderedToChef();
        }

        mEvtHelper.DispatchEvent(
            CustomerEventOrdered.Create(this, mWaitingFoodList, false, mOrder.mDisplayTime, mOrder.mHideTime, _isWaitDessert));
    }

    /// <summary>The foods that the chef still owes; null before the order and after leaving.</summary>
    public List<string>? WaitingOrderFoods(out float elapsedTime, out float patienceDroppingRatio)
    {
        elapsedTime = mElapsedTime;
        patienceDroppingRatio = mPatienceDroppingRatio;
        return IsWaiting ? FilterChefOrder() : null;
    }

    public void SetRushedOrder()
    {
        mCurrentState = CustomerStatus.STT_IDLE;
        mEvtHelper.DispatchEvent(CustomerEventRushed.Create(TableId, WaitingFoodKeys()));
    }

    public void AppenedOrder()
    {
        // An extra food already chosen is kept; otherwise the order picks one now. An empty name
        // means there is none, and the group stays unchanged.
        var food = TeamOrder.AppendFood.Length > 0 ? TeamOrder.AppendFood : TeamOrder.SetAppendFood();
        if (food.Length == 0)
        {
            return;
        }

        mWaitingFoodList.Add(new FoodItem(food));
        IsAppended = true;
        mEvtHelper.DispatchEvent(CustomerEventShowAppendFood.Create(TableId, food));
        ChangePatienceBy(NextCoursePatience);
    }

    public override void SetCustomerReceived(int count, out bool isNextOrder)
    {
        isNextOrder = false;
        if (!IsServed)
        {
            ChangePatienceBy(PatiencePerFood * count);
        }
        else if (_isWaitDessert)
        {
            // Cleared before PlayShowOrder, since ShowOrder would otherwise treat the main foods
            // as dessert and not tell the chef.
            _isWaitDessert = false;
            if (TeamOrder.FoodList.Count > 0)
            {
                ChangePatienceBy(NextCoursePatience);
                SetWaitingFood(TeamOrder.FoodList);
                PlayShowOrder();
            }
        }
    }

    public override bool IsAllowChangeMovement() => IsBeckoning || base.IsAllowChangeMovement();

    public override void UpdatePatienceDisplay()
    {
        // A charmed group keeps its mood and does not give up here, however low its patience is.
        if (!IsAllowChangeMovement() || IsCharmedByMegic)
        {
            return;
        }

        // Checked from the lowest patience up. At 0.5 a beckoning group still looks happy, while
        // one that has ordered becomes impatient; below 0.33 both turn angry. The 0.35 mark lies
        // inside the impatient band, so its event comes shortly before anger.
        if (mPatienceVal <= AngryMinVal)
        {
            GiveUp(CustomerStatus.STT_ANGRY_LEAVE);
        }
        else if (mPatienceVal < GroupImpatienceMinVal)
        {
            mCurrentState = IsBeckoning ? CustomerStatus.STT_ANGRY_BECKON : CustomerStatus.STT_ANGRY;
        }
        else if (IsBeckoning || mPatienceVal >= ContentMinVal)
        {
            mCurrentState = IsBeckoning ? CustomerStatus.STT_HAPPY_BECKON : CustomerStatus.STT_IDLE;
        }
        else if (EnterMood(CustomerStatus.STT_IMPATIENCE))
        {
            mEvtHelper.DispatchEvent(CustomerEventImpatience.Create(this));
        }
        else if (HasSunkTo(AfterImpatienceVal))
        {
            mEvtHelper.DispatchEvent(CustomerEventAfterImpatience.Create(this));
        }
    }

    public override void OnLeaving()
    {
        // The rush changes every group's patience, so it must not outlast the group that caused it.
        SetRushing(false);
        // Only a group at a dining table with something to pay leaves money; one that gives up in
        // the queue or owes nothing skips this.
        if (CurrentSeat is DiningTable table && mPayment > 0)
        {
            table.SetPayment(
                Servings(CurTastedFoodMap), mPayment, mTips, mPatienceVal, HeartCount, HasLike, IsLost, CustomerCount, mSecretBonus);
        }

        AnnounceLeft();
    }

    public override void OnGotoLeaving(bool isCompleteLev) =>
        SendAway(isCompleteLev ? CustomerStatus.STT_EAT_LEAVE : CustomerStatus.STT_ANGRY_LEAVE);

    public override void CustomerGone()
    {
        // The seat may already belong to another group, which must not be cleared away.
        if (CurrentSeat?.Customer == this)
        {
            CurrentSeat.CustomerLeft();
        }

        StopListening();
        Destroy();
    }

    protected override void OnServed()
    {
        mCurrentState = CustomerStatus.STT_EAT;
        // From the next tick on, Update runs the meal instead of the waiting phase.
        _isEating = true;
        _eatingTime = 0;
    }

    private void OrderedToChef() =>
        mEvtHelper.DispatchEvent(GameEventOrderToChef.Create(FilterChefOrder(), mElapsedTime, TotalWaitingTime, mPatienceDroppingRatio));

    /// <summary>
    /// In any other kind of game the cast yields null, which is not true, so the whole list goes to
    /// the chef.
    /// </summary>
    private List<string> FilterChefOrder() => WaitingFoodKeys().FindAll(food => (mGamePlay as GamePlayRK)?.IsDiningRoomFood(food) != true);

    private void Leave(CustomerStatus state, CustomerLeaveMode mode)
    {
        // Only marks the group; OnLeaving does the rest when Update next sees mHasLeft.
        mHasLeft = true;
        mCurrentState = state;
        mLeaveMode = mode;
    }

    private void UpdateQueue()
    {
        _queueTime += mDlayedtime;
        // With a queue time of 20, the group turns angry at 10 and leaves once past 20.
        if (_queueTime > _totalQuequeTime)
        {
            Leave(CustomerStatus.STANDING_ANGRY_LEAVE, CustomerLeaveMode.BY_QUEUE_ANGRY);
        }
        else if (_queueTime >= _totalQuequeTime / 2)
        {
            mCurrentState = CustomerStatus.STANDING_ANGRY;
        }
    }

    private void UpdateConsider()
    {
        if (!Consider())
        {
            CalcConsiderValue();
            mEvtHelper.DispatchEvent(CustomerEventUpdateConsider.Create(this, _considerVal));
            return;
        }

        // A group with dessert orders by itself, without beckoning. Others beckon until
        // PlayShowOrder is called. Either way patience starts to run in this same tick.
        if (IsHaveDessert())
        {
            PlayShowOrder();
        }
        else
        {
            mCurrentState = CustomerStatus.STT_HAPPY_BECKON;
            IsBeckoning = true;
            if (!IsServed)
            {
                mEvtHelper.DispatchEvent(CustomerEventPreviewOrder.Create(TableId, GetWaitFirstFoodKey()));
            }
        }

        UpdatePatienceValue(mDlayedtime);
    }

    private void UpdateWaiting()
    {
        UpdatePatienceValue(mDlayedtime);
        // Taken once and then cleared, or it would be charged on every tick. A penalty noted while
        // the group considers is held until this phase.
        if (_subPatienceNoMatchVal < 0)
        {
            ChangePatienceBy(_subPatienceNoMatchVal);
            _subPatienceNoMatchVal = 0;
        }

        if (mRushTime > 0)
        {
            // Patience can rise again, for example after a delivery, and going above the limit
            // ends the rush.
            SetRushing(mPatienceVal <= mRushTime);
        }
    }

    private void UpdateEating()
    {
        _eatingTime += mDlayedtime;
        if (_eatingTime > TeamOrder.EatTime)
        {
            _isEating = false;
            Leave(CustomerStatus.STT_EAT_LEAVE, CustomerLeaveMode.BY_SERVICE);
        }
    }

    private void SetRushing(bool isRushing)
    {
        // The patience speed is shared, so each AddValue needs exactly one ReduceValue of the same
        // amount. This check stops repeated calls from stacking it, and _rushWaitDecay must not
        // change during a rush.
        if (IsRushing == isRushing)
        {
            return;
        }

        IsRushing = isRushing;
        if (isRushing)
        {
            GameItemPropertiesMgr.GetInstance().AddValue(ItemProperty.enumType.Type_patienceSpeed, _rushWaitDecay);
            mEvtHelper.DispatchEvent(CustomerEventShowRushOrder.Create(TableId));
        }
        else
        {
            GameItemPropertiesMgr.GetInstance().ReduceValue(ItemProperty.enumType.Type_patienceSpeed, _rushWaitDecay);
            mEvtHelper.DispatchEvent(CustomerEventCancelRushOrder.Create(TableId));
        }
    }
}
