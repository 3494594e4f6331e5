namespace Frytide.Game.Modes.FoodTruck;

/// <summary>One round of the food-truck event, as the remote configuration lists it.</summary>
public sealed class FoodTruckConfig
{
    public int Id { get; set; }

    /// <summary>The latest closing time of the round's trucks, worked out after reading.</summary>
    public DateTime EndTime { get; set; }

    /// <summary>The earliest opening time of the round's trucks, worked out after reading.</summary>
    public DateTime StartTime { get; set; }

    /// <summary>The page of the hub button's style.</summary>
    public int StyleIndex { get; set; }

    public List<FoodTruckClause> Trucks { get; set; } = [];
}
