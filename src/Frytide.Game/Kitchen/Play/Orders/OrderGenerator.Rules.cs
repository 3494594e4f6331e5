/*
 * Turns an order drawn by weight into the one that is handed out. While required orders are asked
 * for, AdjustOrder only checks the draw against the requirements; otherwise ChooseCounted tries
 * its rules in turn and the order count goes up. That count drives both the latest-first-come rule
 * and the interval orders, and Restart sets it back.
 */
namespace Frytide.Game.Kitchen.Play.Orders;

// The rules that may replace an order drawn by weight.
public abstract partial class OrderGenerator
{
    private const int NotYetCome = -1;

    /// <summary>
    /// Keyed by object identity, so two orders with the same customer and foods are tracked apart.
    /// </summary>
    private readonly Dictionary<GameOrder, int> mFirstComeMap = [];
    private GameOrder? mLastOrder;
    private int mOrderCount;
    private int mSameOrderCount;
    private bool mHaveLatestFirstCome;

    private List<NameAndNumber> RequiredCustomers => LevelRequirements?.requiredCustomers ?? [];

    private List<NameAndNumber> RequiredFoods => LevelRequirements?.requiredFoods ?? [];

    public GameOrder? AdjustOrder(GameOrder? order)
    {
        if (order == null)
        {
            return null;
        }

        if (GenRequiredOrderCount >= 1)
        {
            return ServesRequirements(order) ? order : GenRequiredOrder();
        }

        // Chosen before counting, so the rules see the number of earlier orders: 0 for the first.
        var result = ChooseCounted(order);
        mOrderCount++;
        return result;
    }

    public virtual GameOrder? GenIntervalOrder()
    {
        var due = mIntervalOrderList.Find(order => order.NextGenIndex <= mOrderCount);
        // Counted from now: at count 4, a draw of 3 makes the order due again at count 7.
        due?.NextGenIndex = mOrderCount + Draw(due.IntervalMin, due.IntervalMax);
        return due;
    }

    public GameOrder? GenOrderExceptCustomer(string customer)
    {
        var others = mOrdinaryOrderList.FindAll(order => order.Customer != customer);
        var threshold = others.Sum(order => order.Weight) * (float)mRandom.NextDouble();
        var sum = 0f;
        return others.Find(order => (sum += order.Weight) >= threshold);
    }

    /// <summary>
    /// Picks evenly, ignoring weight. An order that meets two requirements is listed twice and so
    /// is twice as likely.
    /// </summary>
    public GameOrder? GenRequiredOrder()
    {
        List<GameOrder> candidates =
        [
            .. RequiredFoods.SelectMany(food => mOrdinaryOrderList.Where(order => order.FoodList.Contains(food.name))),
            .. RequiredCustomers.SelectMany(customer => mOrdinaryOrderList.Where(order => order.Customer == customer.name)),
        ];
        return candidates.Count > 0 ? candidates[mRandom.Next(candidates.Count)] : GetRandomOrder();
    }

    private bool IsRequiredCustomer(GameOrder order) => RequiredCustomers.Exists(customer => customer.name == order.Customer);

    /// <summary>
    /// Required customers take precedence: foods are checked only when no customer is required.
    /// </summary>
    private bool ServesRequirements(GameOrder order) => RequiredCustomers.Count > 0
        ? IsRequiredCustomer(order)
        : RequiredFoods.Count == 0 || RequiredFoods.Exists(food => order.FoodList.Contains(food.name));

    /// <summary>
    /// With LatestFirstCome 3 this holds from count 2 on, when the third order is being chosen.
    /// </summary>
    private bool IsOverdue(GameOrder order) =>
        order.LatestFirstCome >= 1 && mFirstComeMap[order] == NotYetCome && mOrderCount >= order.LatestFirstCome - 1;

    private GameOrder? ChooseCounted(GameOrder drawn)
    {
        if (mHaveLatestFirstCome && mOrdinaryOrderList.Find(IsOverdue) is { } overdue)
        {
            return Remember(overdue);
        }

        if (GenIntervalOrder() is { } due)
        {
            return due;
        }

        if (IsRequiredCustomer(drawn) && mGamePlay.GetOrderingList()?.Exists(order => order.Customer == drawn.Customer) == true)
        {
            return GenOrderExceptCustomer(drawn.Customer);
        }

        // With MaxSameOrder 2 and the count at 0, the second repeat is the one replaced. The drawn
        // order still stands when there is no other customer.
        if (mLastOrder?.Customer == drawn.Customer && ++mSameOrderCount >= MaxSameOrder && MaxSameOrder >= 1)
        {
            mSameOrderCount = 0;
            return Remember(GenOrderExceptCustomer(drawn.Customer) ?? drawn);
        }

        return Remember(drawn);
    }

    private GameOrder Remember(GameOrder order)
    {
        mLastOrder = order;
        if (mHaveLatestFirstCome && mFirstComeMap.GetValueOrDefault(order, NotYetCome) == NotYetCome)
        {
            mFirstComeMap[order] = mOrderCount;
        }

        return order;
    }
}
