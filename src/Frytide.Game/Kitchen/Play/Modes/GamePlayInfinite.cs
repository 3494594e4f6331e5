/*
 * Runs a level as a ladder of stages, each with a target and rewards, which is extended as the
 * player climbs. Init, Restart and Replay rebuild the ladder. The hooks that count likes, food and
 * combos pass their totals to Measure, which calls ReachedCurrentTarget once the target is met;
 * that pays the stage, moves on and tops up the list. Update separately tightens the play as time
 * passes, and tries to end the level when a forbidden event has happened and the table is cleared.
 * Quit copies the collected scores into the result.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>An endless level: the player climbs a ladder of stage targets for cupcakes until a rule is broken.</summary>
public class GamePlayInfinite : GamePlay
{
    public const int RandomOrderInterTime = 360;

    private const int StagesPerBatch = 10;
    /// <summary>
    /// The list is extended when this many stages or fewer remain: with 10 stages, reaching index 6
    /// leaves 4 and adds the next batch.
    /// </summary>
    private const int MinStagesAhead = 4;
    private const int PoolJump = 6;
    private const float WaitingShareStep = 0.05f;
    private const float MinWaitingShare = -0.1f;

    private readonly GameConfigGuildInfinite _gameConfigGuildInfinite = GameConfigGuildInfinite.GetInstance();
    private readonly List<GameResult.InfiniteScore> mScores = [];
    private readonly List<InfiniteIndexReward> _stageTargetList = [];
    private int _stageIndex;
    private int mIncreaseStep;
    private int mRandomOrderTimes;
    /// <summary>
    /// Zero or negative: it starts at 0, drops to -0.05 and then stays at -0.1. It is a share of
    /// the full waiting time, added to the decayed time.
    /// </summary>
    private float mSuperWaitingDecay;

    /// <summary>Beyond the table of rewards its last two pairs alternate; this counts from its end.</summary>
    private int _loopId = 2;

    public int mCurrentTarget { get; private set; }

    public int mCurrentColloct { get; private set; }

    public override bool Init(LevelData levelData, List<string>? usingItems, int seatCount, int maxSameOrder)
    {
        if (!base.Init(levelData, usingItems, seatCount, maxSameOrder))
        {
            return false;
        }

        // The ladder must be filled before its list is announced and its first entry is read
        // below.
        ResetLadder();
        mEvtHelper.DispatchEvent(GameEventInfiniteRefreshTargetList.Create(_stageTargetList));
        SetResultNextReward(_stageTargetList[0]);
        return true;
    }

    public override void PrepareStart()
    {
        base.PrepareStart();
        // Clears the rhythm and the measured progress only; the ladder and the scores stay as they
        // are.
        ResetProgress();
    }

    public override void Restart()
    {
        ResetLadder();
        base.Restart();
    }

    public override void Replay()
    {
        ResetLadder();
        base.Replay();
    }

    public override void Update()
    {
        if (IsRunning && !IsGameOver)
        {
            // Whole periods are compared, so a play time of 359 gives 0 and 360 gives 1, and the
            // rhythm changes once at the boundary instead of in each frame after it.
            if ((int)PlayTime / RandomOrderInterTime != mRandomOrderTimes)
            {
                mRandomOrderTimes = (int)PlayTime / RandomOrderInterTime;
                ChangeGameRhythm();
            }

            // A broken rule does not end the level at once; the table has to be cleared first.
            if (HasForbiddenEvent() && IsTableCleared)
            {
                TryToEnd();
            }
        }

        base.Update();
    }

    public override bool AlwaysShowFinishPanel() => true;

    public override bool IsIdentityCustomer(string customer) => customer != OrderGenerator.GuildFriendKey;

    public override void AskContinuePlay()
    {
        base.AskContinuePlay();
        mEvtHelper.DispatchEvent(GameEventAskContinuePlay.Create(mGameResult, this, false, false));
    }

    public override void ContinuePlay(GameResult.enumContinueMethod method, GameResult.ContinueContent? content)
    {
        Resume();
        base.ContinuePlay(method, content);
    }

    public override void CalcGameResult()
    {
        // The targets are written after the base has run, and each is the current stage's target,
        // which moves during play.
        base.CalcGameResult();
        if (mPlayerLevMgr.IsLevelColloctLike())
        {
            mGameResult.targetLikeCount = mCurrentTarget;
        }
        else if (mPlayerLevMgr.IsLevelColloctAnyFood())
        {
            mGameResult.targetAnyCount = mCurrentTarget;
        }
        else if (mPlayerLevMgr.IsLevelColloctAnyCustomer())
        {
            mGameResult.targetAnyCustomerCount = mCurrentTarget;
        }
        else if (mPlayerLevMgr.IsLevelColloctComboCoin())
        {
            mGameResult.targetComboScore = mCurrentTarget;
        }
        else if (mPlayerLevMgr.IsLevelColloctComboDish())
        {
            mGameResult.targetComboDish = mCurrentTarget;
        }
    }

    public override void Quit(bool isPlayMusic)
    {
        // A copy is handed over, because ResetLadder clears mScores and would otherwise empty the
        // result too. This has to precede the base call, so that the base quits with the final
        // result.
        mGameResult.mInfiniteScores = [.. mScores];
        if (mScores.Count > 0)
        {
            mGameResult.isLevelComplete = true;
            mGameResult.score = mScores.Sum(stage => stage.score);
        }

        base.Quit(isPlayMusic);
    }

    public override void AddCustomerLike()
    {
        base.AddCustomerLike();
        Measure(mPlayerLevMgr.IsLevelColloctLike(), mPlayData.likeCount);
    }

    public override void AddAnyFoodCount(int count)
    {
        base.AddAnyFoodCount(count);
        Measure(mPlayerLevMgr.IsLevelColloctAnyFood(), mPlayData.anyFoods);
        Measure(mPlayerLevMgr.IsLevelColloctGeneric(), mPlayData.genericeDishes.GetValueOrDefault(mPlayerLevMgr.GetTargetGenericName()));
    }

    public override void OnCustomerReceivedFood(GameCustomer customer, List<string> received, bool isInstantDish)
    {
        if (mIsRestarting)
        {
            // Food delivered during a restart is ignored, so it cannot advance the new ladder.
            return;
        }

        base.OnCustomerReceivedFood(customer, received, isInstantDish);
        Measure(mPlayerLevMgr.IsLevelColloctComboCoin(), mPlayData.comboCoin);
        Measure(mPlayerLevMgr.IsLevelColloctComboDish(), mPlayData.comboDish);
    }

    public override void AddCupCake()
    {
        // Pays the stage at _stageIndex, so it must run before the index moves on. A missing
        // lottery coin entry adds 0; a stage without cupcakes adds no score entry.
        var rewards = _stageTargetList[_stageIndex].rewards;
        mPlayData.lotteryCoin += rewards.GetValueOrDefault(GameConfigGuildInfinite.LotteryCoin);
        if (rewards.TryGetValue(GameConfigGuildInfinite.Cupcake, out var cupcakes))
        {
            mPlayData.cupCake += cupcakes;
            mScores.Add(new GameResult.InfiniteScore(cupcakes, mCurrentTarget));
        }
    }

    /// <summary>Like the ordinary decay, but orders that are short anyway are spared some of it until the rhythm quickens.</summary>
    public override void AdjustmentCustomerWaitTime(GameCustomer customer)
    {
        // When the decay does not step, the customer keeps the waiting time it came with.
        if (!StepWaitDecay())
        {
            return;
        }

        var config = _gameConfigGuildInfinite;
        var full = customer.TotalWaitingTime;
        var floor = full * LevData.waiting_decay.limit;
        var time = WaitDecay * full;
        if (floor >= config.LimitWaitingTime || WaitDecay >= 1)
        {
            // The added share is zero or negative: a full time of 40, a decay of 0.8 and a share
            // of -0.05 give 32 - 2 = 30.
            time += full * mSuperWaitingDecay;
        }
        else if (mSuperWaitingDecay == 0)
        {
            // The relief grows with the customer count up to its maximum. With 5 of 20 customers
            // the share is 0.25; for a limit of 30, a floor of 20 and a decayed time of 28, the
            // result is 28 + 10 * 0.25 = 30.5, capped at the full time.
            var share = (float)Math.Min(mCustomerCount, config.MaxDecayCustomerCount) / config.MaxDecayCustomerCount;
            time = Math.Min(full, time + ((config.LimitWaitingTime - floor) * share));
        }

        // The minimum is applied last, so it wins even over the cap at the full time.
        customer.TotalWaitingTime = Math.Max(time, MinWaitingTime);
    }

    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder)
    {
        mOrderGenerator = new OrderGeneratorFixedTime(this, level.max_order, maxSameOrder);
        mOrderGenerator.SetStartOrderId(RandomStartOrderId());
    }

    protected override GameOrder? GenNewOrder() => MGamingGuide.CanGenNewOrder(mLeftCount) && !mIsRestClose ? DrawOrder() : null;

    // The rhythm quickens with each stage instead of with each order.
    protected override void CheckAndAdjuGenOrderTime()
    {
    }

    protected override void OnCustomerLeft(CustomerEventLeft evt)
    {
        base.OnCustomerLeft(evt);
        MGamingGuide.Guide_CustomerLeft(evt.customer, CountLeftCustomer());
    }

    /// <summary>
    /// Advances one stage per call, however far the progress has gone. If 16 is measured against
    /// targets of 10 and 15, only the first is paid now; the second is paid at the next
    /// measurement.
    /// </summary>
    protected virtual void ReachedCurrentTarget(int progress)
    {
        AddCupCake();
        if (_stageTargetList.Count - ++_stageIndex <= MinStagesAhead)
        {
            AddGameTarget();
            mEvtHelper.DispatchEvent(GameEventInfiniteRefreshTargetList.Create(_stageTargetList));
        }

        var next = _stageTargetList[_stageIndex];
        mCurrentTarget = next.target;
        SetResultNextReward(next);
        AdjustmentGenOrderTime();
        Dictionary<int, int> totals = new()
        {
            [GameConfigGuildInfinite.Cupcake] = mPlayData.cupCake,
            [GameConfigGuildInfinite.LotteryCoin] = mPlayData.lotteryCoin,
        };
        mEvtHelper.DispatchEvent(GameEventInfiniteReachedTarget.Create(progress, _stageIndex, totals, next));
    }

    protected virtual void AddGameTarget()
    {
        var pairs = _gameConfigGuildInfinite.mTargetRewardPairs;
        for (var i = 0; i < StagesPerBatch; i++)
        {
            var position = _stageTargetList.Count;
            // Past the end of the table the last two entries take turns: with 20 pairs and _loopId
            // at 2, positions 20, 21 and 22 use pairs 18, 19 and 18. The list keeps growing, so
            // later batches continue the pattern.
            if (position >= pairs.Count)
            {
                position = pairs.Count - _loopId;
                _loopId = _loopId == 2 ? 1 : 2;
            }

            // Each target is the previous one plus the step, also across batches; a step of 5
            // gives 5, 10, 15 from an empty list.
            var stage = new InfiniteIndexReward((_stageTargetList.LastOrDefault()?.target ?? 0) + mIncreaseStep);
            // Zero rewards are dropped, which keeps AddCupCake from recording a score for a stage
            // that pays no cupcakes.
            stage.rewards.Refill(pairs[position].rewards.Where(reward => reward.Value > 0));
            _stageTargetList.Add(stage);
        }
    }

    private bool HasForbiddenEvent() => (!mRequirements.allowBurn && mPlayData.burnCount > 0)
        || (!mRequirements.allowLostCustomer && mPlayData.lostCount > 0)
        || (!mRequirements.allowUseTrash && mPlayData.trashCount > 0);

    private void ResetProgress()
    {
        mRandomOrderTimes = 0;
        mSuperWaitingDecay = 0;
        mCurrentColloct = 0;
    }

    /// <summary>
    /// The order matters: SetBaseTarget computes the step, prepares the rewards and empties the
    /// list, all of which AddGameTarget builds on.
    /// </summary>
    private void ResetLadder()
    {
        mScores.Clear();
        _stageIndex = 0;
        ResetProgress();
        SetBaseTarget();
        AddGameTarget();
    }

    private void SetBaseTarget()
    {
        int[] targets = [mRequirements.likeCount, mRequirements.comboCoin, mRequirements.comboDish, mPlayerLevMgr.GetTargetDishTotal()];
        // The first positive requirement in this order wins; if none is positive, the previous
        // target is kept. A target of 25 with a level total of 50 gives a step of 12.5, which the
        // line below rounds up to 13.
        mCurrentTarget = targets.FirstOrDefault(target => target > 0, mCurrentTarget);

        // The level's total is the step from stage to stage, in percent of the first target.
        mIncreaseStep = (int)MathF.Floor((mCurrentTarget * LevData.total / 100f) + 0.5f);
        _gameConfigGuildInfinite.InitRewards(mPlayerLevMgr.mIsLotteryCoin);
        _stageTargetList.Clear();
    }

    private void SetResultNextReward(InfiniteIndexReward stage)
    {
        mGameResult.mNextInfiniteReward.target = stage.target;
        mGameResult.mNextInfiniteReward.rewards.Refill(stage.rewards);
    }

    /// <summary>
    /// Callers report each total they touch, and only the one that is this level's goal gets
    /// through, so mCurrentColloct holds a single kind of progress.
    /// </summary>
    private void Measure(bool isGoal, int progress)
    {
        if (!isGoal)
        {
            return;
        }

        mCurrentColloct = progress;
        if (progress >= mCurrentTarget)
        {
            ReachedCurrentTarget(progress);
        }
    }

    private void ChangeGameRhythm()
    {
        mOrderGenerator.SetNextOrderId(PoolJump);
        // The first call makes the share negative, which also switches off the relief for short
        // orders in AdjustmentCustomerWaitTime until the progress is reset.
        mSuperWaitingDecay = Math.Max(mSuperWaitingDecay - WaitingShareStep, MinWaitingShare);
    }
}
