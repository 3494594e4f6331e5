namespace Frytide.Game.Kitchen.Play;

// PENDING: the outcome of a level.
public class GameResult
{
    public enum enumContinueMethod
    {
        CONTINUE_NONE,
        CONTINUE_WITH_CASH,
        CONTINUE_WITH_PROP,
        CONTINUE_WITH_GIFT,
        CONTINUE_WITH_AD,
    }

    public class ContinueContent;
}
