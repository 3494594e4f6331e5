/*
 * Judges a level while it runs and once it ends. During play the handlers raise a counter in
 * mPlayData and pass the matching allowance to FailIf, which records the reason and calls
 * PrepareQuit. At the end CalcGameResult runs IsLevelComplete, which tests the allowances, then
 * the counted targets, then the named ones, and SetGameResult copies counters and reason into
 * mGameResult. Opening the next level or restaurant and writing the records belong after that,
 * since they add to or read the same mGameResult.
 */
namespace Frytide.Game.Kitchen.Play;

// The level's rules and targets, its result, and what a result changes in the player's progress and records.
public abstract partial class GamePlay
{
    private const int VouchersPerLevel = 5;
    private const int MilestoneLevelId = 29;

    public virtual void OnCookwareFoodBurn(CookwareItem cookware)
    {
        // Counted even when burning is allowed, since burnCount also goes into the result. It must
        // rise before FailIf, which may end the level at once, and IsLevelallow reads it again at
        // the end.
        mPlayData.burnCount++;
        mPlayData.totalBurnCount++;
        FailIf(!mRequirements.allowBurn, FailedReason.TYPE.CW_BURN, cookware);
    }

    /// <summary>
    /// This method does the counting itself, so call it once for each customer whose patience has
    /// run out; a single one is enough to break the rule.
    /// </summary>
    public virtual void CheckImpatienceFinish(GameCustomer customer)
    {
        mPlayData.AddUnhappyCustomer();
        FailIf(!mRequirements.allowCustomerUpset, FailedReason.TYPE.CUSTOMER_UNHAPPY, customer.mSeat);
    }

    /// <summary>
    /// Reads the count without raising it. The caller must have counted the customer already, as
    /// OnCusAfterAngry does, or the first angry customer would go unnoticed.
    /// </summary>
    public void CheckAngryFinish(ReachableItem? seat) =>
        FailIf(!mRequirements.allowCustomerAngry && mPlayData.customerAngryCount > 0, FailedReason.TYPE.CUSTOMER_ANGRY, seat);

    /// <summary>
    /// Relies on lostCount having been raised before the call, like the angry check.
    /// </summary>
    public void CheckLostFinish(ReachableItem? seat) =>
        FailIf(!mRequirements.allowLostCustomer && mPlayData.lostCount > 0, FailedReason.TYPE.LOST_CUSTOMER, seat);

    public virtual void CalcGameResult()
    {
        // Cleared here and raised by CheckUnlockRest, so the unlocking must come after this call
        // or its news would be lost.
        mGameResult.IsUnlockNewRest = false;
        // Has to run before SetGameResult, because it sets the failure reason that SetGameResult
        // copies.
        mGameResult.isLevelComplete = IsLevelComplete();
        SetGameResult();
    }

    /// <summary>No rule of the level stands broken.</summary>
    public virtual bool IsLevelallow()
    {
        return (mRequirements.allowBurn || mPlayData.burnCount <= 0)
            && (mRequirements.allowLostCustomer || mPlayData.lostCount <= 0)
            && (mRequirements.allowUseTrash || mPlayData.trashCount <= 0)
            && (mRequirements.allowCustomerUpset || mPlayData.customerUnhappyCount <= 0)
            && (mRequirements.allowCustomerAngry || mPlayData.customerAngryCount <= 0);
    }

    /// <summary>Tests the rules and then the targets; the first target missed becomes the failure reason.</summary>
    public virtual bool IsLevelComplete()
    {
        if (!IsLevelallow())
        {
            // The reason is left alone here, so one that FailIf recorded when the rule was broken
            // still stands.
            return false;
        }

        var missed = MissedCountTarget();
        if (missed == null && mPlayData.anyFreshFoods < mRequirements.anyFreshFoodCount)
        {
            return false;
        }

        // Named targets are looked at only when no counted target is short, and a win writes
        // UNKNOWED as its reason. With 8 of 10 dishes made and a named customer missing as well,
        // the reason is DISH_LESS.
        missed ??= MissedNamedTarget();
        mFaileReason.SetReason(missed ?? FailedReason.TYPE.UNKNOWED);
        return missed == null;
    }

    /// <summary>How many are missing of the last named target that is short; entries without a name are no target.</summary>
    public int RequeiredCount()
    {
        // A name that is not in the counts yet reads as 0, so its whole number is missing. Foods
        // follow customers in the joined list, so a short food wins: a customer short by 2 and a
        // food short by 3 give 3. With nothing short the answer is 0.
        var customers = mRequirements.requiredCustomers.Named()
            .Select(entry => entry.number - mPlayData.servedCustomerCount.GetValueOrDefault(entry.name));
        var foods = mRequirements.requiredFoods.Named().Select(entry => entry.number - mPlayData.madeFoods.GetValueOrDefault(entry.name));
        return customers.Concat(foods).LastOrDefault(shortfall => shortfall > 0);
    }

    public virtual float GetCoinUpWithGuildFriend() => 0;

    public void TrackUseItem(string key, int count)
    {
        mPlayData.AddUsedBoosterCount(key, count);
        mPlayerLevMgr.AddUsedBooster(LevData.id, key, count);
    }

    protected void SetGameResult()
    {
        var result = mGameResult;
        result.score = mPlayData.earnedTotalCoins;
        // Combo coins are part of the total and are taken out here: 500 earned with 60 from combos
        // gives a net income of 440.
        result.netincome = mPlayData.earnedTotalCoins - mPlayData.comboCoin;
        result.burnTimes = mPlayData.burnCount;
        result.useTrashTimes = mPlayData.trashCount;
        result.lostCustomerTimes = mPlayData.lostCount;
        result.customerUnhappyTimes = mPlayData.customerUnhappyCount;
        result.customerAngryTimes = mPlayData.customerAngryCount;
        result.exLevelMode = mExLevelMode;
        result.faileReasonType = mFaileReason.FailedType;
        result.playTime = PlayTime;
        result.leftTime = mPlayData.leftTime;
        result.leftCustomer = mPlayData.leftCustomer;
        result.coinUp = GetCoinUpWithGuildFriend();
        result.autoRewardGems = 0;
        result.autoRewardVoucher = VouchersPerLevel;
        result.targetAnyCount = mPlayerLevMgr.GetTargetDishTotal();
        result.targetAnyCustomerCount = mPlayerLevMgr.GetTargetCustomerTotal();

        var statistics = mPlayerLevMgr.GetLevStatistical(LevData.id);
        // A level without statistics yet reports 0 failures and no used boosters.
        result.failedCount = statistics?.failedcount ?? 0;
        result.mTotalUsedBoosters.Refill(statistics?.mTotalUsedBoosters ?? []);
        result.cookingWaresWeight.Refill(_fitting.CookwareWeights);
        result.SetResultData(mPlayData, LevData);
    }

    protected virtual void OnCusAfterAngry(CustomerEventAfterAngry evt)
    {
        mPlayData.AddAngryCustomer();
        CheckAngryFinish(evt.customer.mSeat);
    }

    protected virtual void OpenNextLevel()
    {
        OpenNewLevel();
        CheckUnlockRest();
    }

    protected void OpenNewLevel()
    {
        var (restId, nextId) = (LevData.restaurant_id, LevData.id + 1);
        // A replay opens nothing: winning level 7 while level 9 is open returns here, whereas
        // winning level 9 goes on to open level 10.
        if (LevData.id < PlayerManager.Inst.OpenLevel(restId))
        {
            return;
        }

        var authored = LevelDataManager.GetInstance().GetLevelData(_restDataMgr.GetRestaurantKey(restId), nextId);
        // The generator runs only when there is no authored level. If both give null, the open
        // level stays where it is, yet the recommended items are still cleared below.
        if ((authored ?? GenNewLevel(restId, nextId)) != null)
        {
            PlayerManager.Inst.SetOpenLevel(restId, nextId);
        }

        LocalSettings.Model.RecommendItems.Clear();
        LocalSettings.Flush();
    }

    protected virtual LevelData? GenNewLevel(int restId, int levelId) =>
        new LevelDataMouldGenerator().GenerateLevelData(restId, levelId, true);

    /// <summary>
    /// Runs for replays too, as the early return in OpenNewLevel does not stop it. The checks
    /// against the record keep a restaurant from being completed or unlocked a second time.
    /// </summary>
    protected void CheckUnlockRest()
    {
        var restId = LevData.restaurant_id;
        if (IsLastLevel())
        {
            var record = DBGameRecord.Model;
            if (!record.IsCompleteRest(restId))
            {
                record.SetRestCompleted(restId);
            }

            var nextId = restId + 1;
            // The next restaurant must exist, lie within the designed ids and still be locked, so
            // IsUnlockNewRest is raised only by the win that really opens it.
            if (_restDataMgr.GetRestaurant(nextId) != null && nextId <= GameDef.MAX_DESIGN_REST_ID && !record.IsRestaurantUnlocked(nextId))
            {
                record.UnlockRestaurant(nextId);
                mGameResult.IsUnlockNewRest = true;
            }

            DBGameRecord.Flush();
        }

        if (restId == RestaurantDataManager.FirstRestaurantId && LevData.id == MilestoneLevelId)
        {
            QFGameAnalytics.Inst.TrackPassHamburger30();
        }
    }

    /// <summary>Marks a food truck as completed when its last level is won.</summary>
    protected void SetCompleteActivity()
    {
        if (IsLastLevel() && DBGameRecord.Model.TruckData is { } trucks)
        {
            trucks.AddTruck(LevData.restaurant_id);
            DBGameRecord.Flush();
        }
    }

    protected void TrackGameStart()
    {
        if (PlayerManager.Inst.LocalLevelRecord?.Model is not { } ledger)
        {
            return;
        }

        // The "s" format is sortable and the same in every culture, but it carries no time zone.
        ledger.TrackLeveConfig(LevData.restaurant_id, LevData.id, LevData.version, UTCTimeStamp.GetDateTime(true).ToString("s"));
        var record = DBGameRecord.Model;
        // Locked boosters are left out; the others are written with the number held as the level
        // starts.
        foreach (var booster in PropDataManager.GetInstance().GetAllProps().Where(booster => record.GetGameItemUnlock(booster.Key, false)))
        {
            ledger.TrackBoost(booster.Key, record.GetGameItemCount(booster.Key));
        }
    }

    protected async Task TrackGameResult()
    {
        // mGameResult is read after this wait, so it must keep the values of the attempt until
        // then.
        await Wait.FixedStep();
        TrackFoodRecord();
        TrackLevelRecord();
    }

    protected virtual void TrackFoodRecord()
    {
    }

    /// <summary>Whether a broken rule ends the level at once; a level that something else ends counts it and plays on.</summary>
    protected virtual bool EndsOnBrokenRule => true;

    protected void FailIf(bool isRuleBroken, FailedReason.TYPE reason, ReachableItem? item)
    {
        // Once the game is over, a later breach cannot replace the reason. Where EndsOnBrokenRule
        // is false nothing is recorded here, but the raised counter still makes IsLevelallow fail
        // at the end.
        if (isRuleBroken && !IsGameOver && EndsOnBrokenRule)
        {
            mFaileReason.SetReason(reason, item);
            PrepareQuit();
        }
    }

    private void TrackLevelRecord()
    {
        PlayerManager.Inst.LocalLevelRecord?.Model.TrackLevelResult(mGameResult);
        LocalLevelRecordBase.Flush();
    }

    /// <summary>
    /// For an unknown restaurant the right side is null and the comparison is false, so it has no
    /// last level. With a level_count of 40, ids from 40 up are last.
    /// </summary>
    private bool IsLastLevel() => LevData.id >= _restDataMgr.GetRestaurant(LevData.restaurant_id)?.level_count;

    private void OnCusAfterImpatience(CustomerEventAfterImpatience evt)
    {
        CheckImpatienceFinish(evt.customer);
        // The check above may have ended the level, and the guide is to speak only in one that
        // still runs.
        if (IsRunning)
        {
            MGamingGuide.Guide_CustomerImpatinence(evt.customer);
        }
    }

    // A target that the level does not have is 0, which no count is below.
    private FailedReason.TYPE? MissedCountTarget() => mPlayData switch
    {
        var data when data.anyFoods < mPlayerLevMgr.GetTargetDishTotal() => FailedReason.TYPE.DISH_LESS,
        var data when data.totalServedCustomers < mPlayerLevMgr.GetTargetCustomerTotal() => FailedReason.TYPE.ANY_CUSTOMER_LESS,
        var data when data.likeCount < mRequirements.likeCount => FailedReason.TYPE.LIKE_LESS,
        var data when data.comboCoin < mRequirements.comboCoin => FailedReason.TYPE.COMBO_COIN_LESS,
        var data when data.comboDish < mRequirements.comboDish => FailedReason.TYPE.COMBO_DISH_LESS,
        var data when data.earnedTotalCoins < LevData.score => FailedReason.TYPE.COIN_LESS,
        var data when data.heartCount < mRequirements.heartCount => FailedReason.TYPE.HEART_LESS,
        _ => null,
    };

    private FailedReason.TYPE? MissedNamedTarget()
    {
        // A named customer who is short gives UNKNOWED instead of null, which still counts as
        // missed and fails the level.
        if (mRequirements.requiredCustomers.Named().Any(entry =>
            entry.name != RequirementLists.Anyone && mPlayData.servedCustomerCount.GetValueOrDefault(entry.name) < entry.number))
        {
            return FailedReason.TYPE.UNKNOWED;
        }

        var foods = mRequirements.requiredFoods.Named().Where(entry => entry.name != FoodDataManager.AnyFoodKey);
        var isFoodShort = foods.Any(entry => Served(entry) < entry.number)
            || mRequirements.requiredFreshFoods.Named().Any(entry => mPlayData.madeFreshFoods.GetValueOrDefault(entry.name) < entry.number);
        return isFoodShort ? FailedReason.TYPE.DISH_LESS : null;

        // A generic entry is measured by the count of the food's category, other entries by the
        // count of that dish alone. If the category stands at 5 and the dish at 2, a generic
        // target of 4 is met and a plain one is not.
        int Served(NameAndNumber food) => food.isGeneric
            ? mPlayData.genericeDishes.GetValueOrDefault(_foodDataMgr.GetFood(food.name)?.category ?? "")
            : mPlayData.madeFoods.GetValueOrDefault(food.name);
    }
}
