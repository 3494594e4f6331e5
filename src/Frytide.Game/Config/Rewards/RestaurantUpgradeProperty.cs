namespace Frytide.Game.Config.Rewards;

/// <summary>The upgrade points at which a restaurant's level rises.</summary>
public sealed class RestaurantUpgradeProperty : IdTable<RestaurantUpgradeProperty>
{
    public List<int> UpgradeCondition { get; set; } = [];
    public List<int> TaskReward { get; set; } = [];
}
