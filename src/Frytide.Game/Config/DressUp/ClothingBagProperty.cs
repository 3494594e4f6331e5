/*
 * Describes timed offers as plain rows, where the times stay unparsed text and a clause left out
 * stays null.
 */
namespace Frytide.Game.Config.DressUp;

/// <summary>A timed offer of three suits.</summary>
public sealed class ClothingBagProperty : IdTable<ClothingBagProperty>
{
    public string startTime { get; set; } = "";
    public string endTime { get; set; } = "";
    public ClothingClause? clause1 { get; set; }
    public ClothingClause? clause2 { get; set; }
    public ClothingClause? clause3 { get; set; }
}
