namespace Frytide.Game.Startup;

/// <summary>Brings the game up in one strict order, opens the login screen and then removes itself.</summary>
/// <remarks>The hosts already run at 60 frames a second, with one pointer and with tasks resumed from the loop.</remarks>
public sealed class GameEntry : Component
{
    public const string DebugConsoleName = "DebugConsole";
    public const int FailureExitCode = 1;

    /// <summary>What the player is told when the saves cannot be written.</summary>
    public const string NotSavedText = "SaveNotWritten";

    private const float AutoArchiveSeconds = 15;
    private const int TweenCapacity = 3500;
    private const int SequenceCapacity = 200;

    private readonly TaskCompletionSource<bool> _booted = new();

    public BattleServerType battleServerType { get; init; } = BattleServerType.Link;

    public PlayerMode PlayerMode { get; init; } = PlayerMode.CHEF_LOCAL;

    /// <summary>A test scene to open in place of the login screen.</summary>
    public string? StartScene { get; init; }

    /// <summary>True once the first screen is open; false if a step failed, and the game is then quitting.</summary>
    public Task<bool> Booted => _booted.Task;

    /// <summary>Reports a failed start to the terminal, the error log and the player, and ends the game.</summary>
    public static void Fail(Exception error)
    {
        Console.Error.WriteLine($"Frytide could not start: {error}");
        ErrorSink.Report(error, "The start-up failed");
        App.Alert($"Frytide could not start.\n\n{error.Message}");
        App.Quit(FailureExitCode);
    }

    protected override void OnCreate()
    {
        Screen.MaySleep = false;
        InitNetwork();
    }

    protected override void OnStart()
    {
        if (!AppSettings.Current.DevelopmentBuild)
        {
            World.Find(DebugConsoleName)?.Destroy();
            Log.Enabled = false;
            FPSDisplay.RemoveFromParent();
        }

        Boot().Forget();
    }

    private async Task Boot()
    {
        // The first screen's pictures are made first; the login screen lets the rest go once it takes a tap.
        Texture.HoldAheadPictures();
        try
        {
            await DoProcess();
        }
        catch (Exception error)
        {
            Texture.ReleaseAheadPictures();
            Fail(error);
            _booted.SetResult(false);
            return;
        }

        SceneObject.Destroy();
        _booted.SetResult(true);
    }

    private void InitNetwork()
    {
        HFNetwork.Inst.Setup(battleServerType);
        if (HFNetwork.Inst.Link?.SceneObject is not { } manager)
        {
            return;
        }

        if (PlayerMode != PlayerMode.MULT_ONLINE)
        {
            manager.GetComponent<DiscoveryOverlay>()?.Remove();
            manager.GetComponent<PingDisplay>()?.Remove();
        }
        else if (HFNetwork.Inst.BattleServerType == BattleServerType.Link)
        {
            manager.GetOrAddComponent<PingDisplay>().Color = Color.Red;
        }
    }

    private async Task DoProcess()
    {
        RegisterUpdateModule();
        await RegisterGameConfigure();
        RegisterGameDatabase();
        Tween.Reserve(TweenCapacity, SequenceCapacity);
        await RegisterUIModule();
        await InitManager();
        DisplayAdaption.Inst.InitResolution();
        await StartGame();
    }

    private static void RegisterUpdateModule() => EngineLifeCycleKit.EnsureHub();

    private static async Task RegisterGameConfigure()
    {
        // The tables are asked for first, so that the workers take them up before what is loaded ahead beside them.
        Task tables = StartupTables.LoadAll();
        QFResManager.Inst.LoadAhead();
        DBService.PrepareRecordTypes().Forget();
        await tables;
        LowerLastRestaurant();
        await QFResManager.Inst.Init();
        await QFResManager.Inst.LoadCommonRes();
    }

    // The food trucks share the restaurant table with ids far above the restaurants, so they must not count here.
    private static void LowerLastRestaurant()
    {
        var highest = 0;
        foreach (var row in RestaurantProperty.ReadList())
        {
            if (row.Id <= GameDef.MAX_DESIGN_REST_ID && row.Id > highest)
            {
                highest = row.Id;
            }
        }

        if (highest == 0)
        {
            throw new InvalidDataException("The restaurant table holds no restaurant.");
        }

        GameDef.MAX_DESIGN_REST_ID = highest;
    }

    private static void RegisterGameDatabase()
    {
        UTCTimeStamp.Inst.Init();
        DBService.Inst.Init(new LocalDBDriverJson { NotSaved = TellNotSaved, Damaged = DataSyncManager.Inst.NoteDamaged }, new RemoteDBDriverGS(GameConst.DynamoDbTablePrefix), AutoArchiveSeconds);

        // The save says which map's levels and tables the managers will load; workers read them while the screens' packages load.
        QFResManager.Inst.ReadMapAhead();
        App.Quitting += () => App.HoldQuit(WriteSaves());
    }

    private static void TellNotSaved()
    {
        string message = Localization_UIProperty.Text(NotSavedText);
        if (UIKit.Inst.Find<UI_Login>() is null && UIKit.Inst.Find<UI_GameTitle>() is null)
        {
            // The screens are not up yet, so the window says it.
            App.Alert(message);
            return;
        }

        TipsManager.OpenTips(message);
    }

    // A flush that is already under way makes the next one return at once, hence the wait before it.
    private static async Task WriteSaves()
    {
        await DBService.Inst.WaitUntilLocalFlush();
        await DBService.Inst.FlushAllLocal();
        await DBService.Inst.WaitUntilLocalFlush();

        // Without an upload, quitting just after a level would have the next start ask which save to keep.
        await DataSyncManager.Inst.FlushBeforeLeaving();
    }

    private static Task RegisterUIModule()
    {
        UiToolkitPatch.Init();
        UIKit.Inst = new UIManager();
        return UIKit.Inst.Init();
    }

    private async Task InitManager()
    {
        var player = PlayerManager.Inst;
        if (player.CurRestId > player.MaxRestId)
        {
            player.CurRestId = player.MaxRestId;
        }

        if (PlayerMode is PlayerMode.MULT_LOCAL or PlayerMode.MULT_ONLINE)
        {
            player.mPlayerMode = PlayerMode;
        }

        DataSyncManager.Inst.NoteBeforeStartChecks();
        Precheck.CheckRestaurantUnlock();
        Precheck.CheckBeginnerFlag();
        await QFResManager.Inst.LoadResAfterDB();
        QuillfenCommands.Init();
        Language.InitSetting();
        EnergyManager.Inst.Init();
        PrizeWheelTimer.Inst.Play();
        DayFlushManager.Inst.Init();
        NotificationManager.Inst.InitNoticeData();
        Precheck.CheckNewFashion();
        QFEventManager.GetInstance().DispatchEvent(ResEvents.AllDataLoaded);
        LocalSettings.Model.LaunchTime = UTCTimeStamp.Now;
        LocalSettings.Flush();
    }

    private async Task StartGame()
    {
        global::Frytide.Game.Startup.StartGame.GlobalSetting();
        if (StartScene is null)
        {
            global::Frytide.Game.Startup.StartGame.OpenLogin();
        }
        else
        {
            Texture.ReleaseAheadPictures();
            await SceneLoader.LoadScene(StartScene, releasePrevious: true);
        }
    }
}
