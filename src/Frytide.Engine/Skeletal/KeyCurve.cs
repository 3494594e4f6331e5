using System.Runtime.CompilerServices;

namespace Frytide.Engine.Skeletal;

/// <summary>How a curve travels to a key from the one before it.</summary>
internal enum KeyEase
{
    Smooth,
    Linear,
    Step,
    In,
    Out,
}

/// <summary>A key at a phase, which is the fraction of its clip that has passed.</summary>
internal readonly record struct CurveKey(float Phase, float Value, KeyEase Ease = KeyEase.Smooth);

/// <summary>A number over time. Smooth stretches flow through their keys and never overshoot them.</summary>
internal sealed class KeyCurve
{
    private readonly CurveKey[] _keys;
    private readonly float[] _slopes;

    /// <param name="keys">At least one, by rising phase.</param>
    /// <param name="cyclic">The last key repeats the first, and the curve flows through the seam.</param>
    public KeyCurve(CurveKey[] keys, bool cyclic = false)
    {
        _keys = keys;
        IsFlat = Array.TrueForAll(keys, key => key.Value == keys[0].Value);
        _slopes = new float[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
        {
            _slopes[i] = SlopeBetween(Secant(i - 1), Secant(i));
        }

        if (cyclic && keys.Length > 1)
        {
            _slopes[0] = _slopes[^1] = SlopeBetween(Secant(keys.Length - 2), Secant(0));
        }
    }

    /// <summary>Every key has the same value, which the curve then gives at every phase.</summary>
    public bool IsFlat { get; }

    public float First => _keys[0].Value;

    // Compiled at its first call, as the component scheduler's loop is: every keyed number of every figure passes through it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float phase)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Phase <= phase)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        var from = _keys[next - 1];
        var to = _keys[next];
        float span = to.Phase - from.Phase;
        float t = (phase - from.Phase) / span;
        float change = to.Value - from.Value;
        return from.Value + to.Ease switch
        {
            KeyEase.Linear => change * t,
            KeyEase.Step => 0,
            KeyEase.In => change * t * t,
            KeyEase.Out => change * t * (2 - t),
            _ => change * t * t * (3 - 2 * t) + span * t * (1 - t) * (_slopes[next - 1] * (1 - t) - _slopes[next] * t),
        };
    }

    private static float SlopeBetween(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Secant(int key) => (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].Phase - _keys[key].Phase);
}
