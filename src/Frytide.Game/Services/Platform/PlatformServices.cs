namespace Frytide.Game.Services.Platform;

/// <summary>What the game needs from the machine it runs on. The launcher fills these in before the boot.</summary>
public static class PlatformServices
{
    public static IDeviceIdentity Device
    {
        get => field ?? throw new InvalidOperationException("The launcher has not provided a device identity.");
        set;
    }

    /// <summary>Null where the platform lacks it, like the other sign-ins.</summary>
    public static IPlayGamesPlatform? PlayGames { get; set; }

    public static IFacebookSdk? Facebook { get; set; }

    public static IAppleAuthManager? AppleSignIn { get; set; }

    /// <summary>Answers the game service's requests in place of the network; null to use the network.</summary>
    public static HttpMessageHandler? GameServiceHandler { get; set; }
}
