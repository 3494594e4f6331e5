namespace Frytide.Game.Modes.FoodTruck;

/// <summary>What the truck's level map opens with.</summary>
public sealed record FoodTruckMapParams(int TruckId, int MapId, FoodTruckMapLayoutConfig? LayoutConfig) : IUIParams;
