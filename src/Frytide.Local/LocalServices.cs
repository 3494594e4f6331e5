using Frytide.Local.GameService;
using Frytide.Local.SignIn;

namespace Frytide.Local;

/// <summary>Plugs this machine's stand-ins in wherever the game expects a platform service.</summary>
public static class LocalServices
{
    /// <summary>The service in this process; null when the settings name one elsewhere.</summary>
    public static LocalGameService? Service { get; private set; }

    public static void Install()
    {
        string platformFolder = Path.Combine(App.DataPath, "platform");
        PlatformServices.Device = new LocalDeviceIdentity(platformFolder);
        PlatformServices.PlayGames = new LocalPlayGames(platformFolder);
        PlatformServices.Facebook = new LocalSocialNetwork(platformFolder);

        AppSettings settings = AppSettings.Current;
        if (settings.GameServiceUrl.Length == 0)
        {
            Service = new LocalGameService(Path.Combine(App.DataPath, "service"), Convert.FromBase64String(settings.ServiceCipherKey));
            PlatformServices.GameServiceHandler = new InProcessServiceHandler(Service);
            AppSettings.Current = settings with { GameServiceUrl = InProcessServiceHandler.Address };
        }
    }
}
