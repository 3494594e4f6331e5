namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>The game goes to the background.</summary>
public sealed class OnApplicationPause() : QFSystemSignal<OnApplicationPause>(EVENT_ID)
{
    public const string EVENT_ID = "OnApplicationPause";
}

/// <summary>The game returns from the background.</summary>
public sealed class OnApplicationFocus() : QFSystemSignal<OnApplicationFocus>(EVENT_ID)
{
    public const string EVENT_ID = "OnApplicationFocus";
}

/// <summary>The game is quitting.</summary>
public sealed class OnApplicationExit() : QFSystemSignal<OnApplicationExit>(EVENT_ID)
{
    public const string EVENT_ID = "OnApplicationExit";
}

/// <summary>The screen has turned, and its unsafe edge with it.</summary>
[QFPoolSize(3)]
public sealed class SysEventDeviceOrientationChange() : QFSystemEvent<SysEventDeviceOrientationChange>(EVENT_ID)
{
    public const string EVENT_ID = "game_evt_device_orientation_change";

    public DisplayOrientation orientation;
    public float safeAreaX;

    public static SysEventDeviceOrientationChange Create(DisplayOrientation orientation, float safeareaX)
    {
        var evt = GetEvent();
        evt.orientation = orientation;
        evt.safeAreaX = safeareaX;
        return evt;
    }
}

/// <summary>The analytics platform has checked its dependencies.</summary>
public sealed class FirebaseEventChecked() : QFSystemEvent<FirebaseEventChecked>(EVENT_ID)
{
    public const string EVENT_ID = "evt_firebase_dep_checked";

    public static bool IsAvailable { get; private set; }

    public static FirebaseEventChecked Create(bool available)
    {
        Log.Info($"FirebaseEventChecked.Create available = {available}");
        IsAvailable = available;
        return GetEvent();
    }
}

/// <summary>A remote message has arrived.</summary>
[QFPoolSize(6)]
public sealed class RemoteMessageEvent() : QFSystemSignal<RemoteMessageEvent>(EVENT_ID)
{
    public const string EVENT_ID = "evt_remote_message";
}

/// <summary>A web page has sent a message to the game.</summary>
public sealed class WebViewEventMessage() : QFSystemEvent<WebViewEventMessage>(EVENT_ID)
{
    public const string EVENT_ID = "evt_webview_msg";

    public string? message;
    public Dictionary<string, string>? args;

    public static WebViewEventMessage Create(string? msg, Dictionary<string, string>? args)
    {
        var evt = GetEvent();
        evt.message = msg;
        evt.args = args;
        return evt;
    }

    public override void Release()
    {
        message = null;
        args = null;
        base.Release();
    }
}
