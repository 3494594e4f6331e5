namespace Frytide.Game.Progression;

// PENDING: the achievements.
[UIWindow]
public class UI_Achievement : PendingScreen;
