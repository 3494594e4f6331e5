namespace Frytide.Game.Net;

// PENDING: chooses a match.
[UIWindow]
public class UI_MultPlayerMenu : PendingScreen;
