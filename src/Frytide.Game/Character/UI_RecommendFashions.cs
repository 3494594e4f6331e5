namespace Frytide.Game.Character;

// PENDING: recommends the suits on sale.
[UIWindow]
public class UI_RecommendFashions : PendingScreen;
