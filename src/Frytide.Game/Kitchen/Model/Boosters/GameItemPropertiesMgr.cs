/*
 * Keeps one multiplier per enumType in an array indexed by the enum's value, with 1 as the neutral
 * entry. AddValue and ReduceValue move an entry in the direction that IsBonus picks, and GetValue
 * reads it. GetInstance hands out one shared object, so a change lasts until it is reduced or
 * reset. A separate map translates text keys to kinds and back.
 */
using static Frytide.Game.Kitchen.Model.Boosters.ItemProperty;

namespace Frytide.Game.Kitchen.Model.Boosters;

/// <summary>The table of multipliers through which every time and amount of a level is computed.</summary>
public sealed class GameItemPropertiesMgr
{
    private static GameItemPropertiesMgr? _instance;

    private readonly float[] m_propertyMap = new float[(int)enumType.Type_end];

    /// <summary>
    /// Lookups are exact and case-sensitive, so a key such as "commbotime" has to be spelled as it
    /// is here.
    /// </summary>
    private readonly Dictionary<string, enumType> m_propKeyMap = new()
    {
        ["tip"] = enumType.Type_tip,
        ["tipCount"] = enumType.Type_tipCount,
        ["wait_time"] = enumType.Type_waitTime,
        ["burn_time"] = enumType.Type_burnTime,
        ["collect_heart"] = enumType.Type_collectHeart,
        ["help_customer"] = enumType.Type_helpCustomer,
        ["left_garbage"] = enumType.Type_leftGarbage,
        ["food_price"] = enumType.Type_foodPrice,
        ["cw_fresh_time"] = enumType.Type_cwfreshTime,
        ["cus_walk_speed"] = enumType.Type_cus_walkspeed,
        ["work_speed"] = enumType.Type_workSpeed,
        ["move_speed"] = enumType.Type_moveSpeed,
        ["commbotime"] = enumType.Type_comboTime,
        ["consider_speed"] = enumType.Type_considerSpeed,
        ["repair_time"] = enumType.Type_repairTime,
        ["bad_customer"] = enumType.Type_badCustomer,
        ["patience_speed"] = enumType.Type_patienceSpeed,
        ["level_time_speed"] = enumType.Type_levelTimeSpeed,
    };

    private GameItemPropertiesMgr()
    {
        // A new array holds zeros, which would wipe out any product; the table must start at 1.
        Reset();
    }

    public static GameItemPropertiesMgr GetInstance() => _instance ??= new GameItemPropertiesMgr();

    public float GetValue(enumType type) => m_propertyMap[(int)type];

    public void Reset() => Array.Fill(m_propertyMap, 1);

    public void ResetValue(enumType type) => m_propertyMap[(int)type] = 1;

    /// <summary>Raises a bonus, or deepens a reduction down to 0.</summary>
    public void AddValue(enumType type, float value) =>
        m_propertyMap[(int)type] = IsBonus(type) ? GetValue(type) + value : Math.Max(0, GetValue(type) - value);

    /// <summary>Undoes <see cref="AddValue"/>.</summary>
    public void ReduceValue(enumType type, float value) =>
        m_propertyMap[(int)type] = IsBonus(type) ? Math.Max(GetValue(type), 1) - value : Math.Min(GetValue(type) + value, 1);

    /// <summary>
    /// Null and unknown names both give Type_start, the enum's default value 0.
    /// </summary>
    public enumType ItemPropertyType(string? name) => name == null ? enumType.Type_start : m_propKeyMap.GetValueOrDefault(name);

    public string ItemPropertyName(enumType type) => m_propKeyMap.FirstOrDefault(entry => entry.Value == type).Key ?? "";

    /// <summary>
    /// From a value of 1, adding 0.25 gives 1.25 for Type_tip (2 is below 16) but 0.75 for
    /// Type_repairTime (17).
    /// </summary>
    private static bool IsBonus(enumType type) => type < enumType.Type_ValueReduce;
}
