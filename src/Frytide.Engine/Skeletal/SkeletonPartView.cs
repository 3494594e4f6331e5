namespace Frytide.Engine.Skeletal;

/// <summary>Draws one stretch of a split skeleton's slots, with a sorting order and colour shift of its own.</summary>
public sealed class SkeletonPartView : Renderer
{
    /// <summary>The slot at which this part begins; empty for the part before the first split.</summary>
    public string SlotName { get; internal init; } = "";

    internal SkeletonView? Owner { get; init; }

    internal int First { get; set; }

    internal int End { get; set; }

    /// <summary>The order that its place among the parts gave it; any other was chosen by the game and is kept.</summary>
    internal int AutomaticOrder { get; set; }

    public override Rect? Bounds => Owner is { HasSkeleton: true } ? Owner.Skeleton.Measure(First, End) : null;

    public override void Draw(Painter painter)
    {
        if (Owner is { Enabled: true, HasSkeleton: true })
        {
            Owner.Skeleton.Draw(painter, Owner.Color, First, End);
        }
    }
}
