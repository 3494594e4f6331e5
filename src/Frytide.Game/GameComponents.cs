namespace Frytide.Game;

/// <summary>Makes the game's components known to scene files.</summary>
public static class GameComponents
{
    public static void Register() => ComponentTypes.Add(typeof(GameComponents).Assembly);
}
