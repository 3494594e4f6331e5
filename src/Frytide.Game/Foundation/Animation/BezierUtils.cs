namespace Frytide.Game.Foundation.Animation;

/// <summary>Points on straight, quadratic and cubic Bezier curves.</summary>
public static class BezierUtils
{
    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, float t) => p0 * (1 - t) + p1 * t;

    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        BezierCurve(BezierCurve(p0, p1, t), BezierCurve(p1, p2, t), t);

    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        BezierCurve(BezierCurve(p0, p1, p2, t), BezierCurve(p1, p2, p3, t), t);

    /// <summary>Despite its name, a point on the quadratic curve.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) => BezierCurve(p0, p1, p2, t);

    /// <summary>The ends of equal steps along a quadratic curve: without the start, with the end.</summary>
    public static Vector3[] GetBeizerList(Vector3 start, Vector3 controlPoint, Vector3 end, int segmentCount) =>
        [.. Enumerable.Range(1, segmentCount).Select(i => CalculateCubicBezierPoint((float)i / segmentCount, start, controlPoint, end))];
}
