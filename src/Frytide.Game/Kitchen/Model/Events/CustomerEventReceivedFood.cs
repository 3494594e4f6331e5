namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A customer has taken a food; the list is a copy of what it still awaits.</summary>
public sealed partial class CustomerEventReceivedFood : CustomerEvent<CustomerEventReceivedFood>
{
    public readonly List<FoodItem> FoodList = [];
    public bool is_received_right_food;
    public int leftFoodCount;
    public bool isPlayPaySound;

    public static CustomerEventReceivedFood Create(GameCustomer customer, bool isRightFood, List<FoodItem> awaited, bool isPlayPaySound)
    {
        var evt = GetEvent();
        evt.customer = customer;
        evt.is_received_right_food = isRightFood;
        evt.FoodList.AddRange(awaited);
        evt.leftFoodCount = awaited.Count;
        evt.isPlayPaySound = isPlayPaySound;
        return evt;
    }
}
