namespace Frytide.Game.Modes.FoodTruck;

// PENDING: the start panel of a food-truck level.
public class UI_GameBeginsTruck : UIBase;
