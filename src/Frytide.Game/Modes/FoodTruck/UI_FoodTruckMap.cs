namespace Frytide.Game.Modes.FoodTruck;

// PENDING: the map of the food-truck event.
public class UI_FoodTruckMap : UIBase;
