/*
 * Spell-casting guests share one work cycle: StartPreparing remembers the current mood and
 * announces the spell, StartWork sends it out through Cast, and the completion methods end the
 * work and put the mood back. The spell itself leaves here only as an event, so its effect on
 * guests or machines is up to the listeners. mMagicnLost decides whether a guest may announce a
 * spell: the magician uses it up after one try, while the other caster sets it in Init and does
 * not spend it by casting.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Base of the troublemakers who cast a spell; after a hit they stay at work until they are served.</summary>
public abstract class SpellCaster(float firstWorkTime, float minInterval, float maxInterval, float prepareTime)
    : Customer_WorkInterval(firstWorkTime, minInterval, maxInterval, prepareTime)
{
    /// <summary>
    /// Each StartPreparing must set this first, because EndWork writes it back into mCurrentState.
    /// </summary>
    protected CustomerStatus mPreState;

    /// <summary>True while the level answers this customer's spell.</summary>
    public bool IsCasting { get; private set; }

    public override int ReceiveFood(FoodItem? food, bool isInstantDish, bool needPaySound)
    {
        var result = base.ReceiveFood(food, isInstantDish, needPaySound);
        // A guest whose food ends the visit in the middle of a spell must not finish it, so both
        // work flags are cleared and the stop is announced. If the guest stays, the spell runs on.
        if (result == (int)EnumReceiveResult.GetFood && mHasLeft && IsAtWork)
        {
            mIsPreparing = false;
            mIsWorking = false;
            mEvtHelper.DispatchEvent(CustomerEventStopWork.Create(GetType(), WorkAnimationMode.UI_ANIM));
        }

        return result;
    }

    public override void OnLeaving()
    {
        StopWork();
        base.OnLeaving();
    }

    public virtual void WorkFailed() => EndWork();

    public override void WorkActionComplete() => EndWork();

    public override void StopActionComplete() => EndWork();

    protected void AnnouncePreparing() =>
        mEvtHelper.DispatchEvent(CustomerEventPreparingWork.Create(GetType(), "", WorkAnimationMode.UI_ANIM));

    protected void Cast(string effect, WorkAnimationMode animationMode)
    {
        // The flag spans just the dispatch, so it is down again before Cast returns.
        IsCasting = true;
        mEvtHelper.DispatchEvent(CustomerEventStartWork.Create(GetType(), effect, animationMode));
        IsCasting = false;
    }

    private void EndWork()
    {
        // A guest who has left keeps the leaving state, which mPreState would otherwise overwrite.
        if (!mHasLeft)
        {
            StopWork();
            mCurrentState = mPreState;
        }
    }
}

/// <summary>Makes one other customer vanish.</summary>
public sealed class Customer_magician() : SpellCaster(FIRST_WORK_TIME, MIN_WORK_INTERVAL, MAX_WORK_INTERVAL, CAST_ANIMATION_TIME)
{
    public const float FIRST_WORK_TIME = 5;
    public const float MIN_WORK_INTERVAL = 0;
    public const float MAX_WORK_INTERVAL = 0;
    public const float CAST_ANIMATION_TIME = 1.7f;
    public const string Effect = "GameRes.NAME_MAGIC_CURTAIN";

    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        var isKnown = base.Init(gamePlay, order, identity, isSecret);
        mMagicnLost = IsGuideLevel;
        return isKnown;
    }

    public override void StartPreparing()
    {
        mPreState = mCurrentState;
        // With a count of 1 there is nobody else to remove. WorkFailed then uses up the spell, so
        // guests who come later do not bring it back.
        if (!mMagicnLost && mGamePlay.GetCustomerCount() > 1)
        {
            AnnouncePreparing();
        }
        else
        {
            WorkFailed();
        }
    }

    public override void StartWork()
    {
        // Set before the dispatch, so the spell already counts as spent while listeners react to
        // it.
        mMagicnLost = true;
        Cast(Effect, WorkAnimationMode.BONE_ANIM);
    }

    public override void WorkFailed()
    {
        mMagicnLost |= !mHasLeft;
        base.WorkFailed();
    }
}

/// <summary>Puts a machine under a threat that breaks it unless the player taps it away.</summary>
public sealed class Customer_punkinhead() : SpellCaster(FIRST_WORK_TIME, MIN_WORK_INTERVAL, MAX_WORK_INTERVAL, CAST_ANIMATION_TIME)
{
    public const float FIRST_WORK_TIME = 5;
    public const float MIN_WORK_INTERVAL = 10;
    public const float MAX_WORK_INTERVAL = 15;
    public const float CAST_ANIMATION_TIME = 2.7f;
    public const string Effect = "Magic_black_smoke";

    public override bool Init(GamePlay gamePlay, GameOrder order, bool identity, bool isSecret)
    {
        var isKnown = base.Init(gamePlay, order, identity, isSecret);
        mMagicnLost = IsGuideLevel || PlayerLevelManager.Inst.mIgnore_skillCustomers.Contains(Key);
        return isKnown;
    }

    public override void StartPreparing()
    {
        mPreState = mCurrentState;
        // A broken machine skips this round without using up the spell.
        if (!mMagicnLost && !mGamePlay.IsHaveBrokenCookingware())
        {
            AnnouncePreparing();
        }
    }

    public override void StartWork() => Cast(Effect, WorkAnimationMode.UI_ANIM);
}
