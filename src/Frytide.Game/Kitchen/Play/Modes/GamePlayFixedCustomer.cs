/*
 * Ends a level by customer count: orders are drawn until mTotalCustomer is reached, the restaurant
 * closes when that many have arrived, and the game finishes once the count is met and nobody is
 * left. A continue offer raises the total and reopens the restaurant.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A level that lasts a number of customers.</summary>
public class GamePlayFixedCustomer : GamePlayLimited
{
    private int mGeneratedCustomer;
    private int mArrivedCount;

    public int mTotalCustomer { get; private set; }

    public override bool IsFinishGame() => mCustomerCount >= mTotalCustomer && !HasCustomer();

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder) =>
        mOrderGenerator = new OrderGeneratorFixedCustomer(this, level.total, level.max_order, maxSameOrder);

    /// <summary>
    /// Passed by ref so that drawing can advance the counter that limits it.
    /// </summary>
    protected override GameOrder? GenNewOrder() =>
        MayDrawOrder() && mGeneratedCustomer < mTotalCustomer ? DrawCountedOrder(ref mGeneratedCustomer) : null;

    protected override void ResetLimits()
    {
        mTotalCustomer = LevData.total;
        mGeneratedCustomer = 0;
        mArrivedCount = 0;
    }

    protected override void WatchLimits()
    {
        if (mCustomerCount < mTotalCustomer)
        {
            RestartQuitWatchdog();
        }
        else
        {
            EndAfterLastCustomer();
        }
    }

    protected override void RaiseLimits(GameResult.ContinueContent content)
    {
        // With 10 of 10 arrived, an offer of 3 raises the total to 13 and reopens until the 13th
        // arrival. An offer of 0 changes nothing.
        if (content.cusmter > 0)
        {
            mTotalCustomer += content.cusmter;
            mEvtHelper.DispatchEvent(GameEventTypeGeneratedCustomer.Create(mArrivedCount, mTotalCustomer, 0));
            SetClosed(false);
            RestartQuitWatchdog();
        }
    }

    protected override void OnCustomerArrived(CustomerEventArrived evt)
    {
        base.OnCustomerArrived(evt);
        // The closed check avoids closing twice when more customers arrive.
        if (++mArrivedCount >= mTotalCustomer && !mIsRestClose)
        {
            SetClosed(true);
        }
    }

    protected override void CountLeft(GameCustomer customer)
    {
        // Sent before the base call, so the leaving customer is added by hand.
        mEvtHelper.DispatchEvent(GameEventTypeGeneratedCustomer.Create(mLeftCount + 1, mTotalCustomer, 0));
        base.CountLeft(customer);
    }
}
