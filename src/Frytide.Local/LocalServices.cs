using Frytide.Local.GameService;
using Frytide.Local.SignIn;
using Frytide.Local.StandIns;

namespace Frytide.Local;

/// <summary>Plugs this machine's stand-ins in wherever the game expects a platform service.</summary>
public static class LocalServices
{
    /// <summary>The service in this process; null when the settings name one elsewhere.</summary>
    public static LocalGameService? Service { get; private set; }

    public static LocalNotificationCenter Notifications { get; } = new();

    public static void Install()
    {
        string platformFolder = Path.Combine(App.DataPath, "platform");
        PlatformServices.Device = new LocalDeviceIdentity(platformFolder);
        PlatformServices.PlayGames = new LocalPlayGames(platformFolder);
        PlatformServices.Facebook = new LocalSocialNetwork(platformFolder);

        AppSettings settings = AppSettings.Current;
        // With a key that cannot work there is no service to start; the login screen names the setting.
        if (settings.GameServiceUrl.Length == 0 && AppSettings.IsCipherKey(settings.ServiceCipherKey))
        {
            Service = new LocalGameService(
                Path.Combine(App.DataPath, "service"), Convert.FromBase64String(settings.ServiceCipherKey), playOnWhenUnwritable: true);
            PlatformServices.GameServiceHandler = new InProcessServiceHandler(Service);
            AppSettings.Current = settings with { GameServiceUrl = InProcessServiceHandler.Address };
        }

        var ads = new HouseAdNetwork();
        PlatformServices.Ads = ads;
        PlatformServices.AdConsent = ads;
        PlatformServices.System = new LocalSystemBridge();
        PlatformServices.Watchdog = new LocalWatchdog();
        PlatformServices.RemoteConfig = new LocalRemoteConfig();
        PlatformServices.Purchasing = new LocalStore(platformFolder);
        PlatformServices.OfferWall = new LocalOfferWall(platformFolder, Service);
        PlatformServices.Analytics = new(new LocalAnalytics("attribution"), new LocalAnalytics("design"), new LocalAnalytics("usage"));
    }

    /// <summary>The stand-ins accept any id, but an empty one would switch its service off.</summary>
    public static QFInterfaceInit CreateServiceLayer() => new()
    {
        AndroidAdmobBannerId = "house-banner",
        AndroidAdmobInterstitialId = "house-interstitial",
        AndroidAdmobRewardedVideoId = "house-video",
        AndroidTapjoySdkKey = "local",
        TapjoyOfferWallPlacement = "bank",
        AndroidKochavaAppGUID = "local",
        CustomerServiceEmailAddress = AppSettings.Current.SupportEmail,
        GameNotificationManager = Notifications,
    };
}
