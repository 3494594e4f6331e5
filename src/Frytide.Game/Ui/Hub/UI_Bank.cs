namespace Frytide.Game.Ui.Hub;

// PENDING: the store screen.
public class UI_Bank : UIBase;
