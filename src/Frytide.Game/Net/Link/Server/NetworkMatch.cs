/*
 * Runs one match from the first seat taken to the last player leaving. PlayerJoin fills the seats
 * and creates the shared MatchGame, PlayerReady starts the loading, and PlayerStart begins a
 * count-down that Update carries on at fixed steps. State guards these steps, so they work only in
 * that order, while each player's own PlayerMatchState tells whether everybody has got far enough.
 * Reset returns the match to its empty state under the same MatchId, so it can be used again.
 */
namespace Frytide.Game.Net.Link.Server;

/// <summary>One match of the server: its seats by role, its phase before play, and its start count-down.</summary>
public class NetworkMatch
{
    private const float CountDownStepSeconds = 1;

    /// <summary>
    /// Ids start at 1, since the match manager treats an id of 0 as being in no match.
    /// </summary>
    private static int _nextMatchId = 1;

    private IDisposable? _updateSub;
    /// <summary>
    /// The number sent last and the scaled time of sending. Zero seconds means that no count is
    /// running.
    /// </summary>
    private (int Seconds, float Stamp) _lastCountDown;

    public NetworkMatch(IEnumerable<GameRole> roles)
    {
        MatchId = _nextMatchId++;
        RolesInMatch = [.. roles];
    }

    public enum MatchState
    {
        WaitingForJoin = 1,
        Preparing = 2,
        Playing = 3,
        Ending = 4,
    }

    public MatchState State { get; private set; } = MatchState.WaitingForJoin;

    public int MatchId { get; }

    /// <summary>At most one connection per role, in the order of joining.</summary>
    public OrderedDictionary<GameRole, Participant> Players { get; } = [];

    public NWMatchGame? MatchGame { get; private set; }

    public IReadOnlyList<GameRole> RolesInMatch { get; }

    public virtual bool IsRoleAvailable(GameRole role) =>
        State == MatchState.WaitingForJoin && RolesInMatch.Contains(role) && !Players.ContainsKey(role);

    public void ForeachPlayer(Action<NWGamePlayer> action)
    {
        foreach (var connection in Players.Values)
        {
            if (connection.Player is NWGamePlayer player)
            {
                action(player);
            }
        }
    }

    /// <summary>The role under which the connection sits here, or none.</summary>
    public GameRole RoleOf(Participant connection)
    {
        foreach (var (role, seated) in Players)
        {
            if (seated == connection)
            {
                return role;
            }
        }

        return GameRole.GameRoleNone;
    }

    public bool PlayerJoin(Participant connection, GameRole role)
    {
        if (!IsRoleAvailable(role))
        {
            return false;
        }

        Players[role] = connection;
        // The last free seat closes the match to joining; with two roles this happens at the
        // second join.
        if (Players.Count == RolesInMatch.Count)
        {
            State = MatchState.Preparing;
        }

        var manager = LinkNetworkManager.Current;
        if (MatchGame == null)
        {
            if (manager?.Server is not { } server)
            {
                // Without a running server there is no game object to share, so the seat and the
                // state are put back as they were and the caller sees a failed join.
                Players.Remove(role);
                State = MatchState.WaitingForJoin;
                return false;
            }

            MatchGame = (NWMatchGame)manager.Create(LinkNetworkManager.MatchGameTemplate);
            // The match's id and roles are set before Spawn, so the object already belongs to its
            // match when it is spawned.
            MatchGame.Init(MatchId, RolesInMatch);
            MatchGame.SetMatchId(MatchId);
            server.Spawn(MatchGame);
        }
        else
        {
            // Later joins share the object made at the first one, and only who sees it has to be
            // worked out again.
            MatchGame.Server?.RefreshSight(MatchGame);
        }

        if (connection.Player is { } player)
        {
            MatchGame.AddPlayer(player.NetId);
        }

        return true;
    }

    /// <summary>Once every seat is taken and every player is ready, tells both devices to load.</summary>
    public void PlayerReady(Participant connection)
    {
        // The states are compared by number: a player at WAITING_FOR_READY (1) holds the others
        // back, one at READY_TO_LOAD (2) does not.
        if (!Players.ContainsValue(connection) || State != MatchState.Preparing || AnyPlayerAtOrBelow(PlayerMatchState.WAITING_FOR_READY))
        {
            return;
        }

        ForeachPlayer(player => player.SetPlayerMatchState(PlayerMatchState.LOADING_GAME));
        MatchGame?.MatchStartLoading();
    }

    /// <summary>Once every player has loaded, counts down 3, 2, 1, 0.</summary>
    public void PlayerStart(Participant connection)
    {
        if (State != MatchState.Preparing || AnyPlayerAtOrBelow(PlayerMatchState.LOADING_GAME))
        {
            return;
        }

        // Leaving Preparing here makes a second call return early, so the count-down is started
        // once. The players themselves become PLAYING only when the count reaches 0.
        State = MatchState.Playing;
        SendStartCountDown(3);
        _updateSub?.Dispose();
        _updateSub = Every.FixedStep(Update);
    }

    public void SendStartCountDown(int seconds)
    {
        if (LinkNetworkManager.Current?.Server == null)
        {
            Log.Warning($"[Server] function 'System.Void {nameof(NetworkMatch)}::{nameof(SendStartCountDown)}(System.Int32)' called when server was not active");
            return;
        }

        if (seconds == 0)
        {
            ForeachPlayer(player => player.SetPlayerMatchState(PlayerMatchState.PLAYING));
        }

        MatchGame?.CountDownToStart(seconds);
        // After 0 is sent the stored number is 0, so Update sends nothing more, though its
        // subscription lives on until Reset.
        _lastCountDown = (seconds, Time.Scaled);
    }

    /// <summary>The seat is freed; the last player to leave ends the match.</summary>
    public void PlayerQuit(Participant connection)
    {
        // A connection without a seat gives GameRoleNone, which is no key of Players, so the
        // removal fails and nothing changes.
        var role = RoleOf(connection);
        if (!Players.Remove(role))
        {
            return;
        }

        // While somebody remains, State is kept, so a match that was once full offers no seat
        // again until Reset.
        if (Players.Count == 0)
        {
            Reset();
        }
        else if (MatchGame is { Server: { } server })
        {
            // The one who left stops seeing the match, so that a later match of theirs is the only one they see.
            server.RefreshSight(MatchGame);
        }
    }

    public void Reset()
    {
        _updateSub?.Dispose();
        _updateSub = null;
        Players.Clear();
        State = MatchState.WaitingForJoin;
        _lastCountDown = (0, 0);
        MatchGame?.SceneObject.Destroy();
        MatchGame = null;
    }

    private void Update()
    {
        // If 3 was sent at time 10.0, the first step later than 11.0 sends 2 and stamps its own
        // time, so the gaps are slightly over a second.
        if (_lastCountDown.Seconds >= 1 && Time.Scaled - _lastCountDown.Stamp > CountDownStepSeconds)
        {
            SendStartCountDown(_lastCountDown.Seconds - 1);
        }
    }

    /// <summary>
    /// Connections whose player is not an NWGamePlayer are passed over and hold nobody back.
    /// </summary>
    private bool AnyPlayerAtOrBelow(PlayerMatchState state)
    {
        foreach (var connection in Players.Values)
        {
            if (connection.Player is NWGamePlayer player && player.MatchState <= state)
            {
                return true;
            }
        }

        return false;
    }
}
