/*
 * Lets callers treat the tracks of two skeletons as one. Reads go to Target, chosen by
 * Display.FaceToCamera at the moment of reading, while writes go to both tracks, so that the
 * hidden skeleton gets the same settings. Both sides start as the one track passed in, until code
 * in this assembly assigns others.
 */
namespace Frytide.Game.Character;

/// <summary>
/// The animation last played on a character's front and back skeletons, read from the one that shows
/// and written to both.
/// </summary>
public sealed class CharacterAnimationTrack(CharacterDisplay display, SkeletonTrack first)
{
    public CharacterDisplay Display { get; } = display;

    public SkeletonTrack Forward { get; internal set; } = first;

    /// <summary>The front track itself when the back skeleton does not play this animation.</summary>
    public SkeletonTrack Backward { get; internal set; } = first;

    /// <summary>
    /// Chosen anew on each read, so a turn between two reads can switch tracks: with 0.4 on Forward
    /// and 0.6 on Backward, TrackTime reads 0.4 while she faces the camera and 0.6 once she does
    /// not.
    /// </summary>
    public SkeletonTrack Target => Display.FaceToCamera ? Forward : Backward;

    public float AnimationTime => Target.AnimationTime;

    /// <summary>
    /// Tells only of the track that shows; the other may still be running.
    /// </summary>
    public bool IsComplete => Target.IsComplete;

    public bool Loop { get => Target.Loop; set => Forward.Loop = Backward.Loop = value; }

    public float Delay { get => Target.Delay; set => Forward.Delay = Backward.Delay = value; }

    /// <summary>
    /// Writing puts both tracks at the same time, so a turn right afterwards finds the other one
    /// there too.
    /// </summary>
    public float TrackTime { get => Target.TrackTime; set => Forward.TrackTime = Backward.TrackTime = value; }

    public float TrackEnd { get => Target.TrackEnd; set => Forward.TrackEnd = Backward.TrackEnd = value; }

    public float AnimationStart { get => Target.AnimationStart; set => Forward.AnimationStart = Backward.AnimationStart = value; }

    public float AnimationEnd { get => Target.AnimationEnd; set => Forward.AnimationEnd = Backward.AnimationEnd = value; }

    public float AnimationLast { get => Target.AnimationLast; set => Forward.AnimationLast = Backward.AnimationLast = value; }

    public float TimeScale { get => Target.TimeScale; set => Forward.TimeScale = Backward.TimeScale = value; }

    public float Alpha { get => Target.Alpha; set => Forward.Alpha = Backward.Alpha = value; }

    /// <summary>
    /// This and the next two thresholds have other names on the tracks: cue, picture and switch.
    /// </summary>
    public float EventThreshold { get => Target.CueThreshold; set => Forward.CueThreshold = Backward.CueThreshold = value; }

    public float AttachmentThreshold
    {
        get => Target.PictureThreshold;
        set => Forward.PictureThreshold = Backward.PictureThreshold = value;
    }

    public float DrawOrderThreshold { get => Target.SwitchThreshold; set => Forward.SwitchThreshold = Backward.SwitchThreshold = value; }

    public float MixTime { get => Target.MixTime; set => Forward.MixTime = Backward.MixTime = value; }

    public float MixDuration { get => Target.MixDuration; set => Forward.MixDuration = Backward.MixDuration = value; }

    public TrackBlend MixBlend { get => Target.Blend; set => Forward.Blend = Backward.Blend = value; }

    public bool HoldPrevious { get => Target.HoldPrevious; set => Forward.HoldPrevious = Backward.HoldPrevious = value; }

    public void Pause() => TimeScale = 0;

    /// <summary>
    /// Sets 1 whatever the speed was before Pause: a track that ran at 1.5 goes on at 1, so set
    /// TimeScale afterwards for another speed.
    /// </summary>
    public void Resume() => TimeScale = 1;

    /// <summary>Fades blend angles as plain numbers and remember no direction, so there is nothing to reset.</summary>
    public void ResetRotationDirections()
    {
    }

    /// <summary>
    /// Gives the same track twice when the back skeleton does not play the animation.
    /// </summary>
    public override string ToString() => $"Forward : {Forward}, Backward : {Backward}";
}
