using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Levels;

/// <summary>What a level can be made of, beyond counted customers and a coin goal, which every restaurant starts with.</summary>
public enum Feature
{
    Timed,
    LostCustomers,
    TimedAndCounted,
    Likes,
    Dishes,
    Guests,
    Hearts,
    Category,
    ComboCoins,
    ComboDishes,
    TwoGoals,
    NoBurning,
    NoTrash,
    NoLost,
    NoAngry,
    NoUpset,
    HurriedOrders,
    AnyDishOrders,
    ChangingOrders,
    ForgottenOrders,
}

/// <summary>The short description, in content/recipes, from which a restaurant's levels are made. Dishes come from its table row.</summary>
public sealed class LevelRecipe
{
    /// <summary>Levels before this one use nothing that the recipe does not introduce there.</summary>
    private const int WarmUpLevels = 3;

    /// <summary>Change it for a different draw of levels.</summary>
    public int Seed { get; set; }

    /// <summary>The recipe of an earlier restaurant, whose features and special customers the player already knows.</summary>
    public string? Follows { get; set; }

    /// <summary>The first levels, which are made for a player who looks before every tap.</summary>
    public int NewcomerLevels { get; set; }

    /// <summary>The very first levels, which are made for a newcomer at their slowest, who neither hurries nor burns anything.</summary>
    public int SlowLevels { get; set; }

    /// <summary>The first levels, in which a newcomer who does not yet hurry for food that is about to burn burns none.</summary>
    public int BurnFreeLevels { get; set; }

    /// <summary>The last level that is drawn again; those after it and the templates keep the lines that they have, since they were
    /// measured after the first levels as they were then. Null where every level is drawn.</summary>
    public int? DrawnThrough { get; set; }

    /// <summary>From the level of each entry on: how many times the dishes' own waiting time a guest waits. Levels before the first
    /// entry, and from an entry of 1 on, keep the dishes' own.</summary>
    public SortedDictionary<int, float> Patience { get; set; } = [];

    /// <summary>The share of the dishes' waiting time that a guest of the level waits.</summary>
    public float PatienceAt(int levelId) => Patience.LastOrDefault(entry => entry.Key <= levelId) is { Key: > 0 } entry ? entry.Value : 1;

    /// <summary>From the level of each entry on: the least share of the bot's weakest result that the goals ask for, where that is more
    /// than the share that rises over the restaurant's levels. An entry of 0 leaves the rising share alone from its level on.</summary>
    public SortedDictionary<int, float> GoalShares { get; set; } = [];

    /// <summary>The least share of the bot's weakest result that the goals of the level ask for.</summary>
    public float GoalShareAt(int levelId) => GoalShares.LastOrDefault(entry => entry.Key <= levelId) is { Key: > 0 } entry ? entry.Value : 0;

    /// <summary>The level at which each feature first appears.</summary>
    public OrderedDictionary<Feature, int> Features { get; set; } = [];

    /// <summary>The level at which each special customer first appears.</summary>
    public OrderedDictionary<string, int> Customers { get; set; } = [];

    /// <summary>By level id: members of the level file that are set by hand. A level with its own goals keeps them.</summary>
    public Dictionary<int, JObject> Levels { get; set; } = [];

    /// <summary>By level id: a tutorial script, which goes at the head of the level's orders.</summary>
    public Dictionary<int, JObject> Scripts { get; set; } = [];

    public static LevelRecipe Load(string key)
    {
        var settings = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        var recipe = JsonConvert.DeserializeObject<LevelRecipe>(AssetStore.Load<TextFile>($"recipes/{key}").Text, settings)!;
        if (recipe.Follows != null && Load(recipe.Follows) is var earlier)
        {
            foreach (var feature in earlier.Features.Keys)
                recipe.Features.TryAdd(feature, -WarmUpLevels);
            foreach (string customer in earlier.Customers.Keys)
                recipe.Customers.TryAdd(customer, -WarmUpLevels);
        }

        return recipe;
    }

    /// <summary>Those that may be drawn for a level. What is carried over has a negative level, so that it is never taken for new.</summary>
    public static List<T> Known<T>(OrderedDictionary<T, int> firstLevels, int levelId)
        where T : notnull => [.. firstLevels.Where(entry => Math.Abs(entry.Value) < levelId).Select(entry => entry.Key)];

    public static List<T> New<T>(OrderedDictionary<T, int> firstLevels, int levelId)
        where T : notnull => [.. firstLevels.Where(entry => entry.Value == levelId).Select(entry => entry.Key)];
}
