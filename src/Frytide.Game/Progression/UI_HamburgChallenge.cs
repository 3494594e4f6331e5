namespace Frytide.Game.Progression;

// PENDING: the burger challenge.
[UIWindow]
public class UI_HamburgChallenge : PendingScreen;
