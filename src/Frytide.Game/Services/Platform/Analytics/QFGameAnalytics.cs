/*
 * Passes analytics calls from the game to the registered providers, in the order of their
 * registration. Most methods are thin wrappers that give Forward a lambda, and Forward runs it on
 * each provider before returning. Calls that matter only on a phone go through ForwardOnPhone,
 * which drops them on other systems. Restaurant and level are folded into a single number where a
 * provider needs one measure of progress. Providers have to be registered before the first call
 * they should hear, because nothing is queued or replayed.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>The game's single entry point to analytics, which hands every call to each registered provider in turn.</summary>
public partial class QFGameAnalytics
{
    /// <summary>
    /// The width of each restaurant's band in the combined number, which leaves room for levels 0
    /// to 999.
    /// </summary>
    private const int LevelsPerRestaurant = 1000;

    /// <summary>
    /// Decided once, when the instance is created. It limits only the calls that test it; plain
    /// Forward works on every system.
    /// </summary>
    private readonly bool _isAvailable = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    private readonly List<QFGameAnalyticsProvider> _providers = [];

    private QFGameAnalytics()
    {
    }

    /// <summary>
    /// The private constructor leaves this as the one instance, so all callers share the same
    /// provider list.
    /// </summary>
    public static QFGameAnalytics Inst { get; } = new();

    /// <summary>
    /// Restaurant 3, level 42 gives 3042. The level is held at 999, so level 1500 gives 3999 rather
    /// than running into the band of restaurant 4.
    /// </summary>
    public static int CalAnalyticsLevel(int resId, int level) => resId * LevelsPerRestaurant + Math.Min(level, LevelsPerRestaurant - 1);

    /// <summary>How far the player has come, as one number.</summary>
    public static int GetHighestLevelId()
    {
        // The level is the one that PlayerManager reports for the furthest restaurant in
        // restaurant mode, whatever mode is being played. Restaurant 3 with level 12 gives 3012.
        int restId = DBGameRecord.Model.max_rest_id;
        return restId * LevelsPerRestaurant + PlayerManager.Inst.OpenLevelWithMode(restId, RestMode.Restaurant);
    }

    /// <summary>
    /// Duplicates are not checked: a provider added twice gets each call twice.
    /// </summary>
    public void RegisterProvider(QFGameAnalyticsProvider provider) => _providers.Add(provider);

    /// <summary>
    /// Providers get the combined number here, while the level events below pass restaurant and
    /// level separately.
    /// </summary>
    public void SetUserLevel(int resId, int level) => Forward(provider => provider.SetUserLevel(CalAnalyticsLevel(resId, level)));

    public void SetUserId(string? userId) => Forward(provider => provider.SetUserId(userId));

    public void TrackSignUp(string? method) => Forward(provider => provider.TrackSignUp(method));

    /// <summary>
    /// The user id of a sign-in is what logs in to the account, the device's above all, so it never leaves for analytics: the
    /// services hear that a login happened, and how, but not as whom.
    /// </summary>
    public void TrackLogin(string? method, string? userId) => Forward(provider => provider.TrackLogin(method, null));

    public void TrackLogout(string? method) => Forward(provider => provider.TrackLogout(method));

    public void TrackTutorialComplete(string? tutorialId) => Forward(provider => provider.TrackTutorialComplete(tutorialId));

    public void TrackShare(string? shareItem) => Forward(provider => provider.TrackShare(shareItem));

    public void TrackLevelStart(int resId, int level) => Forward(provider => provider.TrackLevelStart(resId, level));

    public void TrackLevelFailed(int resId, int level, string? reason) =>
        Forward(provider => provider.TrackLevelFailed(resId, level, reason));

    public void TrackLevelComplete(int resId, int level, int score) =>
        Forward(provider => provider.TrackLevelComplete(resId, level, score));

    public void TrackCompleteAchievement(string? achievementId) => Forward(provider => provider.TrackCompleteAchievement(achievementId));

    public void TrackGainCoin(int amount, SourceType sourceType) => Forward(provider => provider.TrackGainCoin(amount, sourceType));

    public void TrackSpendCoin(int amount, ItemType itemType, string? itemId) =>
        Forward(provider => provider.TrackSpendCoin(amount, itemType, itemId));

    public void TrackGainGem(int amount, SourceType sourceType) => Forward(provider => provider.TrackGainGem(amount, sourceType));

    public void TrackSpendGem(int amount, ItemType itemType, string? itemId) =>
        Forward(provider => provider.TrackSpendGem(amount, itemType, itemId));

    public void TrackUseItem(int amount, ItemType itemType, string? itemId) =>
        Forward(provider => provider.TrackUseItem(amount, itemType, itemId));

    public void TrackGainItem(int amount, SourceType sourceType, string? itemId) =>
        Forward(provider => provider.TrackGainItem(amount, sourceType, itemId));

    public void TrackGainVoucher(int amount, SourceType sourceType) => Forward(provider => provider.TrackGainVoucher(amount, sourceType));

    public void TrackSpendVoucher(int amount, ItemType itemType, string? itemId) =>
        Forward(provider => provider.TrackSpendVoucher(amount, itemType, itemId));

    public void TrackClaimDailyRewards(int day) => Forward(provider => provider.TrackClaimDailyRewards(day));

    public void TrackGO2Rate() => Forward(provider => provider.TrackGO2Rate());

    public void TrackContinuePlay(int resId, int level, string? method) =>
        Forward(provider => provider.TrackContinuePlay(resId, level, method));

    public void TrackVideoShow() => Forward(provider => provider.TrackVideoShow());

    public void TrackVideoFailedShow() => Forward(provider => provider.TrackVideoFailedShow());

    /// <summary>
    /// The provider receives the name of the enum member, so renaming a member of SourceType
    /// changes what is reported.
    /// </summary>
    public void TrackPlayVideo(SourceType reason) => Forward(provider => provider.TrackPlayVideo(reason.ToString()));

    /// <summary>
    /// Gift, notification and level test calls do nothing outside Android and iOS.
    /// </summary>
    public void TrackGiftSent(string? key, int count) => ForwardOnPhone(provider => provider.TrackGiftSent(key, count));

    public void TrackGiftReceived(string? gift, int amount) => ForwardOnPhone(provider => provider.TrackGiftReceived(gift, amount));

    public void TrackGiftAsk(string? key) => ForwardOnPhone(provider => provider.TrackGiftAsk(key));

    public void TrackPushedNotice(string? key) => ForwardOnPhone(provider => provider.TrackPushedNotification(key));

    public void TrackClickedNotice(string? key) => ForwardOnPhone(provider => provider.TrackClickNotification(key));

    public void TrackLevelTest(string? key) => ForwardOnPhone(provider => provider.TrackLevelTest(key));

    /// <summary>
    /// Runs synchronously on the caller's thread. An exception from one provider keeps the call
    /// from those after it and reaches the caller, so a caller with work that must go on has to
    /// guard the call, as BillingManager does. A provider must not register another from inside a
    /// call, since List.ForEach throws when the list changes under it.
    /// </summary>
    private void Forward(Action<QFGameAnalyticsProvider> call) => _providers.ForEach(call);

    private void ForwardOnPhone(Action<QFGameAnalyticsProvider> call)
    {
        if (_isAvailable)
            Forward(call);
    }
}
