namespace Frytide.Game.Services.Platform;

/// <summary>The bridge to the system's own utilities.</summary>
public class QFSysUtils
{
    private static readonly QFSysUtils Instance = new();

    public static QFSysUtils GetInstance() => Instance;

    // PENDING: asks the platform whether the game may show notifications.
    public bool IsNotifyEnabled() => false;

    // PENDING: asks the web-view frame.
    public bool IsOpenWebView() => false;

    public void QuitApp() => App.Quit();

    public static string Second2HMS(long seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    public void OpenNotificationSetting()
    {
        // PENDING: opens the settings for notifications.
    }

    public void OpenFacebookCommunity(string pageId)
    {
        // PENDING: opens the community page.
    }
}
