namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>Base of the generators for the counter, which take orders from the pool in pool levels and by weight in all others.</summary>
public abstract class KitchenOrderGenerator(GamePlay gamePlay, int maxOrder, int maxSameOrder)
    : OrderGenerator(gamePlay, maxOrder, maxSameOrder)
{
    public override GameOrder? GenOrder(float elapsedTime, int score) => NextOrder(mGamePlay.GetOrderMode() == OrderMode.ORDER_POOL);
}

/// <summary>Base of the generators of levels that have a number of customers.</summary>
public abstract class CountingOrderGenerator(GamePlay gamePlay, int totalCustomer, int maxOrder, int maxSameOrder)
    : KitchenOrderGenerator(gamePlay, maxOrder, maxSameOrder)
{
    public int mTotalCustomer { get; } = totalCustomer;

    public int mNGeneratedOrder { get; private set; }

    public override GameOrder? GenOrder(float elapsedTime, int score)
    {
        var order = base.GenOrder(elapsedTime, score);
        mNGeneratedOrder += order == null ? 0 : 1;
        return order;
    }
}

/// <summary>The generator of fixed-time, endless and practice levels.</summary>
public sealed class OrderGeneratorFixedTime(GamePlay gamePlay, int maxOrder, int maxSameOrder)
    : KitchenOrderGenerator(gamePlay, maxOrder, maxSameOrder);

/// <summary>The generator of lost-customer levels.</summary>
public sealed class OrderGeneratorLostCustomer(GamePlay gamePlay, int maxOrder, int maxSameOrder)
    : KitchenOrderGenerator(gamePlay, maxOrder, maxSameOrder);

/// <summary>The generator of fixed-customer levels.</summary>
public sealed class OrderGeneratorFixedCustomer(GamePlay gamePlay, int totalCustomer, int maxOrder, int maxSameOrder)
    : CountingOrderGenerator(gamePlay, totalCustomer, maxOrder, maxSameOrder);

/// <summary>The generator of levels limited by both time and customers.</summary>
public sealed class OrderGeneratorFixedTimeAndCount(GamePlay gamePlay, int totalCustomer, int maxOrder, int maxSameOrder)
    : CountingOrderGenerator(gamePlay, totalCustomer, maxOrder, maxSameOrder);
