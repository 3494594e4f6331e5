/*
 * Ends a level on whichever of two limits is met first, with the clock and closing steps inherited
 * from GamePlayTimed. Each frame WatchLimits runs the clock, and checks the customers only if the
 * clock is not already ending the level. Drawn orders and arrived customers are counted apart: the
 * first count stops new orders, while the second drives the announcements, closes the door and
 * gives the customers left over.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A level that ends when its time or its customers run out, whichever comes first.</summary>
public class GamePlayFixedTimeAndCount : GamePlayTimed
{
    private int mGeneratedCustomer;
    private int mArrivedCount;

    /// <summary>0 for no limit.</summary>
    public int mTotalCustomer { get; private set; }

    protected override bool IsTimeUp => HasTimeRunOut;

    protected override bool AreCustomersUsedUp => HasCustomerLimit && mCustomerCount >= mTotalCustomer;

    protected override bool AreCustomersToCome => !AreCustomersUsedUp;

    private bool HasCustomerLimit => mTotalCustomer >= 1;

    /// <summary>
    /// An empty room is required in both cases, so customers still present when a limit is met keep
    /// the level unfinished.
    /// </summary>
    public override bool IsFinishGame() => !HasCustomer() && (HasTimeRunOut || AreCustomersUsedUp);

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder) =>
        mOrderGenerator = new OrderGeneratorFixedTimeAndCount(this, level.max_customer, level.max_order, maxSameOrder);

    protected override GameOrder? GenNewOrder()
    {
        // The count of drawn orders is used because it runs ahead of arrivals; waiting for
        // mArrivedCount could draw more orders than the limit allows.
        var areAllDrawn = HasCustomerLimit && mGeneratedCustomer >= mTotalCustomer;
        return MayDrawOrder() && !HasTimeRunOut && !areAllDrawn ? DrawCountedOrder(ref mGeneratedCustomer) : null;
    }

    protected override void ResetLimits()
    {
        base.ResetLimits();
        mTotalCustomer = LevData.max_customer;
        mGeneratedCustomer = 0;
        mArrivedCount = 0;
    }

    protected override void WatchLimits()
    {
        if (!CheckIsFinishTime())
        {
            CheckIsFinishCount();
        }
    }

    protected override void CloseForTime()
    {
        base.CloseForTime();
        // With a limit of 30 and 26 arrivals this records 4. It runs only if the door is still
        // open near the end, so not after the last arrival has closed it.
        mPlayData.leftCustomer = HasCustomerLimit ? mTotalCustomer - mArrivedCount : 0;
    }

    protected override void RaiseLimits(GameResult.ContinueContent content)
    {
        base.RaiseLimits(content);
        if (content.cusmter <= 0 || !HasCustomerLimit)
        {
            return;
        }

        mTotalCustomer += content.cusmter;
        mEvtHelper.DispatchEvent(GameEventTypeGeneratedCustomer.Create(mArrivedCount, mTotalCustomer, content.cusmter));
        RestartQuitWatchdog();
        // The base has already reopened the door if time was bought too; the check avoids
        // announcing it twice.
        if (mIsRestClose)
        {
            SetClosed(false);
        }
    }

    protected override void OnCustomerArrived(CustomerEventArrived evt)
    {
        base.OnCustomerArrived(evt);
        mArrivedCount++;
        if (!HasCustomerLimit)
        {
            return;
        }

        mEvtHelper.DispatchEvent(GameEventTypeGeneratedCustomer.Create(mArrivedCount, mTotalCustomer, 0));
        if (mArrivedCount >= mTotalCustomer && !mIsRestClose)
        {
            SetClosed(true);
            // Time left is taken at the last arrival, not at the end of the level: 90 seconds in
            // total with 70 elapsed records 20.
            mPlayData.leftTime = mTotalTime - mElapsedTime;
        }
    }

    private void CheckIsFinishCount()
    {
        if (AreCustomersUsedUp)
        {
            EndAfterLastCustomer();
        }
    }
}
