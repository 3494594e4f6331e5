/*
 * Builds the fixed level from literals, as a new object with new lists on each call, so a change
 * to one result does not reach the next. ToJson serializes such a fresh object and keeps nothing.
 * Team, Weighed and Pool only shorten the literals of the order and food lists.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>The level that every online match plays: 150 s in the burger diner, for 1200 coins and 12 likes.</summary>
public static class MatchLevel
{
    /// <summary>
    /// Weighed gives this to each entry it makes, so no food outweighs another in its pool. The
    /// weights of a pool need not add up to 1: nine foods make 0.9 and two desserts 0.2.
    /// </summary>
    private const float PoolWeight = 0.1f;

    /// <summary>
    /// The eight team orders bring 16 customers in all, with 9 desserts and 19 foods.
    /// </summary>
    public static LevelData Create() => new()
    {
        type = LevelType.TEAM_FIXED_TIME,
        order_mode = OrderMode.DISH_NUMBER,
        id = 34,
        restaurant_id = 1,
        section = 1,
        difficulty = (DifficultType)1,
        version = "20210617-093807",
        total = 150,
        score = 1200,
        max_order = 4,
        max_customer = 1,
        full_patience_num = 100,
        min_customer_interval = 6.0f,
        first_arrivals = [1.0f, 7.0f, 13.0f, 21.0f],
        order_interval = new RangeData<float>(5.0f, 8.0f),
        combo_config = new ComboConfig { interval = 3.5f, gain = 1.0f },
        requirements = new Requirements
        {
            likeCount = 12,
            heartCount = 0,
            allowBurn = false,
            allowLostCustomer = true,
            allowUseTrash = false,
            allowCustomerUpset = true,
            allowCustomerAngry = true,
        },
        team_orders =
        [
            Team(3, TABLE_COLOR.red, 0, 3), Team(2, TABLE_COLOR.green, 2, 2), Team(1, TABLE_COLOR.yellow, 1, 2),
            Team(3, TABLE_COLOR.red, 3, 3), Team(1, TABLE_COLOR.green, 0, 3), Team(2, TABLE_COLOR.yellow, 2, 2),
            Team(1, TABLE_COLOR.green, 1, 0), Team(3, TABLE_COLOR.red, 0, 4),
        ],
        food_pool =
        [
            .. Weighed("WaiterCandy", "Waiterstrawberry", "Cola", "Sprite", "BlueberryMuffin", "FrenchFries", "Sausage",
                "HotDogTomatoSauce", "WaiterMilkshake"),
        ],
        dessert_pool = [.. Weighed("WaiterCandy", "Waiterstrawberry")],
        append_order = new RangeData<int>(2, 4),
        rush_order = new RangeDecayData<int>(4, 6, 0.4f, 0.9f),
        TalbelDefaults = [new(1, 1), new(2, 2), new(1, 3), new(3, 3)],
        customer_pool =
        [
            "custmoerchef", "old_woman", "critic", "cowboy", "farmer_man", "journalist_girl", "student_girl", "office_man", "model_girl",
            "housewife",
        ],
        pool_orders =
        [
            Pool(false, "Cola", "Sprite"), Pool(true, "BlueberryMuffin", "FrenchFries"), Pool(false, "Cola", "Sprite", "Sausage"),
            Pool(false, "HotDogTomatoSauce", "FrenchFries"), Pool(true, "BlueberryMuffin", "Sprite"),
            Pool(true, "Cola", "Sprite", "Sausage"), Pool(false, "FrenchFries"), Pool(true, "BlueberryMuffin", "Sprite"),
            Pool(false, "FrenchFries", "Sausage"), Pool(false, "HotDogTomatoSauce"),
        ],
        unlock_items = [400103001],
        fail_tips = new FailTipData { type = FailTipType.UNKNOWN, item_list = [new TipItem { id = 400106002, level = 2 }] },
        is_random_order_sequence = false,
        coin_lvl_enable = false,
    };

    /// <summary>The level as the match object carries it.</summary>
    public static string ToJson() => JsonUtils.SerializeObject(Create());

    /// <summary>
    /// Desserts come before foods, and both are plain numbers, so the compiler does not catch a
    /// swap: Team(3, TABLE_COLOR.red, 0, 3) is three customers with no dessert and three foods.
    /// </summary>
    private static TeamOrderData Team(int customers, TABLE_COLOR color, int desserts, int foods) =>
        new() { customer_count = customers, color = color, dessert_count = desserts, food_count = foods };

    /// <summary>
    /// Nothing is built until the caller spreads the result into its pool; the entries keep the
    /// order of the names.
    /// </summary>
    private static IEnumerable<FoodAndWeight> Weighed(params string[] foods) => foods.Select(food => new FoodAndWeight(food, PoolWeight));

    /// <summary>
    /// Each order of the pool starts at 100 patience, the same number as full_patience_num above.
    /// The foods are copied into a collection of the order's own.
    /// </summary>
    private static PoolOrder Pool(bool randInCat, params string[] foods) => new() { foods = [.. foods], initPatienceVal = 100, randInCat = randInCat };
}
