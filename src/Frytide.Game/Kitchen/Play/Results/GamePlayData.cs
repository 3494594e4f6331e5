/*
 * Gathers the running counts and coins of one attempt while it is played. The add methods raise
 * the counters and maps, AddEarn books the money, and other code can write the public fields
 * directly. Counting by key goes through CountMaps.AddCount, which starts a missing key at 0.
 * GameResult.SetResultData copies from this object when the level ends, so the counts have to be
 * complete by then. Reset empties the same object for the next attempt.
 */
namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>The counts and earnings of one attempt at a level.</summary>
public sealed class GamePlayData
{
    /// <summary>
    /// AddEarn keeps this at 0 or more: a deduction larger than the balance empties it, and the
    /// uncovered rest is only returned to the caller.
    /// </summary>
    public int earnedTotalCoins;

    /// <summary>Every pay and deduction, not held at 0.</summary>
    public int realEarnedCoins;
    public float earnedTips;
    public float earnedExtraTips;
    public int earnedExtraBonus;
    public int secretBonus;
    public int fullPatienceCount;
    public int uniqueSkillCount;
    public int totalServedOrders;
    public int totalServedCustomers;
    public int repairedCount;
    public int cleanTableCount;
    public int readBookCount;
    public int anyFreshFoods;
    public int likeCount;
    public int serverFreeFood;
    public int anyFoods;
    public int comboCoin;
    public int comboDish;
    public int heartCount;
    public int cupCake;
    public int lotteryCoin;
    public int dishPrice;
    public int likePrice;
    public int leftTime;
    public int leftCustomer;

    // Mishaps since the last continue.
    public int burnCount;
    public int trashCount;
    public int lostCount;
    public int customerUnhappyCount;
    public int customerAngryCount;

    // Mishaps of the whole attempt.
    public int totalBurnCount;
    public int totalTrashCount;
    public int totalLostCount;
    public int totalUnhappyCount;
    public int totalAngryCount;

    public int continuesByPropTimes;
    public int continuesByCashTimes;
    public int continuesByAdTimes;

    // By customer key.
    public readonly OrderedDictionary<string, int> customerComeCount = [];
    public readonly OrderedDictionary<string, int> servedCustomerCount = [];
    public readonly OrderedDictionary<string, int> servedFullPatienceCustomer = [];
    public readonly OrderedDictionary<string, int> servedSpecialOrder = [];
    public readonly OrderedDictionary<string, int> servedNormalOrder = [];

    // By food key.
    public readonly OrderedDictionary<string, int> orderFoods = [];
    public readonly OrderedDictionary<string, int> madeFoods = [];
    public readonly OrderedDictionary<string, int> madeFreshFoods = [];
    public readonly OrderedDictionary<string, int> needUpgradeFoods = [];

    // By food category, cookware type name and booster key.
    public readonly OrderedDictionary<string, int> genericeDishes = [];
    public readonly OrderedDictionary<string, int> cookingWaresCount = [];
    public readonly OrderedDictionary<string, int> usedItemCount = [];

    public readonly List<int> commbo3Rewards = [];
    public readonly List<int> commbo4Rewards = [];
    public readonly List<int> commbo5Rewards = [];
    public readonly List<string> tryItems = [];
    public readonly List<string> guideFoodList = [];

    /// <summary>Books a pay, or a deduction (a negative price). Gives that amount, or what the coins could not cover.</summary>
    public int AddEarn(int foodPrice, float tips = 0, float extraTips = 0, int secretBonus = 0, int extrafoodBonus = 0)
    {
        // A pay is rounded to the nearest coin by adding 0.5 and cutting off the fraction: 10 with
        // tips of 1.2 and 0.4 makes 12.1, so 12. A negative price is taken as it stands, without
        // tips or bonuses.
        var pay = foodPrice < 0 ? foodPrice : (int)(foodPrice + tips + extraTips + secretBonus + extrafoodBonus + 0.5f);
        realEarnedCoins += pay;
        this.secretBonus += secretBonus;
        // The tip sums keep their fractions while each pay is rounded, so they can differ slightly
        // from the coins they brought in.
        earnedTips += tips;
        earnedExtraTips += extraTips;
        earnedExtraBonus += extrafoodBonus;

        var total = earnedTotalCoins + pay;
        earnedTotalCoins = Math.Max(0, total);
        // The sign tells the two cases apart. With 10 coins, a deduction of 8 is covered and gives
        // -8; with 5 coins the total is -3, the coins stop at 0 and the result is 3.
        return total >= 0 ? pay : -total;
    }

    /// <summary>Starts a new attempt; the real coins and the continues by ad carry over.</summary>
    public void Reset()
    {
        earnedTips = earnedExtraTips = 0;
        earnedTotalCoins = earnedExtraBonus = secretBonus = 0;
        fullPatienceCount = uniqueSkillCount = repairedCount = cleanTableCount = readBookCount = 0;
        totalServedOrders = totalServedCustomers = anyFoods = anyFreshFoods = serverFreeFood = 0;
        likeCount = heartCount = comboCoin = comboDish = cupCake = lotteryCoin = 0;
        dishPrice = likePrice = leftTime = leftCustomer = 0;
        burnCount = trashCount = lostCount = customerUnhappyCount = customerAngryCount = 0;
        totalBurnCount = totalTrashCount = totalLostCount = totalUnhappyCount = totalAngryCount = 0;
        continuesByPropTimes = continuesByCashTimes = 0;

        // Lists and maps both implement the non-generic IList, so one loop can clear them. They
        // are emptied in place, and whoever holds a reference to one sees it emptied. A collection
        // added to this class has to be listed here too, or its counts run on into the next
        // attempt.
        System.Collections.IList[] collections =
        [
            customerComeCount, servedCustomerCount, servedFullPatienceCustomer, servedSpecialOrder, servedNormalOrder,
            orderFoods, madeFoods, madeFreshFoods, needUpgradeFoods, genericeDishes, cookingWaresCount, usedItemCount,
            commbo3Rewards, commbo4Rewards, commbo5Rewards, tryItems, guideFoodList,
        ];
        Array.ForEach(collections, collection => collection.Clear());
    }

    public void AddMadeFoods(string key, int count) => madeFoods.AddCount(key, count);

    public void AddFreshFoods(string key, int count) => madeFreshFoods.AddCount(key, count);

    public void AddCookingwareCount(string key, int count) => cookingWaresCount.AddCount(key, count);

    public void AddOrderFoodCount(string key, int count) => orderFoods.AddCount(key, count);

    public void AddGeneircDish(string category, int count) => genericeDishes.AddCount(category, count);

    public void AddUsedBoosterCount(string key, int count) => usedItemCount.AddCount(key, count);

    public void AddHeartCount(int count) => heartCount += count;

    /// <summary>
    /// Both counters rise together, so the total stays right when the count since the last continue
    /// is set back. The angry and lost counts work the same way.
    /// </summary>
    public void AddUnhappyCustomer()
    {
        customerUnhappyCount++;
        totalUnhappyCount++;
    }

    public void AddAngryCustomer()
    {
        customerAngryCount++;
        totalAngryCount++;
    }

    public void AddLostCustomer()
    {
        lostCount++;
        totalLostCount++;
    }

    public void AddServedCustomer(GameCustomer customer)
    {
        // Patience counts as full from 1 upwards: a customer at 0.99 is left out of this map but
        // still counted below.
        if (customer.mPatienceVal >= 1)
        {
            servedFullPatienceCustomer.AddCount(customer.Key);
        }

        // One customer raises the total, the count for its key and exactly one of the two order
        // maps, chosen by whether it has a warning bell.
        totalServedCustomers++;
        servedCustomerCount.AddCount(customer.Key);
        (customer.WarningBellType == WaringBall.None ? servedNormalOrder : servedSpecialOrder).AddCount(customer.Key);
    }

    public void AddTestedFood(OrderedDictionary<string, TastedInfo> tasted, int freeFood)
    {
        foreach (var (key, info) in tasted)
        {
            AddMadeFoods(key, info.count);
            // A food with no fresh piece is skipped, so it gets no zero entry in madeFreshFoods. A
            // count of 3 with the states true, false, true adds 3 made and 2 fresh.
            if (info.freshStateList.Count(isFresh => isFresh) is > 0 and var fresh)
            {
                AddFreshFoods(key, fresh);
            }
        }

        serverFreeFood += freeFood;
    }
}
