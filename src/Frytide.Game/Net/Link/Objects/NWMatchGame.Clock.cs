namespace Frytide.Game.Net.Link.Objects;

/// <summary>The server's side of the match object: the match clock and the end of a timed level.</summary>
public sealed partial class NWMatchGame
{
    /// <summary>More ids than any dining room or kitchen has places, and more groups than ever come in at once.</summary>
    private const int MostIdsInAFamily = 64;

    /// <summary>How long the end waits, once the time is up, for a player who does not say that it has counted all it will.</summary>
    private const float LongestClosingSeconds = 3;

    private readonly GuestClock _guestClock = new();
    private readonly MatchServerClock _serverClock = new();
    private NetworkMatch? _match;
    private MatchScoreRules? _scoreRules;
    private int _groupsCome;
    private int _refusedScores;
    private LevelData? _serverLevelData;
    private readonly HashSet<GameRole> _closedBooks = [];
    private double _closingSince = -1;

    /// <summary>Won when the coins, likes and hearts of the shared scores reach the level's targets.</summary>
    public MatchResult Result()
    {
        var level = _serverLevelData;
        return new MatchResult(level != null && MatchGoals.AreMet(level, GetScore), MatchEndReason.None);
    }

    /// <summary>The time is up and the players of the match still wait for its verdict, which this server must give before it goes.</summary>
    public bool OwesAVerdict => Server != null && !_serverClock.IsGameOver && IsTimeUp && _match is { Players.Count: > 0 };

    /// <summary>This device plays the match, whose time is up by the clock it reads, and has yet to send its last scores and its word
    /// that it has counted all it will: a device that closes then says them before its goodbye.</summary>
    public bool OwesItsLastScores =>
        Client != null && _isMatchInited && !_updateStopped && !_hasSaidItsLastWord && _levelData is { type: LevelType.TEAM_FIXED_TIME } level
        && GamePlayTime >= level.total;

    /// <summary>A timed level's time is up on the server's clock, which then stands at its end until the verdict.</summary>
    private bool IsTimeUp => _serverLevelData is { type: LevelType.TEAM_FIXED_TIME } level && _gamePlayTime.Value >= level.total;

    private void UpdateClock()
    {
        if (!ServerOnly(nameof(UpdateClock)))
        {
            return;
        }

        if (_serverClock.Advance(Time.Scaled) is > 0 and var elapsed)
        {
            // A timed level's clock stands at its end while the players count what is still owed.
            float end = _serverLevelData is { type: LevelType.TEAM_FIXED_TIME } level ? level.total : float.MaxValue;
            _gamePlayTime.Value = Math.Min(_gamePlayTime.Value + elapsed, end);
        }
    }

    /// <summary>
    /// The server's own copy of the level decides, so that a match without a hosting player ends too. At the end of its time each
    /// device books what is still owed, as a level alone does at its end, and says when it has: the verdict waits for those last
    /// scores, a few seconds at most. It is checked in every frame and waits on the wall clock, so that a pause, which stops the
    /// fixed steps of a paused host, cannot hold a verdict whose time has come.
    /// </summary>
    private void CheckGameOver()
    {
        if (_serverClock.IsGameOver || !IsTimeUp)
        {
            return;
        }

        _closingSince = _closingSince < 0 ? Time.RealExact : _closingSince;
        if (!HaveAllClosedTheirBooks() && Time.RealExact - _closingSince < LongestClosingSeconds)
        {
            return;
        }

        _serverClock.Stop();
        CallWatchers(RpcGameOver, Result());
    }

    private bool HaveAllClosedTheirBooks()
    {
        if (_match == null)
        {
            return true;
        }

        foreach (var role in _match.Players.Keys)
        {
            if (!_closedBooks.Contains(role))
            {
                return false;
            }
        }

        return true;
    }
}
