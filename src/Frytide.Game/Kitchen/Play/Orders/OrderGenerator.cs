/*
 * Holds a level's orders and hands out the next one on request. The Add methods fill the lists; a
 * subclass's GenOrder then calls NextOrder, which stops at the counter's limit and otherwise takes
 * the next pool entry or draws by weight and passes the draw to AdjustOrder. The weighted draw
 * relies on mTotalWeight matching the ordinary orders, so code that adds or reweighs them must
 * update both. Restart empties the lists, and orders have to be added again before the next
 * weighted draw.
 */
namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>
/// Decides which order comes next: from the level's pool in turn, or by weight under a few rules. The level decides when.
/// </summary>
public abstract partial class OrderGenerator
{
    public const int CUSTOMER_FRIEND_COME_INTER = 1;
    public const string GuildFriendKey = "mirelle_customer";

    private const float MaxCustomerShare = 0.98f;

    protected readonly GamePlay mGamePlay;
    protected readonly Random mRandom = Rng.NewSource();
    protected readonly List<string> _availableCustomers = [];
    /// <summary>
    /// Index from 0 of the pool entry to use next; it may lie past the end until NextPosition wraps
    /// it.
    /// </summary>
    protected int mNextOrderIndex;

    private readonly List<GameOrder> mOrdinaryOrderList = [];
    private readonly List<GameIntervalOrder> mIntervalOrderList = [];
    private readonly List<GameOrder> mNewFoodOrderList = [];
    private readonly IReadOnlyDictionary<string, List<string>> mLevelFoodCategory;
    private readonly int mMaxOrder;
    private int mNewFoodCount;
    /// <summary>
    /// Running sum of the weights in mOrdinaryOrderList, kept so that a draw need not add them up.
    /// </summary>
    private float mTotalWeight;
    private int mInterOrderCount;

    /// <summary>A negative <paramref name="maxSameOrder"/> stands for one less than <paramref name="maxOrder"/>.</summary>
    protected OrderGenerator(GamePlay gamePlay, int maxOrder, int maxSameOrder)
    {
        mGamePlay = gamePlay;
        mMaxOrder = maxOrder;
        MaxSameOrder = maxSameOrder < 0 ? maxOrder - 1 : maxSameOrder;
        mLevelFoodCategory = gamePlay.LevelFoodCategoryDict();
    }

    /// <summary>How often a customer may follow itself before another is drawn; 0 for no limit.</summary>
    public int MaxSameOrder { get; set; }

    public Requirements? LevelRequirements { get; set; }

    /// <summary>While this is at least 1, orders are steered to the level's required foods and customers.</summary>
    public int GenRequiredOrderCount { get; set; }

    public virtual void AddOrdinaryOrder(
        string customer, List<string> foods, float weight, int latestFirstCome, int initPatience, bool needFresh)
    {
        var order = new GameOrder(customer, foods, weight, latestFirstCome, initPatience, needFresh, false);
        mOrdinaryOrderList.Add(order);
        mTotalWeight += weight;
        // Stays set once one order has such a limit, and lets levels without any skip the search
        // for overdue orders.
        mHaveLatestFirstCome |= latestFirstCome > 0;
        mFirstComeMap[order] = NotYetCome;
    }

    /// <summary>
    /// The first due count is drawn like the later ones: with min 3 and max 5 it is 3 or 4, so the
    /// order can first come as the fourth or fifth.
    /// </summary>
    public virtual void AddIntervalOrder(string customer, List<string> foods, int min, int max, int initPatience, bool needFresh) =>
        mIntervalOrderList.Add(new GameIntervalOrder(customer, foods, min, max, initPatience, needFresh) { NextGenIndex = Draw(min, max) });

    public virtual void AddOrderList(IEnumerable<CustomerOrder> orders)
    {
        foreach (var order in orders)
        {
            // A minimum below 1 means no interval, so the order competes by weight.
            if (order.interval.min < 1)
            {
                AddOrdinaryOrder(order.customer, order.foods, order.weight, order.latestFirstCome, order.initPatienceVal, order.needFresh);
            }
            else
            {
                AddIntervalOrder(
                    order.customer, order.foods, order.interval.min, order.interval.max, order.initPatienceVal, order.needFresh);
            }
        }
    }

    public virtual void AddAnyFoodOrder(string customer, string foodRule, int min, int max)
    {
    }

    /// <summary>Adds an order that is handed out once, before any is drawn.</summary>
    public virtual void AddNewFoodOrder(string customer, List<string> foods) =>
        mNewFoodOrderList.Add(new GameOrder(customer, foods, 0, 0, GameOrder.FullPatience, false, false));

    public virtual void Restart()
    {
        mLastOrder = null;
        mSameOrderCount = 0;
        // Has to be cleared along with the list: a leftover sum would push thresholds past the new
        // weights and draws would come back empty.
        mTotalWeight = 0;
        mOrderCount = 0;
        mNewFoodCount = 0;
        mOrdinaryOrderList.Clear();
        mIntervalOrderList.Clear();
        mNewFoodOrderList.Clear();
        mFirstComeMap.Clear();
        mHaveLatestFirstCome = false;
        GenRequiredOrderCount = 0;
        mNextOrderIndex = 0;
        mInterOrderCount = 0;
    }

    public abstract GameOrder? GenOrder(float elapsedTime, int score);

    /// <summary>
    /// Changes only the customer's first order. The total moves by what was really applied: a
    /// weight of 3 changed by -5 takes off 3.
    /// </summary>
    public virtual void ChangeCustomerWeightBy(string customer, float diff) =>
        mTotalWeight += mOrdinaryOrderList.Find(order => order.Customer == customer)?.ChangeWeightBy(diff) ?? 0;

    /// <summary>Scales a customer's orders until they pass <paramref name="maxShare"/> of the whole; 0 sets no limit.</summary>
    public virtual void ChangeCustomerWeightByRatio(string customer, float ratio, float maxShare)
    {
        maxShare = Math.Min(maxShare, MaxCustomerShare);
        var orders = mOrdinaryOrderList.FindAll(order => order.Customer == customer);
        // A customer already above the limit is left alone. With no orders at all the division
        // gives NaN, which fails the comparison, and the loop has nothing to do.
        if (maxShare > 0 && orders.Sum(order => order.Weight) / mOrdinaryOrderList.Sum(order => order.Weight) > maxShare)
        {
            return;
        }

        var sum = 0f;
        foreach (var order in orders)
        {
            mTotalWeight += order.ChangeWeightByRatio(ratio);
            sum += order.Weight;
            // Checked after each order, so the one that passes the limit keeps its new weight and
            // the rest keep their old ones. With weights 1 and 1 against 6 from others, ratio 3
            // and limit 0.3, the first becomes 4, and 4 / 11 is over the limit, so the second
            // stays 1.
            if (maxShare > 0 && sum / mTotalWeight > maxShare)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Of several matches, the one added last wins.
    /// </summary>
    public virtual GameOrder? GetOrder(string food, string customer) =>
        mOrdinaryOrderList.FindLast(order => order.Customer == customer && order.FoodList.Contains(food));

    /// <summary>
    /// New-food orders go first, in the order they were added, and each call uses one up. After
    /// them the result is null when there are no ordinary orders or none has any weight.
    /// </summary>
    public virtual GameOrder? GetRandomOrder() => mNewFoodCount < mNewFoodOrderList.Count
        ? mNewFoodOrderList[mNewFoodCount++]
        : DrawByWeight(mOrdinaryOrderList, mTotalWeight, order => order.Weight);

    public virtual GameOrder? GetNextOrderFromPool()
    {
        var pool = mGamePlay.GetOrderPool();
        if (pool.Count == 0)
        {
            return null;
        }

        var entry = pool[NextPosition(pool.Count)];
        // Built anew each time, because an entry may have its foods redrawn within their
        // categories.
        return new GameOrder(OrderCustomerKey(entry.customer), entry, 0, 0, mLevelFoodCategory, true);
    }

    /// <summary>The given customer, or else one from the level's pool who is not at the counter already.</summary>
    public string OrderCustomerKey(string? defaultKey)
    {
        if (!string.IsNullOrEmpty(defaultKey))
        {
            return defaultKey;
        }

        if (IsGuildFriendShow())
        {
            return GuildFriendKey;
        }

        var seated = ListUnseatedCustomers();
        // When everybody in the pool is seated, a seated customer is repeated; the key is empty
        // only if nobody is seated either.
        return _availableCustomers.Count > 0 ? _availableCustomers[mRandom.Next(_availableCustomers.Count)] : seated.FirstOrDefault("");
    }

    public void SetStartOrderId(int index)
    {
        if (index >= 0)
        {
            mNextOrderIndex = index;
        }
    }

    /// <summary>
    /// The maximum avoids a division by zero on an empty pool. The step must not take the index
    /// below 0, since % keeps the sign.
    /// </summary>
    public void SetNextOrderId(int step) => mNextOrderIndex = (mNextOrderIndex + step) % Math.Max(1, mGamePlay.GetOrderPool().Count);

    protected GameOrder? NextOrder(bool isFromPool)
    {
        // Checked before anything is drawn, so a full counter uses up no pool entry and no
        // new-food order.
        if (mGamePlay.GetOrderingCount() >= mMaxOrder)
        {
            return null;
        }

        return isFromPool ? GetNextOrderFromPool() : AdjustOrder(GetRandomOrder());
    }

    /// <summary>
    /// Gives the current position and moves on, starting over after the last. Index 7 with 5
    /// entries gives 2 and leaves 3. The count must be above 0.
    /// </summary>
    protected int NextPosition(int count)
    {
        var position = mNextOrderIndex % count;
        mNextOrderIndex = (position + 1) % count;
        return position;
    }

    /// <summary>Refills the available customers and gives the seated ones.</summary>
    protected HashSet<string> ListUnseatedCustomers()
    {
        var seated = mGamePlay.GetCurrentCustomers();
        _availableCustomers.Clear();
        _availableCustomers.AddRange(mGamePlay.GetCustomerPool().Where(customer => !seated.Contains(customer)));
        return seated;
    }

    /// <summary>
    /// Walks the running sum until it passes a random part of the total. With weights 1 and 3 and a
    /// roll of 0.5, the threshold is 2 and the second is taken. The strict comparison keeps out
    /// candidates of weight 0; the total must be the sum of the candidates' weights.
    /// </summary>
    protected T? DrawByWeight<T>(List<T> candidates, float totalWeight, Func<T, float> weightOf)
        where T : class
    {
        var threshold = totalWeight * (float)mRandom.NextDouble();
        var sum = 0f;
        return candidates.Find(candidate => (sum += weightOf(candidate)) > threshold);
    }

    /// <summary>
    /// The upper bound is exclusive, so 3 and 5 give 3 or 4; a maximum not above the minimum gives
    /// the minimum.
    /// </summary>
    private int Draw(int min, int max) => mRandom.Next(min, Math.Max(min, max));

    private bool IsGuildFriendShow()
    {
        if (!_availableCustomers.Contains(GuildFriendKey))
        {
            return false;
        }

        if (mInterOrderCount >= CUSTOMER_FRIEND_COME_INTER)
        {
            mInterOrderCount = CUSTOMER_FRIEND_COME_INTER;
            return true;
        }

        mInterOrderCount++;
        _availableCustomers.Remove(GuildFriendKey);
        return false;
    }
}
