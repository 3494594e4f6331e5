namespace Frytide.Game.Ui.Level;

/// <summary>What the player chose on leaving a level's start, quit, failed or win panel.</summary>
public enum UIQuitType
{
    QUIT = 0,
    AGAIN = 1,
    STUDY = 2,
    CANCEL = 10,
    PLAY = 11,
}
