/*
 * Builds a level in two passes: first one weighted order for each dish, then the score and goals
 * that fit those orders. The second pass weighs time, patience and income by the orders' shares,
 * turns them into an expected number of customers, and bases the score and the goals on that
 * number. The goals also write latestFirstCome into the orders, so the list is finished only once
 * the goals are worked out.
 */
namespace Frytide.Game.Config.Generation;

/// <summary>Makes a level of weighted orders from a short setting, estimating its goals from cooking times and prices.</summary>
/// <remarks>A customer and dish without a row in the order table count as no thinking time, no tip and no waiting time.</remarks>
public sealed class LevelDataGenerator
{
    public const int MIN_REQUIRE_FOOD_NUM = 4;

    private const float FallbackWaitTime = 60;
    private const float MinCookTime = 0.000001f;
    private const int ScoreStep = 10;

    private static readonly float[] DifficultyFactors = [1.3f, 1.5f, 1.8f, 2.5f, 3.5f];

    private readonly FoodDataManager _foods = FoodDataManager.Inst;
    private readonly OrderDataManager _orders = OrderDataManager.GetInstance();
    private readonly CookwareDataManager _cookware = CookwareDataManager.GetInstance();
    private readonly Random _random = Rng.NewSource();

    public LevelData GenerateLevelData(AutoGenConfig config)
    {
        var orders = GenerateRandomOrders(config.foodWeightList, config.customerList, config.isSequenceOrder);
        GenerateRequirements(orders, config, out var score, out var requirements);
        return new()
        {
            type = config.type,
            total = config.total,
            max_order = config.maxOrder,
            first_arrivals = config.firstArrivals,
            full_patience_num = config.fullPatienceNum,
            difficulty = (DifficultType)config.difficulty,
            order_interval = config.orderInterval,
            litter_interval = config.litterInterval,
            broken_interval = config.brokenInterval,
            waiting_decay = config.waitDecay,
            cooking_decay = config.cookingDecay,
            burn_decay = config.burnDecay,
            order_decay = config.orderDecay,
            orders = orders,
            score = score,
            requirements = requirements,
        };
    }

    /// <summary>One order for each dish, which carries the dish's whole weight.</summary>
    public List<CustomerOrder> GenerateRandomOrders(
        OrderedDictionary<string, float> foodWeights, List<string> customers, bool isSequenceOrder)
    {
        List<CustomerOrder> orders = [];
        foreach (var (food, weight) in foodWeights)
        {
            // FindAll makes a new list, so the fallback row added below does not reach the order
            // table. The fallback takes the first customer, so the customer list must not be empty
            // when it is needed.
            var rows = _orders.GetFoodOrders(food).FindAll(row => customers.Contains(row.customer));
            if (rows.Count == 0)
            {
                rows.Add(new() { customer = customers[0], food = foodWeights.GetAt(0).Key, wait_time = FallbackWaitTime });
            }

            var chosen = rows[isSequenceOrder ? 0 : _random.Next(rows.Count - 1)];
            orders.Add(new()
            {
                customer = chosen.customer,
                foods = [chosen.food],
                weight = weight,
                latestFirstCome = isSequenceOrder ? orders.Count + 1 : 0,
            });
        }

        return orders;
    }

    public bool GenerateRequirements(List<CustomerOrder> orders, AutoGenConfig config, out int score, out Requirements requirements)
    {
        // The estimate has to come first, because the goals are scaled by the customer count that
        // it gives.
        score = EstimateTargetScore(orders, config, out var customerCount);
        requirements = CalcRequirements(orders, config, customerCount);
        return true;
    }

    public int EstimateTargetScore(List<CustomerOrder> orders, AutoGenConfig config, out int estimateCustomerCount)
    {
        // Sums weighted by share: orders that take 8 and 20 with weights 0.75 and 0.25 give 6 + 5
        // = 11.
        float orderTime = 0, waitTime = 0, income = 0;
        foreach (var order in orders)
        {
            orderTime += CalcOrderTime(order) * order.weight;
            income += CalcIncome(order, out var wait) * order.weight;
            waitTime += wait * order.weight;
        }

        // At difficulty 3 with a maxOrder of 4 this is 1.8 * 4 = 7.2.
        var crowd = DifficultyFactor(config.difficulty) * config.maxOrder;
        // With a crowd of 7.2, a total of 120, a last first arrival at 10 and an order time of 11,
        // a timed level expects 110 / 11 = 10 and 7.2 more, cut to 17. In a LOST_CUSTOMER level a
        // total of 3 adds 7.2 * 0.5 * 2, cut to 7. A timed level whose orders take no time gets 0,
        // which avoids dividing by it.
        estimateCustomerCount = config.type switch
        {
            LevelType.LOST_CUSTOMER => CustomersBeforeImpatience(config, orderTime, waitTime) + (int)(crowd * 0.5f * (config.total - 1)),
            LevelType.FIXED_CUSTOMER => config.total,
            LevelType.FIXED_TIME when orderTime > 0 =>
                (int)(MathF.Ceiling((config.total - config.firstArrivals.LastOrDefault()) / orderTime) + crowd),
            _ => 0,
        };

        // Each difficulty step above 1 adds 5 percent, and the result is cut to a multiple of 10:
        // an income of 10 from 17 customers at difficulty 3 is 10 * 17 * 1.1 = 187, so 180. A
        // value that is not finite gives 0.
        var score = income * estimateCustomerCount * ((config.difficulty - 1) * 0.05f + 1);
        return float.IsFinite(score) ? (int)(score / ScoreStep) * ScoreStep : 0;
    }

    public Requirements CalcRequirements(List<CustomerOrder> orders, AutoGenConfig config, int customerCount)
    {
        var requirements = new Requirements();
        var decays = config.waitDecay.interval > 0;
        // Difficulties 1 and 2 add 1 and 2 dishes. From 3 on it is 3, or with shrinking patience
        // 4, 5 and 5: at difficulty 3, 1.3 * 3 = 3.9 rounds up to 4.
        var extraDishes = config.difficulty < 3 ? config.difficulty : decays ? Ceiling(((config.difficulty - 1) * 0.15f + 1) * 3) : 3;
        var extraCustomers = config.difficulty == 1 ? 1 : Ceiling((config.difficulty - 1) * 1.5f);
        // Clears earlier values, so that afterwards only the orders picked by the food and
        // customer goals below have one.
        orders.ForEach(order => order.latestFirstCome = 0);

        if (config.random_food_requirement)
        {
            requirements.requiredFoods.Add(RequireMainDish(orders, config, customerCount, extraDishes));
        }

        if (config.any_customer_requirement)
        {
            requirements.requiredCustomers.Add(new(CustomerProperty.CUSTOMER_KEY_ANY, customerCount + extraCustomers));
        }

        if (config.random_customer_requirement)
        {
            requirements.requiredCustomers.Add(RequireMainCustomer(orders, config, customerCount, extraCustomers));
        }

        if (config.random_like_requirement && config.fullPatienceNum > 0)
        {
            // Of 17 customers, 16 likes are asked for (15.3 rounded up), or 14 (13.6) when
            // patience shrinks.
            requirements.likeCount = Ceiling((decays ? 0.8f : 0.9f) * customerCount);
        }

        return requirements;
    }

    public float CalcOrderTime(CustomerOrder order) =>
        order.foods.Sum(food => (_orders.GetOrder(order.customer, food)?.consider_time ?? 0) + CalcFoodCookTime(food));

    /// <summary>
    /// Adds up the steps as if done one after another, without those that can be ignored. Sum
    /// passes over a null work time, and a food without steps gives 0.
    /// </summary>
    public float CalcFoodCookTime(string food) =>
        _foods.GetCookingSteps(food)?
            .Where(step => !step.canIgnore)
            .Sum(step => _cookware.GetCookware(step.cookwareType, 1)?.work_time) ?? 0;

    public float CalcIncome(CustomerOrder order, out float waitTime)
    {
        float income = 0;
        waitTime = 0;
        foreach (var food in order.foods)
        {
            var row = _orders.GetOrder(order.customer, food);
            income += (_foods.GetFood(food)?.suggested_price.FirstOrDefault() ?? 0) + (row?.tip ?? 0);
            waitTime += row?.wait_time ?? 0;
        }

        return income;
    }

    private static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// The table starts at difficulty 1, hence the shift by one; a difficulty outside 1 to 5 leaves
    /// the crowd unscaled.
    /// </summary>
    private static float DifficultyFactor(int difficulty) =>
        difficulty >= 1 && difficulty <= DifficultyFactors.Length ? DifficultyFactors[difficulty - 1] : 1;

    /// <summary>How many customers come before their shrinking patience is shorter than an order takes.</summary>
    private static int CustomersBeforeImpatience(AutoGenConfig config, float orderTime, float waitTime)
    {
        // The margin over the plain order time shrinks from 1.7 at difficulty 1 to 1.3 at
        // difficulty 5.
        orderTime *= (5 - config.difficulty) * 0.1f + 1.3f;
        var count = 0;
        // Each pass stands for one decay interval. With a patience of 40, a rate of 0.5, an
        // interval of 5 and a raised order time of 16.5, 40 and 20 are enough and 10 is not, so 10
        // customers come. A rate of 1 or more would never end the loop, so it is not entered.
        for (var share = 1f; config.waitDecay.rate < 1 && waitTime * share > orderTime; share *= config.waitDecay.rate)
        {
            count += (int)config.waitDecay.interval;
        }

        return count;
    }

    /// <summary>The orders expected among all customers: those that repeat at intervals, and a share of the rest.</summary>
    private static int ExpectedCount(List<CustomerOrder> orders, float share, int customerCount)
    {
        // For 20 customers and an interval from 3 to 6, whole division gives 9 / 2 = 4 and 20 / 4
        // = 5 repeats; a share of 0.25 of the other 15 rounds up to 4, so 9 in all. A minimum of 1
        // keeps the divisor from being 0, as long as the maximum is no smaller.
        var repeated = orders
            .Where(order => order.interval.min >= 1)
            .Sum(order => customerCount / ((order.interval.min + order.interval.max) / 2));
        return repeated + Ceiling(share * (customerCount - repeated));
    }

    private static void MakeHeaviestComeInTime(List<CustomerOrder> orders, int customerCount, int required)
    {
        if (required > 0 && orders.MaxBy(order => order.weight) is { } heaviest)
        {
            // The average gap between needed orders, rounded up: 6 needed among 20 customers gives
            // 4. The check above keeps the divisor from being 0.
            heaviest.latestFirstCome = Ceiling((float)customerCount / required);
        }
    }

    private static NameAndNumber RequireMainCustomer(List<CustomerOrder> orders, AutoGenConfig config, int customerCount, int extra)
    {
        // Weights are added up per customer, so one with several light orders can beat one with a
        // single heavy order. There has to be at least one order, or there is no group to take.
        var own = orders.GroupBy(order => order.customer).MaxBy(group => group.Sum(order => order.weight))!.ToList();
        var number = extra + ExpectedCount(own, own.Sum(order => order.weight) / orders.Sum(order => order.weight), customerCount);
        if (config.difficulty > 2 && config.type == LevelType.LOST_CUSTOMER)
        {
            // Raises the goal to at least one in every maxOrder customers: 20 customers and a
            // maxOrder of 3 give 7.
            number = Math.Max(number, Ceiling((float)customerCount / config.maxOrder));
        }

        MakeHeaviestComeInTime(own, customerCount, number);
        return new(own[0].customer, number);
    }

    private NameAndNumber RequireMainDish(List<CustomerOrder> orders, AutoGenConfig config, int customerCount, int extra)
    {
        var (dish, weight) = config.foodWeightList.MaxBy(entry => entry.Value);
        var own = orders.FindAll(order => order.foods.Contains(dish));
        var number = Math.Max(MIN_REQUIRE_FOOD_NUM, extra + ExpectedCount(own, weight, customerCount));
        // The time limit comes after the minimum and can go below it: a total of 60 and a cooking
        // time of 20 allow only 3. The lower bound on the cooking time avoids dividing by zero.
        if (config.type == LevelType.FIXED_TIME && CalcFoodCookTime(dish) is > MinCookTime and var cookTime)
        {
            number = Math.Min(number, Ceiling(config.total / cookTime));
        }

        MakeHeaviestComeInTime(own, customerCount, number);
        return new(dish, number);
    }
}
