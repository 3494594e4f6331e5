/*
 * Checks finished level data and describes each broken rule as a line of text; it changes nothing
 * in the levels. Problems first gathers a level's orders and distinct dishes, then passes them on:
 * Frame, Supply and Goals give pairs of a condition and the text to show where it fails, while
 * OrderProblems and MenuProblems walk the orders and dishes and yield their texts directly.
 * TemplateProblems holds only the extra rules for templates, so templates need Problems as well.
 * LastLevelProblem looks at a single level and gives null when it is fine.
 */
namespace Frytide.Tools.Levels;

/// <summary>What a level must keep to so that it can be shown, played and won.</summary>
public static class LevelRules
{
    /// <summary>
    /// The upper bound for max_order by any route. LevelDraft draws at most 4 seats, so 5 or 6 can
    /// only come from elsewhere, such as members set by hand.
    /// </summary>
    private const int MostSeats = 6;
    private const int MostGoals = 2;
    /// <summary>
    /// Limits four things at once: the dishes of an order, the dishes or desserts of a team order,
    /// the steps of a recipe and the ingredients of a step.
    /// </summary>
    private const int MostDishes = 3;
    private const int LeastFoodsForSecret = 3;
    private const int LeastNormalTemplates = 6;

    /// <summary>
    /// The texts name no level, so the caller has to say which one they belong to. Distinct folds
    /// equal texts: two orders of four dishes each give one line.
    /// </summary>
    public static IEnumerable<string> Problems(LevelData level, RestaurantProperty restaurant)
    {
        var orders = Orders(level);
        // Dishes count as part of the level whether an order names them or only food_pool or
        // dessert_pool holds them. Tutorial scripts are already left out by Orders; otherwise
        // their JSON text would be looked up as a dish.
        List<string> foods = [.. orders.SelectMany(order => order.Foods).Concat(level.food_pool.Concat(level.dessert_pool).Select(entry => entry.food)).Distinct()];
        return Frame(level, restaurant).Concat(Supply(level)).Concat(Goals(level, restaurant, foods))
            .Where(rule => !rule.Holds).Select(rule => rule.Text)
            .Concat(OrderProblems(level, orders, foods)).Concat(MenuProblems(foods)).Distinct();
    }

    /// <summary>What the templates of the levels after the last must keep to, besides the rules of every level.</summary>
    public static IEnumerable<string> TemplateProblems(List<LevelData> templates)
    {
        // Counts the templates that are neither endless nor advise an upgrade. Endless is tested
        // first, so an endless template with advice is judged as endless.
        int normal = 0;
        foreach (var template in templates)
        {
            var rules = template.requirements;
            if (template.type == LevelType.INFINITE)
            {
                // One of the three is enough. For dishes only the first entry of requiredFoods is
                // looked at, so the any-food goal in second place does not satisfy the rule.
                if (rules is not ({ likeCount: > 0 } or { comboCoin: > 0 } or { requiredFoods: [{ name: FoodDataManager.AnyFoodKey }, ..] }))
                    yield return $"level {template.id}: an endless template must collect likes, combo coins or anyfood";
            }
            else if (template.fail_tips.item_list is [var advised, ..])
            {
                var machine = CookwareProperty.Read(advised.id);
                // Looks up level 1 of the same machine type and compares ids, so advising a higher
                // level of the right machine is reported too. Only the first tip is tested.
                if (machine == null || CookwareDataManager.GetInstance().GetCookware(machine.typeName, 1)?.Id != advised.id)
                    yield return $"level {template.id}: an upgrade template must first advise a machine's level-1 id";
            }
            else
            {
                // Counted before its own checks, so a faulty template does not also cause a
                // complaint about too few.
                normal++;
                if (template.order_mode != OrderMode.ORDER_POOL
                    || template.type is not (LevelType.FIXED_TIME or LevelType.FIXED_CUSTOMER or LevelType.LOST_CUSTOMER or LevelType.FIXED_TIME_AND_COUNT))
                {
                    yield return $"level {template.id}: a template must draw from pool_orders in a timed, counted or lost-customer mode";
                }

                // Problems lets a script in pool_orders pass, since ordinary levels may have one
                // there.
                if (template.pool_orders.Exists(order => IsScript(order.foods)))
                    yield return $"level {template.id}: a template cannot hold a tutorial script";
                if (rules.comboCoin > 0 && template.score == 0 && rules is { likeCount: 0, heartCount: 0, comboDish: 0, requiredFoods: [], requiredCustomers: [] })
                    yield return $"level {template.id}: combo coins alone are no goal for a template, since they are not copied";
            }
        }

        // An empty list passes, so having no templates at all is allowed; five normal ones are
        // reported, six are enough.
        if (templates.Count > 0 && normal < LeastNormalTemplates)
            yield return $"there must be at least {LeastNormalTemplates} templates that advise nothing and are not endless";
    }

    /// <summary>A generated level takes its dishes from the group of a main dish that the last level orders.</summary>
    public static string? LastLevelProblem(LevelData last, RestaurantProperty restaurant) =>
        new MainDishGroups(restaurant).OfLevel(last).Count > 0 ? null : $"level {last.id}: the last level must order a main dish of a group";

    /// <summary>
    /// Only the first entry marks a script; LevelDraft puts the script's JSON in the second.
    /// </summary>
    private static bool IsScript(List<string> foods) => foods is [LevelData.CUSTOM_CONFIG_ORDER, ..];

    private static List<(string? Customer, List<string> Foods)> Orders(LevelData level) =>
    [
        .. level.orders.Select(order => ((string?)order.customer, order.foods))
            .Concat(level.pool_orders.Select(order => ((string?)order.customer, order.foods))).Where(order => !IsScript(order.foods)),
    ];

    /// <summary>
    /// Holds is true when the rule is kept. All conditions are evaluated before any is filtered, so
    /// none may rely on an earlier one having held. In practice levels first_arrivals needs an
    /// entry for each seat, elsewhere one is enough.
    /// </summary>
    private static IEnumerable<(bool Holds, string Text)> Frame(LevelData level, RestaurantProperty restaurant) =>
    [
        (Enum.IsDefined(level.type) && level.type is not (LevelType.UNKNOWED or LevelType.TEACHING), "no mode plays this type"),
        (level.total > 0 || level.type == LevelType.PRACTICE, "total must be above 0"),
        (level.max_order is >= 1 and <= MostSeats, $"max_order must be 1 to {MostSeats}"),
        (level.first_arrivals.Count >= (level.type == LevelType.PRACTICE ? level.max_order : 1), "first_arrivals is too short"),
        (level.section >= 1 && level.section <= restaurant.range_list.Count, "section is not in the restaurant's range_list"),
        (level.combo_config.interval > 0, "the combo interval must be above 0"),
        (level.order_interval.min <= level.order_interval.max && level.litter_interval.min <= level.litter_interval.max
            && level.broken_interval.min <= level.broken_interval.max && level.append_order.min <= level.append_order.max
            && level.orders.TrueForAll(order => order.interval.min <= order.interval.max), "a range has its min above its max"),
        (level.unlock_items.TrueForAll(id => CookwareProperty.IsExist(id) || BoostsProperty.IsExist(id)), "unlock_items has an unknown id"),
        (level.fail_tips.item_list.TrueForAll(tip => CookwareProperty.IsExist(tip.id) || FoodProperty.IsExist(tip.id)), "fail_tips has an unknown id"),
    ];

    /// <summary>
    /// Rules for one mode have the form "another mode, or the condition": weights that sum to 0
    /// fail under RANDOM but pass under ORDER_POOL. A pool that holds nothing but a script counts
    /// as empty.
    /// </summary>
    private static IEnumerable<(bool Holds, string Text)> Supply(LevelData level) =>
    [
        (Enum.IsDefined(level.order_mode) && level.order_mode != OrderMode.UNKNOWN, "order_mode is unknown"),
        (level.order_mode != OrderMode.RANDOM || level.orders.Sum(order => order.weight) > 0, "the orders have no weight"),
        (level.order_mode != OrderMode.ORDER_POOL || level.pool_orders.Exists(order => !IsScript(order.foods)), "pool_orders is empty"),
        (level.order_mode == OrderMode.RANDOM || level.customer_pool.Count > 0, "customer_pool is empty"),
        (!level.customer_pool.Contains(OrderGenerator.GuildFriendKey), "the heroine cannot be in customer_pool"),
        (level.orders.TrueForAll(order => order.initPatienceVal > 0), "an order without initPatienceVal leaves at once"),
        (!level.orders.Exists(order => IsScript(order.foods)), "a tutorial script belongs in pool_orders"),
        (level.extend_customers.TrueForAll(key => CustomerProperty.Read(key)?.cus_type == "normal"), "extend_customers must be normal ones"),
        (level.type != LevelType.TEAM_FIXED_TIME || level.team_orders.Count > 0, "team_orders is empty"),
        (level.team_orders.TrueForAll(team => Math.Max(team.food_count, team.dessert_count) <= MostDishes), "a team orders too much"),
    ];

    private static IEnumerable<(bool Holds, string Text)> Goals(LevelData level, RestaurantProperty restaurant, List<string> foods)
    {
        var rules = level.requirements;
        // Numbers count when above 0, but list entries count whatever their number. A score of 500
        // with one required dish makes 2; a like goal on top makes 3 and is reported.
        int count = new[] { level.score, rules.likeCount, rules.heartCount, rules.comboCoin, rules.comboDish }.Count(target => target > 0)
            + rules.requiredFoods.Count + rules.requiredCustomers.Count;
        bool forbidsNothing = rules is { allowBurn: true, allowLostCustomer: true, allowUseTrash: true, allowCustomerUpset: true, allowCustomerAngry: true };
        // Icons stand for categories, not dishes, so any icon of the dish's category will do.
        // LevelGoals filters its category goals in the same way.
        bool HasIcon(string food) => restaurant.scene.collect_item.Exists(icon => icon.Itype == FoodProperty.Read(food)?.category);
        return
        [
            (count is >= 1 and <= MostGoals || level.type == LevelType.PRACTICE, $"it must have 1 to {MostGoals} goals"),
            (level.score == 0 || rules.comboCoin == 0, "coins and combo coins cannot both be goals"),
            (rules.anyFreshFoodCount == 0 && rules.requiredFreshFoods.Count == 0 && !level.orders.Exists(order => order.needFresh), "no food is ever fresh"),
            (rules.requiredFoods.TrueForAll(goal => goal.name == FoodDataManager.AnyFoodKey || foods.Contains(goal.name)), "a goal's dish is never ordered"),
            (rules.requiredFoods.TrueForAll(goal => !goal.isGeneric || HasIcon(goal.name)), "a goal's category has no collect_item icon"),
            (level.type != LevelType.INFINITE || !forbidsNothing, "an endless level must forbid something"),
        ];
    }

    private static IEnumerable<string> OrderProblems(LevelData level, List<(string? Customer, List<string> Foods)> orders, List<string> foods)
    {
        // Orders may name no customer; OfType drops those nulls before the lookup.
        foreach (string key in level.customer_pool.Concat(orders.Select(order => order.Customer)).OfType<string>())
        {
            if (!CustomerProperty.IsExist(key))
                yield return $"there is no customer \"{key}\"";
        }

        foreach (var (customer, dishes) in orders)
        {
            bool isSecret = level.secret_customers.Exists(secret => secret.customer == customer);
            bool wantsOne = isSecret || LevelDraft.OneDishKinds.Contains(CustomerProperty.Read(customer)?.cus_type);
            // A secret customer or a one-dish kind may order exactly one dish, others one to
            // three. An empty order is reported for both.
            if (dishes.Count < 1 || dishes.Count > (wantsOne ? 1 : MostDishes))
                yield return $"an order has {dishes.Count} dishes";
            // Counts the distinct dishes of the whole level, not those of this order.
            if (isSecret && foods.Count < LeastFoodsForSecret)
                yield return $"a secret order needs {LeastFoodsForSecret} dishes in the level";
        }
    }

    private static IEnumerable<string> MenuProblems(List<string> foods)
    {
        foreach (string key in foods.Where(key => key != FoodDataManager.AnyFoodKey))
        {
            // The chain reports at most one problem for a dish, so mending one may bring up the
            // next. The ordinal comparison in the last test lets each pair be tested once, from
            // the key that sorts first, and also tests a dish against itself.
            if (FoodProperty.Read(key) is not { } food)
                yield return $"there is no food \"{key}\"";
            else if (food is not { price: [> 0, ..], wait_time: > 0, category.Length: > 0, recoveryPatienceVal: 0 })
                yield return $"{key} needs a price, a wait time, a category and no patience recovery to be ordered";
            else if (food.cooking_step_list.Count > MostDishes || food.cooking_step_list.Exists(step => step.ingredients.Count > MostDishes))
                yield return $"the recipe of {key} does not fit the recipe card";
            else if (foods.Find(other => string.CompareOrdinal(key, other) <= 0 && LevelDraft.Clash(key, other)) is { } rival)
                yield return $"a machine would start {key} or {rival} on the way to the other";
        }
    }
}
