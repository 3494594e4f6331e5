namespace Frytide.Game.Ui.Hub;

// PENDING: asks for a rating.
public class UI_RateMe : PendingScreen;
