namespace Frytide.Game.Config.Rewards;

/// <summary>The columns of an achievement table: a long task with several levels.</summary>
public abstract class AchievementColumns<T> : IdTable<T>
    where T : AchievementColumns<T>
{
    public int TaskType { get; set; }

    /// <summary>The food, restaurant or booster ids that count; null lets every one count.</summary>
    public List<int>? TaskCustomerValue { get; set; }

    /// <summary>Where progress counts: in this restaurant, in all (0), or in the highest unlocked one (below 0).</summary>
    public int RestaurantId { get; set; }

    /// <summary>What the go button opens: "game", "map" or "fashion".</summary>
    public string TargetPanel { get; set; } = "";

    /// <summary>The target of each level.</summary>
    public List<int> FinishCondition { get; set; } = [];

    /// <summary>The gems of each level.</summary>
    public List<int> TaskReward { get; set; } = [];
}

/// <summary>An achievement; the shared asset and every unlocked restaurant's are gathered in this one table.</summary>
public sealed class AchievementProperty : AchievementColumns<AchievementProperty>;
