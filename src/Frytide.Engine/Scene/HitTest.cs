namespace Frytide.Engine.Scene;

/// <summary>Finds the colliders at a world point.</summary>
public static class HitTest
{
    internal static List<BoxCollider> Colliders { get; } = [];

    /// <summary>Fills <paramref name="found"/> with the boxes on those layers that reach into an area of the world.</summary>
    public static void Within(Rect area, List<BoxCollider> found, int layerMask = Layers.All)
    {
        found.Clear();
        foreach (var box in Colliders)
        {
            if (Layers.Contains(layerMask, box.SceneObject.Layer) && box.WorldBounds.Overlaps(area))
            {
                found.Add(box);
            }
        }
    }

    public static BoxCollider? First(Vector2 point, int layerMask = Layers.All) => All(point, layerMask).FirstOrDefault();

    /// <summary>The least z first; at equal depth, the box whose centre is nearest, which is the one the player meant.</summary>
    public static List<BoxCollider> All(Vector2 point, int layerMask = Layers.All) =>
    [
        .. Colliders
            .Where(box => Layers.Contains(layerMask, box.SceneObject.Layer) && box.Contains(point))
            .OrderBy(box => box.SceneObject.Position.Z)
            .ThenBy(box => Vector2.DistanceSquared(box.WorldBounds.Center, point)),
    ];
}
