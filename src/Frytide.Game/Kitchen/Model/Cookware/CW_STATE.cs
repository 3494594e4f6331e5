namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>The states of a machine.</summary>
public enum CW_STATE
{
    IDLE = 1,
    ACCEPT = 2,
    TAKE_MAERIAL = 3,
    WORKING = 4,
    GETFOOD = 5,
    BURN = 6,
    BROKEN = 7,
}
