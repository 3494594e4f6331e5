namespace Frytide.Game.Services.Platform.Host;

/// <summary>The utilities of the operating system.</summary>
public interface ISystemBridge
{
    /// <summary>The folder that the system sets aside for the app; null if it has none.</summary>
    string? FilesDirectory { get; }

    /// <summary>In pixels; 0 while no keyboard is on the screen.</summary>
    int KeyboardHeight { get; }

    void RateMe();

    void OpenAppInStore(string appId);

    /// <summary>The answer comes through <see cref="QFInterfaceInit.DispatchInterfaceEvent"/>.</summary>
    void ShowAlert(string title, string message, string yes, string cancel);

    void ScheduleNotification(string message, string key, long fireInSeconds);

    void CancelNotification(string key);

    string GetAppId();

    string GetLocaleCountryCode();

    string GetLanguage();

    void OpenFacebookCommunity(string pageId);

    void SendEmail(string json);

    bool IsAppInstalled(string appId);

    void CopyTextToClipboard(string text);

    void PostImage(string authority, string path);

    bool IsNotifyEnabled();

    void OpenNotificationSetting();

    void QuitApp();
}
