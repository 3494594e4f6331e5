/*
 * Fixes the numbers of the multipliers, which GameItemPropertiesMgr uses both as array indexes
 * and, by their order, to tell bonuses from reductions.
 */
namespace Frytide.Game.Kitchen.Model.Boosters;

/// <summary>Names the multipliers of a level.</summary>
public static class ItemProperty
{
    /// <summary>The kinds after <c>Type_ValueUp</c> are bonuses, those after <c>Type_ValueReduce</c> reductions.</summary>
    public enum enumType
    {
        Type_start = 0,
        Type_ValueUp = 1,
        Type_tip = 2,
        Type_tipCount = 3,
        Type_waitTime = 4,
        Type_burnTime = 5,
        Type_collectHeart = 6,
        Type_helpCustomer = 7,
        Type_leftGarbage = 8,
        Type_foodPrice = 9,
        Type_cwfreshTime = 10,
        Type_cus_walkspeed = 11,
        Type_workSpeed = 12,
        Type_moveSpeed = 13,
        Type_comboTime = 14,
        Type_considerSpeed = 15,
        /// <summary>
        /// IsBonus compares against this value, so a new kind must be numbered on the side that
        /// matches its direction.
        /// </summary>
        Type_ValueReduce = 16,
        Type_repairTime = 17,
        Type_badCustomer = 18,
        Type_patienceSpeed = 19,
        Type_levelTimeSpeed = 20,
        /// <summary>
        /// Sizes the table and must stay above every kind.
        /// </summary>
        Type_end = 21,
    }
}
