namespace Frytide.Game.Lobby;

// PENDING: shows the deliveries that have arrived.
public class UI_ExpressPackage : UIBase;
