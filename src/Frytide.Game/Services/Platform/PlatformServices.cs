namespace Frytide.Game.Services.Platform;

/// <summary>What the game needs from the machine it runs on. The launcher fills these in before the boot.</summary>
public static class PlatformServices
{
    public static IDeviceIdentity Device { get => Provided(field); set; }

    public static ISystemBridge System { get => Provided(field); set; }

    public static IRemoteConfigService RemoteConfig { get => Provided(field); set; }

    public static IAdNetwork Ads { get => Provided(field); set; }

    public static IAdConsent AdConsent { get => Provided(field); set; }

    public static IOfferWallService OfferWall { get => Provided(field); set; }

    public static IPurchasingService Purchasing { get => Provided(field); set; }

    public static AnalyticsClients Analytics { get => Provided(field); set; }

    /// <summary>Null where the platform has none.</summary>
    public static IWatchdog? Watchdog { get; set; }

    /// <summary>Null where the platform lacks it, like the other sign-ins.</summary>
    public static IPlayGamesPlatform? PlayGames { get; set; }

    public static IFacebookSdk? Facebook { get; set; }

    public static IAppleAuthManager? AppleSignIn { get; set; }

    /// <summary>Answers the game service's requests in place of the network; null to use the network.</summary>
    public static HttpMessageHandler? GameServiceHandler { get; set; }

    /// <summary>True while a screen of the platform, such as a video or the store's sheet, lies over the game and takes its keys.</summary>
    public static bool IsGameCovered { get; set; }

    private static T Provided<T>(T? service) =>
        service ?? throw new InvalidOperationException($"The launcher has not provided a {typeof(T).Name}.");
}
