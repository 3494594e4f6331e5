namespace Frytide.Engine.Rendering;

/// <summary>
/// Keeps its object and all below it from cameras, because something else draws them with <see cref="SceneDrawing.DrawBranch"/>.
/// </summary>
public sealed class OffCamera : Component
{
    public OffCamera() => DrawRole = DrawRole.OffCamera;

    /// <summary>Where the branch was last drawn; null until it has been.</summary>
    internal Matrix3x2? Placement { get; set; }

    /// <summary>From an object's space to the one in which it is seen to move: the world or, off camera, wherever it is drawn.</summary>
    internal static Matrix3x2? MotionMatrix(SceneObject item)
    {
        return item.GetComponentInParent<OffCamera>() is { } holder ? item.WorldMatrix * holder.Placement : item.WorldMatrix;
    }

    protected override void OnDisable() => Placement = null;
}
