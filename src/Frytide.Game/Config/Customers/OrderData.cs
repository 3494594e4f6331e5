namespace Frytide.Game.Config.Customers;

/// <summary>The waiting time and tip of one customer for one food, in place of the food's own.</summary>
public sealed class OrderData
{
    public string customer { get; set; } = "";
    public string food { get; set; } = "";
    public float wait_time { get; set; }
    public int tip { get; set; }
    public float consider_time { get; set; }
}
