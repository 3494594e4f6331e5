/*
 * Gathers shared values in one place, so that features agree on them without depending on each
 * other. Nearly all are compile-time constants, which the compiler copies into the code that uses
 * them: after a change, every assembly that refers to them has to be rebuilt. The strings are
 * lookup keys, so their exact spelling is part of the value and has to change together with the
 * content it names. Only the highest restaurant id can change while the game runs.
 */
namespace Frytide.Game.Foundation.Settings;

/// <summary>The game-play numbers, picture addresses and sound keys that many features share.</summary>
public static class GameDef
{
    public const int NO_CONFIG_LEVEL = 99999;
    /// <summary>
    /// The lower and upper end of one range; change them with each other in mind.
    /// </summary>
    public const int PATIENCE_VALUE_MIN = 0;
    public const int PATIENCE_VALUE_MAX = 20;
    public const int MAX_BROKEN_COUNT = 3;
    public const int TOTALTIME_AUTO_REPAIR = 45;
    public const int FULL_LIKE_COMBO_COUNT = 5;
    public const int ONE_DISH_PRICE = 10;
    public const int ONE_LIKE_PRICE = 15;
    /// <summary>
    /// The only fractional number among these constants. A product with an int price is a float, as
    /// in 10 * 1.5f = 15f, and needs a cast or rounding before it can be stored as an int again.
    /// </summary>
    public const float POW_PRICE = 1.5f;
    public const int START_ID_ACTIVITY = 10001;
    /// <summary>
    /// COST_GEMS_ENERGY below is also 20, but nothing ties the two together: changing one leaves
    /// the other as it is.
    /// </summary>
    public const int EnergyConsume = 20;
    public const int VoucherRewardCount = 1000;
    public const int LAYER_ID_DISH = 11;
    public const int MAX_DISH = 7;
    public const int GroupDishes = 3;
    public const int UNLOCK_ASK_CONTINE = 25;
    public const int FRIST_GUIDE_FOOD_UPDATE = 19;
    public const int MAX_LEVEL_SUPPLEMENT = 50;
    /// <summary>
    /// Has the same value as GUIDE_UPGRADE_TIP but is set separately, so a change meant for both
    /// has to be made twice.
    /// </summary>
    public const int MAX_LEVEL_UPGRADE_TIP = 100;
    public const int GUIDE_UPGRADE_TIP = 100;
    public const int FRIEND_ADD_CUS = 1;
    public const int FRIEND_ADD_TIME = 10;
    public const int WATCH_AD_CONTINUE_TIME = 20;
    public const int WATCH_AD_CONTINUE_CUS = 2;
    public const int COST_GEMS_ENERGY = 20;
    public const int COST_GEMS_COUNT = 15;
    public const int LOGIN_FB_REWADR = 20;

    public const string KEY_MIRELLE_CUSOMTER = "mirelle_customer";
    public const string CUSTOM_CONFIG_ORDER = "custom_config_order";
    public const string PREFEB_CUSTOMER_GIFT = "gift";

    public const string UI_PACKAGE_GAMINGUI = "ui://GamingUI/";
    public const string URL_TXT_UNLOCK = "ui://Common/unlock";
    public const string URL_ICON_COIN = "ui://Common/coin";
    public const string URL_ICON_GEM = "ui://Common/cash_icon";
    public const string URL_ICON_VOUCHER = "ui://Common/icon_dresscoin";
    public const string URL_ICON_ENERGY = "ui://Common/energyB_icon";
    public const string URL_ICON_INFINITY_ENERGY = "ui://Common/infinityEnergy_icon";
    public const string URL_ICON_BOOSTER_DEBRIS = "ui://Common/icon_boosterDebris";
    public const string URL_ICON_TIME = "ui://Common/time";
    public const string URL_ICON_TIME_FROZENED = "ui://Common/icon_timeFrozened";
    public const string URL_ICON_FIXED_CUS = "ui://Common/fixedCus";
    public const string URL_ICON_ANY_DISH = "ui://Common/icon_any_dish";
    public const string URL_ICON_ANY_CUSTOMER = "ui://Common/icon_any_cus";
    public const string URL_ICON_LOST_CUS = "ui://Common/lostcus";
    public const string URL_COIN_HEART = "ui://Common/icon_heart";
    public const string URL_ICON_GREAT = "ui://Common/icon_great";
    public const string URL_ICON_COMBO_SCORE = "ui://Common/icon_combo_score";
    public const string URL_ICON_COMBO_DISH = "ui://Common/icon_combo_dish";
    public const string URL_ICON_NO_LOST = "ui://Common/no_lost";
    public const string URL_ICON_NO_BURN = "ui://Common/no_burn";
    public const string URL_ICON_NO_TRASH = "ui://Common/no_trash";
    public const string URL_ICON_NO_UNHAPPY = "ui://Common/no_unhappy";
    public const string URL_ICON_NO_ANGRY = "ui://Common/no_angry";
    public const string URL_ICON_BLUE_GIFT = "ui://Common/Gift_blue";
    /// <summary>
    /// Despite the different names, this and URL_ICON_TRUCK_0ENERGY are neighbours in the same
    /// package, heart0 and heart1. The other energy pictures come from Common.
    /// </summary>
    public const string URL_ICON_ENERY0 = "ui://KitchenUI/heart0";
    public const string URL_ICON_HAM_ICON = "ui://Main/ham_cha_icon";
    public const string URL_ICON_TRUCK_ENERGY = "ui://Common/energyC_icon";
    public const string URL_ICON_TRUCK_0ENERGY = "ui://KitchenUI/heart1";
    /// <summary>
    /// The three CW pictures live in the Shop package, unlike most of the icons above, so the
    /// package cannot be told from the constant's name.
    /// </summary>
    public const string URL_ICON_CW_WORK_TIME = "ui://Shop/icon_cw_work_time";
    public const string URL_ICON_CW_BURN_TIME = "ui://Shop/icon_cw_burn_speed";
    public const string URL_ICON_CW_MAKE_COUNT = "ui://Shop/icon_cw_add_count";
    public const string URL_ICON_TABLE_HEART = "ui://GamingUI/table_heart";

    // Played by the UI toolkit; the keys below are for MediaManager.
    public const string SOUND_BUTTON_CLICK = "ui://Sound/button_click";

    /// <summary>
    /// The two MUSIC keys without a folder; the other four start with "gaming/".
    /// </summary>
    public const string MUSIC_TOWN = "gaming_town";
    public const string MUSIC_GAMING = "gaming_music";
    public const string MUSIC_GAME_FAILE = "gaming/gameFail";
    public const string MUSIC_GAME_WIN = "gaming/gameWin";
    public const string MUSIC_GAME_ASK_CONTINUE = "gaming/gameAskContinue";
    public const string MUSIC_GAME_LOOPWIN = "gaming/gameLoopWin";

    /// <summary>
    /// The part before the slash belongs to the key. The prefix SOUND_ does not tell which one
    /// applies: "gaming/", "common/" and "boost/" all occur below.
    /// </summary>
    public const string SOUND_CUSTOMER_GET_PAY_COIN = "gaming/get_pay_coin";
    public const string SOUND_CUSTOMER_LOST = "gaming/customer_lost";
    public const string SOUND_CUSTOMER_PATIENCE_FULL = "gaming/patienceFull";
    public const string SOUND_CUSTOMER_ADD_PATIENCE = "gaming/add_patience";
    /// <summary>
    /// The bare name of the sound whose key with its folder is SOUND_TAP_INVALID. The two strings
    /// are not interchangeable, and a renamed sound has to be changed in both.
    /// </summary>
    public const string SOUND_TAP_INVALID_NAME = "invalidOperation";
    public const string SOUND_TAP_INVALID = "gaming/invalidOperation";
    public const string SOUND_TIMER_COUNT_DOWN = "gaming/countDown";
    public const string SOUND_TAP_ON_ITEM = "gaming/tapOnItem";
    public const string SOUND_TRASH = "gaming/effect_trash";
    public const string SOUND_CW_FOOD_BURN = "gaming/food_burn";
    public const string SOUND_CW_WORK_DONE = "gaming/work_done";
    public const string SOUND_PUT_ITEM = "gaming/put_item";
    public const string SOUND_GET_COIN = "common/getGold";
    public const string SOUND_CLOSE_WINDOW = "common/menu_close";
    public const string SOUND_OPEN_WINDOW = "common/menu_open";
    public const string SOUND_FLY_COIN = "common/flying_cion";
    public const string SOUND_FLY_DIAMOND = "common/flying_diamond";
    public const string SOUND_LEVEL_MISS = "gaming/level_miss";
    public const string SOUND_SERVICE_COMBO = "gaming/service_reward";
    public const string SOUND_ITEM_UPGRADED = "gaming/item_upgraded";
    public const string SOUND_TIME_FROZEN_FINISH = "boost/time_frozened_finsih";

    /// <summary>
    /// Read at run time, unlike a const, so code behind a test of it is still compiled without a
    /// warning that it cannot be reached.
    /// </summary>
    public static readonly bool IS_DEMO_VERSION = false;
    /// <summary>
    /// A Vector3 cannot be a const. Readers get a copy of the struct, so scaling that copy does not
    /// alter the value shared here.
    /// </summary>
    public static readonly Vector3 CustomerInitScale = new(0.4f, 0.4f, 0.4f);
    /// <summary>
    /// Shrinks width and height only; the depth stays at 1, whereas customers are scaled evenly on
    /// all three axes.
    /// </summary>
    public static readonly Vector3 CarInitScale = new(0.8f, 0.8f, 1f);

    /// <summary>The highest restaurant that can be unlocked; the boot lowers it to the highest one in the content.</summary>
    public static int MAX_DESIGN_REST_ID { get; set; } = 28;
}
