namespace Frytide.Game.Net.Link.Objects;

/// <summary>The server's side of the match object: the match clock and the end of a timed level.</summary>
public sealed partial class NWMatchGame
{
    /// <summary>The longest that a guest's clock runs on by itself while the server's news is held up on the way.</summary>
    private const float LongestRunOn = 2.5f;

    /// <summary>How long a value heard keeps telling where the server's clock stands.</summary>
    private const double LeadsKeptSeconds = 5;

    /// <summary>More ids than any dining room or kitchen has places, and more groups than ever come in at once.</summary>
    private const int MostIdsInAFamily = 64;

    private NetworkMatch? _match;
    private MatchScoreRules? _scoreRules;
    private int _groupsCome;
    private int _refusedScores;
    private LevelData? _serverLevelData;
    private float _lastPlayTime;
    private bool _isRunning;
    private bool _isGameOver;
    private float _clockHeard;
    private readonly Queue<(double At, double Lead)> _clockLeads = new();
    private double _clockWallAt;
    private double _clockPaused;
    private float _clockShown;

    /// <summary>Won when the coins, likes and hearts of the shared scores reach the level's targets.</summary>
    public MatchResult Result()
    {
        var level = _serverLevelData;
        bool isWin = level != null && GetScore((int)CollectType.COIN) >= level.score
            && GetScore((int)CollectType.LIKE) >= level.requirements.likeCount
            && GetScore((int)CollectType.HEART) >= level.requirements.heartCount;
        return new MatchResult(isWin, MatchEndReason.None);
    }

    /// <summary>
    /// A packet lost on the way holds up all that follows it, so on a poor network the server's time arrives late and in bursts.
    /// Each value heard tells how far the server's clock was at least ahead of this device's wall when it came; the best of the
    /// last seconds, carried on by the wall, is the guest's clock. Pauses of this device's level do not count on the wall. The
    /// clock never goes back, runs on at most a little past what was heard, and never passes the level's end, which is the
    /// server's to call. The wall rather than this device's frames, as a device that cannot keep up plays in slow motion.
    /// </summary>
    private float GuestClock()
    {
        float heard = _gamePlayTime.Value;
        double wall = Time.RealExact;
        if (Time.Scale <= 0)
        {
            _clockPaused += wall - _clockWallAt;
        }

        _clockWallAt = wall;
        double running = wall - _clockPaused;
        if (heard != _clockHeard)
        {
            if (heard < _clockHeard)
            {
                _clockLeads.Clear();
            }

            _clockLeads.Enqueue((running, heard - running));
            _clockHeard = heard;
        }

        while (_clockLeads.Count > 1 && _clockLeads.Peek().At < running - LeadsKeptSeconds)
        {
            _clockLeads.Dequeue();
        }

        double lead = double.MinValue;
        foreach (var (_, seen) in _clockLeads)
        {
            lead = Math.Max(lead, seen);
        }

        float reckoned = _clockLeads.Count == 0 ? heard : (float)Math.Min(running + lead, heard + LongestRunOn);
        if (_levelData is { total: > 0 } level)
        {
            reckoned = Math.Min(reckoned, level.total);
        }

        return _clockShown = Math.Max(_clockShown, Math.Max(reckoned, heard));
    }

    private void UpdateClock()
    {
        if (!ServerOnly(nameof(UpdateClock)))
        {
            return;
        }

        if (_isRunning)
        {
            CheckGameOver();
        }

        if (_isGameOver || !_isRunning)
        {
            return;
        }

        float elapsed = Time.Scaled - _lastPlayTime;
        if (elapsed > 0.01f)
        {
            _gamePlayTime.Value += elapsed;
            _lastPlayTime = Time.Scaled;
        }
    }

    /// <summary>The server's own copy of the level decides, so that a match without a hosting player ends too.</summary>
    private void CheckGameOver()
    {
        if (_serverLevelData is not { type: LevelType.TEAM_FIXED_TIME } level || _isGameOver || _gamePlayTime.Value < level.total)
        {
            return;
        }

        _isRunning = false;
        _isGameOver = true;
        CallWatchers(RpcGameOver, Result());
    }
}
