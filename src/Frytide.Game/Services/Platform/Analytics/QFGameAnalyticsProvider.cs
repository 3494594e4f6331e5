/*
 * Sets out the calls that an analytics service has to take from QFGameAnalytics, which runs them
 * one provider after another. Nothing is returned, so the caller learns of no outcome, and an
 * exception thrown here stops the providers that follow.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>One analytics service, which makes what it can of each call.</summary>
public interface QFGameAnalyticsProvider
{
    void SetUserId(string? userId);

    /// <summary>
    /// The level is the combined number from CalAnalyticsLevel, such as 3042 for restaurant 3,
    /// level 42.
    /// </summary>
    void SetUserLevel(int level);

    void TrackSignUp(string? method);

    /// <summary>
    /// QFGameAnalytics passes null as the user id, so an implementation has to cope without one.
    /// </summary>
    void TrackLogin(string? method, string? userId);

    void TrackLogout(string? method);

    void TrackTutorialComplete(string? tutorialId);

    void TrackShare(string? shareItem);

    void TrackLevelStart(int resId, int level);

    void TrackLevelFailed(int resId, int level, string? reason);

    void TrackLevelComplete(int resId, int level, int score);

    void TrackCompleteAchievement(string? achievementId);

    void TrackGainCoin(int amount, SourceType sourceType);

    void TrackSpendCoin(int amount, ItemType itemType, string? itemId);

    void TrackGainGem(int amount, SourceType sourceType);

    void TrackSpendGem(int amount, ItemType itemType, string? itemId);

    void TrackUseItem(int amount, ItemType itemType, string? itemId);

    void TrackGainItem(int amount, SourceType sourceType, string? itemId);

    void TrackGainVoucher(int amount, SourceType sourceType);

    void TrackSpendVoucher(int amount, ItemType itemType, string? itemId);

    void TrackClaimDailyRewards(int day);

    /// <summary>
    /// BillingManager gives the amount in hundredths of the currency unit, so 499 stands for 4.99.
    /// QFGameAnalytics lets through only calls with an order id.
    /// </summary>
    void TrackTransaction(string? currency, int amount, string? itemType, string? itemId, string? orderId,
        string? receipt, string? signature);

    void TrackGO2Rate();

    void TrackContinuePlay(int resId, int level, string? method);

    void TrackBuyFashion(string? suitKey, int resType);

    void TrackPushedNotification(string? key);

    void TrackClickNotification(string? key);

    void TrackLevelTest(string? key);

    void TrackPlayVideo(string? reason);

    void TrackVideoShow();

    void TrackVideoFailedShow();

    void TrackVideoRewardReceived();

    void TrackGiftSent(string? key, int count);

    void TrackGiftReceived(string? gift, int amount);

    void TrackGiftAsk(string? key);

    /// <summary>
    /// All providers share one dictionary instance, so a change made by one is seen by the next.
    /// </summary>
    void TrackEvent(string evt, OrderedDictionary<string, string?>? paramDict);
}
