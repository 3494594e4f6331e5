namespace Frytide.Game.Foundation.Settings;

/// <summary>The kind of restaurant; the value is the offset of its ids.</summary>
public enum RestMode
{
    Restaurant = 0,
    FoodTruck = 10000,
}
