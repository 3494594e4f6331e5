/*
 * Moves UI objects along curves by cutting the curve into points and chaining one short linear
 * tween per point in Follow. BezierCurve builds its own trail of fading copies, while
 * BezierCurveByUiComponent moves an object that the caller owns. Both start their tweens, wait
 * until these have ended or the thing shown is gone, and then kill what is left. The Fade methods
 * are separate and return their alpha tweens as one TweenArray.
 */
namespace Frytide.Game.Foundation.Animation;

/// <summary>Flies UI objects along curves.</summary>
public static class QuillfenBezier
{
    private const int TopOrder = short.MaxValue;
    private const int TrailLength = 30;
    private const int TrailSegments = 30;
    /// <summary>
    /// Larger than TrailLength, so the last copy keeps some size and alpha: 1 - 29 / 39 is about
    /// 0.26.
    /// </summary>
    private const float TrailTaper = 39;
    private const float TrailLagSeconds = 0.01f;
    private const float TrailStepSeconds = 0.02f;
    private const float TrailFadeSeconds = 0.05f;
    private const int FlightSegments = 20;
    /// <summary>
    /// Compared with a squared length, so a first control point within about 0.00001 of the origin
    /// counts as none.
    /// </summary>
    private const float NoControlPoint = 1e-10f;

    /// <summary>Sends a trail of copies of a picture along a curve, in the UI root's coordinates and on unscaled time.</summary>
    /// <param name="onKill">Called when the head of the trail has arrived or was cut off.</param>
    /// <param name="endEft">Fades each copy out at the end.</param>
    public static async Task BezierCurve(
        UiTexture? texture,
        Vector2 initSize,
        Vector2 start,
        Vector2 controlPoint,
        Vector2 end,
        Vector2 size,
        Action<UiObject>? otherTween = null,
        Action? onKill = null,
        bool endEft = false)
    {
        var path = BezierUtils.GetBeizerList(Flat(start), Flat(controlPoint), Flat(end), TrailSegments);
        var slots = new UiComponent[TrailLength];
        var flights = new Tween[TrailLength];
        for (var i = 0; i < TrailLength; i++)
        {
            // The sorting order drops by one per copy, from 32767 for the head to 32738 for the
            // last, which keeps the head on top.
            var slot = slots[i] = new UiComponent { SortingOrder = TopOrder - i, Size = size, Position = start, Touchable = false };
            var taper = 1 - i / TrailTaper;
            var image = new UiImage { Sprite = texture, Size = size, Scale = new Vector2(taper), Alpha = taper };
            UiStage.Root.AddChildAt(slot, 0);
            slot.AddChild(image);

            var flight = Follow(slot, path, TrailStepSeconds);
            if (endEft)
            {
                flight.Append(slot.TweenAlpha(0, TrailFadeSeconds));
            }

            // Staggered starts make the trail: the head leaves at once and the last copy 0.29
            // seconds later.
            flights[i] = flight.Unscaled().Delay(i * TrailLagSeconds);
            // Runs once per copy and gets the image, not the slot that Follow moves, so an extra
            // tween on position adds to the flight instead of fighting it.
            otherTween?.Invoke(image);
        }

        flights[0].OnKill(onKill);
        // A null or unloaded texture ends the wait even while copies are flying; otherwise it
        // lasts until the last copy has finished.
        await Wait.Until(() => texture is not { IsUnloaded: false } || !Array.Exists(flights, flight => flight.IsAlive));
        for (var i = 0; i < TrailLength; i++)
        {
            // The copies belong to this method, so it removes them on either way out of the wait.
            slots[i].Dispose();
            flights[i].Kill();
        }
    }

    /// <summary>Flies an object along a line, or a curve with one or two control points, in its parent's coordinates.</summary>
    /// <param name="updata">Flies on unscaled time.</param>
    public static async Task BezierCurveByUiComponent(
        UiObject component,
        Vector2 initSize,
        Vector2 start,
        IReadOnlyList<Vector2>? controlPoints,
        Vector2 end,
        Action<UiObject>? otherTween = null,
        float time = 1.8f,
        Action? onKill = null,
        bool updata = false)
    {
        component.SortingOrder = TopOrder;
        var path = Sample(Flat(start), controlPoints, Flat(end));
        // The time is shared equally among the points: 1.8 seconds over 21 points gives about
        // 0.086 each. Math.Max avoids a division by zero when the path is empty.
        var flight = Follow(component, path, time / Math.Max(1, path.Length)).Unscaled(updata).OnKill(onKill);
        otherTween?.Invoke(component);
        // Disposing the object from outside also ends the wait, and the kill below then stops
        // tweens that would move it further. The object itself is left to its owner.
        await Wait.Until(() => !flight.IsAlive || component.IsDisposed);
        flight.Kill();
    }

    public static TweenArray Fade(SceneObject target, float value, float duration) =>
        Fade(target.GetComponentsInChildren<Renderer>(), value, duration);

    /// <summary>
    /// The tweens are built at once, so each starts from the alpha its renderer has during this
    /// call.
    /// </summary>
    public static TweenArray Fade(IEnumerable<Renderer> renderers, float value, float duration) => new()
    {
        Tweens = [.. renderers.Select(each => Tween.Value(each.Alpha, value, duration, alpha => each.Alpha = alpha))],
    };

    public static void EnableTimeAndFadeMainUI(bool enable, bool showMain, bool showUnits, bool force = true)
    {
        if (enable)
        {
            TimerManager.Inst.Resume();
        }
        else
        {
            TimerManager.Inst.Pause();
        }
    }

    private static Vector3 Flat(Vector2 point) => new(point, 0);

    private static Vector3[] Sample(Vector3 start, IReadOnlyList<Vector2>? controls, Vector3 end)
    {
        // One more value than segments, so that both ends are included: 0, 0.05, 0.1 and so on up
        // to 1.
        var steps = Enumerable.Range(0, FlightSegments + 1).Select(step => (float)step / FlightSegments);
        if (controls is null || controls[0].LengthSquared() < NoControlPoint)
        {
            return [.. steps.Select(t => BezierUtils.BezierCurve(start, end, t))];
        }

        // Three or more control points give an empty path, and the object gets no movement.
        return controls switch
        {
            [var only] => [.. steps.Select(t => BezierUtils.BezierCurve(start, Flat(only), end, t))],
            [var first, var second] => [.. steps.Select(t => BezierUtils.BezierCurve(start, Flat(first), Flat(second), end, t))],
            _ => [],
        };
    }

    private static TweenSequence Follow(UiObject target, Vector3[] path, float stepSeconds)
    {
        var sequence = Tween.Sequence();
        foreach (var point in path)
        {
            // Linear easing keeps the object from slowing down at every sample. Steps last equally
            // long whatever their length, so it moves faster where samples lie further apart.
            sequence.Append(target.TweenMove(point.XY(), stepSeconds).Ease(Ease.Linear));
        }

        return sequence;
    }
}
