/*
 * Generator copies a template's settings into a new level, then sets its orders, goals and fail
 * tips in that order. SetOrders decides which dishes are replaced and records the limits on likes
 * and dishes; SetRequirements reads both and counts the dishes in the finished orders, so it
 * cannot run earlier. The replacement map, limits and dish counter are fields that each run
 * overwrites, so one instance can build only one level at a time.
 */
namespace Frytide.Game.Config.Generation;

// Turning the chosen template into a new level: other dishes, and goals a little above those of its last use.
public sealed partial class LevelDataMouldGenerator
{
    private const int ScoreRaise = 20;
    private const int HeartRaise = 2;
    private const int ComboDishRaise = 2;
    private const int HeartsPerOrder = 5;

    /// <summary>
    /// Holds only the dishes that change; Replaced gives back any other name as it is. The goals
    /// are renamed through the same map, so they follow the orders.
    /// </summary>
    private readonly Dictionary<string, string> _replceFoods = [];
    private int _likeCountLimited;
    private int _anyDishesLimited;
    /// <summary>
    /// Position of the next new dish to hand out, so that the choices are used in turn before any
    /// is picked again.
    /// </summary>
    private int _mainFoodIdx;

    /// <summary>A goal that the template has, raised by a step over the last level made from it.</summary>
    private static int Raised(int template, int last, int step) => Math.Max(template, last) + (last != 0 ? step : 0);

    /// <summary>
    /// Counts the dishes in the level's orders that could meet a goal. An order for any food counts
    /// for each goal, and a generic goal accepts its whole category. An unknown name gives 0.
    /// </summary>
    private static int MaxFoodCount(LevelData level, string name, bool isGeneric)
    {
        if (FoodProperty.Read(name) is not { } wanted)
        {
            return 0;
        }

        return level.pool_orders.SelectMany(order => order.foods).Count(food =>
            food == FoodDataManager.AnyFoodKey || (isGeneric ? FoodProperty.Read(food)?.category == wanted.category : food == name));
    }

    private static void SetFailTips(LevelData level, FailTipData tips)
    {
        if (tips.item_list.Count == 0)
        {
            return;
        }

        // Only tips for items that this level uses are kept, which is why the level is passed in
        // after its orders are set.
        var needed = CookwareIds(level);
        level.fail_tips = new()
        {
            type = tips.type,
            tipKey = tips.tipKey,
            item_list = tips.item_list
                .FindAll(item => needed.Contains(item.id))
                .ConvertAll(item => new TipItem { id = item.id, level = item.level }),
        };
    }

    private LevelData Generator(LevelData template, int levelId, List<string> dishes)
    {
        // Ranges, decays and lists get new objects, so that changes to the level do not reach the
        // template, which is used again. The lists' elements themselves are shared.
        var level = new LevelData
        {
            id = levelId,
            version = template.version,
            order_mode = template.order_mode,
            restaurant_id = template.restaurant_id,
            type = template.type,
            difficulty = template.difficulty,
            total = template.total,
            max_customer = template.max_customer,
            max_order = template.max_order,
            full_patience_num = template.full_patience_num,
            min_instruct_steps = template.min_instruct_steps,
            min_customer_interval = template.min_customer_interval,
            order_sequence_length = template.order_sequence_length,
            comments = template.comments,
            section = template.section,
            combo_config = new(template.combo_config),
            order_interval = template.order_interval.Copy(),
            litter_interval = template.litter_interval.Copy(),
            broken_interval = template.broken_interval.Copy(),
            waiting_decay = new(template.waiting_decay),
            cooking_decay = new(template.cooking_decay),
            burn_decay = new(template.burn_decay),
            order_decay = new(template.order_decay),
            required_items = [.. template.required_items],
            first_arrivals = [.. template.first_arrivals],
            customer_pool = [.. template.customer_pool],
            secret_customers = [.. template.secret_customers],
            is_random_order_sequence = true,
        };
        SetOrders(level.pool_orders, template.pool_orders, dishes);
        SetRequirements(level, template.id, template.score, template.requirements);
        SetFailTips(level, template.fail_tips);
        return level;
    }

    private void SetOrders(List<PoolOrder> orders, List<PoolOrder> templateOrders, List<string> dishes)
    {
        // Gathered from the template before any dish is replaced, since the map is keyed by the
        // old names.
        var templateFoods = templateOrders.SelectMany(order => order.foods).ToList();
        _likeCountLimited = templateOrders.Count;
        _anyDishesLimited = templateFoods.Count;
        SetReplaceFoods(templateFoods, dishes);

        var menu = templateFoods.Select(Replaced).Distinct().ToList();
        HashSet<string> seen = [];
        // Works on a copy of each order because the foods are overwritten in place below.
        foreach (var order in templateOrders.Select(order => new PoolOrder(order)))
        {
            orders.Add(order);
            for (var i = 0; i < order.foods.Count; i++)
            {
                if (order.foods[i] == FoodDataManager.AnyFoodKey)
                {
                    continue;
                }

                order.foods[i] = Replaced(order.foods[i]);
                // The first use of a dish stays as it is, so every replaced dish on the menu is
                // ordered at least once; only repeats may vary.
                if (!seen.Add(order.foods[i]))
                {
                    order.foods[i] = Varied(order.foods[i], order, menu);
                }
            }
        }
    }

    /// <summary>A repeated dish that is alone in its category may give way to one of its stand-in categories.</summary>
    private string Varied(string key, PoolOrder order, List<string> menu)
    {
        var foods = FoodDataManager.Inst;
        if (foods.GetFood(key) is not { ran_cates.Count: > 0 } food || foods.SameCategory(food.category, menu)?.Count > 1)
        {
            return key;
        }

        return Pick([.. food.ran_cates.SelectMany(category => foods.SameCategory(category, menu) ?? []).Except(order.foods), key]);
    }

    private void SetReplaceFoods(List<string> templateFoods, List<string> dishes)
    {
        _replceFoods.Clear();
        _mainFoodIdx = 0;
        // Without new dishes the map stays empty and the template's own dishes are kept.
        if (dishes.Count == 0)
        {
            return;
        }

        // Dishes that belong to no group, or are among the new dishes already, are not replaced.
        // Intersect gives each dish once, in the template's order, which sets the order in which
        // new dishes are handed out.
        foreach (var food in templateFoods.Intersect(_groups.AllFoods.Except(dishes)))
        {
            _replceFoods[food] = NewDish(food, dishes);
        }
    }

    private string NewDish(string old, List<string> dishes)
    {
        var category = FoodProperty.Read(old)?.category;
        var alike = dishes.FindAll(dish => FoodProperty.Read(dish)?.category == category);
        var choices = alike.Count > 0 ? alike : dishes;
        // With three choices, the first three old dishes take them in order and a fourth gets one
        // from Pick. A single choice is returned without moving the counter, which runs on across
        // categories.
        return choices.Count == 1 ? choices[0] : _mainFoodIdx < choices.Count ? choices[_mainFoodIdx++] : Pick(choices);
    }

    private string Replaced(string food) => _replceFoods.GetValueOrDefault(food, food);

    private void SetRequirements(LevelData level, int mouldId, int score, Requirements template)
    {
        var wasUsed = _lastMouldLevsDict.TryGetValue(mouldId, out var remembered);
        var last = wasUsed ? remembered.mRequirements : new();
        // A template without a score gives a level without one. Otherwise the step is added to the
        // last score: 480 becomes 500.
        if (score > 0)
        {
            level.score = wasUsed ? remembered.score + ScoreRaise : score;
        }

        // Where the customers are counted, a goal can be no higher than their orders allow.
        var isCounted = level.type is LevelType.FIXED_CUSTOMER or LevelType.FIXED_TIME_AND_COUNT;
        int Capped(int goal, int limit) => isCounted ? Math.Min(goal, limit) : goal;
        // A goal that the template lacks stays 0, whatever the last level had. For 20 hearts in
        // the template, 22 last time and 5 orders, the goal is 22 + 2 = 24, under the limit of 25;
        // the next would be 26 and is held at 25 where customers are counted.
        int Goal(int own, int previous, int step, int limit) => own > 0 ? Capped(Raised(own, previous, step), limit) : 0;

        level.requirements = new()
        {
            allowBurn = template.allowBurn,
            allowLostCustomer = template.allowLostCustomer,
            allowUseTrash = template.allowUseTrash,
            allowCustomerUpset = template.allowCustomerUpset,
            allowCustomerAngry = template.allowCustomerAngry,
            heartCount = Goal(template.heartCount, last.heartCount, HeartRaise, HeartsPerOrder * _likeCountLimited),
            likeCount = Goal(template.likeCount, last.likeCount, 1, _likeCountLimited),
            comboDish = Goal(template.comboDish, last.comboDish, ComboDishRaise, _anyDishesLimited),
        };

        foreach (var goal in template.requiredCustomers)
        {
            // A customer that the last level did not ask for counts as 0, which leaves the
            // template's number without a raise.
            var previous = last.requiredCustomers.Find(other => other.name == goal.name)?.number ?? 0;
            level.requirements.requiredCustomers.Add(new(goal.name, Raised(goal.number, previous, 1), goal.isGeneric));
        }

        foreach (var goal in template.requiredFoods)
        {
            var previous = last.requiredFoods.Find(other => other.name == goal.name);
            // On first use the number is the template's own; only a raised one is held to the
            // number of dishes in all orders.
            var number = previous is null ? goal.number : Capped(Raised(goal.number, previous.number, 1), _anyDishesLimited);
            var name = Replaced(goal.name);
            if (name != FoodDataManager.AnyFoodKey)
            {
                // Counted in the finished orders, where variation may have left fewer of the dish:
                // a goal of 6 with 4 such dishes and 1 order for any food drops to 5 where
                // customers are counted.
                number = Capped(number, MaxFoodCount(level, name, goal.isGeneric));
            }

            level.requirements.requiredFoods.Add(new(name, number, goal.isGeneric));
        }
    }
}
