using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

/// <summary>A timeline of a component: tracks that animate its children, and labels that code can hook.</summary>
public sealed class UiTransition : IUiAnimation
{
    /// <summary>The number of times that never ends.</summary>
    public const int Endless = -1;

    private const float Slack = 1e-4f;

    private readonly UiComponent _owner;
    private readonly List<UiTrack> _tracks = [];
    private readonly List<Cue> _cues = [];
    private (int Times, float Delay)? _autoPlay;
    private Action? _onComplete;
    private float _from;
    private float _to;
    private float _elapsed;
    private float _cuesDoneUpTo;
    private int _timesLeft;

    /// <summary>Changes with every play and stop, so that a step notices when a hook has taken over.</summary>
    private int _run;

    internal UiTransition(UiComponent owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }

    public float Duration { get; private set; }

    public bool Playing { get; private set; }

    public bool Paused { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>True by default: menus keep moving while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    private float Length => Math.Abs(_to - _from);

    /// <summary>Starts from the beginning. A run that was under way is dropped without its callback.</summary>
    public void Play(int times = 1, float delay = 0, Action? onComplete = null) => Start(0, Duration, times, delay, onComplete);

    public void Play(Action? onComplete) => Play(1, 0, onComplete);

    public void PlayReverse(int times = 1, float delay = 0, Action? onComplete = null) => Start(Duration, 0, times, delay, onComplete);

    /// <summary>Plays a part; a negative end is the timeline's own. With equal times it shows that moment and stops.</summary>
    public void PlayRange(float start, float end, int times = 1, float delay = 0, Action? onComplete = null)
    {
        Start(start, end < 0 ? Duration : end, times, delay, onComplete);
        if (start == end && delay <= 0)
        {
            Stop(toEnd: true, callBack: true);
        }
    }

    /// <summary>Does nothing unless it is playing. Hooks that were not reached do not run.</summary>
    public void Stop(bool toEnd = true, bool callBack = false)
    {
        if (!Playing)
        {
            return;
        }

        Action? onComplete = _onComplete;
        _onComplete = null;
        Playing = false;
        _run++;
        if (toEnd)
        {
            Show(_to);
        }

        if (callBack)
        {
            ErrorSink.Guard(onComplete);
        }
    }

    /// <summary>Replaces the label's hook; null removes it.</summary>
    public void SetHook(string label, Action? hook) => FindLabel(label)?.Action = hook;

    public void ClearHooks()
    {
        foreach (Cue cue in _cues)
        {
            cue.Action = cue.Label is null ? cue.Action : null;
        }
    }

    public float GetLabelTime(string label) => FindLabel(label)?.Time ?? 0;

    /// <summary>Makes it play whenever its component comes on stage (and now, if it is there), or no longer.</summary>
    public void SetAutoPlay(bool on, int times = 1, float delay = 0)
    {
        if (!on && _autoPlay is not null)
        {
            Stop(toEnd: false);
        }

        _autoPlay = on ? (times, delay) : null;
        if (on && _owner.OnStage)
        {
            Play(times, delay);
        }
    }

    public override string ToString() => $"transition {Name} of {_owner}";

    bool IUiAnimation.Advance()
    {
        if (!Playing || Paused)
        {
            return Playing;
        }

        _elapsed += TimeScale * (IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta);
        if (_elapsed < 0)
        {
            return true;
        }

        bool isAtEnd = _elapsed >= Length - Slack;
        float played = isAtEnd ? Length : _elapsed;
        Show(_to < _from ? _from - played : _from + played);
        if (RunCues(played) && isAtEnd)
        {
            if (_timesLeft < 0 || --_timesLeft > 0)
            {
                Rewind(Length > 0 ? Math.Max(0, _elapsed - Length) % Length : 0);
            }
            else
            {
                Stop(toEnd: false, callBack: true);
            }
        }

        return Playing;
    }

    internal void OnOwnerStageChanged()
    {
        if (_autoPlay is not var (times, delay))
        {
            return;
        }

        if (!_owner.OnStage)
        {
            Stop();
        }
        else if (!Playing)
        {
            Play(times, delay);
        }
    }

    internal void AddTrack(UiTrack track)
    {
        track.WaitsForFirstKey = _tracks.Exists(track.Overlaps);
        _tracks.Add(track);
        Duration = Math.Max(Duration, track.End);
    }

    internal void AddCue(float time, string? label, Action? action)
    {
        _cues.Insert(_cues.FindLastIndex(cue => cue.Time <= time) + 1, new Cue(time, label) { Action = action });
        Duration = Math.Max(Duration, time);
    }

    private void Start(float from, float to, int times, float delay, Action? onComplete)
    {
        if (_owner.IsDisposed)
        {
            return;
        }

        _from = from;
        _to = to;
        _timesLeft = times;
        _onComplete = onComplete;
        _run++;
        Playing = true;
        Paused = false;
        Rewind(-delay);
        Show(from);
        UiAnimator.Start(this);

        // Texts that grow, shrink or turn are drawn as pictures, best made on workers before the frames that show the change, such
        // as those of a counter that pops as its number changes: its new number's first frame still draws the glyphs.
        for (int i = 0; i < _tracks.Count && from != to; i++)
        {
            if (_tracks[i].Reshapes)
            {
                UiStage.RequestTextPictures(_tracks[i].Target);
            }
        }
    }

    private void Rewind(float elapsed)
    {
        _elapsed = elapsed;
        _cuesDoneUpTo = -Slack;
        foreach (UiTrack track in _tracks)
        {
            track.Rewind();
        }
    }

    // Compiled at its first call, as the component scheduler's loop is: it shows every track of every playing transition each frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Show(float time)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Show(time);
        }
    }

    /// <summary>False when a hook stopped or restarted the transition.</summary>
    private bool RunCues(float played)
    {
        int run = _run;
        float doneUpTo = _cuesDoneUpTo;
        bool isReversed = _to < _from;
        _cuesDoneUpTo = played + Slack;
        for (int i = 0; i < _cues.Count && run == _run; i++)
        {
            Cue cue = _cues[isReversed ? _cues.Count - 1 - i : i];
            float due = isReversed ? _from - cue.Time : cue.Time - _from;
            if (due > doneUpTo && due <= played + Slack)
            {
                ErrorSink.Guard(cue.Action);
            }
        }

        return run == _run;
    }

    private Cue? FindLabel(string label)
    {
        foreach (Cue cue in _cues)
        {
            if (cue.Label == label)
            {
                return cue;
            }
        }

        ErrorSink.Report($"The {this} has no label '{label}'.");
        return null;
    }

    private sealed record Cue(float Time, string? Label)
    {
        public Action? Action { get; set; }
    }
}
