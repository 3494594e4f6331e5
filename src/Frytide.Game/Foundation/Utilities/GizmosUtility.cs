namespace Frytide.Game.Foundation.Utilities;

/// <summary>Arrows for development tools. They go to whichever tool listens; in the game nothing does.</summary>
public static class GizmosUtility
{
    private const float NoDirection = 1e-10f;

    /// <summary>Origin, direction and colour of a ray that belongs to the selected object.</summary>
    public static event Action<Vector3, Vector3, Color>? GizmoRay;

    /// <summary>The same for a ray that is always shown.</summary>
    public static event Action<Vector3, Vector3, Color>? DebugRay;

    public static void DrawGizmoArrow(Vector3 origin, Vector3 direction, Color color, float headLength = 3, float headAngle = 25)
    {
        GizmoRay?.Invoke(origin, direction, color);
        DrawArrowEnd(true, origin, direction, color, headLength, headAngle);
    }

    public static void DrawArrowEnd(
        bool gizmo, Vector3 origin, Vector3 direction, Color color, float headLength = 0.25f, float headAngle = 40)
    {
        if (direction.LengthSquared() < NoDirection || (gizmo ? GizmoRay : DebugRay) is not { } draw)
        {
            return;
        }

        var back = -Vector3.Normalize(direction);
        var level = Vector3.Cross(Vector3.UnitY, back);
        var horizontal = level.LengthSquared() < NoDirection ? Vector3.UnitX : Vector3.Normalize(level);
        var angle = float.DegreesToRadians(headAngle);
        foreach (var axis in (Vector3[])[horizontal, Vector3.Cross(back, horizontal)])
        {
            draw(origin + direction, Vector3.Transform(back, Quaternion.CreateFromAxisAngle(axis, angle)) * headLength, color);
            draw(origin + direction, Vector3.Transform(back, Quaternion.CreateFromAxisAngle(axis, -angle)) * headLength, color);
        }
    }
}
