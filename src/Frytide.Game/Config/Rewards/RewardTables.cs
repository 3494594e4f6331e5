namespace Frytide.Game.Config.Rewards;

/// <summary>The rewards of one food-truck level.</summary>
public sealed class TruckRewardProperty : IdTable<TruckRewardProperty>
{
    public List<FoodTruckReward> CommonRewards { get; set; } = [];

    /// <summary>Given as well to a player who holds the golden ticket.</summary>
    public List<FoodTruckReward> AdditionRewards { get; set; } = [];
}

/// <summary>One step of a reward passport.</summary>
public sealed class PassportRewardsProperty : IdTable<PassportRewardsProperty>
{
    public int FinishCondition { get; set; }
    public OrderedDictionary<string, int> CommonReward { get; set; } = [];
    public OrderedDictionary<string, int> UpgradeReward { get; set; } = [];
}

/// <summary>The rewards of reaching a number of restaurant points.</summary>
public sealed class RestaurantRewardProperty : NamedTable<RestaurantRewardProperty>
{
    public int Point { get; set; }
    public List<Reward> Reward { get; set; } = [];
}
