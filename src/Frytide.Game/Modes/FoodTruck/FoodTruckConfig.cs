namespace Frytide.Game.Modes.FoodTruck;

// PENDING: one round of the food-truck event.
public sealed class FoodTruckConfig
{
    public int StyleIndex { get; set; }
}
