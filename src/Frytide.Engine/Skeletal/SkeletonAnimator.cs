using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frytide.Engine.Skeletal;

/// <summary>Plays animations on numbered tracks, fades between them and reports their progress.</summary>
public sealed class SkeletonAnimator(Skeleton skeleton)
{
    private static readonly SkeletonClip Rest = new("", 0, [], new ClipKeys());

    private readonly SkeletonPose _pose = new(skeleton.Asset);
    private readonly List<SkeletonTrack?> _tracks = [];
    private readonly Queue<(Notice Kind, SkeletonTrack Track, SkeletonCue? Cue)> _notices = new(8);
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private bool _notifying;

    // Counts the tracks put on and cleared, so that a pose can tell whether it was made from the tracks that stand now.
    private int _tracksChanged;
    private int _posedFrom = -1;

    /// <summary>An animation was put on a track; raised inside <see cref="Play"/>.</summary>
    public event Action<SkeletonTrack>? Started;

    /// <summary>An animation was replaced; it may still be fading out.</summary>
    public event Action<SkeletonTrack>? Interrupted;

    /// <summary>An animation no longer moves the skeleton. One that holds its last frame has not ended.</summary>
    public event Action<SkeletonTrack>? Ended;

    /// <summary>An animation reached its end; a looping one does so on every loop.</summary>
    public event Action<SkeletonTrack>? Completed;

    public event Action<SkeletonTrack, SkeletonCue>? Cue;

    private enum Notice
    {
        Started,
        Interrupted,
        Ended,
        Completed,
        Cue,
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds for which this figure's animations fade into each other.</summary>
    public float DefaultMix { get; set; } = skeleton.Asset.DefaultMix;

    public SkeletonTrack? Current(int track = 0) => track < _tracks.Count ? _tracks[track] : null;

    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = seconds;

    /// <summary>
    /// Starts an animation from its beginning. One that is missing is reported and plays as a rest that
    /// completes at once.
    /// </summary>
    public SkeletonTrack Play(int track, string animation, bool loop)
    {
        var clip = skeleton.Asset.FindAnimation(animation);
        if (clip == null)
        {
            ErrorSink.Report($"{skeleton.Asset.Address} has no animation \"{animation}\"");
        }

        float mix = Current(track) is { } old && _mixes.TryGetValue((old.Animation.Name, animation), out float own) ? own : DefaultMix;
        return Start(new SkeletonTrack(track, clip ?? Rest, loop) { MixDuration = mix });
    }

    /// <summary>Fades a track back to the setup pose and then clears it.</summary>
    public SkeletonTrack Stop(int track, float mixDuration = 0)
    {
        return Start(new SkeletonTrack(track, Rest, false) { MixDuration = mixDuration, TrackEnd = mixDuration });
    }

    /// <summary>Moves time on, poses the skeleton and then raises the events that fell due.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } track)
            {
                Advance(track, seconds * TimeScale, raiseCues: true);
                if (track.TrackTime >= track.TrackEnd)
                {
                    _tracks[i] = null;
                    _tracksChanged++;
                    End(track);
                }
            }
        }

        Apply();
        Notify();
    }

    // Compiled at its first call, as the component scheduler's loop is.
    /// <summary>Poses the skeleton as the tracks stand, without raising events.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply()
    {
        // A figure whose tracks stand where they stood at the last pose, such as a machine at rest or one whose time stands still,
        // keeps that pose.
        if (HoldsStill() && !skeleton.TakesWhole)
        {
            return;
        }

        _pose.Clear();
        bool fading = false;
        foreach (var track in CollectionsMarshal.AsSpan(_tracks))
        {
            if (track != null)
            {
                MakeRoomFor(track, 1);
                AddToPose(track, 1, setSwitches: true, setPictures: true);
                fading |= track.Previous != null;
            }
        }

        skeleton.Take(_pose);
        Remember(fading);
    }

    /// <summary>Whether the tracks are those that the last pose was made from, each at the same place and strength, none fading.</summary>
    private bool HoldsStill()
    {
        if (_posedFrom != _tracksChanged)
        {
            return false;
        }

        foreach (var track in CollectionsMarshal.AsSpan(_tracks))
        {
            if (track != null && (track.Previous != null || !track.StandsAsPosed()))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Notes what the pose was made from; one made while a track fades is not held, since the fade moves on.</summary>
    private void Remember(bool fading)
    {
        _posedFrom = fading ? -1 : _tracksChanged;
        foreach (var track in CollectionsMarshal.AsSpan(_tracks))
        {
            track?.NotePosed();
        }
    }

    private SkeletonTrack Start(SkeletonTrack track)
    {
        while (_tracks.Count <= track.Index)
        {
            _tracks.Add(null);
        }

        if (_tracks[track.Index] is { } old)
        {
            _notices.Enqueue((Notice.Interrupted, old, null));
            track.Previous = old;
            if (old.AnimationLast < 0)
            {
                // It never got a frame, so the fade starts from what was really showing.
                track.Previous = old.Previous;
                old.Previous = null;
                End(old);
            }
        }

        _tracks[track.Index] = track;
        _tracksChanged++;
        _notices.Enqueue((Notice.Started, track, null));
        Notify();
        return track;
    }

    private void Advance(SkeletonTrack track, float seconds, bool raiseCues)
    {
        float step = seconds * track.TimeScale;
        if (track.Delay > 0)
        {
            track.Delay -= step;
            if (track.Delay > 0)
            {
                return;
            }

            step = -track.Delay;
            track.Delay = 0;
        }

        track.TrackTime += step;
        track.MixTime += seconds;
        if (track.Previous is { } previous)
        {
            if (track.Mix < 1)
            {
                Advance(previous, seconds, track.Mix < previous.CueThreshold);
            }
            else
            {
                track.Previous = null;
                End(previous);
            }
        }

        NoteProgress(track, raiseCues);
    }

    // A replaced animation stays silent: its completion would be taken for that of the one that replaced it.
    private void NoteProgress(SkeletonTrack track, bool raise)
    {
        bool repeats = track.Loop && track.Length > 0;
        int completions = repeats ? (int)(track.TrackTime / track.Length) : track.IsComplete ? 1 : 0;
        for (; raise && track.Completions < completions; track.Completions++)
        {
            NoteCues(track, track.AnimationEnd);
            _notices.Enqueue((Notice.Completed, track, null));
            track.AnimationLast = repeats ? -1 : track.AnimationEnd;
        }

        if (raise)
        {
            NoteCues(track, track.AnimationTime);
        }

        track.Completions = completions;
        track.AnimationLast = track.AnimationTime;
    }

    private void NoteCues(SkeletonTrack track, float until)
    {
        var cues = track.Animation.CueSpan;
        for (int i = 0; i < cues.Length; i++)
        {
            float time = cues[i].Time;
            if (time > track.AnimationLast && time >= track.AnimationStart && time <= until)
            {
                _notices.Enqueue((Notice.Cue, track, cues[i]));
            }
        }
    }

    private void End(SkeletonTrack track)
    {
        if (track.Previous is { } previous)
        {
            track.Previous = null;
            End(previous);
        }

        _notices.Enqueue((Notice.Ended, track, null));
    }

    private void MakeRoomFor(SkeletonTrack track, float weight)
    {
        if (track.Index == 0 || track.Blend == TrackBlend.Add)
        {
            return;
        }

        float mix = track.Previous == null ? 1 : track.Mix;
        if (track.Previous != null)
        {
            MakeRoomFor(track.Previous, weight * (1 - mix));
        }

        Weaken(track.Animation, weight * mix * track.Alpha);
    }

    private void AddToPose(SkeletonTrack track, float weight, bool setSwitches, bool setPictures)
    {
        if (track.Previous is { } previous)
        {
            float mix = track.Mix;
            bool keepsSwitches = mix < previous.SwitchThreshold;
            bool keepsPictures = mix < previous.PictureThreshold;
            AddToPose(
                previous, track.HoldPrevious ? weight : weight * (1 - mix), setSwitches && keepsSwitches, setPictures && keepsPictures);
            if (track.HoldPrevious)
            {
                Weaken(track.Animation, mix);
            }

            weight *= mix;
            setSwitches &= !keepsSwitches;
            setPictures &= !keepsPictures;
        }

        track.Animation.AddTo(_pose, track.Phase, weight * track.Alpha, setSwitches, setPictures);
    }

    private void Weaken(SkeletonClip clip, float share)
    {
        foreach (int channel in clip.Channels)
        {
            _pose.Values[channel] *= 1 - share;
        }
    }

    // Listeners often start the next animation; its notices join the queue instead of nesting.
    private void Notify()
    {
        if (_notifying)
        {
            return;
        }

        _notifying = true;
        while (_notices.TryDequeue(out var notice))
        {
            try
            {
                Raise(notice.Kind, notice.Track, notice.Cue);
            }
            catch (Exception exception)
            {
                ErrorSink.Report(exception);
            }
        }

        _notifying = false;
    }

    private void Raise(Notice kind, SkeletonTrack track, SkeletonCue? cue)
    {
        if (cue != null)
        {
            Cue?.Invoke(track, cue);
            return;
        }

        var listeners = kind switch
        {
            Notice.Started => Started,
            Notice.Interrupted => Interrupted,
            Notice.Ended => Ended,
            _ => Completed,
        };
        listeners?.Invoke(track);
    }
}
