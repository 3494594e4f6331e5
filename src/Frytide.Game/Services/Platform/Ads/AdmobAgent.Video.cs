/*
 * Loads and shows rewarded videos and pays the reward once both the reward and the close are
 * reported. LoadVideo requests an ad, OnRewardedAdLoadEnded attaches its handlers, and
 * ShowRewardedVideo plays it; closing or a failed load leads back to LoadVideo, so a next video is
 * sought. OnVideoRewarded and OnVideoClosedAsync meet in CountReport, through _closeStep and
 * _canAcquireReward. With SKIP_ADS on, simulated steps run through the same handlers without the
 * network.
 */
namespace Frytide.Game.Services.Platform.Ads;

// The rewarded video. The network reports the reward and the close in either order, and whichever comes second pays.
public sealed partial class AdmobAgent
{
    private const double VideoRetrySeconds = 10;
    private const double SimulatedLoadSeconds = 1;
    private const double SimulatedShowSeconds = 0.1;

    private IFullScreenAd? _rewardedAd;
    /// <summary>
    /// Counts the reports of the current video: 0 after opening, 1 after the first report, and back
    /// to 0 when the second arrives.
    /// </summary>
    private int _closeStep;
    private bool _isRewardedVideoLoading;
    private bool _canAcquireReward;

    public bool IsRewardedVideoPlaying { get; private set; }

    public bool IsRewardedVideoLoaded() => QuillfenCommands.SKIP_ADS || _rewardedAd is { CanShow: true };

    public void ShowRewardedVideo(int source)
    {
        if (QuillfenCommands.SKIP_ADS)
        {
            SimulateShow().Forget();
        }
        else if (_rewardedAd is { CanShow: true } ad)
        {
            IsRewardedVideoPlaying = true;
            QFGameAnalytics.Inst.TrackPlayVideo((SourceType)source);
            ad.Show(OnVideoRewarded);
        }
    }

    private void LoadVideo(bool force)
    {
        if (QuillfenCommands.SKIP_ADS)
        {
            // The simulation ignores force and runs on each call.
            SimulateLoad().Forget();
        }
        else if (force || (!IsRewardedVideoLoaded() && !_isRewardedVideoLoading))
        {
            CreateAndLoadRewardedAd();
        }
    }

    private void CreateAndLoadRewardedAd()
    {
        if (string.IsNullOrEmpty(_config.RewardedVideoId))
        {
            return;
        }

        _rewardedAd?.Destroy();
        _rewardedAd = null;
        var extras = new Dictionary<string, string>();
        // For AdMob, npa set to 1 requests ads that are not personalised.
        if (!_allowPersonalizedAds)
        {
            extras["npa"] = "1";
        }

        // Set before the request, because the callback clears it; unforced loads are held off in
        // between.
        _isRewardedVideoLoading = true;
        Network.LoadRewarded(_config.RewardedVideoId, extras, OnRewardedAdLoadEnded);
    }

    private void OnRewardedAdLoadEnded(IFullScreenAd? ad)
    {
        if (ad is null)
        {
            OnVideoFailedToLoadAsync().Forget();
            return;
        }

        _rewardedAd = ad;
        ad.Opened += OnVideoOpening;
        ad.Closed += () => OnVideoClosedAsync().Forget();
        ad.FailedToShow += OnVideoFailedToShow;
        OnVideoLoaded();
    }

    private void OnVideoLoaded()
    {
        _isRewardedVideoLoading = false;
        Raise(AdsEvents.RewardedAdLoaded);
    }

    private async Task OnVideoFailedToLoadAsync()
    {
        _isRewardedVideoLoading = false;
        Raise(AdsEvents.RewardedAdFailedToLoad);
        await Wait.Seconds(VideoRetrySeconds);
        // Unforced, so nothing is requested if another load has started or succeeded during the
        // wait.
        LoadVideo(force: false);
    }

    private void OnVideoOpening()
    {
        IsRewardedVideoPlaying = true;
        // A video closed without a reward leaves the count at 1. Without this reset, the next
        // video's first report would be taken for its second.
        _closeStep = 0;
        MediaManager.Inst.PauseMusic();
        Raise(AdsEvents.RewardedAdOpening);
        QFGameAnalytics.Inst.TrackVideoShow();
    }

    private void OnVideoRewarded()
    {
        _canAcquireReward = true;
        CountReport();
    }

    private async Task OnVideoClosedAsync()
    {
        // The rest runs a frame later, outside the network's own callback.
        await Wait.NextFrame();
        IsRewardedVideoPlaying = false;
        CountReport();
        MediaManager.Inst.ResumeMusic();
        Raise(AdsEvents.RewardedAdClosed);

        // Gives back what the video held now, rather than in the middle of play.
        GC.Collect();
        LoadVideo(force: false);
    }

    private void OnVideoFailedToShow()
    {
        // The close path clears the playing flag and resumes the music, but only after a frame.
        // The load below has set the loading flag by then, so the close path's unforced load does
        // not repeat a request still under way.
        OnVideoClosedAsync().Forget();
        QFGameAnalytics.Inst.TrackVideoFailedShow();
        CreateAndLoadRewardedAd();
    }

    private void CountReport()
    {
        // Compares the count before raising it: the first report sees 0 and returns, the second
        // sees 1 and goes on. The reward is paid only if one of the two was OnVideoRewarded, and
        // clearing the flag prevents a second payment.
        if (_closeStep++ != 1)
        {
            return;
        }

        _closeStep = 0;
        if (_canAcquireReward)
        {
            _canAcquireReward = false;
            Raise(AdsEvents.RewardedAdRewarded);
            QFGameAnalytics.Inst.TrackVideoRewardReceived();
        }
    }

    private async Task SimulateLoad()
    {
        await Wait.Seconds(SimulatedLoadSeconds);
        OnVideoLoaded();
    }

    private async Task SimulateShow()
    {
        // Follows a real video's order: opening sets the count to 0, the reward makes it 1, and
        // the close pays and starts the next simulated load.
        OnVideoOpening();
        await Wait.Seconds(SimulatedShowSeconds);
        OnVideoRewarded();
        await OnVideoClosedAsync();
    }
}
