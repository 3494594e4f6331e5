namespace Frytide.Game.Kitchen.Play;

// When orders fall due and where they are seated. Only a leaving customer queues another, so the first arrivals set the crowd's size.
public abstract partial class GamePlay
{
    protected const float MinWaitingTime = 5;

    private const float GuideOrderSpacing = 2;

    /// <summary>The play times at which the next orders fall due, ascending.</summary>
    protected readonly List<float> mGenOrderTimeList = [];
    protected OrderGenerator mOrderGenerator = null!;
    private List<PoolOrder> mOrderPool = [];
    private GarbageGenerator mGarbageGenerator = new(0, 0);

    // A customer's patience and the spacing of orders shrink as the level goes on.
    private readonly LevelDecay _waitDecay = new();
    private readonly LevelDecay _orderDecay = new();
    private float mCustomerInterval;

    public OrderMode GetOrderMode() => LevData.order_mode;

    public List<string> GetCustomerPool() => LevData.customer_pool;

    public int GetMaxOrder() => LevData.max_order;

    public List<PoolOrder> GetOrderPool() => mOrderPool;

    public OrderedDictionary<string, List<string>> LevelFoodCategoryDict() => _foodDataMgr.FoodCategoryDict(mPlayerLevMgr.FoodList);

    public int RandomStartOrderId() => Rng.Range(0, mOrderPool.Count);

    public virtual int GetOrderingCount() => 0;

    public virtual List<GameOrder>? GetOrderingList() => null;

    public virtual float GetCurrentWaitingDecay() => _waitDecay.Factor;

    public virtual bool IsIdentityCustomer(string customer) => false;

    public bool IsSecretCustomer(string customer) => CustomerSeatsInter?.IsSecret(customer) == true;

    public CustomerSeat? GetAvailableSeat() => CustomerSeatsInter?.AvailableSeat(mRandom);

    public bool IsSeatWillLitter(CustomerSeat seat) => WillLitter(seat.TableItem != null);

    public virtual bool SpawnSeatOrder(GameOrder order)
    {
        if (GetAvailableSeat() is not { } seat)
        {
            return false;
        }

        SetSeatOrder(seat, order, false);
        return true;
    }

    public virtual void SetSeatOrder(CustomerSeat seat, GameOrder order, bool isGuideCus) =>
        seat.GenerateOrder(order, IsIdentityCustomer(order.Customer), IsSecretCustomer(order.Customer), IsSeatWillLitter(seat), isGuideCus);

    /// <summary>Shortens the patience of a customer who orders, more so as the level goes on.</summary>
    public virtual void AdjustmentCustomerWaitTime(GameCustomer customer)
    {
        if (StepWaitDecay())
        {
            customer.TotalWaitingTime = Math.Max(MinWaitingTime, _waitDecay.Factor * customer.TotalWaitingTime);
        }
    }

    /// <summary>Lets the tutorial seat its first orders before the level starts.</summary>
    public virtual void PreGenGuideOrder()
    {
    }

    public void PreGenGuideOrder(int count)
    {
        for (var i = 0; i < count && GetAvailableSeat() is { } seat && GenNewOrder() is { } order; i++)
        {
            SetSeatOrder(seat, order, true);
            if (mGenOrderTimeList.Count > 0)
            {
                mGenOrderTimeList.RemoveAt(0);
            }
        }
    }

    /// <summary>Draws the order that the tutorial had held back.</summary>
    public void SetNextOrderTime(bool isImmediately)
    {
        if (NextOrder != null)
        {
            return;
        }

        for (var i = 0; !isImmediately && i < mGenOrderTimeList.Count; i++)
        {
            mGenOrderTimeList[i] = PlayTime + (i * GuideOrderSpacing);
        }

        NextOrder = GenNewOrder();
    }

    public void ModiFirstComeTime(List<float> times)
    {
        for (var i = 0; i < Math.Min(times.Count, mGenOrderTimeList.Count); i++)
        {
            mGenOrderTimeList[i] = times[i];
        }
    }

    protected abstract void CreateOrderGenerator(LevelData level, int maxSameOrder);

    /// <summary>Draws the next order; null when the mode wants no more for now.</summary>
    protected abstract GameOrder? GenNewOrder();

    /// <summary>Runs whenever a new order time is about to be queued.</summary>
    protected abstract void CheckAndAdjuGenOrderTime();

    protected virtual GameOrder? AdjustGeneratedOrder(GameOrder? order) => order;

    protected virtual void ResetOrderPool(LevelData level)
    {
        if (level.order_mode != OrderMode.ORDER_POOL)
        {
            return;
        }

        var candidates = level.pool_orders.FindAll(order => order.foods.FirstOrDefault() != GameDef.CUSTOM_CONFIG_ORDER);
        var length = level.order_sequence_length >= 1 ? level.order_sequence_length : candidates.Count;
        mOrderPool = new List<PoolOrder>(length);
        List<PoolOrder> bag = [];
        while (mOrderPool.Count < length && candidates.Count > 0)
        {
            if (bag.Count == 0)
            {
                bag.AddRange(candidates);
            }

            var index = level.is_random_order_sequence ? mRandom.Next(bag.Count) : 0;
            mOrderPool.Add(bag[index]);
            bag.RemoveAt(index);
        }
    }

    /// <summary>Queues the order that takes the place of a customer who left having paid <paramref name="price"/>.</summary>
    protected virtual void NextGenOrderTime(int price)
    {
        if (IsGameOver || (price <= 0 && !mRequirements.allowLostCustomer))
        {
            return;
        }

        CheckAndAdjuGenOrderTime();
        QueueOrderTime(LevData.order_interval.min);
    }

    protected virtual void AdjustmentGenOrderTime()
    {
        if (_orderDecay.Step())
        {
            mCustomerInterval = _orderDecay.Factor * LevData.min_customer_interval;
        }
    }

    /// <summary>Counts an ordering customer towards the next wait decay; false when the level has none.</summary>
    protected bool StepWaitDecay() => _waitDecay.Step();

    /// <summary>The multiplier of an ordering customer's patience, 1 at the start.</summary>
    protected float WaitDecay => _waitDecay.Factor;

    /// <summary>Gives the customers their full patience again, counting afresh towards the next decay.</summary>
    protected void RestartWaitDecay() => _waitDecay.Restart();

    /// <summary>Counts a guest towards the next litter; true when this one leaves some, at a place where nothing lies yet.</summary>
    protected bool WillLitter(bool isPlaceTaken)
    {
        if (!mGarbageGenerator.NextCustomer() || isPlaceTaken)
        {
            return false;
        }

        mGarbageGenerator.Reset();
        return true;
    }

    /// <summary>Draws an order for a mode that does not count them.</summary>
    protected GameOrder? DrawOrder()
    {
        MGamingGuide.AddGenOrderCount();
        var order = mOrderGenerator.GenOrder(PlayTime, mPlayData.earnedTotalCoins);
        mEvtHelper.DispatchEvent(GameEventGeneratedNewOrder.Create(order));
        return AdjustGeneratedOrder(order);
    }

    protected GameOrder? DrawCountedOrder(ref int generated)
    {
        var order = AdjustGeneratedOrder(mOrderGenerator.GenOrder(PlayTime, mPlayData.earnedTotalCoins));
        if (order != null)
        {
            mEvtHelper.DispatchEvent(GameEventGeneratedNewOrder.Create(order));
            generated++;
            MGamingGuide.AddGenOrderCount();
        }

        return order;
    }

    private void ResetDecays()
    {
        _waitDecay.Reset(LevData.waiting_decay);
        _orderDecay.Reset(LevData.order_decay);
        mCustomerInterval = LevData.min_customer_interval;
    }

    private void QueueOrderTime(float minDelay)
    {
        var time = PlayTime + minDelay + ((LevData.order_interval.max - LevData.order_interval.min) * (float)mRandom.NextDouble());
        if (mGenOrderTimeList.Count > 0)
        {
            time = Math.Max(time, mGenOrderTimeList[^1] + (mCustomerInterval > 0 ? mCustomerInterval : 1));
        }

        mGenOrderTimeList.Add(time);
    }

    private void SeatDueOrders()
    {
        while (!mIsRestClose && mGenOrderTimeList is [var due, ..] && due <= PlayTime && NextOrder != null && SpawnSeatOrder(NextOrder))
        {
            mGenOrderTimeList.RemoveAt(0);
            NextOrder = GenNewOrder();
        }
    }
}
