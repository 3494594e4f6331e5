namespace Frytide.Engine.Skeletal;

/// <summary>A picture on a mesh whose points each follow the nearest of several bones.</summary>
public sealed class BentAttachment(string name, Sprite? sprite, float unitsPerPixel, int[] bones) : Attachment(name, sprite, unitsPerPixel)
{
    private const int PointsPerSide = 5;

    private static readonly Vector2[] Grid =
    [
        .. Enumerable.Range(0, PointsPerSide * PointsPerSide)
            .Select(i => new Vector2(i % PointsPerSide, i / PointsPerSide) / (PointsPerSide - 1)),
    ];

    private static readonly ushort[] Triangles =
    [
        .. from corner in Enumerable.Range(0, Grid.Length - PointsPerSide)
           where corner % PointsPerSide < PointsPerSide - 1
           from step in new[] { 0, 1, PointsPerSide + 1, 0, PointsPerSide + 1, PointsPerSide }
           select (ushort)(corner + step),
    ];

    internal override void Draw(Painter painter, Sprite sprite, Skeleton skeleton, Bone bone, in Matrix3x2 view, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[Grid.Length];
        Bend(sprite, skeleton, bone, points);
        painter.Matrix = view;
        painter.DrawTriangles(sprite, points, Grid, Triangles, color);
    }

    /// <summary>
    /// Around the bent mesh, whose points may lie beyond the picture's place on its own bone. Each point is a weighted mean of where
    /// each of its bones has carried it since the setup pose, so the mesh lies within the boxes of the picture so carried.
    /// </summary>
    internal override Rect? Measure(Skeleton skeleton, Bone bone)
    {
        if (Sprite is not { } sprite)
        {
            return null;
        }

        Rect area = PixelArea(sprite);
        Matrix3x2 atRest = Placement * bone.SetupMatrix;
        Rect? all = null;
        foreach (int index in bones)
        {
            var carrier = skeleton.Bones[index];
            Rect box = area.Transform(atRest * carrier.InverseSetupMatrix * carrier.Matrix);
            all = all is { } other ? Rect.FromCorners(Vector2.Min(box.Min, other.Min), Vector2.Max(box.Max, other.Max)) : box;
        }

        return all;
    }

    private void Bend(Sprite sprite, Skeleton skeleton, Bone bone, Span<Vector2> points)
    {
        var area = PixelArea(sprite);
        var toSetupPose = Placement * bone.SetupMatrix;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Follow(skeleton, Vector2.Transform(area.Min + Grid[i] * area.Size, toSetupPose));
        }
    }

    private Vector2 Follow(Skeleton skeleton, Vector2 restingPoint)
    {
        var sum = Vector2.Zero;
        float weights = 0;
        foreach (int index in bones)
        {
            var bone = skeleton.Bones[index];
            float weight = 1 / (Vector2.DistanceSquared(restingPoint, bone.SetupMatrix.Translation) + UnitsPerPixel * UnitsPerPixel);
            sum += weight * Vector2.Transform(Vector2.Transform(restingPoint, bone.InverseSetupMatrix), bone.Matrix);
            weights += weight;
        }

        return sum / weights;
    }
}
