namespace Frytide.Game.Ui.Level;

// PENDING: the level-start panel.
public class UI_GameBegins : UIBase;
