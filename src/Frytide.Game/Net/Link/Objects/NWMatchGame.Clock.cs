namespace Frytide.Game.Net.Link.Objects;

/// <summary>The server's side of the match object: the match clock and the end of a timed level.</summary>
public sealed partial class NWMatchGame
{
    /// <summary>The longest that a guest's clock runs on by itself while the server's news is held up on the way.</summary>
    private const float LongestRunOn = 2;

    private NetworkMatch? _match;
    private LevelData? _serverLevelData;
    private float _lastPlayTime;
    private bool _isRunning;
    private bool _isGameOver;
    private float _clockHeard;
    private double _clockWallAt;
    private double _clockRunOn;
    private bool _clockRunsOn;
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
    /// A packet lost on the way holds up all that follows it, so on a poor network the server's time arrives in bursts. Between
    /// them a guest's clock runs on by the wall, except while this device's level is paused; it never goes back, and never passes
    /// the level's end, which is the server's to call. The wall rather than this device's frames, as a device that cannot keep up
    /// plays in slow motion while the server's clock does not.
    /// </summary>
    private float GuestClock()
    {
        float heard = _gamePlayTime.Value;
        double wall = Time.RealExact;
        if (Time.Scale > 0)
        {
            _clockRunOn += wall - _clockWallAt;
        }

        _clockWallAt = wall;
        if (heard != _clockHeard)
        {
            _clockRunsOn = heard > _clockHeard;
            (_clockHeard, _clockRunOn) = (heard, 0);
        }

        float reckoned = _clockRunsOn ? heard + (float)Math.Min(_clockRunOn, LongestRunOn) : heard;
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
