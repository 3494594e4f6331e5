namespace Frytide.Engine.Tweens;

public abstract partial class Tween
{
    public static ValueTween Value(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    public static ValueTween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) => To(() => from, set, to, seconds);

    public static ValueTween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) => To(() => from, set, to, seconds);

    public static ValueTween Value(Color from, Color to, float seconds, Action<Color> set) => To(() => from, set, to, seconds);

    /// <summary>Tweens from whatever the value is when the tween begins, after its delay.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float to, float seconds) =>
        new(() => new Vector4(get(), 0, 0, 0), v => set(v.X), new Vector4(to, 0, 0, 0), seconds);

    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(() => get().AsVector4(), v => set(v.AsVector2()), to.AsVector4(), seconds);

    public static ValueTween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(() => get().AsVector4(), v => set(v.AsVector3()), to.AsVector4(), seconds);

    public static ValueTween To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(() => AsVector(get()), v => set(new Color(v.X, v.Y, v.Z, v.W)), AsVector(to), seconds);

    public static TweenSequence Sequence() => new();

    /// <summary>A delayed call that can be paused and killed like any tween.</summary>
    public static Tween After(float seconds, Action callback) => Sequence().AppendInterval(seconds).OnComplete(callback);

    /// <summary>Kills every tween with that target.</summary>
    public static void KillAll(object target, bool complete = false) => TweenRunner.KillAll(target, complete);

    public static bool IsTweening(object target) => TweenRunner.Any(target);

    /// <summary>Sets room aside for that many tweens at once; more may still run.</summary>
    public static void Reserve(int tweens, int sequences) => TweenRunner.Reserve(tweens + sequences);

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);
}
