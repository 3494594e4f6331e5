namespace Frytide.Game.Config.DressUp;

/// <summary>A named set of thumbnails.</summary>
public sealed class FashionThumbProperty : KeyedTable<FashionThumbProperty>
{
    public List<string> Images { get; set; } = [];
}
