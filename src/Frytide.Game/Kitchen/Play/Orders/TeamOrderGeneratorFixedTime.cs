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

    /// <summary>
    /// Draws a group's guests from the looks that are least often in the room, the group's own included: no two guests in view
    /// look alike while the level's pool has looks to spare, once it has none no look is in view twice before every other is, and
    /// no group has two alike while it is no larger than the pool.
    /// </summary>
    public List<string> OrderCustomers(int count)
    {
        var pool = mGamePlay.GetCustomerPool();
        OrderedDictionary<string, int> inView = [];
        foreach (var key in pool)
        {
            inView.TryAdd(key, 0);
        }

        foreach (var key in mGamePlay.GuestsInView())
        {
            if (inView.TryGetValue(key, out int seen))
            {
                inView[key] = seen + 1;
            }
        }

        List<string> guests = [];
        while (guests.Count < count && inView.Count > 0)
        {
            // Of the looks least often in view, those that the group does not have yet, as two alike at one table show the most.
            int fewest = inView.Values.Min();
            _availableCustomers.Clear();
            _availableCustomers.AddRange(inView.Where(look => look.Value == fewest && !guests.Contains(look.Key)).Select(look => look.Key));
            if (_availableCustomers.Count == 0)
            {
                _availableCustomers.AddRange(inView.Where(look => look.Value == fewest).Select(look => look.Key));
            }

            var guest = _availableCustomers[mRandom.Next(_availableCustomers.Count)];
            guests.Add(guest);
            inView[guest] = fewest + 1;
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
