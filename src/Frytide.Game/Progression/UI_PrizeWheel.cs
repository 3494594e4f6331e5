namespace Frytide.Game.Progression;

// PENDING: the prize wheel.
public class UI_PrizeWheel : UIBase;
