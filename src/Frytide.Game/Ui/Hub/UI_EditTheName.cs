namespace Frytide.Game.Ui.Hub;

// PENDING: lets the player name the chef.
public class UI_EditTheName : UIBase;
