/*
 * Runs two ways of earning rewards from the hub. For videos, the free-ads button shows a gem or a
 * debris page, a click plays the video for that page, and listeners set just before playback pay
 * out when the ad reports a reward. For the offer wall, each click takes one waiting gem entry out
 * of the local settings and shows it in a pop-up, and the save to disk waits for the event that
 * the gems have changed. Both ways use the hub's shared event helper for their short-lived
 * listeners.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub;

// Pays for videos watched and for what was earned on the offer wall.
public partial class UI_Main
{
    private const int GemPage = 0;
    private const int DebrisPage = 1;
    private const string GemIcon = "ui://Common/cash_icon";
    private const string DebrisIcon = "ui://Common/icon_boosterDebris";
    private const string OfferWallGemMark = "tapjoy_gem_";

    /// <summary>
    /// The unused payload lets the method serve both as an event listener and as a plain call.
    /// </summary>
    public void RefreshFreeAdsButtonDisplay(object? payload = null)
    {
        bool offersGem = FreeGemManager.Instance.IsValid && Record.GetMenuUnlock(MENU_UNLOCK_WATCH_AD_ACQUIRE_GEM);
        // Gems come first: debris is offered only when gems are not, and with neither the button
        // is hidden.
        View.FreeAds.Visible = offersGem || (FreeBDManager.Instance.IsValid && Record.GetMenuUnlock(BANK_UNLOCK_FUNCTION_BOOSTER_DEBRIS));
        if (View.FreeAds.Visible)
        {
            View.FreeAds.c2.SelectedIndex = offersGem ? GemPage : DebrisPage;
        }
    }

    private static void TrackVideoReward(ResType reward)
    {
        var ledger = Player.LocalLevelRecord;
        ledger?.Model.TrackReward(nameof(SourceType.WatchVideo), reward.ToString(), 1);
        ledger?.Flush().Forget();
    }

    private void OnFreeAdsButtonClick()
    {
        // The page on show decides, so the player gets the reward that was pictured. PlayVideo is
        // told whether that offer still holds, since it may have lapsed after the last refresh.
        if (View.FreeAds.c2.SelectedIndex == DebrisPage)
        {
            PlayVideo(FreeBDManager.Instance.IsValid, SourceType.FreeBD, OnDBVideoHandler);
        }
        else
        {
            PlayVideo(FreeGemManager.Instance.IsValid, SourceType.FreeGEM, OnGemVideoHandler);
        }
    }

    private void PlayVideo(bool isOffered, SourceType source, Action<object?> onRewarded)
    {
        if (!isOffered)
        {
            return;
        }

        if (!AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(Localization_UIProperty.Text("NotAD"));
            return;
        }

        // Listeners left from an earlier video go first, or one reward event would be paid twice.
        ForgetVideo(null);
        _evtHelp.AddEventListener(AdsEvents.RewardedAdRewarded, onRewarded);
        _evtHelp.AddEventListener(AdsEvents.RewardedAdClosed, ForgetVideo);
        AdsManager.Inst.PlayVideo(source);
    }

    /// <summary>
    /// Also runs when the ad closes without a reward, so that no handler waits on into the next
    /// video.
    /// </summary>
    private void ForgetVideo(object? payload)
    {
        _evtHelp.RemoveEventListeners(AdsEvents.RewardedAdRewarded);
        _evtHelp.RemoveEventListeners(AdsEvents.RewardedAdClosed);
    }

    private void OnGemVideoHandler(object? payload)
    {
        // The use is saved before the button is refreshed, so that the button reflects it.
        FreeGemManager.Instance.SaveTimes();
        ShowVideoReward(new RewardInfo(GemIcon, (int)ResType.gem, 1));
        RefreshFreeAdsButtonDisplay();
        TrackVideoReward(ResType.gem);
    }

    private void OnDBVideoHandler(object? payload)
    {
        // Read before SaveTimes, so that both pop-ups show the amount on offer when the video was
        // watched.
        int amount = FreeBDManager.Instance.RewardCount;
        FreeBDManager.Instance.SaveTimes();
        // The debris pop-up follows when the reward pop-up closes; if none was created, nothing
        // follows.
        ShowVideoReward(new RewardInfo(DebrisIcon, (int)ResType.booster_debris, amount))
            ?.OnClose.Add(() => Manager.Create<UI_DebrisPopup>(new IntParams(amount)));
        TrackVideoReward(ResType.booster_debris);
    }

    private UI_PopRewardMult? ShowVideoReward(RewardInfo reward) =>
        Manager.Create<UI_PopRewardMult>(new UI_PopRewardMult.Args([reward], SourceType.WatchVideo, disc: ""));

    private void RefreshOfferwallRewards()
    {
        int waiting = LocalSettings.Model.TapjoyGemRewards.Count;
        View.OfferwallRewards.Visible = waiting > 0;
        View.OfferwallRewards.num.txt.Text = waiting.ToString(CultureInfo.InvariantCulture);
    }

    private void OnOpenOfferwallRewards()
    {
        var earned = LocalSettings.Model.TapjoyGemRewards;
        List<RewardInfo> rewards = [];
        foreach (var (key, amount) in earned)
        {
            Log.Info($"TapjoyGemRewards:{key}, {amount}");
            if (key.Contains(OfferWallGemMark, StringComparison.Ordinal))
            {
                rewards.Add(new RewardInfo(GemIcon, (int)ResType.gem, amount));
                // Removing during the loop works because the break leaves it at once. One gem
                // entry goes per click: with three waiting, two remain and the button stays.
                earned.Remove(key);
                // Set before the pop-up exists, so that the gem change it leads to cannot be
                // missed.
                _evtHelp.AddEventListener(PlayerManager.Event_ChangeGem, SaveOfferwallClaim);
                break;
            }
        }

        string about = Localization_UIProperty.Text("tapjoyRewardTips");
        Manager.Create<UI_PopRewardMult>(new UI_PopRewardMult.Args(rewards, SourceType.Tapjoy, disc: about));
        RefreshOfferwallRewards();
    }

    /// <summary>The entry must leave the disk as its gems reach it, or a crash would pay it again.</summary>
    private void SaveOfferwallClaim(object? payload)
    {
        // Serves one claim: without this, each later gem change would write to disk again.
        _evtHelp.RemoveEventListeners(PlayerManager.Event_ChangeGem);
        DBGameRecord.Flush();
        LocalSettings.Flush();
    }
}
