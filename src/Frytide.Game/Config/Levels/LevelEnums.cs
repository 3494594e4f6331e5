namespace Frytide.Game.Config.Levels;

/// <summary>How a level draws its orders.</summary>
public enum OrderMode
{
    UNKNOWN = 0,
    RANDOM = 1,
    ORDER_POOL = 2,
    DISH_NUMBER = 3,
}

/// <summary>The rule by which a level ends.</summary>
public enum LevelType
{
    UNKNOWED = 0,
    FIXED_TIME = 1,
    FIXED_CUSTOMER = 2,
    LOST_CUSTOMER = 3,
    INFINITE = 4,
    FIXED_TIME_AND_COUNT = 5,
    PRACTICE = 10,
    TEACHING = 11,
    TEAM_FIXED_TIME = 12,
}

/// <summary>How hard a level is said to be.</summary>
public enum DifficultType
{
    UNKNOWED = 0,
    EASY_LEVEL = 1,
    MIDDLE_LEVEL = 2,
    HARD_LEVEL = 3,
}

/// <summary>The kind of advice given after a failure.</summary>
public enum FailTipType
{
    UNKNOWN = 0,
    TIP_UPGRADE = 1,
    TIP_BUY = 2,
    TIP_USE = 3,
    TIP_SECRET_CUSTOMER = 4,
    TIP_SPECIAL_CUSTOMER = 5,
    TIP_CUSTOMER_COUNT = 6,
    TIP_FOOD_COUNT = 7,
}

/// <summary>The colour of a dining table and of the team that wants it.</summary>
public enum TABLE_COLOR : byte
{
    normal = 0,
    red = 1,
    green = 2,
    yellow = 3,
}

/// <summary>What an endless level asks the player to collect.</summary>
public enum GuildLevelMode
{
    LEVEL_COLLOCT_COIN = 0,
    LEVEL_COLLOCT_ANY_DISH = 1,
    LEVEL_COLLOCT_LIKE = 2,
    LEVEL_COLLOCT_COMBO_COIN = 3,
    LEVEL_COLLOCT_COMBO_DISH = 4,
}
