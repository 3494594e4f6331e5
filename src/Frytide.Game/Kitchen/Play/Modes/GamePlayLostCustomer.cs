/*
 * Plays without a clock or a customer total: CountLeft counts losses, and at the limit GenNewOrder
 * stops drawing while WatchLimits clears the pending orders, has leftovers collected and then
 * prepares to quit. A continue raises the limit and keeps the losses already counted.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A level that lasts until a number of customers have been lost.</summary>
public class GamePlayLostCustomer : GamePlayLimited
{
    public int mLostLimit { get; private set; }

    public int mLostCount { get; private set; }

    private bool IsAtLimit => mLostCount >= mLostLimit;

    // The tutorial scripts no orders in this mode.
    public override void PreGenGuideOrder()
    {
    }

    public override bool IsFinishGame() => IsAtLimit && !HasCustomer();

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder) =>
        mOrderGenerator = new OrderGeneratorLostCustomer(this, level.max_order, maxSameOrder);

    protected override GameOrder? GenNewOrder() => MayDrawOrder() && !IsAtLimit ? DrawOrder() : null;

    protected override void ResetLimits()
    {
        mLostLimit = LevData.total;
        mLostCount = 0;
    }

    protected override void WatchLimits()
    {
        if (!IsAtLimit)
        {
            return;
        }

        mGenOrderTimeList.Clear();
        // Quitting waits until a frame in which nothing is left to collect.
        if (!CollectLeftovers())
        {
            PrepareQuit();
        }
    }

    protected override void RaiseLimits(GameResult.ContinueContent content)
    {
        if (content.cusmter > 0)
        {
            mLostLimit += content.cusmter;
            mEvtHelper.DispatchEvent(GameEventTypeLostCount.Create(mLostCount, mLostLimit));
        }

        // ContinuePlay calls this before Resume, so the level may still be stopped here.
        if (!IsRunning)
        {
            RestartWaitDecay();
        }
    }

    protected override void CountLeft(GameCustomer customer)
    {
        // A customer leaving by service is lost if it paid nothing or was not served. Once at the
        // limit, further losses are not counted, so the count does not pass it.
        if (customer.mLeaveMode == CustomerLeaveMode.BY_SERVICE && (customer.mPayment == 0 || !customer.IsServed) && !IsAtLimit)
        {
            mEvtHelper.DispatchEvent(GameEventTypeLostCount.Create(++mLostCount, mLostLimit));
        }
    }
}
