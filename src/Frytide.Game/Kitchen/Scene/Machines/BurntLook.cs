namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>
/// How burnt food looks: the dish that burnt, in its plain first picture, charred to a dark brown and smoking, so that burnt
/// fries are still fries in their scoop and a burnt pizza a pizza. Where the dish is not known, the common charred heap.
/// </summary>
public static class BurntLook
{
    /// <summary>The picture of smoke and glowing cracks that is laid over the charred dish.</summary>
    public const string SmokePicture = "tex_burn_smoke";

    /// <summary>What the dish's colours are multiplied by: a warm brown, dark enough to read as burnt, light enough to keep its shape.</summary>
    public static readonly Color Charred = new(0.42f, 0.3f, 0.27f);

    /// <summary>The dish that a burnt food was, or null where it is not a table food.</summary>
    public static FoodProperty? Dish(string? key) =>
        string.IsNullOrEmpty(key) || FoodDataManager.Inst.GetFood(key) is not { isBurnFood: false, isAnyFood: false } dish
            || dish.Key == FoodDataManager.InstanDishKey ? null : dish;

    /// <summary>The dish's plain picture for the HUD, which is charred by <see cref="Charred"/>.</summary>
    public static UiTexture? Picture(FoodProperty dish) => QFResManager.Inst.GetFoodUiTexture(dish, 1);

    /// <summary>The dish's plain picture in the kitchen, as the chef carries it.</summary>
    public static Sprite? Sprite(FoodProperty dish) => QFResManager.Inst.AtlasSprite(dish.textureName + "1");
}
