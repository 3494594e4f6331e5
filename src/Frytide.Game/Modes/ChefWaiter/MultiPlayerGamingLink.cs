namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// The chef-and-waiter level of a match: it plays the match's level on the match's clock, starts at the end of the count-down with
/// this device's job, and hands the match the controllers through which it reads and applies the level's state.
/// </summary>
public class MultiPlayerGamingLink : GamingSceneRK
{
    private QFEventListenerHelper _evtHelper = new();
    private IHFMultiPlayerGame? _curMatch;

    public static new GamingScene CreateComponent(SceneObject owner) => owner.AddComponent<MultiPlayerGamingLink>();

    public override void Init(KitchenLayout layout)
    {
        base.Init(layout);
        _evtHelper.Listen<EventHFNWMatchWillStartInSeconds>(OnGameStartCountDown);
        _evtHelper.Listen<EventHFNWPlayerListUpdated>(OnPlayerListChanged);
        HFNetwork.Inst.CurrentMatch?.SetReadyToStart().Forget();
    }

    /// <summary>The match's level, or the mode's own when the match has none or it cannot be read.</summary>
    public override void InitLevelData()
    {
        if (HFNetwork.Inst.CurrentMatch?.LevelConfig is not { Length: > 0 } config)
        {
            base.InitLevelData();
            return;
        }

        LevelData? level = null;
        try
        {
            level = LevelData.ParseFromJson(config);
        }
        catch (Exception error)
        {
            Log.Warning($"The match's level could not be read, so the mode's own is played: {error.Message}");
            base.InitLevelData();
            return;
        }

        if (level != null)
        {
            _playerLevMgr.InitWithLevelData(level, ExLevelMode.NORMAL);
        }
    }

    /// <summary>Called at the end of the count-down: gives each device its job and the match its controllers.</summary>
    public void StartMultiPlayerGaming()
    {
        _curMatch = HFNetwork.Inst.CurrentMatch;
        if (_curMatch?.LocalPlayer is not { } local || GamePlayRK is not { } level)
        {
            return;
        }

        switch (local.Role)
        {
            case GameRole.GameRoleWaitress:
                CharController.InputEnabled = false;
                WaiterController?.InputEnabled = true;
                ChefOrderController?.SetEnable(false);
                break;
            case GameRole.GameRoleChef:
                CharController.InputEnabled = true;
                WaiterController?.InputEnabled = false;
                ChefOrderController?.SetEnable(true);
                break;
            default:
                return;
        }

        level.SetRole(local.Role);
        level.SharedScores = SharedScores;
        List<IGamePlayerController> players = [CharController];
        if (WaiterController != null)
        {
            players.Add(WaiterController);
        }

        var kitchen = new KitchenController(KitchenLayout.mCwControllerSet);
        var layout = WaiterRestLayout;
        var diningRoom = new DiningRoomController(
            layout?.mDiningTableControllerSet, layout?.mWaitSeatControllerSet, layout?.mCwControllerSet, layout?.mDishControllerSet,
            level.ChefOrders, WaiterController);
        var status = new MultiPlayerGameStatusController(this);
        if (!_curMatch.StartGame(level.LevData, players, kitchen, diningRoom, status))
        {
            status.Quit(local.Role, MatchEndReason.None);
        }

        level.HostPlayTime = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _evtHelper = new QFEventListenerHelper();
    }

    protected override void OnUpdate()
    {
        if (GamePlayRK is { IsMultiPlayerGame: true } level)
        {
            level.HostPlayTime = HFNetwork.Inst.CurrentMatch?.GameStatus is { } status ? status.GamePlayTime : -1;
        }

        base.OnUpdate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _evtHelper.Clear();
        if (HFNetwork.Inst.IsInOnlineMatch && HFNetwork.Inst.CurrentMatch is { } match)
        {
            match.Quit(MatchEndReason.None);
        }
    }

    private void OnGameStartCountDown(EventHFNWMatchWillStartInSeconds evt)
    {
        var countDown = UIKit.Inst.Find<UI_GameStartCountDown>() ?? UIKit.Inst.Create<UI_GameStartCountDown>();
        countDown?.Play(evt.Seconds);
        if (evt.Seconds == 0)
        {
            StartMultiPlayerGaming();
            GamePlayRK?.Start();
        }
    }

    /// <summary>A partner who goes ends the match, unless its time is up: then the server's verdict, a few seconds away, ends it.</summary>
    private void OnPlayerListChanged(EventHFNWPlayerListUpdated evt)
    {
        if (HFNetwork.Inst.CurrentMatch is not { } match || match.Players.Count >= match.MatchPlayerNumber
            || GamePlayRK is { AwaitsVerdict: true })
        {
            return;
        }

        match.Quit(MatchEndReason.PlayerQuit);
        GamePlayRK?.EndAsPartnerGone(byAnEndedLink: true);
    }
}
