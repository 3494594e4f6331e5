using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frytide.Engine.Skeletal;

/// <summary>An animation, or a pose or movement that animations are layered from.</summary>
public sealed class SkeletonClip : INamedPart
{
    /// <summary>Switches and pictures cannot be blended, so a layer sets them from this weight on.</summary>
    private const float LayerChoiceWeight = 0.5f;

    private readonly SkeletonCue[] _cues;

    internal SkeletonClip(string name, float duration, SkeletonCue[] cues, ClipKeys keys)
    {
        Name = name;
        Duration = duration;
        _cues = cues;
        Keys = keys;
        Channels = [.. keys.Values.Select(key => key.Target).Concat(keys.Layers.SelectMany(layer => layer.Clip.Channels)).Distinct()];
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

        foreach (var (channel, curve) in CollectionsMarshal.AsSpan(Keys.Values))
        {
            pose.Values[channel] += curve.At(phase) * weight;
        }

        if (setSwitches)
        {
            foreach (var (target, curve) in CollectionsMarshal.AsSpan(Keys.Switches))
            {
                // A negative state leaves the switch to the layers beneath.
                if (curve.At(phase) is >= 0 and var state)
                {
                    pose.Switches[target] = (int)state;
                }
            }
        }

        if (setPictures)
        {
            foreach (var (slot, curve, names) in CollectionsMarshal.AsSpan(Keys.Pictures))
            {
                if (curve.At(phase) is >= 0 and var index)
                {
                    pose.Pictures[slot] = names[(int)index];
                }
            }
        }
    }
}
