namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The scores, pauses and end of a running level, as a match reads and applies them.</summary>
public interface IGameStatusController
{
    void Reset();

    ICollection<int> ScoreTypes { get; }

    /// <summary>What was added to a score since the last call; 0 for a score never added to.</summary>
    int PopAddedScore(int type);

    void SetGameScore(int type, int score);

    void Pause(GameRole source);

    void Resume(GameRole source);

    void Quit(GameRole source, MatchEndReason reason);

    void GameOver(MatchResult result);
}
