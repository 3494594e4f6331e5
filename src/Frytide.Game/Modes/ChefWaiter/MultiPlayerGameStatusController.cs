namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The scores, pauses and end of a running match level: what this device adds, and what the match decides.</summary>
public class MultiPlayerGameStatusController : IGameStatusController, IDisposable
{
    private readonly GamingSceneRK _gamingSceneRK;
    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly Dictionary<int, int> _addedScores = [];
    private readonly HashSet<int> _scoreTypes = [];

    public MultiPlayerGameStatusController(GamingSceneRK scene)
    {
        _gamingSceneRK = scene;
        _evtHelper.Listen<GameEventAddScore>(OnAddScore);
    }

    public ICollection<int> ScoreTypes => _scoreTypes;

    public void Reset() => _addedScores.Clear();

    public int PopAddedScore(int type)
    {
        if (!_addedScores.Remove(type, out int added))
        {
            return 0;
        }

        _addedScores[type] = 0;
        return added;
    }

    public void SetGameScore(int type, int score) => _gamingSceneRK.SetGameScore(type, score);

    public void Pause(GameRole source) => _gamingSceneRK.GamePlayRK?.Pause(true, false);

    public void Resume(GameRole source) => _gamingSceneRK.GamePlayRK?.Resume();

    /// <summary>The partner has quit.</summary>
    public void Quit(GameRole source, MatchEndReason reason) => _gamingSceneRK.GamePlayRK?.EndAsPartnerGone();

    /// <summary>The server's verdict decides: its shared scores are the level's, and its result whether the level was won.</summary>
    public void GameOver(MatchResult result) => _gamingSceneRK.GamePlayRK?.EndByVerdict(result, _gamingSceneRK.SharedScores);

    public void Dispose() => _evtHelper.Clear();

    private void OnAddScore(GameEventAddScore evt)
    {
        _addedScores[evt.Type] = _addedScores.GetValueOrDefault(evt.Type) + evt.Increment;
        _scoreTypes.Add(evt.Type);
    }
}
