namespace Frytide.Game.Character;

// PENDING: the dress-up.
[UIWindow]
public class UI_Fashion : PendingScreen;
