namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: picks the chef or the waitress, joins a match for that role and says ready to load.
[UIWindow]
public class UI_FindRKPlayer : PendingScreen;
