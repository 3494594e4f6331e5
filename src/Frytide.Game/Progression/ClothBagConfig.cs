namespace Frytide.Game.Progression;

// PENDING: one run of the clothing-bag event.
public sealed class ClothBagConfig
{
    public ClothingClause? Clause1 { get; set; }
    public ClothingClause? Clause2 { get; set; }
    public ClothingClause? Clause3 { get; set; }
}
