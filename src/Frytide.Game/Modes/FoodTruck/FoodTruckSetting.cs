namespace Frytide.Game.Modes.FoodTruck;

/// <summary>What a truck's own data says about it: which level map it plays on.</summary>
public sealed class FoodTruckSetting
{
    public int MapId { get; set; }
}
