/*
 * Tells which skeleton slots a picture or a whole body part fills. The sets per part and the set
 * of all slots are built from the table on first use and then kept, so a later reload does not
 * reach them.
 */
namespace Frytide.Game.Config.DressUp;

/// <summary>The skeleton slots that one picture of a body part fills.</summary>
public sealed class FashionSlotPatchProperty : NamedTable<FashionSlotPatchProperty>
{
    public static HashSet<string> AllClothesSlots => field ??= [.. PartSlots.Values.SelectMany(slots => slots)];

    public string Part { get; set; } = "";
    public string Slice { get; set; } = "";
    public List<string> Slots { get; set; } = [];

    private static Dictionary<string, HashSet<string>> PartSlots =>
        field ??= ReadList().GroupBy(row => row.Part).ToDictionary(part => part.Key, part => part.SelectMany(row => row.Slots).ToHashSet());

    public static FashionSlotPatchProperty? Read(string part, string imageName) =>
        ReadList().Find(row => row.Part == part && row.Slice == imageName);

    /// <summary>
    /// Hands out the cached set itself, so callers must not change it; null for an unknown part.
    /// </summary>
    public static HashSet<string>? GetPartSlots(string part) => PartSlots.GetValueOrDefault(part);
}
