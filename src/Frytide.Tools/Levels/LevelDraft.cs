using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Levels;

/// <summary>One draw of a level: its mode, menu, orders and rules. The goals' numbers come later, from how the bot fares.</summary>
internal sealed partial class LevelDraft
{
    /// <summary>After this many draws that the bot could not win, rules and troublemakers are left out unless they are new here.</summary>
    private const int DrawsWithExtras = 6;

    /// <summary>Each time this many draws have failed, the orders get a step lighter.</summary>
    private const int DrawsPerEasing = 10;

    private const int FirstHardLevel = 15;
    private const int MostSeats = 4;
    private const int LevelsBetweenGifts = 10;

    private static readonly Feature[] Modes = [Feature.Timed, Feature.Timed, Feature.LostCustomers, Feature.TimedAndCounted];
    private static readonly Feature[] Rules = [Feature.NoBurning, Feature.NoTrash, Feature.NoLost, Feature.NoAngry, Feature.NoUpset];
    private static readonly Feature[] Twists = [Feature.HurriedOrders, Feature.AnyDishOrders, Feature.ChangingOrders, Feature.ForgottenOrders];

    private readonly RestaurantProperty _restaurant;
    private readonly LevelRecipe _recipe;
    private readonly Random _random;
    private readonly List<Feature> _known;
    private readonly List<Feature> _new;
    private readonly int _easing;
    private readonly bool _hasExtras;
    private readonly bool _hasNovelty;

    /// <summary>From 0 at the first level to 1 at the last, rising quickly at first.</summary>
    private readonly float _progress;

    public LevelDraft(RestaurantProperty restaurant, LevelRecipe recipe, int id, int draw, bool isTemplate = false)
    {
        (_restaurant, _recipe) = (restaurant, recipe);
        _random = new Random((recipe.Seed * 7919) + (restaurant.Id * 104_729) + (id * 131) + (draw * 15_485_863));
        _progress = MathF.Sqrt(Math.Min(1, (id - 1f) / (restaurant.level_count - 1)));
        _easing = draw / DrawsPerEasing;
        _known = LevelRecipe.Known(recipe.Features, id);
        _new = LevelRecipe.New(recipe.Features, id);
        _hasNovelty = _new.Count > 0 || restaurant.food_unlock_level.ContainsValue(id) || recipe.Customers.ContainsValue(id);
        _hasExtras = draw < DrawsWithExtras && !_hasNovelty && !isTemplate && !recipe.Scripts.ContainsKey(id);

        Level = new LevelData { id = id, restaurant_id = restaurant.Id, order_mode = OrderMode.ORDER_POOL };
        Level.section = Math.Max(1, restaurant.range_list.FindIndex(range => id >= range.min && id <= range.max) + 1);
        Level.difficulty = isTemplate ? DifficultType.MIDDLE_LEVEL : Difficulty(id);
        Level.customer_pool.AddRange(restaurant.customer_list);
        var mode = DrawMode();
        DrawOrders();
        DrawRule(mode);
        DrawGoals(isTemplate);
        AddPrizes(isTemplate);
        AddPatience(isTemplate);
        ApplyHandWork(isTemplate);
    }

    public LevelData Level { get; private set; }

    /// <summary>What the level asks for; null stands for coins. Empty when the recipe set the goals by hand.</summary>
    public List<Feature?> Goals { get; } = [];

    /// <summary>The features in play, for the level's comment.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>The share of the bot's weakest result that the goals ask for.</summary>
    public float GoalShare => MathF.Max(_recipe.GoalShareAt(Level.id), float.Lerp(0.5f, 0.7f, _progress)) + Level.difficulty switch
    {
        DifficultType.HARD_LEVEL => 0.15f,
        DifficultType.MIDDLE_LEVEL => 0.07f,
        _ => 0,
    };

    private int Seconds => Grow(3, 8) * 15;

    /// <summary>A hard level's goals take a larger share of the bot's weakest result than a newcomer who looks before each tap
    /// reaches, so none of a restaurant's newcomer levels is hard.</summary>
    private DifficultType Difficulty(int id) =>
        _hasNovelty || id < FirstHardLevel || id <= _recipe.NewcomerLevels ? DifficultType.EASY_LEVEL
        : id % 5 == 0 ? DifficultType.HARD_LEVEL
        : id % 5 >= 3 ? DifficultType.MIDDLE_LEVEL : DifficultType.EASY_LEVEL;

    /// <summary>A feature of the group that is new here, or else by that chance a known one.</summary>
    private Feature? Pick(Feature[] group, double chance)
    {
        List<Feature> candidates = [.. group.Where(_new.Contains)];
        if (candidates.Count == 0 && _random.NextDouble() < chance)
            candidates.AddRange(group.Where(_known.Contains));
        if (candidates.Count == 0)
            return null;
        var feature = OneOf(candidates);
        Notes.Add(feature.ToString());
        return feature;
    }

    private T OneOf<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private int Grow(int first, int last) => (int)MathF.Round(float.Lerp(first, last, _progress));

    private Feature? DrawMode()
    {
        var mode = Pick(_hasNovelty && !Modes.Any(_new.Contains) ? [Feature.Timed] : Modes, 0.6);
        int customers = Grow(5, 15) + _random.Next(2);
        int seconds = Seconds + (_random.Next(2) * 15);
        (Level.type, Level.total, Level.max_customer) = mode switch
        {
            Feature.Timed => (LevelType.FIXED_TIME, seconds, 0),
            Feature.TimedAndCounted => (LevelType.FIXED_TIME_AND_COUNT, seconds, customers),
            Feature.LostCustomers => (LevelType.LOST_CUSTOMER, 3, 0),
            _ => (LevelType.FIXED_CUSTOMER, customers, 0),
        };

        // Such a level ends only because the customers grow ever less patient.
        if (mode == Feature.LostCustomers)
            Level.waiting_decay = new DecayData(1, 0.9f, 0.05f);

        Level.max_order = Math.Max(2, Math.Min(MostSeats, Grow(2, 6)) - (_easing / 2));
        int gap = Grow(7, 4);
        Level.first_arrivals.AddRange(Enumerable.Range(0, Level.max_order).Select(i => 0.5f + (i * gap)));
        (Level.order_interval.min, Level.order_interval.max, Level.min_customer_interval) = (1.5f, 3, 1.5f);
        Level.combo_config.interval = 6;
        return mode;
    }

    private static Feature? ModeOf(LevelType type) => type switch
    {
        LevelType.FIXED_TIME => Feature.Timed,
        LevelType.FIXED_TIME_AND_COUNT => Feature.TimedAndCounted,
        LevelType.LOST_CUSTOMER => Feature.LostCustomers,
        _ => null,
    };

    private void DrawRule(Feature? mode)
    {
        var rules = Level.requirements;
        switch (Pick(mode == Feature.LostCustomers ? [Feature.NoBurning, Feature.NoTrash] : Rules, _hasExtras ? 0.45 : 0))
        {
            case Feature.NoBurning: rules.allowBurn = false; break;
            case Feature.NoTrash: rules.allowUseTrash = false; break;
            case Feature.NoLost: rules.allowLostCustomer = false; break;
            case Feature.NoAngry: rules.allowCustomerAngry = false; break;
            case Feature.NoUpset: rules.allowCustomerUpset = false; break;
        }
    }

    private void DrawGoals(bool isTemplate)
    {
        // The game's own generator works out only these goals anew for the levels that it makes from a template.
        Feature[] others = isTemplate
            ? [Feature.Dishes, Feature.Guests]
            : [Feature.Likes, Feature.Dishes, Feature.Guests, Feature.Hearts, Feature.Category, Feature.ComboCoins, Feature.ComboDishes];
        bool hasTwo = Pick([Feature.TwoGoals], _hasExtras ? 0.35 : 0) != null;
        Goals.Add(Pick(hasTwo ? [.. others.Where(goal => goal != Feature.ComboCoins)] : others, hasTwo ? 1 : _hasNovelty ? 0.2 : 0.5));
        if (hasTwo)
            Goals.Insert(0, null);
    }

    private void AddPrizes(bool isTemplate)
    {
        if (isTemplate)
            return;
        foreach (var (key, _) in _restaurant.item_unlock_level.Where(unlock => unlock.Value == Level.id))
            Level.unlock_items.Add(CookwareProperty.Read(key)?.Id ?? BoostsProperty.Read(key)!.Id);
        if (Level.id % LevelsBetweenGifts == 0)
            Level.rewards.Add(new RewardData { itemID = (int)ResType.gem, itemCount = 3 });
    }

    /// <summary>A level without a decay of its own may give its guests more patience than the dishes ask for: the factor takes
    /// hold with the first guest and stays.</summary>
    private void AddPatience(bool isTemplate)
    {
        float share = _recipe.PatienceAt(Level.id);
        if (!isTemplate && share > 1 && Level.waiting_decay.rate <= 0)
            Level.waiting_decay = new DecayData(1, share, share);
    }

    private void ApplyHandWork(bool isTemplate)
    {
        if (isTemplate)
            return;
        if (_recipe.Levels.TryGetValue(Level.id, out var members))
        {
            var json = JObject.FromObject(Level);
            json.Merge(members, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
            Level = LevelData.ParseFromJson(json.ToString())!;
            if (members.ContainsKey("score") || members.ContainsKey("requirements"))
                Goals.Clear();

            // A mode set by hand replaces the drawn one in the level's comment too.
            if (members.ContainsKey("type"))
            {
                Notes.RemoveAll(note => Modes.Any(mode => mode.ToString() == note));
                if (ModeOf(Level.type) is { } mode)
                    Notes.Insert(0, mode.ToString());
            }
        }

        if (_recipe.Scripts.TryGetValue(Level.id, out var script))
            Level.pool_orders.Insert(0, new PoolOrder { foods = [LevelData.CUSTOM_CONFIG_ORDER, script.ToString(Formatting.None)] });
    }
}
