namespace Frytide.Game.Net.Link.Server;

/// <summary>The match server: seats joining players by role in the pool's matches and takes them out again.</summary>
public sealed class NetworkMatchManager : Component
{
    private static NetworkMatchPool? _rkMatches;

    /// <summary>Every role above none, chef first.</summary>
    public static IReadOnlyList<GameRole> AllRoles { get; } = [GameRole.GameRoleChef, GameRole.GameRoleWaitress];

    public static NetworkMatchManager? Inst { get; private set; }

    /// <summary>The pool of this process, made at the first server start; null before.</summary>
    public static NetworkMatchPool? Pool => _rkMatches;

    /// <summary>How many matches are made up front.</summary>
    [SceneField]
    public int MaxMatch { get; set; } = 1000;

    /// <summary>The connections of a match's players; null for an id that names no match.</summary>
    public IEnumerable<Participant>? GetPlayerConnectionsInMatch(int matchId) => GetMatch(matchId)?.Players.Values;

    /// <summary>Gives <paramref name="obj"/> the match of the player, when the player is in one.</summary>
    public static void AddToPlayerMatch(Replica obj, Replica player)
    {
        int matchId = player.GetMatchId();
        if (matchId > 0)
        {
            obj.SetMatchId(matchId);
        }
    }

    /// <summary>Spawns <paramref name="obj"/> as the player's own, in the player's match.</summary>
    public static void SpawnInMatch(Replica obj, Replica ownerPlayer)
    {
        AddToPlayerMatch(obj, ownerPlayer);
        ownerPlayer.Server?.Spawn(obj, ownerPlayer.Owner);
    }

    public void OnStartServer()
    {
        Enabled = true;
        _rkMatches ??= new NetworkMatchPool(AllRoles, MaxMatch);
    }

    public void OnStopServer()
    {
        Enabled = false;
        _rkMatches?.Reset();
    }

    public NetworkMatch? GetMatch(int matchId) => _rkMatches?.GetMatch(matchId);

    /// <summary>For each role of the flag, chef first: a waiting match that lacks it, else an empty one.</summary>
    public (NetworkMatch? Match, GameRole Role) JoinOrCreateMatch(Replica player, int roleFlag)
    {
        if (player.Owner is not { } connection || _rkMatches is not { } pool)
        {
            return (null, GameRole.GameRoleNone);
        }

        foreach (var role in AllRoles)
        {
            if ((roleFlag & (int)role) == 0)
            {
                continue;
            }

            if ((pool.JoinExistedMatch(connection, role) ?? pool.CreateMatch(connection, role)) is { } match)
            {
                return (match, role);
            }
        }

        return (null, GameRole.GameRoleNone);
    }

    public void QuitMatch(Replica player)
    {
        if (player.Owner is not { } connection || GetMatch(player.GetMatchId()) is not { } match)
        {
            return;
        }

        _rkMatches!.QuitMatch(connection, match);
        player.SetMatchId(0);
    }

    protected override void OnCreate()
    {
        Inst = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Inst == this)
        {
            Inst = null;
        }
    }
}
