/*
 * Runs a cycle of pause, preparation and work on top of the ordinary customer's update. Update
 * moves from pause to StartPreparing and then to StartWork, and the work lasts until StopWork is
 * called, which draws the next pause.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Base of the troublemakers, who pause, wind up and strike in a cycle, and keep their patience while at it.</summary>
public abstract class Customer_WorkInterval : GameCustomer
{
    public bool mIsPreparing;
    public bool mIsWorking;

    /// <summary>The customer never works again.</summary>
    public bool mMagicnLost;

    private readonly float mFirstWorkTime;
    private readonly float mMinInterval;
    private readonly float mMaxInterval;
    private readonly float mPrepareTotalTime;
    /// <summary>
    /// One clock for both the pause and the preparation; mIsPreparing tells which of them it
    /// measures.
    /// </summary>
    private float mPreparingTime;
    private float mLeftWorkTime;

    protected Customer_WorkInterval(float firstWorkTime, float minInterval, float maxInterval, float prepareTime)
    {
        mFirstWorkTime = firstWorkTime;
        mMinInterval = minInterval;
        mMaxInterval = maxInterval;
        mPrepareTotalTime = prepareTime;
    }

    protected bool IsAtWork => mIsPreparing || mIsWorking;

    protected bool IsTicking => !mIsPaused && !mIsStoppedUpdating && !mHasLeft && mHasArrived;

    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        mPreparingTime = 0;
        mLeftWorkTime = mFirstWorkTime;
        mIsPreparing = false;
        mIsWorking = false;
        mMagicnLost = false;
        return base.Init(gamePlay, order, identity, isSecret);
    }

    public override void Update(float playTime)
    {
        base.Update(playTime);
        // The clock stands still during work, so a subclass must see to it that StopWork follows
        // StartWork.
        if (!IsTicking || mMagicnLost || mIsWorking)
        {
            return;
        }

        mPreparingTime += mDlayedtime;
        // With a first pause of 10 seconds and a preparation of 3, work begins about 13 ticking
        // seconds after arrival.
        if (mPreparingTime < (mIsPreparing ? mPrepareTotalTime : mLeftWorkTime))
        {
            return;
        }

        mPreparingTime = 0;
        // The order matters: mIsWorking takes the old mIsPreparing before it flips. A finished
        // pause gives preparing, a finished preparation gives working.
        mIsWorking = mIsPreparing;
        mIsPreparing = !mIsPreparing;
        if (mIsPreparing)
        {
            StartPreparing();
        }
        else if (!IsCharmedByMegic)
        {
            // A charmed customer skips the strike although mIsWorking is already set, and stays in
            // that state until StopWork.
            StartWork();
        }
    }

    public override void UpdatePatienceValue(float dt)
    {
        if (!IsAtWork)
        {
            base.UpdatePatienceValue(dt);
        }
    }

    public override bool IsAllowChangeMovement() => !IsAtWork && base.IsAllowChangeMovement();

    public abstract void StartPreparing();

    public abstract void StartWork();

    public virtual void StopWork()
    {
        mLeftWorkTime = Rng.Range(mMinInterval, mMaxInterval);
        mIsPreparing = false;
        mIsWorking = false;
    }
}
