/*
 * Wraps the ad service for a screen: Play listens for the ad's events, starts the video and runs
 * the callback on the rewarded event, while TrackReward books what was gained in the level ledger
 * if one exists.
 */
namespace Frytide.Game.Progression;

/// <summary>Plays a screen's video and calls back if it was watched to the end.</summary>
internal sealed class RewardedVideo(SourceType source)
{
    private readonly QFEventListenerHelper _evtHelper = new();

    public static void TrackReward(SourceType type, string name)
    {
        var ledger = PlayerManager.Inst.LocalLevelRecord;
        ledger?.Model.TrackReward(type.ToString(), name, 1);
        ledger?.Flush().Forget();
    }

    public void Play(Action onRewarded)
    {
        if (!AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(PanelTexts.Ui("NotAD"));
            return;
        }

        // Drops listeners left by an earlier play, so one video cannot run two callbacks.
        _evtHelper.Clear();
        _evtHelper.AddEventListener(AdsEvents.RewardedAdOpening, _ => UIKit.Inst.FindShownUI<UI_Block>()?.CloseMySelf());
        _evtHelper.AddEventListener(AdsEvents.RewardedAdRewarded, _ => onRewarded());
        _evtHelper.AddEventListener(AdsEvents.RewardedAdClosed, _ => _evtHelper.Clear());
        AdsManager.Inst.PlayVideo(source);
    }
}
