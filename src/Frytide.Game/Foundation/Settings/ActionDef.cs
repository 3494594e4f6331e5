namespace Frytide.Game.Foundation.Settings;

/// <summary>The keys of one-time actions whose time the game record keeps.</summary>
public static class ActionDef
{
    public const string ACTION_SHOW_RECOMMEND = "showFashionSuits";
    public const string ACTION_PRESENT_SUIT1 = "presentSuit1";
    public const string ACTION_PRESENT_SUIT2 = "presentSuit2";
    public const string PRESENT_PKG1 = "present_pkg1";
    public const string ACTION_POP_NOTIFICATION = "pop_notification";
}
