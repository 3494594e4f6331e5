namespace Frytide.Game.Modes.FoodTruck;

// PENDING: the failure panel of a food-truck level.
public class UI_FailedTruckPanel : UIBase;
