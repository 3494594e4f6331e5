/*
 * Names and sends the game's own events, on top of the forwarding in the other half of the class.
 * The public methods choose an event name and hand it to TrackEvent, which adds the player's
 * progress and passes it to the providers. Where the name depends on how often something happened,
 * RecordAttribute first raises a count in the local settings, and the new count decides the name.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Services.Platform.Analytics;

// The game's own events, some of which carry in their name how often they have happened on this device.
public partial class QFGameAnalytics
{
    /// <summary>
    /// The first five purchases end in _1 to _5, and the sixth and later ones in _6.
    /// </summary>
    private const int CountInNameCap = 6;
    private const int SpinMilestone = 15;
    private const int CompoundMilestone = 5;

    /// <summary>Counts one more of the event and returns the count, capped at <paramref name="maxTimes"/> if that is positive.</summary>
    public int RecordAttribute(string eventName, int maxTimes = 0)
    {
        DBDictionary<string, int> counts = LocalSettings.Model.AttributeActionDict;
        // An event not yet counted starts at 0, so its first call gives 1. The stored count is
        // never capped: with a cap of 6 the seventh call stores 7 and returns 6.
        int count = counts[eventName] = counts.GetValueOrDefault(eventName) + 1;
        LocalSettings.Flush();
        return maxTimes >= 1 ? Math.Min(count, maxTimes) : count;
    }

    public void TrackEvent(string evt, OrderedDictionary<string, string?>? paramDict = null)
    {
        paramDict ??= [];
        // This writes into the caller's dictionary and replaces a level_id already there. The
        // value is the player's furthest progress, not the level being played.
        paramDict["level_id"] = GetHighestLevelId().ToString(CultureInfo.InvariantCulture);
        Log.Info($"TrackEvent: {evt}, {JsonConvert.SerializeObject(paramDict)}");
        Forward(provider => provider.TrackEvent(evt, paramDict));
    }

    public void TrackTransaction(
        string? currency, int amount, string? itemType, string? itemId, string? orderId, string? receipt, string? signature)
    {
        // Without an order id the purchase is neither forwarded nor counted.
        if (string.IsNullOrEmpty(orderId))
            return;

        Forward(provider => provider.TrackTransaction(currency, amount, itemType, itemId, orderId, receipt, signature));
        TrackCounted("iap_purchase", new() { ["iap_id"] = itemId });
    }

    public void TrackSpinWheel(string? reward) => TrackWithMilestone("spin_wheel", SpinMilestone, new() { ["reward"] = reward });

    public void TrackCompoundBoost(string? propKey) =>
        TrackWithMilestone("compound_wheel", CompoundMilestone, new() { ["boosterKey"] = propKey });

    public void TrackBuyFashion(string? suitKey, int resType)
    {
        Forward(provider => provider.TrackBuyFashion(suitKey, resType));
        if (resType == (int)ResType.gem)
            TrackCounted("gem_buy_suit");
        else if (resType == (int)ResType.voucher)
            TrackCounted("voucher_buy_suit");
    }

    public void TrackBuyRestDecoration(string? key, int resType)
    {
        TrackEvent("buy_rest_decoration", new() { ["itemKey"] = key });
        if (resType == (int)ResType.voucher)
            TrackCounted("voucher_buy_decoration");
    }

    public void TrackVideoRewardReceived()
    {
        Forward(provider => provider.TrackVideoRewardReceived());
        TrackCounted("play_video");
    }

    public void TrackPassHamburger30()
    {
        if (_isAvailable)
            TrackEvent("pass_hamburger_30");
    }

    /// <summary>
    /// Takes the count from the caller and leaves the stored ones alone. With a minimum of 3 and a
    /// maximum of 10, 2 sends nothing, 10 ends in 10 and 11 ends in 10plus; a maximum below 1 means
    /// no upper limit.
    /// </summary>
    public void TrackCount(string evtPrefix, int count, int minCount, int maxCount)
    {
        if (count >= minCount)
            TrackEvent(maxCount >= 1 && count > maxCount ? $"{evtPrefix}{maxCount}plus" : $"{evtPrefix}{count}");
    }

    private void TrackCounted(string name, OrderedDictionary<string, string?>? paramDict = null) =>
        TrackEvent($"{name}_{RecordAttribute(name, CountInNameCap)}", paramDict);

    private void TrackWithMilestone(string name, int milestone, OrderedDictionary<string, string?> paramDict)
    {
        TrackEvent(name, paramDict);
        // The uncapped count equals the milestone just once as it climbs, so the extra event,
        // spin_wheel_15 for example, follows the ordinary one on that call alone.
        if (RecordAttribute(name) == milestone)
            TrackEvent($"{name}_{milestone}");
    }
}
