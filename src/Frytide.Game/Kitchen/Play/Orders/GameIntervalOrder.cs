namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>An order that comes every so many orders instead of by weight.</summary>
public class GameIntervalOrder(string customer, List<string>? foods, int intervalMin, int intervalMax, int initPatience, bool needFresh)
    : GameOrder(customer, foods, 0, 0, initPatience, needFresh, false)
{
    private const int NotDrawn = 1000000;

    public string pCustomer => Customer;

    public List<string> pFoodList => FoodList;

    public int pInitPatienceVal => mInitPatienceVal;

    public bool pNeedFresh => NeedFresh;

    public int IntervalMin { get; } = intervalMin;

    public int IntervalMax { get; } = intervalMax;

    /// <summary>The order count at which this order is next due.</summary>
    public int NextGenIndex { get; set; } = NotDrawn;
}

/// <summary>An interval order that names a rule instead of foods.</summary>
public sealed class GameAnyFoodOrder(string customer, string foodRule, int intervalMin, int intervalMax, int initPatience)
    : GameIntervalOrder(customer, null, intervalMin, intervalMax, initPatience, false)
{
    public readonly string mFoodRule = foodRule;

    public int pIntervalMin => IntervalMin;

    public int pIntervalMax => IntervalMax;

    public int initPatienceVal => mInitPatienceVal;
}
