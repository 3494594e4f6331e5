namespace Frytide.Game.Modes.ChefWaiter;

// What the groups eat and pay, and how the level ends.
public abstract partial class GamePlayRK
{
    private const int FinishedCharacters = 2;

    public override void OnCustomerReceivedFood(GameCustomer customer, List<string> received, bool isInstantDish)
    {
        if (mIsRestarting)
        {
            return;
        }

        int tableId = (customer as TableCustomer)?.CurrentSeat?.ID ?? 0;
        AddAnyFoodCount(received.Count);
        if (mPlayerLevMgr.IsLevelColloctAnyFood())
        {
            ExpectFlight();
            mEvtHelper.DispatchEvent(GameEventCustomerReceivedEffect.Create(CollectType.ANY_DISH, tableId, received.Count));
        }

        int genericCount = 0;
        string target = mPlayerLevMgr.GetTargetGenericName();
        foreach (var food in received)
        {
            mOrderIngGenerator.RemoveIng(food, 1);
            mWaiterServiceCombo.SetServerRewardMode(true, tableId, food, 1);
            if (_foodDataMgr.GetFood(food)?.category is { Length: > 0 } category)
            {
                mPlayData.AddGeneircDish(category, 1);
                genericCount += target.Length > 0 && category == target ? 1 : 0;
            }
        }

        if (genericCount > 0 && mPlayerLevMgr.IsLevelColloctGeneric())
        {
            ExpectFlight();
            mEvtHelper.DispatchEvent(GameEventCustomerReceivedEffect.Create(CollectType.GENERIC, tableId, genericCount));
        }

        ChefOrders.RefreshChefOrder();
    }

    /// <summary>
    /// The waitress has collected a table's bill; the dirty dishes are not counted. A group that was not lost counts each of its
    /// guests as served, as the guest counter of the HUD does when the bill is paid, so that a goal of guests is met by them.
    /// </summary>
    public void ReceivePayment(
        int tableId, int dirtyDishes, int payment, int tips, int heartCount, bool isHaveLike, bool isLost, float patience, int totalCus)
    {
        int extraBonus = (int)Math.Round(payment * FoodPriceMult(), MidpointRounding.ToEven);
        float extraTips = CustomerExTips(tips);
        mPlayData.AddHeartCount(heartCount);
        mPlayData.totalServedCustomers += isLost ? 0 : Math.Max(totalCus, 0);
        int earned = mPlayData.AddEarn(payment, tips, extraTips, 0, extraBonus);
        if (mIsRestarting)
        {
            return;
        }

        ExpectFlight(mPlayerLevMgr.IsLevelColloctCoin());
        if (isHaveLike)
        {
            AddCustomerLike();
            ExpectFlight(mPlayerLevMgr.IsLevelColloctLike());
        }

        var info = new CustomerLeftInfo(earned, patience, heartCount, isHaveLike, true, false);
        mEvtHelper.DispatchEvent(GameEventCollectTableEffect.Create(info, tableId, isLost, totalCus));
    }

    /// <summary>Books, once, what the groups still at the tables owe and what lies uncollected on them.</summary>
    public override void CustomerPayingWithOutLeft()
    {
        foreach (var table in mDiningTables)
        {
            int payment;
            int extraBonus = 0;
            float patience;
            if (table.Customer is { mHasLeft: false, mPayment: >= 1 } group)
            {
                payment = group.mPayment;
                extraBonus = (int)Math.Round(payment * Math.Max(_itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_foodPrice) - 1, 0), MidpointRounding.ToEven);
                AddRequiredCustomer(group);
                mPlayData.AddTestedFood(group.CurTastedFoodMap, group.mTestFreeFood);
                mPlayData.totalServedOrders += group.CurTastedFoodMap.Count > 0 ? 1 : 0;
                group.RemovePayFood();
                patience = group.mPatienceVal;
            }
            else if (table.Payment >= 1)
            {
                // Booked now, so the bill leaves the table: after a continue it must not be collected a second time.
                payment = table.Payment;
                patience = table.PatienceVal;
                table.Payment = 0;
                mEvtHelper.DispatchEvent(GameEventReceivePayment.Create(table.ID, 0, payment, 0, patience, 0));
            }
            else
            {
                continue;
            }

            if (!mIsRestarting && mPlayerLevMgr.IsLevelColloctCoin())
            {
                int earned = mPlayData.AddEarn(payment, 0, 0, 0, extraBonus);
                var info = new CustomerLeftInfo(earned, patience, 0, false, true, false);
                mEvtHelper.DispatchEvent(GameEventCollectTableWithoutFlyEffect.Create(info, table.ID));
            }
        }
    }

    public override bool IsHavePayment() => mGameDiningTable.IsHavePayment();

    /// <summary>A match's end: the server says whether it was won, and the shared scores are the coins, likes and hearts earned.</summary>
    public void TakeMatchResult(MatchResult result, IReadOnlyDictionary<int, int> sharedScores)
    {
        if (sharedScores.TryGetValue((int)CollectType.COIN, out int coins))
        {
            mPlayData.earnedTotalCoins = coins;
        }

        if (sharedScores.TryGetValue((int)CollectType.LIKE, out int likes))
        {
            mPlayData.likeCount = likes;
        }

        if (sharedScores.TryGetValue((int)CollectType.HEART, out int hearts))
        {
            mPlayData.heartCount = hearts;
        }

        CalcGameResult();
        mGameResult.isLevelComplete = result.IsWin;
    }

    /// <summary>The server's verdict ends a match that is still on. One that has ended already, as a partner's going or a lost link
    /// ends it, stays as it ended: its panel has told the player so, and a verdict that comes later changes nothing.</summary>
    public void EndByVerdict(MatchResult result, IReadOnlyDictionary<int, int> sharedScores)
    {
        if (IsGameOver)
        {
            return;
        }

        Resume();
        TakeMatchResult(result, sharedScores);
        QuitGame(true);
    }

    /// <summary>A match ends by the match's rules alone, on both devices at once, and is never continued for gems.</summary>
    public override void PrepareQuit()
    {
        if (mIsRestarting || IsMultiPlayerGame)
        {
            return;
        }

        mWaiterServiceCombo.AddComboDishAtOnce();
        base.PrepareQuit();
    }

    public override void AskContinuePlay()
    {
        if (IsMultiPlayerGame)
        {
            return;
        }

        base.AskContinuePlay();
        mEvtHelper.DispatchEvent(GameEventAskContinuePlay.Create(mGameResult, this, false, false));
    }

    public override void Quit(bool isPlayMusic)
    {
        if (IsGameOver)
        {
            return;
        }

        if (IsMultiPlayerGame)
        {
            bool leavesOnceTimeIsUp = AwaitsVerdict && mFaileReason.FailedType == FailedReason.TYPE.UI_QUIT;
            CalcGameResult();
            mEvtHelper.DispatchEvent(GameEventQuitMatch.Create(mFaileReason));
            if (leavesOnceTimeIsUp)
            {
                PayTheLeaver();
            }
        }

        QuitGame(isPlayMusic);
    }

    /// <summary>
    /// One who leaves once a match's time is up has counted all it will, and the scores decide the match now, so leaving gives up
    /// nothing: it is paid the coins that the match has counted as far as this device has heard, as an end panel pays them. It does
    /// not wait for the verdict, so what the server counts after it has gone is not in it.
    /// </summary>
    private void PayTheLeaver()
    {
        if (SharedScores == null)
        {
            return;
        }

        TakeMatchResult(new MatchResult(false, MatchEndReason.None), SharedScores);
        PlayerManager.Inst.GainGameCoin(LevelEarnings.Of(mGameResult).TotalRevenue, SourceType.Gameplay);
    }

    /// <summary>Ends the level: everyone still in the room leaves, the pass is cleared, and both characters take their bow.</summary>
    public virtual void QuitGame(bool isPlayMusic)
    {
        base.Quit(isPlayMusic);
        mFinishCount = 0;
        mGameWaitSeat.OnStop(true);
        mGameDiningTable.OnStop(true);
        mWaiterGameTrash.OnStop();
        mGameAreaDishes.OnStop(true);
        if (mWaiterServiceCombo.IsComboChecking)
        {
            mWaiterServiceCombo.SetServerRewardMode(false, -1, "", 1);
        }

        mWaiter.FinishWork();
        mWaiter.PlayFinishAnimation(mGameResult.isLevelComplete);
    }

    public override void Pause(bool showPanel, bool isGuidePause)
    {
        if (IsGameOver || !IsRunning)
        {
            return;
        }

        mGameWaitSeat.OnPause();
        mGameDiningTable.OnPause();
        mWaiter.OnPause(true);
        mGameAreaDishes.OnPause();
        base.Pause(showPanel, false);
    }

    public override void Resume()
    {
        if (IsGameOver || IsRunning)
        {
            return;
        }

        mGameWaitSeat.OnResume();
        mGameDiningTable.OnResume();
        mWaiter.OnResume();
        mGameAreaDishes.OnResume();
        base.Resume();
    }

    /// <summary>A lost link ends a match at once, as a partner who leaves does.</summary>
    public void OnConnectionChanged(bool isConnected)
    {
        if (!isConnected)
        {
            EndAsPartnerGone(byAnEndedLink: true);
        }
    }

    /// <summary>
    /// Ends a match whose partner has gone, with the scores that the host had counted so far. A partner who quit has left; but when
    /// a link ended, and this device itself had stood still for so long that the other end took it to have gone, it is this device
    /// that has left the match, and it is told so.
    /// </summary>
    public void EndAsPartnerGone(bool byAnEndedLink = false)
    {
        if (!IsMultiPlayerGame || IsGameOver)
        {
            return;
        }

        IsLinkLost = byAnEndedLink && HFNetwork.Inst.Link?.IsLeftBehind == true;
        IsPartnerGone = !IsLinkLost;
        if (SharedScores != null)
        {
            TakeMatchResult(new MatchResult(false, MatchEndReason.PlayerQuit), SharedScores);
        }

        Resume();
        Quit(true);
    }

    /// <summary>
    /// Closing the game during a match leaves it, which costs what leaving it from the pause does. Once the match's time is up it is
    /// over, though its verdict may still be on the way, and closing then leaves nothing.
    /// </summary>
    private void OnQuitting()
    {
        var energy = GiveUpWarning.CurrentEnergyType;
        if (!IsMultiPlayerGame || IsGameOver || AwaitsVerdict || EnergyManager.Inst.IsInfinite(energy))
        {
            return;
        }

        EnergyManager.Inst.ConsumeEnergy(energy, EnergyManager.LevelCost);
        App.HoldQuit(SaveTheCharge());

        // The saves that closing writes may have begun before the charge, and one under way makes the next return at once.
        static async Task SaveTheCharge()
        {
            await DBService.Inst.WaitUntilLocalFlush();
            await DBService.Inst.FlushAllLocal();
        }
    }

    public override bool HasCustomer() => mGameWaitSeat.HasCustomer() || mGameDiningTable.HasCustomer();

    public override bool HasAllLeaving() => mGameWaitSeat.HasAllLeaving() && mGameDiningTable.HasAllLeaving();

    public override int GetCustomerCount() => mGameWaitSeat.CustomerCount() + mGameDiningTable.CustomerCount();

    public override HashSet<string> GetCurrentCustomers()
    {
        HashSet<string> present = [.. mGameDiningTable.CurrentCustomers()];
        present.UnionWith(mGameWaitSeat.CurrentCustomers());
        return present;
    }

    /// <summary>Every group that has come in and is not yet gone: walking in, queueing, at a table or getting up to leave.</summary>
    public override IEnumerable<string> GuestsInView() => TableCustomer.Groups.SelectMany(group => group.CustomerList);

    public override void AllCustomerPatienceFull(bool isFull)
    {
        mGameWaitSeat.AllCustomerPatienceFull(isFull);
        mGameDiningTable.AllCustomerPatienceFull(isFull);
    }

    public override void BoostUpFoodPrice()
    {
    }

    protected override bool EndsOnBrokenRule => !IsMultiPlayerGame;

    public override void CheckImpatienceFinish(GameCustomer customer)
    {
    }

    public override void SetServiceComboTimer(float factor)
    {
        base.SetServiceComboTimer(factor);
        if (mWaiterServiceCombo.IsComboChecking)
        {
            mWaiterServiceCombo.SetComboValGlobalCombo(factor);
        }
    }

    protected override void ResetAll()
    {
        base.ResetAll();
        mGameDiningTable.OnRestart();
        mGameAreaDishes.OnRestart();
        mGameWaitSeat.OnRestart();
        mAppendOrderGenerator.Reset();
        mRushOrderGenerator.Reset();
        mWaiterServiceCombo.Reset();
    }

    protected override void OnCusAfterAngry(CustomerEventAfterAngry evt)
    {
    }

    /// <summary>A match's level is the mode's own and opens none of the player's.</summary>
    protected override void OpenNextLevel()
    {
        if (!IsMultiPlayerGame)
        {
            base.OpenNextLevel();
        }
    }

    // The two characters' views share the pause of their models, so the one who is done must not hold the other's bow.
    protected override void OnCharacterFinishedWork(CharEventFinishedWork evt) => CountFinishedCharacter();

    /// <summary>A group that leaves books nothing, as its bill waits on the table; the chef's board is brought up to date.</summary>
    protected override void OnCustomerLeft(CustomerEventLeft evt)
    {
        if (evt.customer is TableCustomer group && mCusWaitQueue.Contains(group))
        {
            mGameWaitSeat.RemoveCustomerQueue(group);
            NextGenOrderTime(group.mPayment);
        }

        ChefOrders.RefreshChefOrder();
    }

    private void OnWaiterFinishedWork(WaiterEventFinishedWork evt) => CountFinishedCharacter();

    // The result screens wait for both the chef and the waitress to finish their bow.
    private void CountFinishedCharacter()
    {
        if (++mFinishCount >= FinishedCharacters)
        {
            mEvtHelper.DispatchEvent(GameEventGameFinish.Create(mGameResult, mIsRestarting, false));
        }
    }
}
