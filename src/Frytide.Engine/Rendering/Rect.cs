namespace Frytide.Engine.Rendering;

/// <summary>An upright rectangle given by its least corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + (Size / 2);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromCorners(center - (size / 2), center + (size / 2));

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>What both cover; where they do not meet, a rectangle without width or height.</summary>
    public readonly Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest upright rectangle around this one's transformed corners.</summary>
    public readonly Rect Transform(in Matrix3x2 matrix)
    {
        var size = new Vector2(
            Math.Abs(Width * matrix.M11) + Math.Abs(Height * matrix.M21),
            Math.Abs(Width * matrix.M12) + Math.Abs(Height * matrix.M22));
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }
}
