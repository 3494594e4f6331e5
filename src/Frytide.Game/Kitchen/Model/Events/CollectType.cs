namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The kinds of goal that a level counts.</summary>
public enum CollectType
{
    COIN = 1,
    COMBO_COIN = 2,
    ANY_DISH = 3,
    ANY_CUSTOMER = 4,
    COMBO_DISH = 5,
    HEART = 6,
    GENERIC = 7,
    LIKE = 8,
}
