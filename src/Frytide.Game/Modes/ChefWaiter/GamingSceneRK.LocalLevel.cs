using System.Globalization;

namespace Frytide.Game.Modes.ChefWaiter;

// How any level becomes the mode's own: its length, tables, foods and the patterns of the groups.
public partial class GamingSceneRK
{
    /// <summary>One group pattern: "colour,guests,{desserts,foods}"; null unless it has exactly four parts.</summary>
    public static TeamOrderData? ParseFoodList(string content)
    {
        var parts = content.Split(',');
        if (parts.Length != 4
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int color)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int guests)
            || !int.TryParse(parts[2].TrimStart('{'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int desserts)
            || !int.TryParse(parts[3].TrimEnd('}'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int foods))
        {
            return null;
        }

        return new TeamOrderData { color = (TABLE_COLOR)color, customer_count = guests, dessert_count = desserts, food_count = foods };
    }

    /// <summary>The foods of the waiter's category among a restaurant's own (its ids 10000 + 100 r to + 99), in id order.</summary>
    public static List<string> WaiterDishes(int restaurantId)
    {
        int first = 10000 + (100 * restaurantId);
        var ids = FoodProperty.ReadDict().Keys.Where(id => id >= first && id < first + 100).Order();
        return [.. ids.Select(id => FoodProperty.ReadDict()[id]).Where(food => food.category == WaiterCategory).Select(food => food.Key)];
    }

    /// <summary>Rewrites the current level into the mode's own: five minutes, four tables of set colours and the eight group patterns.</summary>
    public virtual void InitLevelData()
    {
        if (_playerLevMgr.mLevelData == null)
        {
            InitVariable();
        }

        var level = _playerLevMgr.mLevelData!;
        RewriteLocalLevel(level, _playerLevMgr.mGameItems);
        _playerLevMgr.TestTeamLevelData(level);
    }

    /// <summary>The changes that make any level the mode's local one.</summary>
    public static void RewriteLocalLevel(LevelData level, List<string>? chosenItems)
    {
        level.type = LevelType.TEAM_FIXED_TIME;
        chosenItems?.Clear();
        level.total = LocalLength;
        level.max_customer = 999;
        if (level.first_arrivals is { Count: > 0 and <= 3 } arrivals)
        {
            arrivals.Add(arrivals[^1] + ArrivalGap);
        }

        level.requirements.allowBurn = false;
        level.requirements.allowUseTrash = false;
        level.order_mode = OrderMode.DISH_NUMBER;
        level.score = LocalScore;
        level.max_order = LocalMaxOrder;
        level.TalbelDefaults.Clear();
        foreach (var (color, person) in LocalTables)
        {
            level.TalbelDefaults.Add(new TableDefault(color, person));
        }

        // The waiter's own dishes come from the level's restaurant: all but the last are the desserts that groups may ask for.
        var waiter = WaiterDishes(level.restaurant_id > 0 ? level.restaurant_id : 1);
        List<string> foods = [.. waiter.Take(Math.Max(waiter.Count - 1, 0))];
        level.dessert_pool.Clear();
        foods.ForEach(key => level.dessert_pool.Add(new FoodAndWeight(key, DessertWeight)));
        foreach (var key in level.pool_orders.SelectMany(order => order.foods))
        {
            if (FoodProperty.Read(key) != null && !foods.Contains(key))
            {
                foods.Add(key);
            }
        }

        foods.AddRange(waiter.Where(key => !foods.Contains(key)));

        level.food_pool.Clear();
        foods.Where(key => FoodProperty.Read(key) != null).ToList().ForEach(key => level.food_pool.Add(new FoodAndWeight(key, DessertWeight)));
        level.team_orders.Clear();
        foreach (var pattern in LocalGroups)
        {
            if (ParseFoodList(pattern) is { } group)
            {
                level.team_orders.Add(group);
            }
        }

        level.append_order = new RangeData<int>(2, 4);
        level.rush_order = new RangeDecayData<int>(4, 6, 0.4f, 0.9f);
    }
}
