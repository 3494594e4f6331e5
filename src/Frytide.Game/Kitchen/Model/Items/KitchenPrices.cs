namespace Frytide.Game.Kitchen.Model.Items;

/// <summary>What things in the kitchen are worth at the player's current upgrades.</summary>
public static class KitchenPrices
{
    private const int CurrentLevel = -1;

    public static int Ingredient => GlobalConfigProperty.Read("IngredientPrice")?.Int ?? 0;

    public static int Food(string key) => FoodDataManager.Inst.Price(key, CurrentLevel);

    public static int Food(FoodProperty food) => FoodDataManager.Inst.Price(food, CurrentLevel);

    public static int Tips(FoodProperty food) => FoodDataManager.Inst.Tips(food, CurrentLevel);
}
