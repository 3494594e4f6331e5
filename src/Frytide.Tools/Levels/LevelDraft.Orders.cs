namespace Frytide.Tools.Levels;

internal sealed partial class LevelDraft
{
    private const int OrdersInPool = 12;

    /// <summary>A new dish stays on the menu for this many levels.</summary>
    private const int LevelsOfPractice = 3;

    /// <summary>Kinds that repeat one dish, and so cannot order several.</summary>
    public static readonly string?[] OneDishKinds = ["double", "family"];

    /// <summary>Kinds that may stay until served, which would hold up a level that is not timed.</summary>
    private static readonly string[] StubbornKinds = ["magician", "punkinhead"];

    /// <summary>Whether two dishes cannot share a level, because a machine would start one recipe on the way to the other.</summary>
    public static bool Clash(string first, string second) =>
        Steps(first).Any(a => Steps(second).Any(b => a.food != b.food && a.cookwareType == b.cookwareType
            && a.ingredients.Count > 0 && b.ingredients.Count > 0
            && (a.ingredients.All(b.ingredients.Contains) || b.ingredients.All(a.ingredients.Contains))));

    private static List<CookingStep> Steps(string food) => FoodDataManager.Inst.GetCookingSteps(food) ?? [];

    private static int Effort(string food) => 1 + Steps(food).Sum(step => step.ingredients.Count);

    private List<string> DrawMenu()
    {
        var unlocked = _restaurant.food_unlock_level.Where(unlock => unlock.Value <= Level.id).ToList();

        // Recent dishes first, then a main, then the others, the newer the likelier.
        List<string> candidates = [.. unlocked.OrderByDescending(dish => _random.NextDouble() * (dish.Value + Level.id)).Select(dish => dish.Key)];
        List<string> menu = [];
        var wanted = unlocked.Where(dish => Level.id - dish.Value < LevelsOfPractice).OrderByDescending(dish => dish.Value).Select(dish => dish.Key)
            .Concat(candidates.Where(FoodDataManager.Inst.IsMainFood).Take(1))
            .Concat(candidates.Where(dish => Effort(dish) == 1).Take(1))
            .Concat(candidates);
        foreach (string dish in wanted.Distinct())
        {
            bool hasEnoughMains = FoodDataManager.Inst.IsMainFood(dish) && menu.Count(FoodDataManager.Inst.IsMainFood) >= 2;
            if (menu.Count < Grow(3, 6) && !hasEnoughMains && !menu.Exists(other => Clash(dish, other)))
                menu.Add(dish);
        }

        return menu;
    }

    private void DrawOrders()
    {
        var menu = DrawMenu();
        int mostEffort = Grow(4, 9) - _easing;
        for (int i = 0; i < OrdersInPool; i++)
        {
            // Every dish leads an order in turn, the newest first, and the first customer wants only that.
            List<string> foods = [menu[i % menu.Count]];
            for (int extra = 0; i > 0 && extra < 2 && _random.NextDouble() < float.Lerp(0.35f, 0.7f, _progress); extra++)
            {
                string side = OneOf(menu);
                if (!foods.Contains(side) && foods.Sum(Effort) + Effort(side) <= mostEffort)
                    foods.Add(side);
            }

            Level.pool_orders.Add(new PoolOrder { foods = foods });
        }

        AddTwist();
        AddSpecialCustomer(menu);
    }

    private void AddTwist()
    {
        var twist = Pick(Twists, _hasExtras ? 0.35 : 0);
        foreach (var order in Level.pool_orders.Where((_, i) => i % 4 == 1))
        {
            switch (twist)
            {
                case Feature.HurriedOrders: order.initPatienceVal = 70; break;
                case Feature.AnyDishOrders: order.foods = [FoodDataManager.AnyFoodKey]; break;
                case Feature.ChangingOrders: order.alterTime = 8; break;
                case Feature.ForgottenOrders: (order.displayTime, order.hideTime) = (5, 6); break;
            }
        }
    }

    private void AddSpecialCustomer(List<string> menu)
    {
        var candidates = LevelRecipe.New(_recipe.Customers, Level.id);
        if (candidates.Count == 0 && _hasExtras && _random.NextDouble() < 0.4)
            candidates = LevelRecipe.Known(_recipe.Customers, Level.id);
        if (candidates.Count == 0)
            return;

        string key = OneOf(candidates);
        string kind = CustomerDataManager.GetInstance().GetCustomer(key)!.cus_type;
        if (StubbornKinds.Contains(kind) && Level.type != LevelType.FIXED_TIME)
        {
            (Level.type, Level.total, Level.max_customer, Level.waiting_decay) = (LevelType.FIXED_TIME, Seconds, 0, new DecayData());
            Notes.RemoveAll(note => Modes.Any(mode => mode.ToString() == note));
        }

        Notes.Add(key);
        foreach (var order in Level.pool_orders.Where((_, i) => i % 5 == 2))
        {
            order.customer = key;
            if (OneDishKinds.Contains(kind))
                order.foods = [menu.MinBy(Effort)!];
        }
    }
}
