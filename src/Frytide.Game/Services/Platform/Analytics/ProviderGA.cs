/*
 * Turns the game's tracking calls into the event kinds of the design client: "design" for general
 * events, "progression" for levels, "resource" for currencies, "business" for purchases and "ad"
 * for videos. Small private helpers build each kind and hand it straight to the client. Starting
 * the client may have to wait for the tracking prompt, and nothing here holds events back until
 * then.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>Reports to the game-design service: progression, the flow of currencies, business and ads.</summary>
public sealed class ProviderGA : QFGameAnalyticsProvider
{
    private readonly IAnalyticsClient _client = PlatformServices.Analytics.Design;

    public ProviderGA() => Initialize().Forget();

    public void SetUserId(string? userId) => _client.SetUserId(userId);

    public void SetUserLevel(int level) { }

    public void TrackSignUp(string? method) => Design("sign_up", ("method", method));

    public void TrackLogin(string? method, string? userId)
    {
        // The id is set first, so that the client already has it when the login event arrives.
        SetUserId(userId);
        Design("log_in", ("method", method));
    }

    public void TrackLogout(string? method) => Design("log_out", ("method", method));

    /// <summary>
    /// The id is joined to the event name: "intro" gives "TutorialComplete:intro", and null or
    /// empty gives plain "TutorialComplete".
    /// </summary>
    public void TrackTutorialComplete(string? tutorialId) => Design(WithPart("TutorialComplete", tutorialId));

    public void TrackShare(string? shareItem) => Design(WithPart("Share", shareItem));

    /// <summary>
    /// Starting, failing and completing a level each send two events: a design event with the
    /// details as text, and a progression event. Change them together to keep the two in step.
    /// </summary>
    public void TrackLevelStart(int resId, int level)
    {
        Design("LevelStart", ("RestId", $"{resId}"), ("Level", $"{level}"));
        Progression("Start", resId, level);
    }

    public void TrackLevelFailed(int resId, int level, string? reason)
    {
        Design("LevelFailed", ("RestId", $"{resId}"), ("Level", $"{level}"), ("Reason", reason));
        Progression("Fail", resId, level);
    }

    public void TrackLevelComplete(int resId, int level, int score)
    {
        Design("LevelComplete", ("RestId", $"{resId}"), ("Level", $"{level}"), ("Score", $"{score}"));
        // Only completion adds a score to the progression event.
        Progression("Complete", resId, level, ("score", score));
    }

    public void TrackCompleteAchievement(string? achievementId) => Design("CompleteAchievement", ("id", achievementId));

    public void TrackGainCoin(int amount, SourceType sourceType) => Gain("Coin", amount, sourceType);

    public void TrackSpendCoin(int amount, ItemType itemType, string? itemId) => Spend("Coin", amount, itemType, itemId);

    public void TrackGainGem(int amount, SourceType sourceType) => Gain("Gem", amount, sourceType);

    public void TrackSpendGem(int amount, ItemType itemType, string? itemId) => Spend("Gem", amount, itemType, itemId);

    /// <summary>
    /// Used and gained items are booked as a currency called "Booster", whatever the item type; the
    /// type itself is sent as the resource's item type.
    /// </summary>
    public void TrackUseItem(int amount, ItemType itemType, string? itemId) => Spend("Booster", amount, itemType, itemId);

    /// <summary>
    /// The item id is not passed on: Gain has no place for it and reports the source instead.
    /// </summary>
    public void TrackGainItem(int amount, SourceType sourceType, string? itemId) => Gain("Booster", amount, sourceType);

    public void TrackGainVoucher(int amount, SourceType sourceType) => Gain("Voucher", amount, sourceType);

    public void TrackSpendVoucher(int amount, ItemType itemType, string? itemId) => Spend("Voucher", amount, itemType, itemId);

    /// <summary>
    /// The day is padded to two digits: day 3 gives "DailyRewards:day03", day 12 gives
    /// "DailyRewards:day12".
    /// </summary>
    public void TrackClaimDailyRewards(int day) => Design($"DailyRewards:day{day:D2}");

    /// <summary>
    /// The amount goes out as the integer it came in as, whereas ProviderKochava divides it by 100.
    /// The order id is not sent, and a missing receipt or signature is passed on as null.
    /// </summary>
    public void TrackTransaction(
        string? currency, int amount, string? itemType, string? itemId, string? orderId, string? receipt, string? signature)
    {
        _client.Send("business", "Purchase", ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId),
            ("cartType", "bank"), ("receipt", receipt), ("signature", signature));
    }

    public void TrackGO2Rate() => Design("Go2Rate");

    public void TrackContinuePlay(int resId, int level, string? method) =>
        Design("ContinuePlaying", ("rest", resId), ("level", level), ("method", method));

    public void TrackBuyFashion(string? suitKey, int resType) => Design("fashion", ("SuitKey", suitKey));

    /// <summary>
    /// The key is a field here, so all notifications share one event name; ProviderFirebase puts it
    /// in the name.
    /// </summary>
    public void TrackPushedNotification(string? key) => Design("PushedNotification", ("key", key));

    public void TrackClickNotification(string? key) => Design("ClickNotification", ("key", key));

    public void TrackLevelTest(string? key) { }

    public void TrackPlayVideo(string? reason) => Design("PlayVideo", ("reason", reason));

    public void TrackVideoShow() => Ad("Show");

    public void TrackVideoFailedShow() => Ad("FailedShow");

    public void TrackVideoRewardReceived() => Ad("RewardReceived");

    public void TrackGiftSent(string? key, int count) => Design("gift_sent", ("itemId", key), ("count", count));

    public void TrackGiftReceived(string? gift, int amount) => Design("gift_received", ("itemId", gift), ("count", amount));

    public void TrackGiftAsk(string? key) => Design("gift_ask");

    /// <summary>
    /// Without a dictionary the event is sent with no fields.
    /// </summary>
    public void TrackEvent(string evt, OrderedDictionary<string, string?>? paramDict) =>
        Design(evt, paramDict?.Select(entry => (entry.Key, (object?)entry.Value)) ?? []);

    private static string WithPart(string name, string? part) => string.IsNullOrEmpty(part) ? name : $"{name}:{part}";

    private async Task Initialize()
    {
        // On iOS the client starts only after the player has answered the tracking prompt. A
        // refusal does not prevent the start, as the task completes with either answer; on other
        // systems the start is immediate.
        if (OperatingSystem.IsIOS())
        {
            await _client.RequestTrackingAuthorization();
        }

        _client.Start();
    }

    private void Design(string name, params IEnumerable<(string, object?)> fields) => _client.Send("design", name, fields);

    /// <summary>
    /// Restaurant and level stay separate and go out as text: restaurant 2, level 15 gives part1
    /// "2" and part2 "15". Extra fields follow them.
    /// </summary>
    private void Progression(string status, int resId, int level, params (string, object?)[] more) =>
        _client.Send("progression", status, [("part1", $"{resId}"), ("part2", $"{level}"), .. more]);

    /// <summary>
    /// A gain has no item, so the source's name fills both the item type and the item id.
    /// </summary>
    private void Gain(string currency, int amount, SourceType source) => Resource("Source", currency, amount, $"{source}", $"{source}");

    private void Spend(string currency, int amount, ItemType type, string? itemId) => Resource("Sink", currency, amount, $"{type}", itemId);

    /// <summary>
    /// The direction lies in the flow, "Source" for gains and "Sink" for spending, while the amount
    /// is passed on without a change of sign.
    /// </summary>
    private void Resource(string flow, string currency, int amount, string itemType, string? itemId) =>
        _client.Send("resource", flow, ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));

    /// <summary>
    /// Type and network are fixed because only the three rewarded video methods come through here.
    /// </summary>
    private void Ad(string action) =>
        _client.Send("ad", action, ("adType", "RewardedVideo"), ("network", "admob"), ("placement", AdsManager.Inst.RewardedVideoId));
}
