/*
 * Translates the game's tracking calls into named events for the usage client. The constructor
 * starts an availability check that runs on after it returns; when the check succeeds, the client
 * is started and the gate mIsAvailable opens. Events pass through Standard or Custom, which pick
 * the kind, into Send, which tests the gate. Calls that reach the client by another way, such as
 * setting a user property, have to mind the gate themselves.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>Reports to the usage service. Until its availability check has succeeded, events are dropped.</summary>
public sealed class ProviderFirebase : QFGameAnalyticsProvider
{
    private readonly IAnalyticsClient _client = PlatformServices.Analytics.Usage;
    private bool mIsAvailable;
    private string? mUserId;

    public ProviderFirebase() => CheckAvailability().Forget();

    /// <summary>
    /// Yields one field or none, for spreading into a longer list: until a user id is set, events
    /// go out without "character" and not with an empty one.
    /// </summary>
    private (string, object?)[] Character => Optional("character", mUserId);

    /// <summary>
    /// Works before the check has finished too: the id is remembered for later events and passed to
    /// the client at once, without a look at mIsAvailable.
    /// </summary>
    public void SetUserId(string? userId)
    {
        mUserId = userId;
        _client.SetUserId(userId);
    }

    public void SetUserLevel(int level)
    {
        // Send would drop the event by itself; the test is here for SetUserProperty, which goes
        // straight to the client.
        if (mIsAvailable)
        {
            Standard("level_up", [("level", level), .. Character]);
            _client.SetUserProperty("level", $"{level}");
        }
    }

    public void TrackSignUp(string? method) => Standard("sign_up", ("method", method));

    public void TrackLogin(string? method, string? userId)
    {
        // Guards the id as well as the event: a login that comes before the check has succeeded
        // leaves mUserId as it was.
        if (mIsAvailable)
        {
            SetUserId(userId);
            Standard("login", ("method", method));
        }
    }

    public void TrackLogout(string? method) => Custom("log_out", ("method", method));

    public void TrackTutorialComplete(string? tutorialId) => Standard("tutorial_complete");

    /// <summary>
    /// Without an item the event is still sent, only with no "item_id" field.
    /// </summary>
    public void TrackShare(string? shareItem) => Standard("share", Optional("item_id", shareItem));

    /// <summary>
    /// Level events carry the number that CalLevel makes from restaurant and level, not the level
    /// as passed in. TrackContinuePlay, by contrast, sends the two separately.
    /// </summary>
    public void TrackLevelStart(int resId, int level) => Standard("level_start", ("level", CalLevel(resId, level)));

    /// <summary>
    /// Failure and completion share the name "level_end" and differ in "success", which is text and
    /// not a boolean. The reason is not sent.
    /// </summary>
    public void TrackLevelFailed(int resId, int level, string? reason) =>
        Standard("level_end", ("level", CalLevel(resId, level)), ("success", "false"));

    /// <summary>
    /// One completion gives three events with the same combined level number: the end of the level,
    /// a level-up and the score. "level_up" is also what SetUserLevel sends, there with the level
    /// it was given.
    /// </summary>
    public void TrackLevelComplete(int resId, int level, int score)
    {
        var number = CalLevel(resId, level);
        Standard("level_end", ("level", number), ("success", "true"));
        Standard("level_up", ("level", number));
        Standard("post_score", [("level", number), ("score", score), .. Character]);
    }

    public void TrackCompleteAchievement(string? achievementId) => Standard("unlock_achievement", ("achievement_id", achievementId));

    /// <summary>
    /// Currency names are sent as written here, "gem" in lower case but "Coin" and "Voucher"
    /// capitalised; another spelling would reach the service as a different currency.
    /// </summary>
    public void TrackGainCoin(int amount, SourceType sourceType) => Earn("Coin", amount, sourceType);

    public void TrackSpendCoin(int amount, ItemType itemType, string? itemId) => Spend("Coin", amount, itemType, itemId);

    public void TrackGainGem(int amount, SourceType sourceType) => Earn("gem", amount, sourceType);

    public void TrackSpendGem(int amount, ItemType itemType, string? itemId) => Spend("gem", amount, itemType, itemId);

    /// <summary>
    /// The enum member's name goes out as text, so renaming a member of ItemType changes the
    /// reported data. The same holds for SourceType.
    /// </summary>
    public void TrackUseItem(int amount, ItemType itemType, string? itemId) =>
        Custom("use_item", ("value", amount), ("item_name", $"{itemType}"), ("item_id", itemId));

    public void TrackGainItem(int amount, SourceType sourceType, string? itemId) =>
        Custom("gain_item", ("value", amount), ("source", $"{sourceType}"), ("item_id", itemId));

    public void TrackGainVoucher(int amount, SourceType sourceType) => Earn("Voucher", amount, sourceType);

    public void TrackSpendVoucher(int amount, ItemType itemType, string? itemId) => Spend("Voucher", amount, itemType, itemId);

    /// <summary>
    /// The day is part of the event name, so each day is an event of its own: day 3 gives
    /// "claim_daily_rewards_day_3".
    /// </summary>
    public void TrackClaimDailyRewards(int day) => Custom($"claim_daily_rewards_day_{day}");

    /// <summary>
    /// Purchases send nothing to this service from here.
    /// </summary>
    public void TrackTransaction(
        string? currency, int amount, string? itemType, string? itemId, string? orderId, string? receipt, string? signature)
    { }

    public void TrackGO2Rate() => Custom("go_to_rate");

    public void TrackContinuePlay(int resId, int level, string? method) =>
        Custom("continue_play", ("restaurant", resId), ("level", level), ("method", method));

    public void TrackBuyFashion(string? suitKey, int resType) => Custom("fashion", ("SuitKey", suitKey));

    /// <summary>
    /// The key becomes part of the name: "gift" gives "PushedNotification_gift", and a null key
    /// leaves the name ending in the underscore.
    /// </summary>
    public void TrackPushedNotification(string? key) => Custom($"PushedNotification_{key}");

    public void TrackClickNotification(string? key) => Custom($"ClickNotification_{key}");

    public void TrackLevelTest(string? key) => Custom($"{key}LevelTest");

    public void TrackPlayVideo(string? reason) => Custom("PlayVideo", ("reason", reason));

    public void TrackVideoShow() => Standard("ad_impression");

    public void TrackVideoFailedShow() => Custom("Video FailedShow");

    public void TrackVideoRewardReceived() => Custom("Video RewardReceived");

    public void TrackGiftSent(string? key, int count) => Custom("gift_sent", ("item_id", key));

    public void TrackGiftReceived(string? gift, int amount) => Custom("gift_received", ("item_id", gift));

    public void TrackGiftAsk(string? key) => Custom("gift_ask");

    /// <summary>
    /// Without a dictionary the event goes out with no fields. Otherwise each entry becomes one
    /// field, in the dictionary's order.
    /// </summary>
    public void TrackEvent(string evt, OrderedDictionary<string, string?>? paramDict) =>
        Custom(evt, paramDict?.Select(entry => (entry.Key, (object?)entry.Value)) ?? []);

    public void TrackTutorialBegin(string? tutorialId) => Standard("tutorial_begin");

    public void TrackInvite() => Custom("invite");

    public void TrackIncreaseLife(string? increaseMethod, int amount) => Custom("life_recover", ("method", increaseMethod));

    /// <summary>
    /// The level is sent as text here, while the other events of this class send it as a number.
    /// </summary>
    public void TrackUnlockBarrier(string? unlockMethod, int level) =>
        Custom("unlock_barrier", ("level", $"{level}"), ("method", unlockMethod));

    public void TrackOpenShop() => Standard("view_item_list");

    public void TrackPresentOffer(
        string? itemId, string? itemName, string? itemCategory, int amount, string? currency, double price, double value)
    {
        Custom("PresentOffer", ("item_id", itemId), ("item_name", itemName), ("item_category", itemCategory), ("quantity", amount),
            ("currency", currency), ("price", price), ("value", value));
    }

    public void TrackStartPurchase(string? item) => Standard("begin_checkout");

    public void TrackCompletePurchase(string? item) => Custom("compelete_purchase", ("item_id", item));

    private static int CalLevel(int resId, int level) => QFGameAnalytics.CalAnalyticsLevel(resId, level);

    private static (string, object?)[] Optional(string name, string? value) => string.IsNullOrEmpty(value) ? [] : [(name, value)];

    private async Task CheckAvailability()
    {
        // The pattern matches any text that is not null, so even an empty answer counts as a
        // problem and leaves the gate closed.
        if (await _client.CheckDependencies() is { } problem)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {problem}");
        }
        else
        {
            // Start comes before the flag, so no event can pass Send on its way to a client that
            // has not been started.
            _client.Start();
            mIsAvailable = true;
        }

        // Raised on success and on failure, so a listener learns the outcome either way. The flag
        // is already set by then, and an event tracked from within a listener gets through.
        QFEventManager.GetInstance().DispatchEvent(FirebaseEventChecked.Create(mIsAvailable));
    }

    private void Earn(string currency, int amount, SourceType source) =>
        Standard("earn_virtual_currency", ("virtual_currency_name", currency), ("value", amount), ("source", $"{source}"));

    private void Spend(string currency, int amount, ItemType type, string? itemId) => Standard(
        "spend_virtual_currency", ("virtual_currency_name", currency), ("value", amount), ("item_name", $"{type}"), ("item_id", itemId));

    private void Standard(string name, params IEnumerable<(string, object?)> values) => Send("standard", name, values);

    private void Custom(string name, params IEnumerable<(string, object?)> values) => Send("custom", name, values);

    /// <summary>
    /// An event that arrives too early is discarded, not queued, and is not sent when the gate
    /// opens later.
    /// </summary>
    private void Send(string kind, string name, IEnumerable<(string, object?)> values)
    {
        if (mIsAvailable)
        {
            _client.Send(kind, name, values);
        }
    }
}
