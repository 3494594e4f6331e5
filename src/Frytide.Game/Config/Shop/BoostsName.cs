/*
 * Gives the booster keys one spelling in code; PropDataManager, for one, compares a given key with
 * the cooking-speed and food-price entries.
 */
namespace Frytide.Game.Config.Shop;

/// <summary>The booster keys that code refers to.</summary>
public static class BoostsName
{
    public const string PROP_KEY_NEVERBURN = "item_neverBurn";
    public const string PROP_KEY_COOK_SPEED = "item_exCookSpeed";
    public const string PROP_KEY_FOOD_PRICE = "item_exFoodPrice";
    public const string PROP_KEY_COMBO_HELPER = "item_comboHelper";
    public const string PROP_KEY_2ND_CHANCE = "item_2ndChance";
    public const string PROP_KEY_CONTINUELEVEL = "item_continueLevel";
    public const string PROP_KEY_FULL_ALL_PATIENT = "item_fullAllPatient";
    public const string PROP_KEY_INSTADISH = "item_instantDish";
    public const string PROP_KEY_WALK_SPEED_UP = "Item_walkSpeedUp";
    public const string PROP_KEY_INSTADISH_ALL = "item_instantAllDish";
    public const string PROP_KEY_TIME_FROZENED = "item_timeFrozened";
    public const string PROP_KEY_CONTINUE_WITH_GEMS = "item_continue_with_gems";
}
