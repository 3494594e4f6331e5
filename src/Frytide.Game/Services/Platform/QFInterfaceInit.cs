namespace Frytide.Game.Services.Platform;

/// <summary>Starts the platform services once the data is loaded, and turns pause, resume and exit into bus events.</summary>
public sealed class QFInterfaceInit : Component
{
    private readonly QFEventManager _bus = QFEventManager.GetInstance();

    protected override void OnCreate()
    {
        // PENDING: the paths, the support address, and the purchase service on the first entry to the main scene.
        _bus.AddEventListener(ResEvents.AllDataLoaded, OnDataLoaded);
        App.PauseChanged += OnPauseChanged;
        App.Quitting += OnQuitting;
    }

    // PENDING: also hands the notification manager its platform.
    protected override void OnStart() => TimeUtils.FetchUtcTime().Forget();

    private static void RecordExit()
    {
        LocalSettings.Model.ExitTime = TimeUtils.ToStamp(TimeUtils.Now);
        LocalSettings.Flush();
    }

    private void OnDataLoaded(object? payload)
    {
        QFGameService.Inst.Init();
        // PENDING: remote configuration, the game log, ads, the offer wall, analytics and the ranking.
        SceneObject.SurvivesSceneLoad = true;
        FreeGemManager.Instance.Start();
        FreeBDManager.Instance.Start();
    }

    // PENDING: the watchdog, and no pause event while a rewarded video plays.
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
        if (DBService.Inst.IsLocalDBReady)
        {
            NotificationManager.Inst.ScheduleRetentionNotifications();
            RecordExit();
        }

        _bus.DispatchEvent(OnApplicationPause.Create());
    }

    private void OnResumed()
    {
        if (DBService.Inst.IsLocalDBReady)
        {
            LocalSettings.Model.FocusGameCount++;
            LocalSettings.Flush();
        }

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
