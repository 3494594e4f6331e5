/*
 * Gathers the lobby guides' names as constants, so that code shares one spelling. Being const, a
 * value is copied into assemblies that use it, which must be rebuilt when it changes.
 */
namespace Frytide.Game.Tutorial;

// PENDING: the names of all guides; only the lobby's are here.
public static class GuideDataType
{
    public const string GUIDE_ACHIEVEMENT = "guide_menu_achievement";
    public const string GUIDE_DAILY_TASK = "guide_menu_dailytask";
    public const string GUIDE_DAILY_TASK_2 = "guide_menu_dailytask_2";
    public const string GUIDE_MAP = "guide_menu_map";
    /// <summary>
    /// The text cannot be derived from the constant's name: MAP2 has no underscore before the 2,
    /// its value does.
    /// </summary>
    public const string GUIDE_MAP2 = "guide_menu_map_2";
    public const string GUIDE_PURCHASE_EXTINGUISHER = "guide_purchase_extinguisher";
    public const string GUIDE_FIRST_START_GAME = "guide_first_startgame";
    public const string GUIDE_SECOND_START_GAME = "guide_second_startgame";
    public const string GUIDE_WATCH_AD_ACQUIRE_GEM = "guide_watchad_free_gem";
    public const string GUIDE_SHOP_DECORATE = "guide_shop_decorate";
    /// <summary>
    /// The capitals are part of the value, so an ordinal comparison with an all-lowercase name
    /// fails.
    /// </summary>
    public const string GUIDE_SHOP_UNLOCK_BOOSTER_DEBRIS = "guide_shop_UnlockBoosterDebris";
    public const string GUIDE_FOODTRUCK = "guide_menu_foodtruck";
    public const string GUIDE_INTRO_FEATURES = "guide_intro_features";
    public const string GUIDE_INTRO_FASHIONS = "guide_intro_fashions";
}
