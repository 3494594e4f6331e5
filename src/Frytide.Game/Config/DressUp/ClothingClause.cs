namespace Frytide.Game.Config.DressUp;

/// <summary>One suit of a clothing-bag offer, and the gift that comes with it.</summary>
public sealed class ClothingClause
{
    /// <summary>In gems.</summary>
    public int Price { get; set; }

    public string ClothingKey { get; set; } = "";

    /// <summary>1 for a booster, whose id is <see cref="GiftKey"/>.</summary>
    public int GiftType { get; set; }

    public string GiftKey { get; set; } = "";
    public int GiftQuantity { get; set; }
}
