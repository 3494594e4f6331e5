/*
 * Loads the banner and the interstitial and passes their progress on as ad events. InitBanner
 * creates a hidden banner view that later follows IsShowBanner, while an interstitial is a single
 * object that LoadInterstitial replaces and that is requested again after each close. Either
 * format stays absent when its id is empty, and the public methods then do nothing or return an
 * empty result.
 */
using System.Numerics;

namespace Frytide.Game.Services.Platform.Ads;

// The banner and the interstitial. They are kept loaded, but nothing in the game shows them.
public sealed partial class AdmobAgent
{
    private const float SmallestPadInches = 7;

    private static readonly Vector2 StandardBanner = new(320, 50);
    private static readonly Vector2 Leaderboard = new(728, 90);

    private IBannerView? _bannerView;
    private IFullScreenAd? _interstitialAd;
    private bool _isLoadingInterstitial;

    public bool IsShowBanner { get; private set; }

    /// <summary>
    /// Pixel diagonal divided by density gives inches: 1600 by 1200 pixels at 200 dpi is 2000 / 200
    /// = 10, which counts as a pad. Exactly 7 counts too.
    /// </summary>
    private static bool IsPad => Screen.Size.Length() / Network.ScreenDpi >= SmallestPadInches;

    public void ShowBanner(bool show)
    {
        // The wish is kept even without a banner view, and the Loaded handler applies it again
        // when a banner arrives.
        IsShowBanner = show;
        _bannerView?.Visible = show;
    }

    public void SetBannerPosition(int x, int y) => _bannerView?.SetPosition(x, y);

    public void SetBannerPosition(BannerPosition position) => _bannerView?.SetPosition(position);

    public Vector2 GetBannerSize() => _bannerView?.Size ?? Vector2.Zero;

    public bool IsInterstitialLoaded() => _interstitialAd is { CanShow: true };

    public void ShowInterstitial() => _interstitialAd?.Show();

    private void InitBanner()
    {
        if (string.IsNullOrEmpty(_config.BannerId))
        {
            return;
        }

        _bannerView = Network.CreateBanner(_config.BannerId, IsPad ? Leaderboard : StandardBanner, BannerPosition.Bottom);
        _bannerView.Visible = false;
        _bannerView.Loaded += () =>
        {
            ShowBanner(IsShowBanner);
            Raise(AdsEvents.BannerLoaded);
        };
        _bannerView.LoadFailed += () => Raise(AdsEvents.BannerFailedToLoad);
        _bannerView.Opened += () => Raise(AdsEvents.BannerOpening);
        _bannerView.Closed += () => Raise(AdsEvents.BannerClosed);
        // Loading starts only after the handlers are attached, so no result is missed.
        LoadBanner();
    }

    private void LoadBanner() => _bannerView?.Load();

    private void InitInterstitial() => LoadInterstitial(force: false);

    private void LoadInterstitial(bool force)
    {
        // The current ad is dropped even when no request follows. With force, a request goes out
        // although another is still running.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        if (!string.IsNullOrEmpty(_config.InterstitialId) && (force || !_isLoadingInterstitial))
        {
            _isLoadingInterstitial = true;
            Network.LoadInterstitial(_config.InterstitialId, OnInterstitialLoaded);
        }
    }

    private void OnInterstitialLoaded(IFullScreenAd? ad)
    {
        // Cleared on failure as well, or later unforced loads would be blocked for good.
        _isLoadingInterstitial = false;
        if (ad is null)
        {
            Raise(AdsEvents.InterstitialFailedToLoad);
            return;
        }

        _interstitialAd = ad;
        ad.Opened += () => Raise(AdsEvents.InterstitialOpening);
        ad.Closed += OnInterstitialAdClosed;
        Raise(AdsEvents.InterstitialLoaded);
    }

    private void OnInterstitialAdClosed()
    {
        Raise(AdsEvents.InterstitialClosed);
        LoadInterstitial(force: false);
    }
}
