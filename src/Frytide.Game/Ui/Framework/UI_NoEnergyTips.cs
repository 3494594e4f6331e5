namespace Frytide.Game.Ui.Framework;

// PENDING: offers an energy refill.
public class UI_NoEnergyTips : UIBase;
