namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>The generator of the chef-and-waiter mode: it walks the level's groups and draws their guests, foods and desserts.</summary>
public class TeamOrderGeneratorFixedTime(GamePlay gamePlay, int maxOrder, int maxSameOrder)
    : OrderGenerator(gamePlay, maxOrder, maxSameOrder)
{
    private const float MinQueueTime = 120;
    private const float MaxQueueTime = 180;

    private readonly List<FoodAndWeight> mOrdinaryFoodPool = [];
    private readonly List<FoodAndWeight> mOrdinaryDessertPool = [];
    private float mTotalFoodWeight;
    private float mTotalDessertWeight;

    public virtual void AddFoodPool(string food, float weight, int latestFirstCome = 0)
    {
        mOrdinaryFoodPool.Add(new FoodAndWeight(food, weight));
        mTotalFoodWeight += weight;
    }

    public virtual void AddDessertPool(string food, float weight, int latestFirstCome = 0)
    {
        mOrdinaryDessertPool.Add(new FoodAndWeight(food, weight));
        mTotalDessertWeight += weight;
    }

    public override GameOrder? GenOrder(float elapsedTime, int score) =>
        NextOrder(mGamePlay.GetOrderMode() is OrderMode.ORDER_POOL or OrderMode.DISH_NUMBER);

    public override GameOrder? GetNextOrderFromPool()
    {
        var groups = mGamePlay.LevData.team_orders;
        if (groups.Count == 0 || groups[NextPosition(groups.Count)] is not { } group)
        {
            return null;
        }

        return new TeamOrder(
            OrderCustomers(group.customer_count), orderFoods(group.food_count), orderDesserts(group.dessert_count),
            group.color, 0, true, Rng.Range(MinQueueTime, MaxQueueTime));
    }

    /// <summary>Draws a group's guests; none comes twice until the level's customer pool is used up.</summary>
    public List<string> OrderCustomers(int count)
    {
        ListUnseatedCustomers();
        List<string> guests = [];
        while (guests.Count < count && mGamePlay.GetCustomerPool().Count > 0)
        {
            if (_availableCustomers.Count == 0)
            {
                _availableCustomers.AddRange(mGamePlay.GetCustomerPool());
            }

            var index = mRandom.Next(_availableCustomers.Count);
            guests.Add(_availableCustomers[index]);
            _availableCustomers.RemoveAt(index);
        }

        return guests;
    }

    public List<string> orderFoods(int count) => DrawFoods(mOrdinaryFoodPool, mTotalFoodWeight, count);

    public List<string> orderDesserts(int count) => DrawFoods(mOrdinaryDessertPool, mTotalDessertWeight, count);

    private List<string> DrawFoods(List<FoodAndWeight> pool, float totalWeight, int count)
    {
        var draws = Enumerable.Range(0, Math.Max(0, count)).Select(_ => DrawByWeight(pool, totalWeight, entry => entry.weight));
        return [.. draws.OfType<FoodAndWeight>().Select(entry => entry.food)];
    }
}
