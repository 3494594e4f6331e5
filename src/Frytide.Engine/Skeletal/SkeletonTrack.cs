namespace Frytide.Engine.Skeletal;

/// <summary>What a track does with the channels that the tracks below it have already moved.</summary>
public enum TrackBlend
{
    Replace,
    Add,
}

/// <summary>One playing of an animation. It stays readable after it has been replaced.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(int index, SkeletonClip animation, bool loop)
    {
        Index = index;
        Animation = animation;
        Loop = loop;
        AnimationEnd = animation.Duration;
    }

    public int Index { get; }

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds still to pass before the animation begins to move.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds played, counting every loop.</summary>
    public float TrackTime { get; set; }

    /// <summary>The track time at which the track is cleared.</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>Where in the animation the played stretch begins.</summary>
    public float AnimationStart { get; set; }

    public float AnimationEnd { get; set; }

    /// <summary>The animation time up to which cues have been raised; negative before the first frame.</summary>
    public float AnimationLast { get; set; } = -1;

    /// <summary>How strongly the animation moves the skeleton, from 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    public TrackBlend Blend { get; set; }

    /// <summary>Seconds since this animation began to fade in over the one before it.</summary>
    public float MixTime { get; set; }

    public float MixDuration { get; set; }

    /// <summary>Keeps the animation before at full strength during the fade, in the channels that this one leaves alone.</summary>
    public bool HoldPrevious { get; set; }

    /// <summary>Once replaced, the animation still raises cues until this fraction of the fade has passed.</summary>
    public float CueThreshold { get; set; }

    /// <summary>Once replaced, the animation keeps its pictures until this fraction of the fade has passed.</summary>
    public float PictureThreshold { get; set; }

    /// <summary>Once replaced, the animation keeps its switches until this fraction of the fade has passed.</summary>
    public float SwitchThreshold { get; set; }

    /// <summary>True once the animation has played through, also while it goes on looping.</summary>
    public bool IsComplete => TrackTime >= Length;

    public float AnimationTime => AnimationStart + (Loop && Length > 0 ? TrackTime % Length : Math.Min(TrackTime, Length));

    /// <summary>The animation that is fading out beneath this one.</summary>
    internal SkeletonTrack? Previous { get; set; }

    internal int Completions { get; set; }

    internal float Length => AnimationEnd - AnimationStart;

    internal float Phase => Animation.Duration > 0 ? AnimationTime / Animation.Duration : 0;

    internal float Mix => MixTime < MixDuration ? MixTime / MixDuration : 1;

    // Where the track stood when the skeleton was last posed from it.
    private (float Phase, float Alpha, TrackBlend Blend) _posed = (float.NaN, 0, default);

    internal void NotePosed() => _posed = (Phase, Alpha, Blend);

    /// <summary>Whether it stands where it stood at the last pose, to the bit.</summary>
    internal bool StandsAsPosed() =>
        BitConverter.SingleToInt32Bits(Phase) == BitConverter.SingleToInt32Bits(_posed.Phase) && Alpha == _posed.Alpha && Blend == _posed.Blend;

    public override string ToString() => Animation.Name;
}
