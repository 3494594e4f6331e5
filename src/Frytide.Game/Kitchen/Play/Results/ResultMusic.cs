namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>
/// The music of a level's end: the win or fail jingle, then the tune that goes on under the result screens. A replay or leaving
/// the level ends the attempt, and the tune of an ended attempt is not started, because by then other music plays.
/// </summary>
public sealed class ResultMusic
{
    private const float WinJingleTime = 4;
    private const float FailJingleTime = 3;

    private int _attempt;

    /// <summary>The level is played again or left: a jingle still sounding gets no tune after it.</summary>
    public void EndAttempt() => _attempt++;

    public void PlayWin() => Play(GameDef.MUSIC_GAME_WIN, WinJingleTime, GameDef.MUSIC_GAME_LOOPWIN).Forget();

    public void PlayFail() => Play(GameDef.MUSIC_GAME_FAILE, FailJingleTime, GameDef.MUSIC_GAME_ASK_CONTINUE).Forget();

    private async Task Play(string jingle, float jingleTime, string music)
    {
        int attempt = _attempt;
        MediaManager.Inst.PlayVoice(jingle).Forget();
        await Wait.Seconds(jingleTime);
        if (attempt == _attempt)
        {
            MediaManager.Inst.PlayMusic(music, true);
        }
    }
}
