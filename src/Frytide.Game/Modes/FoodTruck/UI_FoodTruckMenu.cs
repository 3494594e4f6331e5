namespace Frytide.Game.Modes.FoodTruck;

// PENDING: the food-truck event.
[UIWindow]
public class UI_FoodTruckMenu : PendingScreen;
