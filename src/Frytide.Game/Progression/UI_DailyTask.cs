namespace Frytide.Game.Progression;

// PENDING: the daily tasks.
[UIWindow]
public class UI_DailyTask : PendingScreen;
