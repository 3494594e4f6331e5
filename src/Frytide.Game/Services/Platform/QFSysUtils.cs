/*
 * Passes the game's requests to the system bridge, most of them unchanged. Alerts are the
 * exception: ShowAlert stores a callback, the platform's answer comes back over the bus as
 * EVENT_ALERT_OK or EVENT_ALERT_CANCEL, and AnswerAlert calls the callback once. The web view is
 * created on first use and kept for later ones, and CaptureScreenByRect writes a part of the
 * screen to a file.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Services.Platform;

/// <summary>The game's one doorway to the system's utilities, and the owner of the in-game web view.</summary>
public sealed class QFSysUtils
{
    /// <summary>
    /// The alert names must match the "event_name" that the platform sends, since the bus finds the
    /// listeners by it.
    /// </summary>
    public const string EVENT_ALERT_OK = "sys_alert_ok";
    public const string EVENT_ALERT_CANCEL = "sys_alert_cancel";
    public const string EVENT_CAPTURED_WEBVIEW = "sys_captured_webview";
    public const string EVENT_REQUEST_IDFA_RESULT = "sys_request_idfa_result";

    private const string WebViewTemplate = "prefab/webview";
    private const int CaptureQuality = 80;

    private static readonly QFSysUtils Instance = new();

    private readonly QFEventManager _evtMgr = QFEventManager.GetInstance();
    /// <summary>
    /// Null while no answer is awaited, or when the caller wanted none.
    /// </summary>
    private Action<bool>? mAlertCallback;
    private WebFrameObject? _webFrameObject;

    private QFSysUtils()
    {
        _evtMgr.AddEventListener(EVENT_ALERT_OK, OnAlertOK);
        _evtMgr.AddEventListener(EVENT_ALERT_CANCEL, OnAlertCancel);
    }

    public string? AppleId { get; set; }

    /// <summary>
    /// Looked up on each use, so it throws if the launcher has not provided a bridge by then.
    /// </summary>
    private static ISystemBridge Bridge => PlatformServices.System;

    public static QFSysUtils GetInstance() => Instance;

    /// <summary>Hours, minutes and seconds; the hours go past 23.</summary>
    public static string Second2HMS(long duration) => $"{duration / 3600:00}:{duration / 60 % 60:00}:{duration % 60:00}";

    /// <summary>
    /// Counts the managed heap only, without forcing a collection. The first division drops part
    /// kilobytes: 1,572,864 bytes give 1536, then 1.5.
    /// </summary>
    public static float GetUseMemoryMB() => GC.GetTotalMemory(false) / 1024 / 1024f;

    /// <summary>Trims the text, and tells whether it has the outer brackets of a JSON object or array.</summary>
    public static bool IsJsonStart(ref string? json)
    {
        // The trimmed text goes back to the caller through the ref, whatever the answer is.
        json = json?.Trim('\r', '\n', ' ');
        // Only the two ends are compared, so "{abc}" passes without being valid JSON; null, an
        // empty text and a lone "{" do not.
        return json is ['{', .., '}'] or ['[', .., ']'];
    }

    public void RateMe()
    {
        Bridge.RateMe();
        QFGameAnalytics.Inst.TrackGO2Rate();
    }

    public void OpenAppInStore(string appId) => Bridge.OpenAppInStore(appId);

    /// <summary>A second alert before the answer replaces the callback of the first.</summary>
    public void ShowAlert(string title, string message, string yesStr, string cancelStr, Action<bool>? callback)
    {
        Bridge.ShowAlert(title, message, yesStr, cancelStr);
        mAlertCallback = callback;
    }

    public void ScheduleNotification(string message, string key, long fireInSeconds) =>
        Bridge.ScheduleNotification(message, key, fireInSeconds);

    public void CancelNotification(string key) => Bridge.CancelNotification(key);

    public string GetAppID() => Bridge.GetAppId();

    public string GetLocaleCountryCode() => Bridge.GetLocaleCountryCode();

    public string GetLanguage() => Bridge.GetLanguage();

    public void OpenFacebookCommunity(string pageId) => Bridge.OpenFacebookCommunity(pageId);

    /// <summary>
    /// The parameter names become the JSON keys, so renaming one changes what the bridge receives.
    /// A missing cc or bcc is written as null.
    /// </summary>
    public void SendEmail(string subject, string[] recipients, string body, bool isHtml, string[]? cc = null, string[]? bcc = null) =>
        Bridge.SendEmail(JsonConvert.SerializeObject(new { subject, recipients, cc, bcc, body, isHtml }));

    public bool IsAppIntalled(string appId) => Bridge.IsAppInstalled(appId);

    public void CopyTextToClipboard(string text) => Bridge.CopyTextToClipboard(text);

    /// <summary>
    /// The authority is built from the app id: "com.example.game" gives
    /// "com.example.game.fileprovider".
    /// </summary>
    public void PostImage(string path) => Bridge.PostImage($"{GetAppID()}.fileprovider", path);

    public bool IsNotifyEnabled() => Bridge.IsNotifyEnabled();

    public void OpenNotificationSetting() => Bridge.OpenNotificationSetting();

    public void QuitApp() => Bridge.QuitApp();

    public int GetKeyboardHeight() => Bridge.KeyboardHeight;

    public bool IsAllowedATT() => true;

    /// <summary>
    /// The event goes out within this call and without a payload, so a listener has to be
    /// registered beforehand.
    /// </summary>
    public void RequestIDFA() => _evtMgr.DispatchEvent(EVENT_REQUEST_IDFA_RESULT);

    public void SetScreenOrientation(DisplayOrientation orientation) => DeviceScreen.SwitchTo(orientation);

    public void OpenWebview(string url, DisplayOrientation orientation)
    {
        // If the template cannot be created the field stays null, this call opens nothing and the
        // next one tries again.
        if (_webFrameObject is null)
        {
            var resources = QFResManager.Inst;
            var frame = resources.CommonPoolInstantiate(resources.CommonAssetPath(WebViewTemplate))?.MSceneObject;
            _webFrameObject = frame?.GetComponent<WebFrameObject>();
            // The field outlives the scene, so the object it points to must as well.
            _webFrameObject?.SceneObject.SurvivesSceneLoad = true;
        }

        _webFrameObject?.OpenWebview(url, orientation, showToolbar: false);
    }

    public bool IsOpenWebView() => _webFrameObject is { IsOpen: true };

    /// <returns>The path of a JPEG of that part of the screen.</returns>
    public async Task<string> CaptureScreenByRect(Rect rect)
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataPath, "capture"));
        var path = Path.Combine(folder.FullName, $"{TimeUtils.GetUtcTimeStamp()}.jpg");
        // Waits until the frame is fully drawn, so that the capture does not catch it half done.
        await Wait.EndOfFrame();
        // Width and height are cut to whole pixels: 100.7 becomes 100.
        using var picture = FrameDrawing.Capture(new Rect(rect.X, rect.Y, (int)rect.Width, (int)rect.Height));
        AtomicFile.WriteAllBytes(path, picture.EncodeJpeg(CaptureQuality));
        return path;
    }

    private void OnAlertOK(object? evt) => AnswerAlert(true);

    private void OnAlertCancel(object? evt) => AnswerAlert(false);

    private void AnswerAlert(bool answer)
    {
        var callback = mAlertCallback;
        // Cleared before the call, so that a callback which opens another alert keeps its new
        // callback, and a repeated answer finds nothing to call.
        mAlertCallback = null;
        callback?.Invoke(answer);
    }
}
