namespace Frytide.Game.Modes.FoodTruck;

// PENDING: one reward of a food-truck level; granting and showing it are still to come.
public sealed class FoodTruckReward(string type, string id, int num)
{
    public string type { get; set; } = type;
    public string id { get; set; } = id;
    public int num { get; set; } = num;
}
