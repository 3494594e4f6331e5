using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frytide.Engine.Skeletal;

/// <summary>An animation, or a pose or movement that animations are layered from.</summary>
public sealed class SkeletonClip : INamedPart
{
    /// <summary>Switches and pictures cannot be blended, so a layer sets them from this weight on.</summary>
    private const float LayerChoiceWeight = 0.5f;

    private readonly SkeletonCue[] _cues;

    // The keys as a frame walks them: a curve whose keys all hold one value is that value, read without going to the curve.
    private readonly Keyed[] _values;
    private readonly Keyed[] _switches;
    private readonly (Keyed Key, string[] Names)[] _pictures;

    internal SkeletonClip(string name, float duration, SkeletonCue[] cues, ClipKeys keys)
    {
        Name = name;
        Duration = duration;
        _cues = cues;
        Keys = keys;
        Channels = [.. keys.Values.Select(key => key.Target).Concat(keys.Layers.SelectMany(layer => layer.Clip.Channels)).Distinct()];
        _values = [.. keys.Values.Select(key => new Keyed(key.Target, key.Curve))];
        _switches = [.. keys.Switches.Select(key => new Keyed(key.Target, key.Curve))];
        _pictures = [.. keys.Pictures.Select(key => (new Keyed(key.Slot, key.Curve), key.Names))];
    }

    public string Name { get; }

    /// <summary>Seconds; 0 for a still pose.</summary>
    public float Duration { get; }

    /// <summary>By rising time.</summary>
    public IReadOnlyList<SkeletonCue> Cues => _cues;

    /// <summary>The cues for the animator's walk over them each frame, which an array serves without calls through the list.</summary>
    internal ReadOnlySpan<SkeletonCue> CueSpan => _cues;

    internal ClipKeys Keys { get; }

    /// <summary>Every number of the pose that this clip or one of its layers moves.</summary>
    internal int[] Channels { get; }

    // Runs for every figure on screen each frame: the keys are walked as spans, which cost no enumerator calls, and it is compiled at
    // its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AddTo(SkeletonPose pose, float phase, float weight, bool setSwitches, bool setPictures)
    {
        foreach (var layer in CollectionsMarshal.AsSpan(Keys.Layers))
        {
            float share = layer.Weight?.At(phase) ?? 1;
            if (share != 0)
            {
                bool chooses = share >= LayerChoiceWeight;
                layer.Clip.AddTo(pose, layer.PhaseAt(phase), weight * share, setSwitches && chooses, setPictures && chooses);
            }
        }

        float[] values = pose.Values;
        foreach (ref readonly Keyed key in _values.AsSpan())
        {
            values[key.Target] += key.At(phase) * weight;
        }

        if (setSwitches)
        {
            foreach (ref readonly Keyed key in _switches.AsSpan())
            {
                // A negative state leaves the switch to the layers beneath.
                if (key.At(phase) is >= 0 and var state)
                {
                    pose.Switches[key.Target] = (int)state;
                }
            }
        }

        if (setPictures)
        {
            foreach (var (key, names) in _pictures.AsSpan())
            {
                if (key.At(phase) is >= 0 and var index)
                {
                    pose.Pictures[key.Target] = names[(int)index];
                }
            }
        }
    }

    private readonly struct Keyed(int target, KeyCurve curve)
    {
        private readonly KeyCurve? _curve = curve.IsFlat ? null : curve;
        private readonly float _flat = curve.First;

        public int Target { get; } = target;

        public float At(float phase) => _curve?.At(phase) ?? _flat;
    }
}
