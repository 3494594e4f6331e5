namespace Frytide.Game.Services.Backend;

// PENDING: the label with the version and the player's id.
public class UI_VersionDesc : UIBase;
