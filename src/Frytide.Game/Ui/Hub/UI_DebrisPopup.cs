namespace Frytide.Game.Ui.Hub;

// PENDING: shows booster debris that has just been received.
public class UI_DebrisPopup : UIBase;
