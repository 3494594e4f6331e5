/*
 * Sends milestones, purchases and a few custom events to the attribution client, and leaves the
 * currency, item and notification methods of the provider interface empty. The constructor
 * registers the app ids and starts the client before it returns, so no gate is needed in front of
 * the events. Standard and Custom choose the kind of event and pass it on with its fields.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>Reports to the attribution service, which cares about milestones and purchases but not about currencies.</summary>
public sealed class ProviderKochava : QFGameAnalyticsProvider
{
    private readonly IAnalyticsClient _tracker = PlatformServices.Analytics.Attribution;

    public ProviderKochava(string? androidGuid, string? iosGuid, string? editorGuid)
    {
        // Ids are registered for all platforms that have one, not just for the one the game runs
        // on; null or empty ids are skipped. This happens before Start, so the client knows its
        // ids when it starts.
        foreach (var (platform, appId) in new[] { ("android", androidGuid), ("ios", iosGuid), ("editor", editorGuid) })
        {
            if (!string.IsNullOrEmpty(appId))
            {
                _tracker.RegisterAppId(platform, appId);
            }
        }

        _tracker.Start();
    }

    public void TrackTutorialBegin(string? tutorialId) { }

    /// <summary>
    /// The player's id reaches this service only as the "user_id" field of TrackLogin.
    /// </summary>
    public void SetUserId(string? userId) { }

    public void SetUserLevel(int level) { }

    public void TrackSignUp(string? method) => Custom("sign_up", ("source", method));

    /// <summary>
    /// A login goes out under the standard name "RegistrationComplete", while a sign-up is a custom
    /// event.
    /// </summary>
    public void TrackLogin(string? method, string? userId) => Standard("RegistrationComplete", ("user_id", userId), ("source", method));

    public void TrackLogout(string? method) => Custom("log_out", ("source", method));

    public void TrackTutorialComplete(string? tutorialId) => Standard("TutorialComplete", ("content_id", tutorialId));

    public void TrackShare(string? shareItem) { }

    public void TrackLevelStart(int resId, int level) => Custom("Level Start", ("rest", resId), ("level", $"{level}"));

    /// <summary>
    /// The reason for the failure is not sent. Restaurant and level are reported separately, as in
    /// the other level events here.
    /// </summary>
    public void TrackLevelFailed(int resId, int level, string? reason) => Custom("Level Failed", ("rest", resId), ("level", $"{level}"));

    public void TrackLevelComplete(int resId, int level, int score) =>
        Standard("LevelComplete", ("rest", resId), ("level", $"{level}"), ("score", $"{score}"));

    public void TrackCompleteAchievement(string? achievementId) => Custom("CompleteAchievement", ("id", achievementId));

    public void TrackGainCoin(int amount, SourceType sourceType) { }

    public void TrackSpendCoin(int amount, ItemType itemType, string? itemId) { }

    public void TrackGainGem(int amount, SourceType sourceType) { }

    public void TrackSpendGem(int amount, ItemType itemType, string? itemId) { }

    public void TrackUseItem(int amount, ItemType itemType, string? itemId) { }

    public void TrackGainItem(int amount, SourceType sourceType, string? itemId) { }

    public void TrackGainVoucher(int amount, SourceType sourceType) { }

    public void TrackSpendVoucher(int amount, ItemType itemType, string? itemId) { }

    /// <summary>
    /// Passing null makes TrackEvent add the highest level, so the event for day 3,
    /// "daily_reward_3", also tells how far the player has come.
    /// </summary>
    public void TrackClaimDailyRewards(int day) => TrackEvent($"daily_reward_{day}", null);

    public void TrackTransaction(
        string? currency, int amount, string? itemType, string? itemId, string? orderId, string? receipt, string? signature)
    {
        // The amount counts hundredths of the currency unit: 499 becomes a price of 4.99. Dividing
        // by 100.0 keeps the fraction, which integer division would cut to 4.
        List<(string, object?)> values = [("name", itemId), ("price", amount / 100.0), ("currency", currency), ("content_type", itemType)];
        // Receipt and signature go together or not at all; if either is missing, the purchase is
        // still reported, without both.
        if (!string.IsNullOrEmpty(receipt) && !string.IsNullOrEmpty(signature))
        {
            values.AddRange(("receipt", receipt), ("signature", signature));
        }

        Standard("Purchase", values);
    }

    public void TrackGO2Rate() => Standard("Rating");

    public void TrackContinuePlay(int resId, int level, string? method) =>
        Custom("Continue Play", ("restKey", $"{resId}"), ("level", $"{level}"), ("method", method));

    public void TrackBuyFashion(string? suitKey, int resType) => Custom("fashion", ("SuitKey", suitKey));

    public void TrackPushedNotification(string? key) { }

    public void TrackClickNotification(string? key) { }

    public void TrackLevelTest(string? key) { }

    public void TrackPlayVideo(string? reason) => Custom("Play Video", ("reason", reason));

    public void TrackVideoShow() => Standard("AdView");

    public void TrackVideoFailedShow() => Custom("Video FailedShow");

    public void TrackVideoRewardReceived() => Custom("Video Rewarded");

    /// <summary>
    /// Counts are turned into text here, while ProviderGA sends them as numbers.
    /// </summary>
    public void TrackGiftSent(string? key, int count) => Custom("gift_sent", ("itemId", key), ("count", $"{count}"));

    public void TrackGiftReceived(string? gift, int amount) => Custom("gift_received", ("itemId", gift), ("count", $"{amount}"));

    public void TrackGiftAsk(string? key) => Custom("gift_ask");

    public void TrackEvent(string evt, OrderedDictionary<string, string?>? paramDict)
    {
        // Only null brings in the default field; an empty dictionary stays empty and the event
        // goes out without fields. The assignment changes the local parameter and nothing of the
        // caller's.
        paramDict ??= new() { ["level_id"] = $"{QFGameAnalytics.GetHighestLevelId()}" };
        Custom(evt, paramDict.Select(entry => (entry.Key, (object?)entry.Value)));
    }

    private void Standard(string type, params IEnumerable<(string, object?)> values) => _tracker.Send("standard", type, values);

    private void Custom(string name, params IEnumerable<(string, object?)> values) => _tracker.Send("custom", name, values);
}
