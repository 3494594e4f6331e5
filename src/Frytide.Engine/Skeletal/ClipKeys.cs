namespace Frytide.Engine.Skeletal;

/// <summary>Everything that a clip does to a pose.</summary>
internal sealed class ClipKeys
{
    public List<ClipLayer> Layers { get; } = [];

    public List<(int Target, KeyCurve Curve)> Values { get; } = [];

    public List<(int Target, KeyCurve Curve)> Switches { get; } = [];

    /// <summary>Each curve gives an index into its attachment names.</summary>
    public List<(int Slot, KeyCurve Curve, string[] Names)> Pictures { get; } = [];
}

/// <summary>Another clip, stretched so that it plays <paramref name="Repeats"/> times while its owner plays once.</summary>
internal readonly record struct ClipLayer(SkeletonClip Clip, float Repeats, float Shift, KeyCurve? Weight)
{
    public float PhaseAt(float ownerPhase)
    {
        float phase = ownerPhase * Repeats + Shift;
        return phase > 1 ? phase % 1 : phase;
    }
}
