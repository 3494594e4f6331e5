/*
 * Ties the platform services to the life of the app. OnCreate resolves the paths and subscribes to
 * the bus and the app. Once the data is loaded, Init starts the game service, purchase listener,
 * remote configuration, ads and analytics in turn, while the first entry into the main scene
 * starts purchasing. From then on pause, resume and quit save settings, drive the watchdog and
 * notifications, and are passed on as bus events.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Services.Platform;

/// <summary>Starts the platform services once the data is loaded, and turns pause, resume and exit into bus events.</summary>
public sealed class QFInterfaceInit : Component
{
    public const string GameLogStream = "frytide_game_logs";

    private const string DefaultSupportAddress = "support@frytide.example";

    private readonly QFEventManager _bus = QFEventManager.GetInstance();
    private int _enterMainSceneCount;

    public static string CustomerServiceEmail { get; private set; } = DefaultSupportAddress;

    /// <summary>
    /// Empty until ResolvePaths has run in OnCreate.
    /// </summary>
    public static string PersistentDataPath { get; private set; } = "";

    public string AppleID { get; init; } = "";

    public string AndroidAdmobBannerId { get; init; } = "";

    public string AndroidAdmobInterstitialId { get; init; } = "";

    public string AndroidAdmobRewardedVideoId { get; init; } = "";

    /// <summary>Empty leaves the offer wall off.</summary>
    public string AndroidTapjoySdkKey { get; init; } = "";

    public string TapjoyOfferWallPlacement { get; init; } = "";

    /// <summary>Empty leaves the attribution provider off.</summary>
    public string AndroidKochavaAppGUID { get; init; } = "";

    public string CustomerServiceEmailAddress { get; init; } = "";

    public INotificationCenter? GameNotificationManager { get; init; }

    /// <summary>Puts a message of the platform on the bus under its "event_name", and drops anything that has none.</summary>
    public static void DispatchInterfaceEvent(string evtJson)
    {
        // Stays null when the text is the JSON literal null, which is then dropped like a message
        // without a name.
        Dictionary<string, object?>? message;
        try
        {
            message = JsonConvert.DeserializeObject<Dictionary<string, object?>>(evtJson);
        }
        catch (JsonException)
        {
            return;
        }

        if (message?.GetValueOrDefault("event_name") is string name)
        {
            // The whole message is the payload: {"event_name":"sys_alert_ok"} goes out as
            // "sys_alert_ok" and reaches the alert handler of QFSysUtils.
            QFEventManager.GetInstance().DispatchEvent(name, message);
        }
    }

    protected override void OnCreate()
    {
        // From the start, because the first scene may load while the start-up still waits for the ad network.
        SceneObject.SurvivesSceneLoad = true;
        ResolvePaths();
        _bus.AddEventListener(ResEvents.AllDataLoaded, OnDataLoaded);
        _bus.AddEventListener(ResEvents.EnterMainScene, OnEnterMainScene);
        App.PauseChanged += OnPauseChanged;
        App.Quitting += OnQuitting;
    }

    protected override void OnStart()
    {
        // Not awaited, so a slow or missing network does not hold up the start.
        TimeUtils.FetchUtcTime().Forget();
        QFGameNotifications.Inst.InitManager(GameNotificationManager);
    }

    private static void InitRemoteConfig()
    {
        // The type of a default matters as well as its value: after activation the live value is
        // read as that type for the log.
        QFRemoteConfigFirebase.Inst.Init(new()
        {
            ["clothingBag"] = "",
            ["fashion_forbidsuits"] = "",
            ["food_trucks"] = "",
            ["ironresource_limit"] = "",
            ["preempt_anr"] = true,
            ["game_db_config"] = "",
            ["review_store"] = false,
        });
        QFRemoteMessage.GetInstance().Init();
    }

    private static async Task InitAfterMainScene()
    {
        // Billing is set up only after the store services have finished starting.
        await PlatformServices.Purchasing.StartServices();
        BillingManager.Inst.Init();
    }

    private static void RecordExit()
    {
        // Flushed at once because the system may end a paused app without further notice.
        LocalSettings.Model.ExitTime = TimeUtils.ToStamp(TimeUtils.Now);
        LocalSettings.Flush();
    }

    private void ResolvePaths()
    {
        // A null or empty system folder falls back to the app's own data path.
        PersistentDataPath = PlatformServices.System.FilesDirectory is { Length: > 0 } folder ? folder : App.DataPath;
        CustomerServiceEmail = CustomerServiceEmailAddress.Length > 0 ? CustomerServiceEmailAddress : DefaultSupportAddress;
    }

    private void OnDataLoaded(object? payload) => Init().Forget();

    private void OnEnterMainScene(object? payload)
    {
        // The old count is compared, so only the first entry passes; later returns to the main
        // scene just raise the number.
        if (_enterMainSceneCount++ == 0)
        {
            InitAfterMainScene().Forget();
        }
    }

    private async Task Init()
    {
        QFGameService.Inst.Init();
        // Asks again after OnCreate, so a folder that the system reports only by now replaces the
        // fallback.
        ResolvePaths();
        QFInterfaceDefaultListener.GetInstance().Init();

        // Made this early because the remote configuration waits for its availability check.
        var firebase = new ProviderFirebase();
        ErrorSink.Guard(InitRemoteConfig);
        QFGameLog.Inst.Init(GameLogStream);

        var adUnits = new AdsAgentConfig(AndroidAdmobBannerId, AndroidAdmobInterstitialId, AndroidAdmobRewardedVideoId);
        // Everything below waits for the ad network, including the offer wall and the analytics
        // providers.
        await AdsManager.Inst.Init(adUnits, QFAdAgentType.GoogleAbMob);
        TapjoyAds.Inst.Init(AndroidTapjoySdkKey, TapjoyOfferWallPlacement);

        if (AndroidKochavaAppGUID.Length > 0)
        {
            QFGameAnalytics.Inst.RegisterProvider(new ProviderKochava(AndroidKochavaAppGUID, null, null));
        }

        QFGameAnalytics.Inst.RegisterProvider(new ProviderGA());
        QFGameAnalytics.Inst.RegisterProvider(firebase);
        QFSysUtils.GetInstance().AppleId = AppleID;
        FreeGemManager.Instance.Start();
        FreeBDManager.Instance.Start();

        // The first access builds the rivals.
        _ = RankingManager.Inst;
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            OnPaused();
        }
        else
        {
            OnResumed();
        }
    }

    private void OnPaused()
    {
        // The watchdog runs from here until OnResumed stops it.
        PreemptANR.Inst.Start();
        // A rewarded video pauses the app although the player has not left, so it sets no
        // reminders, records no exit time and sends no pause event.
        if (AdsManager.Inst.IsRewardedVideoPlaying)
        {
            return;
        }

        // The settings and reminders are touched only once the local data is ready, as a pause can
        // come during loading.
        if (DBService.Inst.IsLocalDBReady)
        {
            NotificationManager.Inst.ScheduleRetentionNotifications();
            RecordExit();
        }

        _bus.DispatchEvent(OnApplicationPause.Create());
    }

    private void OnResumed()
    {
        PreemptANR.Inst.Stop();
        if (DBService.Inst.IsLocalDBReady)
        {
            LocalSettings.Model.FocusGameCount++;
            LocalSettings.Flush();
        }

        // This follows a rewarded video too, where no pause event went out, so listeners cannot
        // count on the two coming in pairs.
        _bus.DispatchEvent(OnApplicationFocus.Create());
    }

    private void OnQuitting()
    {
        NotificationManager.Inst.ScheduleRetentionNotifications();
        if (DBService.Inst.IsLocalDBReady)
        {
            RecordExit();
        }

        _bus.DispatchEvent(OnApplicationExit.Create());
    }
}
