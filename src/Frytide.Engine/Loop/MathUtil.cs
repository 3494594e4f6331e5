namespace Frytide.Engine.Loop;

/// <summary>The small sums that every game needs and the standard library lacks.</summary>
public static class MathUtil
{
    public const float DegToRad = MathF.PI / 180;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps <paramref name="t"/> to the two ends; <c>float.Lerp</c> does not.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into [0, length), also a negative one.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + ((to - from) * (step / distance));
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);
}
