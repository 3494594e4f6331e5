namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Base of the customers who want several of their one food.</summary>
public abstract class RepeatingCustomer(int extraPortions) : GameCustomer
{
    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        if (!base.Init(gamePlay, order, identity, isSecret))
        {
            return false;
        }

        for (var i = 0; i < extraPortions && !IsServed; i++)
        {
            mWaitingFoodList.Add(new FoodItem(GetWaitFirstFoodKey()));
        }

        return true;
    }
}

/// <summary>Wants two of its food.</summary>
public sealed class Customer_double() : RepeatingCustomer(1);

/// <summary>Wants three of its food.</summary>
public sealed class Customer_family() : RepeatingCustomer(2);

/// <summary>Waits only half as long.</summary>
public sealed class Customer_irritable : GameCustomer
{
    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        var isKnown = base.Init(gamePlay, order, true, isSecret);
        TotalWaitingTime /= 2;
        return isKnown;
    }
}
