using System.Runtime.CompilerServices;

namespace Frytide.Engine.Tweens;

/// <summary>A tween target other than a scene object that can come to an end, taking its tweens with it.</summary>
public interface ITweenTarget
{
    bool IsDisposed { get; }
}

/// <summary>Advances every live tween once a frame.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Live = [];

    static TweenRunner() => GameLoop.Add(LoopPhase.Animate, Tick);

    public static void Add(Tween tween) => Live.Add(tween);

    public static void Reserve(int count) => Live.EnsureCapacity(count);

    public static bool Any(object target) => Live.Exists(tween => Has(tween, target));

    public static void KillAll(object target, bool complete)
    {
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            if (Has(Live[i], target))
                Live[i].Kill(complete);
        }
    }

    public static bool IsGone(object? target) =>
        target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true } or ITweenTarget { IsDisposed: true };

    private static bool Has(Tween tween, object target) => tween.IsAlive && !tween.IsNested && ReferenceEquals(tween.Owner, target);

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tick()
    {
        for (int i = 0, count = Live.Count; i < count; i++)
            Tick(Live[i]);
        Live.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    private static void Tick(Tween tween)
    {
        if (tween.IsNested)
            return;
        float delta = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        try
        {
            if (IsGone(tween.Owner))
                tween.Kill();
            else if (tween.IsPlaying && delta > 0)
                tween.Advance(delta);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            tween.Kill();
        }
    }
}
