/*
 * Keeps a customer's patience as 1 minus the used share of the waiting time and derives the mood
 * from it. Time passing, gifts, dirt and foods all act on mElapsedTime; updatePatienceBar then
 * recomputes mPatienceVal, announces it and lets UpdatePatienceDisplay choose the mood. Running
 * out sets mHasLeft, which the next Update turns into leaving. In guide levels the value is still
 * computed, but neither announced nor turned into moods.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

// Patience, a fraction of the waiting span, and the moods that follow from it.
public partial class GameCustomer
{
    public const float DIRTY_AFFECT_INTERVAL_TIME = 5;
    public const float PATINENCE_FULL_WITH_GIFT_TIME = 8;
    public const float LikeMinValue = 0.8f;
    public const float HappyMinVal = 0.4f;
    public const float ImpatienceMinVal = 0.2f;
    /// <summary>
    /// Stands in for zero, so that a rounding remainder does not keep a customer waiting.
    /// </summary>
    public const double AngryMinVal = 0.000001;

    private const float DirtPenalty = -0.1f;
    private const float MoodMargin = 0.02f;

    public float TotalWaitingTime;

    /// <summary>The part of <see cref="TotalWaitingTime"/> that is used up.</summary>
    public float mElapsedTime;
    public float mPatienceVal = 1;
    public float mPatienceDroppingRatio = 1;
    public bool mIsOnDirtyTable;

    /// <summary>The tutorial keeps the customer from leaving angry.</summary>
    public bool mGuideAlwaysHere;
    public bool mIsPatienceAlwaysFull;

    /// <summary>The one-time event of the current mood has been raised.</summary>
    protected bool mStartChangeMood;

    private float mOnDirtyTime;
    private bool mIsGiftPatienceFull;
    private float mGiftPFullValue;
    /// <summary>
    /// The starting loss has been dealt with, either applied or cancelled by a full patience.
    /// </summary>
    private bool mIsInitPatience;

    public float PatienceValue => mPatienceVal;

    public bool mIsPatienceFrozened { get; set; }

    public virtual void UpdatePatienceValue(float dt)
    {
        // The gift's time runs before the early return below, since the full patience it grants
        // would otherwise stop its own clock.
        if (mIsGiftPatienceFull)
        {
            mGiftPFullValue += dt;
            if (mGiftPFullValue >= PATINENCE_FULL_WITH_GIFT_TIME)
            {
                EndAlwaysFull();
            }
        }

        if (mIsPatienceAlwaysFull || IsCharmedByMegic || mIsPatienceFrozened)
        {
            return;
        }

        mElapsedTime += dt * Multiplier(ItemProperty.enumType.Type_patienceSpeed);
        if (!mIsOnDirtyTable)
        {
            updatePatienceBar();
            return;
        }

        // On a dirty table the used time gathers unseen and shows together with the penalty. With
        // a waiting time of 50 and normal speed, 5 units cost 0.1 plus the 0.1 penalty, so the bar
        // drops by 0.2 at once.
        mOnDirtyTime += dt;
        if (mOnDirtyTime >= DIRTY_AFFECT_INTERVAL_TIME)
        {
            mOnDirtyTime = 0;
            ChangePatienceBy(DirtPenalty);
        }
    }

    public virtual void ChangePatienceBy(float change)
    {
        change = Math.Clamp(change, -1, 1);
        // A gain gives time back: with 20 of 40 used, a change of 0.2 returns 8, leaving 12 used
        // and a patience of 0.7. The clamp keeps the patience between 0 and 1.
        mElapsedTime = Math.Clamp(mElapsedTime - (change * TotalWaitingTime), 0, TotalWaitingTime);
        updatePatienceBar();
        MediaManager.Inst.PlayVoice(GameDef.SOUND_CUSTOMER_ADD_PATIENCE).Forget();
        mEvtHelper.DispatchEvent(GameEventPatienceAddEftShow.Create(this, change));

        var initialLoss = FullPatiencePercent - mOrder.InitPatienceVal;
        // Recognises the starting loss by its size: an initial patience of 70 means a loss of 30,
        // and a change of -0.3 rounds to the same 30. Rounding absorbs the float error.
        if (initialLoss > 0 && initialLoss == MathF.Round(change * -FullPatiencePercent))
        {
            mGamePlay.MGamingGuide.Guide_CustomerChangeInitPatience(this);
        }
    }

    public virtual void ChangeCurrentPatienceRatio(float ratio) => ChangePatienceBy(mPatienceVal * ratio);

    public virtual void UpdatePatienceDisplay()
    {
        if (!IsAllowChangeMovement())
        {
            return;
        }

        if (mPatienceVal >= HappyMinVal)
        {
            ShowHappy();
        }
        else if (mPatienceVal >= ImpatienceMinVal)
        {
            // The tick that enters the mood raises no event. A later one does so once the patience
            // is down to 0.38, and the margin of 0.02 keeps a brief dip under 0.4 quiet. The angry
            // mood works alike with 0.18.
            if (!EnterMood(CustomerStatus.STANDING_IMPATIENCE) && HasSunkTo(HappyMinVal - MoodMargin))
            {
                mEvtHelper.DispatchEvent(CustomerEventAfterImpatience.Create(this));
            }
        }
        else if (mPatienceVal > AngryMinVal)
        {
            if (!EnterMood(CustomerStatus.STANDING_ANGRY) && HasSunkTo(ImpatienceMinVal - MoodMargin))
            {
                mEvtHelper.DispatchEvent(CustomerEventAfterAngry.Create(this));
            }
        }
        else
        {
            GiveUp(CustomerStatus.STANDING_ANGRY_LEAVE);
        }
    }

    /// <summary>Holds the patience full, or lets it go; a gift ends by itself and cannot be ended early.</summary>
    public virtual void SetPatienceAlwaysFull(bool isFull, bool isGift)
    {
        if (IsGuideLevel || (!isFull && mIsGiftPatienceFull))
        {
            return;
        }

        mIsPatienceAlwaysFull = isFull;
        mIsGiftPatienceFull = isGift;
        mGiftPFullValue = 0;
        if (isFull)
        {
            mElapsedTime = 0;
            updatePatienceBar();
            // Cancels a starting loss not yet applied, which would otherwise cut the full patience
            // on a later tick.
            mIsInitPatience = true;
        }

        mOnDirtyTime = 0;
        mEvtHelper.DispatchEvent(CustomerEventPatienceAlwaysFull.Create(this, isFull));
    }

    public void SetCharmedByMegic(bool isCharmed)
    {
        IsCharmedByMegic = isCharmed;
        _charmedTime = 0;
        if (mIsPatienceAlwaysFull || mIsGiftPatienceFull)
        {
            // Cleared here as well because in guide levels SetPatienceAlwaysFull returns before it
            // gets to the flag.
            mIsPatienceAlwaysFull = false;
            EndAlwaysFull();
        }
    }

    /// <summary>Switches to a mood; false when the customer was in it already.</summary>
    protected bool EnterMood(CustomerStatus mood)
    {
        if (mCurrentState == mood)
        {
            return false;
        }

        mCurrentState = mood;
        mStartChangeMood = false;
        return true;
    }

    /// <summary>True once per mood, when the patience has fallen to the threshold.</summary>
    protected bool HasSunkTo(float threshold)
    {
        if (mStartChangeMood || mPatienceVal > threshold)
        {
            return false;
        }

        mStartChangeMood = true;
        return true;
    }

    protected void GiveUp(CustomerStatus state)
    {
        // While the tutorial holds the customer, nothing changes and the patience simply stays
        // used up.
        if (!mGuideAlwaysHere)
        {
            mHasLeft = true;
            mCurrentState = state;
        }
    }

    private void ShowHappy()
    {
        // The greeting lasts until something else changes the state, such as the view through
        // ControllerChangeState.
        if (mCurrentState == CustomerStatus.STANDING_HELLO)
        {
            return;
        }

        mCurrentState = CustomerStatus.STANDING_HAPPY;
        // In the happy mood the flag means that the patience is below 0.8. Rising to 0.8 clears
        // it, so a second fall announces the loss again.
        var wasLikeLost = mStartChangeMood;
        mStartChangeMood = mPatienceVal < LikeMinValue;
        if (mStartChangeMood && !wasLikeLost)
        {
            mEvtHelper.DispatchEvent(CustomerEventLostLike.Create(this));
        }
    }

    private void updatePatienceBar()
    {
        // A waiting time of zero counts as no patience and avoids a division by zero.
        mPatienceVal = TotalWaitingTime > 0 ? 1 - (mElapsedTime / TotalWaitingTime) : 0;
        if (!IsGuideLevel)
        {
            mEvtHelper.DispatchEvent(CustomerEventUpdatePatience.Create(this, mPatienceVal, mCurrentState));
            UpdatePatienceDisplay();
        }
    }

    private void ApplyInitialPatience()
    {
        if (!mIsInitPatience && mOrder.InitPatienceVal < FullPatiencePercent)
        {
            mIsInitPatience = true;
            ChangePatienceBy((mOrder.InitPatienceVal / FullPatiencePercent) - 1);
        }
    }

    private void EndAlwaysFull()
    {
        // Must come first, as SetPatienceAlwaysFull ignores a release while a gift is running.
        mIsGiftPatienceFull = false;
        SetPatienceAlwaysFull(false, false);
        mEvtHelper.DispatchEvent(GameEventPatienceAlwaysFullHide.Create(this));
    }
}
