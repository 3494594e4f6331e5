/*
 * Gives the bank's tabs one way to sell a pack and one way to trade a video for a reward. A click
 * handler finds its item with IndexOf, then calls Purchase or WatchVideo; the latter plays the
 * video and runs the tab's callback, which shows the reward through ShowVideoReward. _evtHelper is
 * emptied whenever a tab is enabled or disabled, while _videoEvents lasts from one video to its
 * end.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>What the bank's three tabs share: starting a purchase, and paying a reward for a video.</summary>
public abstract class BankList(IResLoader resLoader, UiList list) : ListModel(resLoader, list)
{
    /// <summary>The subscriptions that last while the tab is shown.</summary>
    protected readonly QFEventListenerHelper _evtHelper = new();

    /// <summary>
    /// Kept apart from _evtHelper so that disabling the tab during a video does not drop the
    /// listener that grants the reward.
    /// </summary>
    private readonly QFEventListenerHelper _videoEvents = new();

    public override void Enable() => _evtHelper.Clear();

    public override void Disable() => _evtHelper.Clear();

    protected static string UiText(string key) => Localization_UIProperty.Text(key);

    protected static string KitchenText(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, KitchenLocalizationProperty.Text(key), value);

    protected static void Purchase(StoreProperty pack)
    {
        if (BillingManager.Inst.IsReady)
        {
            BillingManager.Inst.PurchaseProduct(pack.Key);
        }
        else
        {
            TipsManager.OpenTips(UiText("StoreNotReady"));
        }
    }

    /// <summary>Opens the pop-up that grants a video's reward.</summary>
    protected static void ShowVideoReward(RewardInfo reward, string ledgerName, Action onClosed)
    {
        UIKit.Inst.Create<UI_PopRewardMult>(new UI_PopRewardMult.Args([reward], SourceType.WatchVideo, disc: ""))?.OnClose.Add(onClosed);
        PlayerManager.Inst.WriteLedger(ledger => ledger.TrackReward(nameof(SourceType.WatchVideo), ledgerName, 1));
    }

    protected void WatchVideo(SourceType source, bool hasVideosLeft, Action onRewarded)
    {
        if (!hasVideosLeft || !AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(UiText(hasVideosLeft ? "NotAD" : "OutTimes"));
            return;
        }

        // Listeners left from an earlier video would run their callback again for this one.
        _videoEvents.Clear();
        _videoEvents.AddEventListener(AdsEvents.RewardedAdRewarded, _ => onRewarded());
        _videoEvents.AddEventListener(AdsEvents.RewardedAdClosed, _ => _videoEvents.Clear());
        AdsManager.Inst.PlayVideo(source);
    }

    /// <summary>
    /// A child's position can differ from its item index in a virtual list, hence the conversion.
    /// </summary>
    protected int IndexOf(UiEventArgs click) => _list.ChildIndexToItemIndex(_list.GetChildIndex((UiObject)click.Data!));
}
