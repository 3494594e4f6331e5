namespace Frytide.Game.Progression;

// PENDING: the daily check-in.
[UIWindow]
public class UI_CheckIn : PendingScreen;
