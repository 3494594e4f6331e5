namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>An item that has been put into a machine, and its place there.</summary>
public sealed class AcceptItem(ReachableItem item, int posIdx)
{
    public ReachableItem item { get; } = item;

    public int posIdx { get; set; } = posIdx;
}
