/*
 * Answers the game's calls to the system with sheets, log lines and the clipboard. Most calls that
 * would leave the game go through Tell, which shows a one-button notice and does not wait for it.
 * ShowAlert returns at once as well; the player's choice comes back later as an interface event.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Local.StandIns;

/// <summary>The system's utilities on a desktop. Clipboard, locale and quitting are real; the rest say what they would have done.</summary>
public sealed class LocalSystemBridge : ISystemBridge
{
    private const string Icon = "ui://Common/icon_info";

    public string? FilesDirectory => null;

    public int KeyboardHeight => 0;

    public void RateMe() => Tell("platform_no_store_page");

    public void OpenAppInStore(string appId) => Tell("platform_no_store_page");

    public void ShowAlert(string title, string message, string yes, string cancel) => Alert(title, message, yes, cancel).Forget();

    /// <summary>
    /// Only logged: nothing is kept, so cancelling has nothing to remove either.
    /// </summary>
    public void ScheduleNotification(string message, string key, long fireInSeconds) =>
        Log.Info($"Notification {key} in {fireInSeconds} s: {message}");

    public void CancelNotification(string key) => Log.Info($"Notification {key} cancelled");

    public string GetAppId() => "example.frytide";

    /// <summary>
    /// Needs at least two parts, the last of two letters: "en-US" and "zh-Hans-US" give "US", while
    /// "en" and "zh-Hans" give an empty string.
    /// </summary>
    public string GetLocaleCountryCode() => App.Locale.Split('-', '_') is [_, .., { Length: 2 } country] ? country.ToUpperInvariant() : "";

    public string GetLanguage() => App.Locale.Split('-', '_')[0];

    public void OpenFacebookCommunity(string pageId) => Tell("platform_no_community");

    public void SendEmail(string json)
    {
        // Text that is not a JSON object throws, and the recipients must be present; a missing
        // subject or body just leaves its place empty.
        var mail = JObject.Parse(json);
        var recipients = string.Join(", ", mail["recipients"]!.Values<string>());
        Clipboard.Copy($"To: {recipients}\nSubject: {mail["subject"]}\n\n{mail["body"]}");
        Tell("platform_mail_copied", recipients);
    }

    public bool IsAppInstalled(string appId) => false;

    public void CopyTextToClipboard(string text) => Clipboard.Copy(text);

    public void PostImage(string authority, string path)
    {
        // The path is copied as text, not the picture itself.
        Clipboard.Copy(path);
        Tell("platform_picture_saved");
    }

    public bool IsNotifyEnabled() => true;

    public void OpenNotificationSetting() => Tell("platform_no_notifications");

    public void QuitApp() => App.Quit();

    /// <summary>
    /// The values fill the placeholders of the localized text, as the recipients do for a copied
    /// mail.
    /// </summary>
    private static void Tell(string key, params object[] values) => PlatformSheet
        .Ask(PlatformSheet.Text("platform_notice"), PlatformSheet.Text(key, values), Icon, PlatformSheet.Text("UI_Confirm"))
        .Forget();

    private static async Task Alert(string title, string message, string yes, string cancel)
    {
        // Escape returns false from Ask and so reports a cancel, as the second button does.
        var name = await PlatformSheet.Ask(title, message, Icon, yes, cancel) ? QFSysUtils.EVENT_ALERT_OK : QFSysUtils.EVENT_ALERT_CANCEL;
        // The game receives the choice as JSON with the event's name under "event_name".
        QFInterfaceInit.DispatchInterfaceEvent(new JObject { ["event_name"] = name }.ToString());
    }
}
