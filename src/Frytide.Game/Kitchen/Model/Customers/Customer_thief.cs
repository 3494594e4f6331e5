/*
 * Announces thefts through events, driven by the cycle of Customer_WorkInterval: a warning when
 * preparation starts, then the theft itself. StealSuccess or StealFailed ends the work and begins
 * the next pause.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Robs the serving machine now and then, and shows no moods.</summary>
public sealed class Customer_thief() : Customer_WorkInterval(FIRST_WORK_TIME, MIN_WORK_INTERVAL, MAX_WORK_INTERVAL, CAST_ANIMATION_TIME)
{
    public const float FIRST_WORK_TIME = 10;
    public const float MIN_WORK_INTERVAL = 20;
    public const float MAX_WORK_INTERVAL = 22;
    public const float CAST_ANIMATION_TIME = 3;

    /// <summary>How long the loot takes to reach the thief's pocket.</summary>
    public const float PocketTime = 1;

    private bool mUseMonitor;
    private float _pocketedTime;

    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        var isKnown = base.Init(gamePlay, order, identity, isSecret);
        // Only noted here and applied on arrival: in a guide level, OnCustomerArrived sets
        // mMagicnLost, so the cycle never starts.
        mUseMonitor = IsGuideLevel;
        return isKnown;
    }

    public override void OnCustomerArrived(CustomerEventArrived evt)
    {
        base.OnCustomerArrived(evt);
        mMagicnLost |= mUseMonitor;
    }

    public override void Update(float playTime)
    {
        // Read before the base update, so the tick that starts the theft adds nothing to the
        // pocket time. With ticks of 0.4 seconds, the third one after it reaches 1.2 and raises
        // the event.
        var wasWorking = mIsWorking;
        base.Update(playTime);
        if (!wasWorking || !IsTicking)
        {
            return;
        }

        _pocketedTime += mDlayedtime;
        if (_pocketedTime >= PocketTime)
        {
            mEvtHelper.DispatchEvent(CustomerEventStealAnimationEnd.Create(this));
        }
    }

    public override void StartPreparing()
    {
        _pocketedTime = 0;
        mEvtHelper.DispatchEvent(CustomerEventPrepareSteal.Create(this));
    }

    public override void StartWork() => mEvtHelper.DispatchEvent(CustomerEventSteal.Create(this));

    public void StealSuccess() => StopWork();

    public void StealFailed() => StopWork();

    public override void UpdatePatienceDisplay()
    {
        // Replaces the base display entirely; a thief at work stays even with no patience left.
        if (IsAllowChangeMovement() && mPatienceVal <= 0)
        {
            mHasLeft = true;
        }
    }

    public override void OnLeaving()
    {
        // A charm can end the cycle between the warning and the theft, so the warning is withdrawn for it too.
        if (IsAtWork || IsCharmedByMegic)
        {
            // Clears the work flags before the event, so its listeners find the thief no longer at
            // work.
            StopWork();
            mEvtHelper.DispatchEvent(CustomerEventStealCancled.Create(this));
        }

        base.OnLeaving();
    }
}
