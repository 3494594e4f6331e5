namespace Frytide.Game.Progression;

// PENDING: the weekly gift.
[UIWindow]
public class UI_DailyGift : PendingScreen;
