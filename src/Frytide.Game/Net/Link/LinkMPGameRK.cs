/*
 * Takes this device's player through a match: JoinOrCreateMatch asks the server for a place,
 * SetReadyToLoad and SetReadyToStart report progress, StartGame ties the players to the scene's
 * controllers, and Quit undoes those ties. The constructor subscribes the handlers that fill
 * _matchPlayers and _nwMatchGame, which the properties and StartGame read. Without a local player,
 * joining returns false and the two ready calls send nothing.
 */
namespace Frytide.Game.Net.Link;

/// <summary>The match client of the chef-and-waiter mode: turns the networked objects' news into the game's match events.</summary>
public sealed partial class LinkMPGameRK : IHFMultiPlayerGame
{
    /// <summary>
    /// Keyed by the networked player; the order of adding is the order in Players.
    /// </summary>
    private readonly OrderedDictionary<NWGamePlayer, HFMatchPlayer> _matchPlayers = [];
    private readonly QFEventListenerHelper _evtHelper = new();
    /// <summary>
    /// Holds only the listeners of a started match, so that they can be cleared while those of
    /// _evtHelper stay.
    /// </summary>
    private readonly QFEventListenerHelper _matchEventHelper = new();
    private NWMatchGame? _nwMatchGame;
    private TaskCompletionSource<int>? _joinOrCreateMatchTask;

    public LinkMPGameRK()
    {
        _evtHelper.Listen<EventLinkPlayerSpawned>(OnPlayerSpawned);
        _evtHelper.Listen<EventLinkPlayerDestroyed>(OnPlayerDestroyed);
        _evtHelper.Listen<EventLinkMatchGameSpawned>(OnMatchGameSpawned);
        _evtHelper.Listen<EventLinkPlayerListChanged>(OnMatchPlayerListChanged);
        _evtHelper.Listen<EventLinkMatchGameDestroyed>(OnMatchGameDestroyed);
        _evtHelper.Listen<EventLinkMatchIdChanged>(OnPlayerMatchIdChanged);
        _evtHelper.Listen<EventLinkJoinOrCreateMatchResult>(OnJoinOrCreateMatchResult);
        _evtHelper.Listen<EventLinkMatchStartLoading>(OnStartLoading);
        _evtHelper.Listen<EventLinkMatchStartCountDown>(OnStartCountDown);
    }

    public int MatchId => NWGamePlayer.LocalPlayer?.MatchId ?? 0;

    public List<HFMatchPlayer> Players => [.. _matchPlayers.Values];

    public HFMatchPlayer? LocalPlayer => NWGamePlayer.LocalPlayer is { } local ? _matchPlayers.GetValueOrDefault(local) : null;

    public int MatchPlayerNumber => _nwMatchGame?.RolesInMatch.Count ?? 0;

    public bool IsConnected => NWGamePlayer.LocalPlayer != null;

    public string? LevelConfig => _nwMatchGame?.LevelConfig;

    public IHFMultiPlayerGameStatus? GameStatus => _nwMatchGame;

    /// <summary>The match object bound to this device's match, for checks.</summary>
    public NWMatchGame? BoundMatchGame => _nwMatchGame;

    /// <summary>
    /// True only for an answer of 1 or more. An answer of 7 waits for the local player to carry id
    /// 7 and a role, then binds match 7; an answer of 0 skips both and returns false, though the
    /// result event still goes out. A cancelled join returns false without that event.
    /// </summary>
    public async Task<bool> JoinOrCreateMatch(int roleFlag)
    {
        if (NWGamePlayer.LocalPlayer is not { } local)
        {
            return false;
        }

        Reset();
        _joinOrCreateMatchTask?.TrySetCanceled();
        // The task is in place before the request goes out, so that the answer finds it.
        var join = _joinOrCreateMatchTask = new TaskCompletionSource<int>();
        try
        {
            local.JoinOrCreateMatch(roleFlag);
            int matchId;
            try
            {
                matchId = await join.Task;
            }
            catch (OperationCanceledException)
            {
                return false;
            }

            // The answer may come before the player's own values.
            if (matchId >= 1)
            {
                // A player destroyed meanwhile may never get these values, so its end also ends
                // the wait.
                await Wait.Until(() => local.IsDestroyed || (local.MatchId == matchId && local.Role != GameRole.GameRoleNone));
                BindMatchGameOf(matchId);
            }

            AddPlayer(local);
            _evtHelper.DispatchEvent(EventHFNWJoinMatchResult.Create(matchId));
            return matchId >= 1;
        }
        finally
        {
            // A newer join may have put its own task here, which a cancelled older one must not
            // clear.
            if (_joinOrCreateMatchTask == join)
            {
                _joinOrCreateMatchTask = null;
            }
        }
    }

    public void SetReadyToLoad() => NWGamePlayer.LocalPlayer?.SetPlayerReadyToLoad();

    /// <summary>
    /// With no match object the needed number is 0 and any count passes, so the second condition is
    /// what keeps the answer false.
    /// </summary>
    public bool IsMatchReady() =>
        _matchPlayers.Count >= MatchPlayerNumber && LinkNetworkManager.Current?.GetSpawnedNetworkBehaviour<NWMatchGame>() != null;

    public async Task SetReadyToStart()
    {
        try
        {
            if (NWGamePlayer.LocalPlayer is not { } local)
            {
                return;
            }

            // Leaving the match sets the id to 0, which ends the wait, and then nothing is sent.
            while (MatchId > 0 && !IsMatchReady())
            {
                await Wait.NextFrame();
            }

            if (MatchId > 0)
            {
                local.SetPlayerReadyToStart();
            }
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "Getting ready to start a match failed");
        }
    }

    public bool StartGame(
        LevelData lvlData, List<IGamePlayerController>? playerControllers, IKitchenController? kitchenController,
        IDiningRoomController? dinningRoomController, IGameStatusController? gameStatusController)
    {
        // The count must be exact: with two roles and one recorded player the start is refused
        // before any controller is bound.
        if (_matchPlayers.Count != MatchPlayerNumber)
        {
            return false;
        }

        foreach (var (player, record) in _matchPlayers)
        {
            if (playerControllers == null)
            {
                player.SetTarget(null);
            }
            else if (playerControllers.Find(controller => controller != null && controller.Role == record.Role) is { } target)
            {
                player.SetTarget(target);
            }
        }

        _nwMatchGame ??= LinkNetworkManager.Current?.GetSpawnedNetworkBehaviour<NWMatchGame>();
        if (_nwMatchGame != null)
        {
            _nwMatchGame.InitMatch(LocalPlayer?.Role ?? GameRole.GameRoleNone, lvlData);
            _nwMatchGame.SetGameStatusController(gameStatusController);
            _nwMatchGame.SetKitchenController(kitchenController);
            _nwMatchGame.SetDiningRoomController(dinningRoomController);
        }

        InitMatch();
        return true;
    }

    public void Pause() => _nwMatchGame?.PauseMatch();

    public void Resume() => _nwMatchGame?.ResumeMatch();

    public void Quit(MatchEndReason reason)
    {
        if (_nwMatchGame != null)
        {
            _nwMatchGame.SetKitchenController(null);
            _nwMatchGame.SetDiningRoomController(null);
            _nwMatchGame.QuitMatch(reason);
        }

        NWGamePlayer.LocalPlayer?.QuitMatch();
        foreach (var player in _matchPlayers.Keys)
        {
            player.SetTarget(null);
        }

        // Comes last, because it clears the match object and the player records that the steps
        // above use.
        ResetMatch();
    }
}
