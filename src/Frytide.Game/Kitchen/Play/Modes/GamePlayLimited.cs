namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>Base of the levels that end at a limit of time, customers or losses, which a continue can raise.</summary>
public abstract partial class GamePlayLimited : GamePlay
{
    protected virtual bool IsTimeUp => false;

    protected virtual bool AreCustomersUsedUp => false;

    public override bool Init(LevelData levelData, List<string>? usingItems, int seatCount, int maxSameOrder)
    {
        if (!base.Init(levelData, usingItems, seatCount, maxSameOrder))
        {
            return false;
        }

        ResetLimits();
        SetStartProperty();
        return true;
    }

    public override void PreGenGuideOrder() => MGamingGuide.Guide_PreGenGuideOrder();

    public override void Update()
    {
        if (IsRunning && !IsGameOver)
        {
            WatchLimits();
        }

        base.Update();
    }

    public override void Replay()
    {
        ResetLimits();
        base.Replay();
    }

    public override bool AlwaysShowFinishPanel() => false;

    public override void AskContinuePlay()
    {
        base.AskContinuePlay();
        mEvtHelper.DispatchEvent(GameEventAskContinuePlay.Create(mGameResult, this, IsTimeUp, AreCustomersUsedUp));
    }

    public override void ContinuePlay(GameResult.enumContinueMethod method, GameResult.ContinueContent? content)
    {
        if (method != GameResult.enumContinueMethod.CONTINUE_NONE && content != null)
        {
            RaiseLimits(content);
        }

        Resume();
        base.ContinuePlay(method, content);
    }

    /// <summary>Takes the limits from the level and zeroes what counts towards them.</summary>
    protected abstract void ResetLimits();

    /// <summary>The mode's frame step.</summary>
    protected abstract void WatchLimits();

    protected abstract void RaiseLimits(GameResult.ContinueContent content);

    protected override void CheckAndAdjuGenOrderTime() => AdjustmentGenOrderTime();

    protected override void OnCustomerLeft(CustomerEventLeft evt)
    {
        base.OnCustomerLeft(evt);
        CountLeft(evt.customer);
    }

    protected virtual void CountLeft(GameCustomer customer) => MGamingGuide.Guide_CustomerLeft(customer, CountLeftCustomer());

    protected bool MayDrawOrder() => MGamingGuide.CanGenNewOrder(mLeftCount) && !mIsRestClose;

    protected void SetClosed(bool isClosed)
    {
        mIsRestClose = isClosed;
        mEvtHelper.DispatchEvent(GameEventRestColse.Create(isClosed));
    }

    /// <summary>The frame step once the last customer has come: the level ends when everybody is on the way out.</summary>
    protected void EndAfterLastCustomer()
    {
        mGenOrderTimeList.Clear();
        if (HasAllLeaving() && !CollectLeftovers())
        {
            TryToEnd();
        }
    }
}
