namespace Frytide.Game.Net.Link.Objects;

/// <summary>The server's side of the match object: the match clock and the end of a timed level.</summary>
public sealed partial class NWMatchGame
{
    /// <summary>More ids than any dining room or kitchen has places, and more groups than ever come in at once.</summary>
    private const int MostIdsInAFamily = 64;

    private readonly GuestClock _guestClock = new();
    private readonly MatchServerClock _serverClock = new();
    private NetworkMatch? _match;
    private MatchScoreRules? _scoreRules;
    private int _groupsCome;
    private int _refusedScores;
    private LevelData? _serverLevelData;

    /// <summary>Won when the coins, likes and hearts of the shared scores reach the level's targets.</summary>
    public MatchResult Result()
    {
        var level = _serverLevelData;
        bool isWin = level != null && GetScore((int)CollectType.COIN) >= level.score
            && GetScore((int)CollectType.LIKE) >= level.requirements.likeCount
            && GetScore((int)CollectType.HEART) >= level.requirements.heartCount;
        return new MatchResult(isWin, MatchEndReason.None);
    }

    private void UpdateClock()
    {
        if (!ServerOnly(nameof(UpdateClock)))
        {
            return;
        }

        if (_serverClock.IsRunning)
        {
            CheckGameOver();
        }

        if (_serverClock.Advance(Time.Scaled) is > 0 and var elapsed)
        {
            _gamePlayTime.Value += elapsed;
        }
    }

    /// <summary>The server's own copy of the level decides, so that a match without a hosting player ends too.</summary>
    private void CheckGameOver()
    {
        if (_serverLevelData is not { type: LevelType.TEAM_FIXED_TIME } level || _serverClock.IsGameOver || _gamePlayTime.Value < level.total)
        {
            return;
        }

        _serverClock.Stop();
        CallWatchers(RpcGameOver, Result());
    }
}
