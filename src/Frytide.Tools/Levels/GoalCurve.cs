namespace Frytide.Tools.Levels;

/// <summary>
/// The highest goal of each kind that a player has met in a restaurant's first levels, from which the next ones rise gently. A
/// level that happens to pay well, such as a counted one after a run of timed ones played at a newcomer's pace, would otherwise ask
/// for a number far beyond every goal before it, and a player reads the goals as a curve.
/// </summary>
public sealed class GoalCurve
{
    /// <summary>The levels over which the goals are kept to the curve; later ones may ask as much as the bot's results allow.</summary>
    public const int SmoothedLevels = 20;

    /// <summary>A goal asks at most this much of the highest of its kind before it, and a little more.</summary>
    private const float MostRise = 1.5f;
    private const int CoinLeeway = 10;
    private const int CountLeeway = 2;

    private const string Coins = "coins";

    private readonly Dictionary<string, int> _highest = [];

    /// <summary>The kind of a goal; null stands for coins, and a name for the dishes or guests that it counts (any dish, a dish's
    /// category, anyone).</summary>
    public static string Kind(Feature? goal, string? name = null) => name == null ? goal?.ToString() ?? Coins : $"{goal} {name}";

    /// <summary>The target, lowered to where the curve allows.</summary>
    public int Cap(string kind, int target)
    {
        if (!_highest.TryGetValue(kind, out int highest))
            return target;
        bool isCoins = kind == Coins || kind == Kind(Feature.ComboCoins);
        int most = isCoins ? ((int)(highest * MostRise) + CoinLeeway) / 10 * 10 : (int)(highest * MostRise) + CountLeeway;
        return Math.Min(target, most);
    }

    /// <summary>Notes the goals of a level that the player has played, those that a recipe set by hand among them.</summary>
    public void Meet(LevelData level)
    {
        foreach (var (kind, target) in GoalsOf(level))
            _highest[kind] = Math.Max(target, _highest.GetValueOrDefault(kind));
    }

    /// <summary>The level's goals that ask for more than the curve allows after the levels met so far.</summary>
    public IEnumerable<string> Steep(LevelData level) => GoalsOf(level).Where(goal => Cap(goal.Kind, goal.Target) < goal.Target)
        .Select(goal => $"its goal of {goal.Target} ({goal.Kind}) rises beyond {Cap(goal.Kind, goal.Target)}, too far over the goals before it");

    private static IEnumerable<(string Kind, int Target)> GoalsOf(LevelData level)
    {
        var rules = level.requirements;
        (string Kind, int Target)[] counts =
        [
            (Coins, level.score), (Kind(Feature.ComboCoins), rules.comboCoin), (Kind(Feature.ComboDishes), rules.comboDish),
            (Kind(Feature.Likes), rules.likeCount), (Kind(Feature.Hearts), rules.heartCount),
            .. rules.requiredFoods.Select(dish => (Kind(dish.isGeneric ? Feature.Category : Feature.Dishes, dish.name), dish.number)),
            .. rules.requiredCustomers.Select(guest => (Kind(Feature.Guests, guest.name), guest.number)),
        ];
        return counts.Where(goal => goal.Target > 0);
    }
}
