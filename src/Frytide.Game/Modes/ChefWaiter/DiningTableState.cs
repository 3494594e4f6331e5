namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: what a match exchanges about a dining table.
public class DiningTableState
{
    public string? State;
    public int[]? FoodList;
    public int PatienceBarProgress;
    public int PaymentMoney;
    public int PaymentDishes;
    public int PaymentPatience;
    public bool PaymentIsLike;
}
