namespace Frytide.Game.Kitchen.Play;

// Ending a level, continuing a failed one, and playing it again.
public abstract partial class GamePlay
{
    private const int FirstContinueLevelId = 26;

    private readonly ResultMusic _resultMusic = new();
    private readonly LevelEndWait _endWait = new();

    /// <summary>A restart is under way, from the request until the level has been reset.</summary>
    protected bool mIsRestarting { get; private set; }

    /// <summary>The chef has picked up every item left on the seats, so a mode may end the level.</summary>
    protected bool IsTableCleared => _endWait.IsTableCleared;

    /// <summary>The earnings still flying to the HUD, which the serving combos add to.</summary>
    protected List<int> FlyingEarns => _endWait.FlyingEarns;

    /// <summary>Whether the result panel opens even when the player quits.</summary>
    public abstract bool AlwaysShowFinishPanel();

    /// <summary>The first levels are replayed rather than continued when a target is missed.</summary>
    public bool IsAskContinue() => LevData.restaurant_id != RestaurantDataManager.FirstRestaurantId || LevData.id >= FirstContinueLevelId;

    /// <summary>Decides how the level ends: won, failed, or with an offer to continue.</summary>
    public virtual void PrepareQuit()
    {
        if (mIsRestarting || IsGameOver)
        {
            return;
        }

        _endWait.BeginWaiting(PaySeatedCustomers());
        mServiceCombo.AddComboDishAtOnce();
        CalcGameResult();
        if (mGameResult.isLevelComplete)
        {
            PrepareWin();
        }
        else if (mFaileReason.IsShowReason())
        {
            _endWait.StopWaiting();
            Pause(false, false);
            mEvtHelper.DispatchEvent(GameEventFailedReason.Create(mGameResult, mFaileReason));
        }
        else if (!IsAskContinue())
        {
            _endWait.StopWaiting();
            Quit(true);
        }
        else
        {
            PauseWithWaiting();
            if (!_endWait.IsWaiting)
            {
                Pause(false, false);
                AskContinuePlay();
            }
        }
    }

    /// <summary>Holds the machines and customers while the play time and the chef go on.</summary>
    public virtual void PauseWithWaiting()
    {
        if (IsGameOver)
        {
            return;
        }

        mEvtHelper.DispatchEvent(GameEventPauseWaitingLevEnd.Create());
        CookwaresInter.OnPause();
        CustomerSeatsInter?.OnPause();
    }

    public virtual void AskContinuePlay() => MGamingGuide.ShowUIPanel();

    /// <summary>Applies what all continues share; the mode raises its limit and resumes.</summary>
    public virtual void ContinuePlay(GameResult.enumContinueMethod method, GameResult.ContinueContent? content)
    {
        if (method == GameResult.enumContinueMethod.CONTINUE_NONE)
        {
            Quit(true);
            return;
        }

        content ??= new GameResult.ContinueContent();
        _endWait.StopWaiting();
        mGenOrderTimeList.Clear();
        mGenOrderTimeList.Add(PlayTime);
        while (mGenOrderTimeList.Count < LevData.max_order)
        {
            QueueOrderTime(LevData.order_interval.min / 2);
        }

        NextOrder ??= GenNewOrder();
        CountContinue(method, content);
        ForgiveBrokenRules(content);
        if (content.recoverPatient > 0)
        {
            CustomerSeatsInter?.OnContinuePlay(content.recoverPatient);
        }

        MediaManager.Inst.PlayMusic(GameDef.MUSIC_GAMING, true);
    }

    public virtual void Quit(bool isPlayMusic)
    {
        IsGameOver = true;
        IsRunning = false;
        Pointer.MultiTouchEnabled = false;
        MediaManager.Inst.StopMusic();
        var isWin = mGameResult.isLevelComplete;
        if (isWin)
        {
            _resultMusic.PlayWin();
            OpenNextLevel();
        }
        else
        {
            if (isPlayMusic)
            {
                _resultMusic.PlayFail();
            }

            mPlayerLevMgr.AddFailedCount(LevData.id);
            mGameResult.failedCount++;
        }

        StopStations(isWin);
        if (mFaileReason.FailedType != FailedReason.TYPE.UI_QUIT || AlwaysShowFinishPanel())
        {
            MCharacter.PlayFinishAnimation(isWin);
        }

        mEvtHelper.DispatchEvent(GameEventStop.Create(isWin));
        MGamingGuide.Guide_GameQuit();
        TrackGameResult().Forget();
    }

    /// <summary>
    /// Replays a finished level; one in play is first ended as a failure, and the scene replays it after the finish event.
    /// </summary>
    public virtual void Restart()
    {
        mIsRestClose = false;
        mIsRestarting = true;
        mIsTimeFrozened = false;
        IsRunning = false;
        ResetDecays();
        mCustomerCount = 0;
        mLeftCount = 0;
        _endWait.RestartWatchdog();
        ShowFoodMakingSteps("", false);
        if (!IsGameOver)
        {
            GiveUp(FailedReason.TYPE.REPLAY_IN_GAME);
            Quit(true);
            return;
        }

        if (LevData.is_random_order_sequence)
        {
            ResetOrderPool(LevData);
        }

        Replay();
    }

    /// <summary>The player leaves the level.</summary>
    public void ForceQuit()
    {
        PaySeatedCustomers();
        GiveUp(FailedReason.TYPE.UI_QUIT);
        Quit(false);
        mEvtHelper.DispatchEvent(GameEventGameFinish.Create(mGameResult, false, true));
    }

    /// <summary>The developer command that wins the level.</summary>
    public void ForceWin()
    {
        PaySeatedCustomers();
        mPlayData.burnCount = 0;
        CalcGameResult();
        mGameResult.isLevelComplete = true;
        Quit(true);
    }

    public virtual void Replay()
    {
        ResetAll();
        mEvtHelper.DispatchEvent(GameEventReplay.Create());
        PrepareStart();
        MGamingGuide.onReplay();
    }

    protected virtual void ResetAll()
    {
        _resultMusic.EndAttempt();
        IsRunning = false;
        mIsRestClose = false;
        MCharacter.OnRestart();
        mCustomerCount = 0;
        mLeftCount = 0;
        mServiceCombo.Reset();
        mOrderIngGenerator.Reset();
        _endWait.Reset();
        _fitting.ClearShares();
        mOrderGenerator.Restart();
        CWUsedCounter.Reset();
        mGarbageGenerator.Reset();
        IngredientsInter.OnRestart();
        mPlayData.Reset();
        InitEquipments(mPlayerLevMgr.mGameItems);
        InitWithLevelData(LevData);
        CustomerSeatsInter?.OnRestart();
        mIsRestarting = false;
    }

    /// <summary>The watchdog: an end never waits for ever on earnings that do not report back.</summary>
    protected virtual void QuitBackdoor() => _endWait.TickWatchdog();

    /// <summary>The mode's end condition no longer holds, so the watchdog counts again from the start.</summary>
    protected void RestartQuitWatchdog() => _endWait.RestartWatchdog();

    /// <summary>Records whether the chef has picked up everything left on the seats.</summary>
    protected void SetTableCleared(bool isCleared) => _endWait.SetTableCleared(isCleared);

    /// <summary>One frame of a mode whose end condition holds.</summary>
    protected void TryToEnd()
    {
        QuitBackdoor();
        PrepareQuit();
    }

    /// <summary>Lets the chef collect the money and extend items left on the seats; true when there were any.</summary>
    protected bool CollectLeftovers()
    {
        var hasCollected = false;
        while (PickTableItem() != null)
        {
            hasCollected = true;
        }

        _endWait.SetTableCleared(true);
        return hasCollected;
    }

    protected virtual void OnCharacterFinishedWork(CharEventFinishedWork evt)
    {
        MCharacter.OnPause(false);
        mEvtHelper.DispatchEvent(GameEventGameFinish.Create(mGameResult, mIsRestarting, false));
    }

    protected virtual void OnEventFlyEarnFinish(GamingUIEventFlyEarnFinish evt)
    {
        if (_endWait.Land())
        {
            PrepareQuit();
        }
    }

    protected virtual void OnEvenShowAskContinue(GamingUIEventShowReasonFinish evt) => AskContinuePlay();

    private bool PaySeatedCustomers()
    {
        var isOwed = IsHavePayment();
        if (isOwed)
        {
            CustomerPayingWithOutLeft();
        }

        return isOwed;
    }

    private void PrepareWin()
    {
        CustomerSeatsInter?.OnStop(true);
        CookwaresInter.OnStop();
        if (_endWait.IsFirstEndFrame)
        {
            mEvtHelper.DispatchEvent(GameEventPrepareQuit.Create());
        }

        if (!_endWait.IsWaiting)
        {
            Quit(true);
        }
    }

    private void GiveUp(FailedReason.TYPE reason)
    {
        CalcGameResult();
        mFaileReason.SetReason(reason);
        mGameResult.SetFailedReason(reason);
    }

    private void StopStations(bool isWin)
    {
        if (mServiceCombo.IsComboChecking)
        {
            mServiceCombo.EndCombo();
        }

        CookwaresInter.OnStop();
        IngredientsInter.OnStop();
        CustomerSeatsInter?.OnStop(isWin);
        SetExtendCustomerType(CustomerFactory.TYPE_CUSTOMER_NORMALE);
        BoostsInter.OnStop();
        mGameTrash.OnStop();
        MCharacter.FinishWork();
    }

    private void CountContinue(GameResult.enumContinueMethod method, GameResult.ContinueContent content)
    {
        switch (method)
        {
            case GameResult.enumContinueMethod.CONTINUE_WITH_AD:
                mPlayData.continuesByAdTimes++;
                break;
            case GameResult.enumContinueMethod.CONTINUE_WITH_PROP:
                mPlayData.continuesByPropTimes++;
                TrackUseItem(content.propKey, 1);
                break;
            case GameResult.enumContinueMethod.CONTINUE_WITH_CASH:
                mPlayData.continuesByCashTimes++;
                if (RequeiredCount() is > 0 and var shortfall)
                {
                    mOrderGenerator.GenRequiredOrderCount = shortfall <= 2 ? shortfall : mRandom.Next(2, shortfall);
                }

                break;
        }
    }

    private void ForgiveBrokenRules(GameResult.ContinueContent content)
    {
        if (!mRequirements.allowBurn && content.cleanBurn)
        {
            mPlayData.burnCount = 0;
            CookwaresInter.OnContinuePlay();
        }

        Forgive(ref mPlayData.lostCount, mRequirements.allowLostCustomer);
        Forgive(ref mPlayData.trashCount, mRequirements.allowUseTrash);
        Forgive(ref mPlayData.customerUnhappyCount, mRequirements.allowCustomerUpset);
        Forgive(ref mPlayData.customerAngryCount, mRequirements.allowCustomerAngry);

        static void Forgive(ref int count, bool isAllowed) => count = isAllowed ? count : 0;
    }
}
