/*
 * Holds the outcome of a level, detached from the attempt that produced it. SetResultData fills it
 * from GamePlayData and LevelData: the level's facts, then its rules and named targets with how
 * far each was met, then the counts. Lists and maps are copied, so a later GamePlayData.Reset does
 * not empty the result. The verdict is set apart from this, through SetFailedReason and direct
 * writes to the public fields. Sort belongs after SetResultData, which refills the maps in the
 * order of the attempt.
 */
namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>The outcome of a level: its targets and rules, what the player achieved, and why it failed if it did.</summary>
public sealed class GameResult
{
    private const int Allowed = -1;
    private const int Forbidden = 0;

    // The level.
    public LevelType type;
    public ExLevelMode exLevelMode;
    public DifficultType DiffType;
    public int levelId;
    public int sectionId;
    public int resturantId;
    public int cha_open_lvl;
    public string levelVersion = "";

    // Its targets.
    public int targetScore;
    public int targetCount;
    public int targetLikeCount;
    public int targetAnyCount;
    public int targetAnyCustomerCount;
    public int targetComboScore;
    public int targetComboDish;
    public int targetHeart;

    // Its rules: -1 where allowed, 0 where forbidden.
    public int allowBurnTimes;
    public int allowUseTrashTimes;
    public int allowLostCustomer;
    public int allowCustomerUnhappy;
    public int allowCustomerAngry;

    // The verdict.
    public bool isLevelComplete;
    public FailedReason.TYPE faileReasonType;
    public bool IsUnlockNewRest;
    public int failedCount;
    public float playTime;
    public int leftTime;
    public int leftCustomer;
    public readonly List<RequirementCompletion> requirementCompletions = [];

    // What was achieved.
    public int score;
    public int netincome;
    public int earnedTotalCoins;
    public int earnedExtraBonus;
    public float earnedTips;
    public int totalServedCustomers;
    public int totalServedOrders;
    public int collectedAnyCount;
    public int collectedAnyFreshCount;
    public int likeCount;
    public int heartCount;
    public int serverFreeFood;
    public int comboCoin;
    public int comboDishes;
    public List<int> combo3Rewards = [];
    public List<int> combo4Rewards = [];
    public List<int> combo5Rewards = [];
    public readonly OrderedDictionary<string, int> servedCustomerCount = [];
    public readonly OrderedDictionary<string, int> servedFullPatienceCustomer = [];
    public readonly OrderedDictionary<string, int> servedSpecialOrder = [];
    public readonly OrderedDictionary<string, int> servedNormalOrder = [];
    public readonly OrderedDictionary<string, int> cookingWaresCount = [];
    public readonly OrderedDictionary<string, int> orderFoods = [];
    public readonly OrderedDictionary<string, int> madeFoods = [];
    public readonly OrderedDictionary<int, float> cookingWaresWeight = [];
    public readonly List<string> tryCWList = [];

    // Mishaps since the last continue, then over the whole attempt.
    public int burnTimes;
    public int useTrashTimes;
    public int lostCustomerTimes;
    public int customerUnhappyTimes;
    public int customerAngryTimes;
    public int totalburnTimes;
    public int totaluseTrashTimes;
    public int totallostCustomerTimes;
    public int totalCustomerUnhappy;
    public int totalCustomerrAngry;

    // Help taken: in this attempt, and boosters over all attempts at the level.
    public int continuesByPropTimes;
    public int continuesByCashTimes;
    public int continuesByAdTimes;
    public readonly OrderedDictionary<string, int> usedItemCount = [];
    public readonly OrderedDictionary<string, int> mTotalUsedBoosters = [];

    // Rewards.
    public int autoRewardGems;
    public int autoRewardVoucher;
    public int totalCupCake;
    public int lotteryCoin;
    public float coinUp;
    public List<InfiniteScore> mInfiniteScores = [];
    public readonly TargetRewardPair mNextInfiniteReward = new();

    /// <summary>
    /// One object for the life of the result. The failTip setter copies into it instead of
    /// replacing it, so the level's own tip is not shared and a reference taken earlier shows the
    /// new tip.
    /// </summary>
    private readonly FailTipData _failTip = new();
    private List<RewardData> _rewards = [];
    private List<int> _unlockItems = [];

    public enum enumContinueMethod
    {
        CONTINUE_NONE = 0,
        CONTINUE_WITH_CASH = 1,
        CONTINUE_WITH_PROP = 2,
        CONTINUE_WITH_GIFT = 3,
        CONTINUE_WITH_AD = 4,
    }

    /// <summary>
    /// The setter builds a new list, so adding or removing rewards here leaves the level's list
    /// alone. The value must not be null, because spreading null throws; the same holds for
    /// unlockItems.
    /// </summary>
    public List<RewardData> rewards { get => _rewards; set => _rewards = [.. value]; }

    public List<int> unlockItems { get => _unlockItems; set => _unlockItems = [.. value]; }

    public FailTipData failTip
    {
        get => _failTip;
        set
        {
            _failTip.item_list = [.. value.item_list];
            _failTip.type = value.type;
            _failTip.tipKey = value.tipKey;
        }
    }

    /// <summary>
    /// May be called again on the same result, since what it writes is replaced and not added up.
    /// Fields it does not write, such as isLevelComplete, faileReasonType, failedCount and
    /// playTime, keep the values they had.
    /// </summary>
    public void SetResultData(GamePlayData data, LevelData level)
    {
        CopyLevel(level);
        CopyRequirements(level.requirements, data);
        CopyCounts(data);
    }

    public void SetFailedReason(FailedReason.TYPE reason)
    {
        faileReasonType = reason;
        // Restarting or quitting counts as not completed, whatever the flag said before. Other
        // reasons leave isLevelComplete as it was, so the caller sets it for them.
        if (reason is FailedReason.TYPE.REPLAY_IN_GAME or FailedReason.TYPE.UI_QUIT)
        {
            isLevelComplete = false;
        }
    }

    /// <summary>Puts the most used cookware, foods and boosters first in their maps.</summary>
    public void Sort()
    {
        foreach (var counts in new[] { cookingWaresCount, orderFoods, usedItemCount })
        {
            // The sort is stable, so equal counts keep their earlier order: a=1, b=3, c=3 becomes
            // b, c, a. The query is lazy and reads the map only when Refill lists it, which
            // happens before the map is cleared.
            var sorted = counts.Select(entry => new TrackContent(entry.Key, entry.Value)).OrderByDescending(entry => entry.usedCount);
            counts.Refill(sorted.Select(entry => KeyValuePair.Create(entry.key, entry.usedCount)));
        }
    }

    /// <summary>
    /// Gives the first match, or null when the level has no such target. Plain foods stand before
    /// fresh ones in the list, so a food required both ways gives its plain entry. An empty key
    /// finds the target for any fresh food.
    /// </summary>
    public RequirementCompletion? GetCompletions(string key) => requirementCompletions.Find(completion => completion.requirement == key);

    public string GetFailTiptext(string language)
    {
        // Without a key there is nothing to look up, so a level that has no tip gives an empty
        // text.
        if (string.IsNullOrEmpty(_failTip.tipKey))
        {
            return "";
        }

        var text = KitchenLocalizationProperty.Read(_failTip.tipKey, language);
        // A text missing in the chosen language falls back to the English one, and to an empty
        // string if that is missing too, so callers never get null.
        return string.IsNullOrEmpty(text) ? KitchenLocalizationProperty.Read(_failTip.tipKey, "en") ?? "" : text;
    }

    /// <summary>
    /// Turns the level's yes or no into the number the result carries: allowBurn set to false makes
    /// allowBurnTimes 0, and true makes it -1.
    /// </summary>
    private static int Allowance(bool isAllowed) => isAllowed ? Allowed : Forbidden;

    /// <summary>
    /// Reaching the number is enough, so 5 of 5 is complete, and a required count of 0 is complete
    /// from the start. The finish count is not capped: 7 made of 5 required stays 7.
    /// </summary>
    private static RequirementCompletion Completion(string name, int required, int finished, bool isFresh = false, bool isGeneric = false)
    {
        return new RequirementCompletion
        {
            requirement = name,
            requiredCount = required,
            finishCount = finished,
            isComplete = finished >= required,
            isFresh = isFresh,
            isGeneric = isGeneric,
        };
    }

    private static RequirementCompletion FoodCompletion(NameAndNumber food, GamePlayData data)
    {
        // A plain food is counted under its own name. The key for any food takes this path even
        // when it is marked generic, because its count is looked up in madeFoods and not by
        // category.
        if (!food.isGeneric || food.name == FoodDataManager.AnyFoodKey)
        {
            return Completion(food.name, food.number, data.madeFoods.GetValueOrDefault(food.name));
        }

        // A generic target names one food but stands for its whole category: if that food's
        // category has 6 dishes and 5 are required, the target is met, whichever foods they were.
        // The entry then carries the category as its name. When the food is unknown or has no
        // category, the entry has no name, a finish count of 0 and is not complete.
        return FoodDataManager.Inst.GetFood(food.name)?.category is { Length: > 0 } category
            ? Completion(category, food.number, data.genericeDishes.GetValueOrDefault(category), isGeneric: true)
            : new RequirementCompletion { requiredCount = food.number, isGeneric = true };
    }

    private void CopyLevel(LevelData level)
    {
        type = level.type;
        levelId = level.id;
        sectionId = level.section;
        resturantId = level.restaurant_id;
        // A level without a version gets an empty string, which keeps the field free of null.
        levelVersion = level.version ?? "";
        targetScore = level.score;
        targetCount = level.max_customer;
        cha_open_lvl = level.cha_open_lvl;
        DiffType = level.difficulty;
        failTip = level.fail_tips;
        rewards = level.rewards;
        unlockItems = level.unlock_items;
    }

    private void CopyRequirements(Requirements rules, GamePlayData data)
    {
        allowBurnTimes = Allowance(rules.allowBurn);
        allowUseTrashTimes = Allowance(rules.allowUseTrash);
        allowLostCustomer = Allowance(rules.allowLostCustomer);
        allowCustomerUnhappy = Allowance(rules.allowCustomerUpset);
        allowCustomerAngry = Allowance(rules.allowCustomerAngry);
        targetComboScore = rules.comboCoin;
        targetComboDish = rules.comboDish;
        targetLikeCount = rules.likeCount;
        targetHeart = rules.heartCount;

        // Clearing first keeps a second call from doubling the targets. The order of the blocks
        // below matters, because GetCompletions returns the first entry with a name. AddRange runs
        // the queries at once, so the finish counts are those of this moment and do not follow
        // later changes in the data. Entries without a name are dropped by Named.
        requirementCompletions.Clear();
        requirementCompletions.AddRange(rules.requiredCustomers.Named()
            .Select(customer => Completion(customer.name, customer.number, data.servedCustomerCount.GetValueOrDefault(customer.name))));
        requirementCompletions.AddRange(rules.requiredFoods.Named().Select(food => FoodCompletion(food, data)));
        requirementCompletions.AddRange(rules.requiredFreshFoods.Named()
            .Select(food => Completion(food.name, food.number, data.madeFreshFoods.GetValueOrDefault(food.name), isFresh: true)));
        // A required count of 0 means the level has no such target. Adding it anyway would show a
        // target that is already complete. Its empty name sets it apart from the named foods,
        // which Named has filtered.
        if (rules.anyFreshFoodCount > 0)
        {
            requirementCompletions.Add(Completion("", rules.anyFreshFoodCount, data.anyFreshFoods, isFresh: true));
        }
    }

    private void CopyCounts(GamePlayData data)
    {
        // The mishaps come from the counters of the whole attempt, which a continue does not set
        // back.
        totalburnTimes = data.totalBurnCount;
        totaluseTrashTimes = data.totalTrashCount;
        totallostCustomerTimes = data.totalLostCount;
        totalCustomerUnhappy = data.totalUnhappyCount;
        totalCustomerrAngry = data.totalAngryCount;
        totalServedCustomers = data.totalServedCustomers;
        totalServedOrders = data.totalServedOrders;
        earnedTotalCoins = data.earnedTotalCoins;
        earnedExtraBonus = data.earnedExtraBonus;
        earnedTips = data.earnedTips;
        collectedAnyFreshCount = data.anyFreshFoods;
        collectedAnyCount = data.anyFoods;
        likeCount = data.likeCount;
        heartCount = data.heartCount;
        serverFreeFood = data.serverFreeFood;
        continuesByPropTimes = data.continuesByPropTimes;
        continuesByCashTimes = data.continuesByCashTimes;
        continuesByAdTimes = data.continuesByAdTimes;
        comboCoin = data.comboCoin;
        comboDishes = data.comboDish;
        totalCupCake = data.cupCake;
        lotteryCoin = data.lotteryCoin;
        // New lists are made here, so clearing the attempt's lists leaves these intact.
        combo3Rewards = [.. data.commbo3Rewards];
        combo4Rewards = [.. data.commbo4Rewards];
        combo5Rewards = [.. data.commbo5Rewards];
        // These fields are readonly, so the maps are refilled in place and a reference held
        // elsewhere stays valid. The fresh and by-category counts are not copied as maps; they
        // reach the result only as finish counts of the targets.
        servedCustomerCount.Refill(data.servedCustomerCount);
        servedFullPatienceCustomer.Refill(data.servedFullPatienceCustomer);
        servedSpecialOrder.Refill(data.servedSpecialOrder);
        servedNormalOrder.Refill(data.servedNormalOrder);
        cookingWaresCount.Refill(data.cookingWaresCount);
        orderFoods.Refill(data.orderFoods);
        madeFoods.Refill(data.madeFoods);
        usedItemCount.Refill(data.usedItemCount);
    }

    /// <summary>How far one named target was met; the name is a customer, a food or a food category.</summary>
    public sealed class RequirementCompletion
    {
        /// <summary>
        /// Null for a generic food whose category was not found, and empty for the target of any
        /// fresh food.
        /// </summary>
        public string? requirement;
        public bool isComplete;
        public int requiredCount;
        public int finishCount;
        public bool isFresh;
        public bool isGeneric;
    }

    /// <summary>What a continue grants.</summary>
    public sealed class ContinueContent
    {
        public int time;
        public int cusmter;
        public float recoverPatient;
        public float recoverBurnTime;
        public bool cleanBurn;
        public bool cleanLost;
        public bool cleanTrash;
        public bool cleanImpatience;
        public bool cleanAngry;
        public string propKey = "";
        public bool isAdContinue;

        /// <summary>
        /// Puts every field back to granting nothing, so that one object can serve several
        /// continues. A field added to this class has to be cleared here as well, or its grant
        /// carries over to the next one.
        /// </summary>
        public void Reset()
        {
            time = cusmter = 0;
            recoverPatient = recoverBurnTime = 0;
            cleanBurn = cleanLost = cleanTrash = cleanImpatience = cleanAngry = isAdContinue = false;
            propKey = "";
        }
    }

    /// <summary>The cupcakes won at one stage of an endless level.</summary>
    public sealed record InfiniteScore(int score, int target);
}
