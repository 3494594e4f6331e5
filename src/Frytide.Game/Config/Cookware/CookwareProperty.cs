namespace Frytide.Game.Config.Cookware;

/// <summary>One upgrade level of one machine, completed by <see cref="CookwareDataManager"/> after loading.</summary>
public sealed class CookwareProperty : CookwareColumns<CookwareProperty>
{
    /// <summary>The digit after "Lv" in the key, or 100 plus the digit after "Sp".</summary>
    public int level { get; set; }

    public int typeId { get; set; }
    public string typeName { get; set; } = "";
    public Unlock unlock { get; set; } = new(0, 0);
    public List<ReachItemDPosition> disPosList { get; set; } = [];
    public float fresh_decay_speed { get; set; }

    /// <summary>The icon's name without its folder.</summary>
    public string texture_name { get; set; } = "";

    /// <summary>Whether the row with that key has a place in the chef-and-waiter layout.</summary>
    public static bool IsRestaurantCookware(string key) =>
        Read(key)?.display_position?.Values.Any(ReachItemDPosition.IsWaiterLayout) ?? false;

    public bool IsWastage() => HasAttribute(CwAttriType.ATTRI_WASTAGE);

    public bool IsMakeFood() => HasAttribute(CwAttriType.FUN_MAKEFOOD);

    public bool IsFire() => HasAttribute(CwAttriType.ATTRI_FIRE);

    public bool IsRecoverPatinence() => HasAttribute(CwAttriType.ATTRI_RECOVERT_PATINENCE);

    public bool IsHoldingPlate() => work_type == CwWorkType.HoldingPlate;

    /// <summary>The marker at a level, or empty when the machine is not shown. The first range only serves as the default.</summary>
    public string GetDisplayPosition(string restKey, int level)
    {
        if (disPosList.Count == 1)
        {
            return disPosList[0].pos;
        }

        for (var i = 1; i < disPosList.Count; i++)
        {
            if (disPosList[i].Holds(level))
            {
                return disPosList[i].pos;
            }

            if (level < disPosList[i].start)
            {
                return disPosList[0].pos;
            }
        }

        return "";
    }

    public string? GetRKDisplayPostion() => ReachItemDPosition.WaiterLayoutPosition(disPosList);

    /// <summary>Lets a higher level leave out what it shares with level 1.</summary>
    public void autoFillFiled()
    {
        if (level == 1 || (level < 1 && anotherId == 0) || Read(typeId + 1) is not { } first)
        {
            return;
        }

        dis_name_key = dis_name_key.Length > 0 ? dis_name_key : first.dis_name_key;
        default_food_id = default_food_id != 0 ? default_food_id : first.default_food_id;
        make_count = make_count != 0 ? make_count : first.make_count;
        work_type = work_type.Length > 0 ? work_type : first.work_type;
        assistant |= first.assistant;
        attributes ??= first.attributes?.ToList();
        display_position ??= first.display_position is null ? null : new(first.display_position);
        audio = audio.Length > 0 ? audio : first.audio;
    }

    private bool HasAttribute(string name) => attributes?.Contains(name) ?? false;
}
