/*
 * Carries the outcome of one attempt as plain public fields, which GamePlay fills when the level
 * is judged and then passes to the level record, together with the reasons for which a level can
 * be lost.
 */
namespace Frytide.Game.Kitchen.Play;

// PENDING: the outcome of a level.
public class GameResult
{
    public int resturantId, levelId, score, targetScore, targetAnyCount, collectedAnyCount, targetAnyCustomerCount, totalServedCustomers;
    public int targetHeart, heartCount, targetComboDish, comboDishes, targetLikeCount, likeCount, totalServedOrders, continuesByAdTimes;
    public bool isLevelComplete;
    public float playTime, earnedTips;
    public FailedReason.TYPE faileReasonType;
    public List<int> combo3Rewards = [], combo4Rewards = [], combo5Rewards = [];
    public OrderedDictionary<string, int> madeFoods = [];

    public enum enumContinueMethod
    {
        CONTINUE_NONE,
        CONTINUE_WITH_CASH,
        CONTINUE_WITH_PROP,
        CONTINUE_WITH_GIFT,
        CONTINUE_WITH_AD,
    }

    public class ContinueContent;
}

// PENDING: why a level was lost.
public class FailedReason
{
    public enum TYPE
    {
        /// <summary>
        /// UNKNOWED comes first and so has the value 0, which a new GameResult starts with; a won
        /// level reports it too.
        /// </summary>
        UNKNOWED, CW_BURN, LOST_CUSTOMER, TRASH_FOOD, DISH_LESS, LIKE_LESS, COIN_LESS, HEART_LESS, ANY_CUSTOMER_LESS,
        REPLAY_IN_GAME, UI_QUIT, COMBO_COIN_LESS, COMBO_DISH_LESS, CUSTOMER_UNHAPPY, CUSTOMER_ANGRY,
    }
}
