namespace Frytide.Game.Modes.FoodTruck;

// PENDING: the win panel of a food-truck level.
public class UI_WinTruckPanel : UIBase;
