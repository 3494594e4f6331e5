namespace Frytide.Engine.Tweens;

/// <summary>A change over time. It plays from the next animation phase on and is killed when it completes.</summary>
public abstract partial class Tween
{
    private const float RoundingSlack = 1e-5f;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private int _loops = 1;
    private int _loopsDone;
    private bool _yoyo;
    private bool _hasBegun;
    private float _delay;
    private float _time;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsAlive && !IsPaused;

    /// <summary>This tween's own speed, on top of the engine's time scale.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>For the caller's use.</summary>
    public object? Id { get; set; }

    /// <summary>The length of one loop, without the delay; valid before the first tick.</summary>
    public abstract float Duration { get; }

    /// <summary>The time played over all loops, without the delay.</summary>
    public float Elapsed => Math.Clamp(_time - _delay, 0, LoopedDuration);

    internal object? Owner { get; private set; }

    internal bool IsUnscaled { get; private set; }

    /// <summary>A sequence plays this tween; the runner leaves it alone.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _delay + LoopedDuration;

    private protected Ease Curve { get; set; } = Tweens.Ease.OutQuad;

    private float LoopedDuration => _loops < 0 ? float.PositiveInfinity : Duration * _loops;

    /// <summary>The default is <see cref="Ease.OutQuad"/>, and linear for a sequence.</summary>
    public Tween Ease(Ease ease) => With(() => Curve = ease);

    public Tween Delay(float seconds) => With(() => _delay = seconds);

    /// <param name="count">How often it plays; -1 is for ever.</param>
    /// <param name="yoyo">Every second loop plays backwards.</param>
    public Tween Loops(int count, bool yoyo = false) => With(() => (_loops, _yoyo) = (count == 0 ? 1 : count, yoyo));

    /// <summary>Plays on while the game is paused.</summary>
    public Tween Unscaled(bool unscaled = true) => With(() => IsUnscaled = unscaled);

    /// <summary>What <see cref="KillAll"/> finds it by. The tween is killed when its target is destroyed.</summary>
    public Tween Target(object? target) => With(() => Owner = target);

    public Tween OnStart(Action? callback) => With(() => _onStart = callback);

    public Tween OnUpdate(Action? callback) => With(() => _onUpdate = callback);


    public Tween OnComplete(Action? callback) => With(() => _onComplete = callback);

    /// <summary>Runs however the tween ends, after the completion callback if there was one.</summary>
    public Tween OnKill(Action? callback) => With(() => _onKill = callback);

    public Tween Pause() => With(() => IsPaused = true);

    public Tween Resume() => With(() => IsPaused = false);

    /// <summary>A task that ends when the tween does. Set the kill callback first, as setting it replaces the wait.</summary>
    public Task Finished()
    {
        if (!IsAlive)
            return Task.CompletedTask;
        var source = new TaskCompletionSource();
        _onKill += source.SetResult;
        return source.Task;
    }

    /// <summary>Jumps to a time after the delay. Reaching the end completes the tween.</summary>
    public void Seek(float seconds) => MoveTo(_delay + Math.Max(0, seconds));

    /// <param name="complete">First jumps to the end and runs the completion callback, unless the tween loops for ever.</param>
    public void Kill(bool complete = false)
    {
        bool wasComplete = IsComplete;
        if (complete && _loops > 0)
            MoveTo(float.MaxValue);

        // A step of a sequence stays alive through its completion, which has already run the kill callback.
        bool hasJustFinished = IsComplete && !wasComplete;
        if (!IsAlive || hasJustFinished)
        {
            IsAlive = false;
            return;
        }

        IsAlive = false;
        ErrorSink.Guard(_onKill);
    }

    internal void Advance(float delta) => MoveTo(_time + (delta * TimeScale));

    /// <summary>Puts the tween at a time counted from the start of its delay. A nested tween may be moved back and forth.</summary>
    internal void MoveTo(float time)
    {
        if (!IsAlive)
            return;
        _time = time;
        if (time < _delay && !_hasBegun)
            return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            ErrorSink.Guard(_onStart);
        }

        bool isAtEnd = time >= TotalDuration - RoundingSlack;
        if (isAtEnd && IsComplete)
            return;
        IsComplete = false;
        Show(isAtEnd);
        if (!IsAlive)
            return;
        ErrorSink.Guard(_onUpdate);
        if (isAtEnd && IsAlive)
            Finish();
    }

    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the tween at an eased progress, 0 at its start and 1 at its end.</summary>
    private protected abstract void Apply(float progress);

    private void Show(bool isAtEnd)
    {
        float played = isAtEnd ? _loops : Duration > 0 ? Elapsed / Duration : 0;
        int loop = isAtEnd ? _loops - 1 : (int)played;
        if (loop > _loopsDone)
        {
            ShowLoop(_loopsDone, 1);
        }

        _loopsDone = loop;
        if (IsAlive)
            ShowLoop(loop, played - loop);
    }

    private void ShowLoop(int loop, float t) => Apply(Curve.Apply(_yoyo && loop % 2 == 1 ? 1 - t : t));

    /// <summary>It is dead before the callbacks run, so one that kills it again, as callers often do, changes nothing.</summary>
    private void Finish()
    {
        IsComplete = true;
        IsAlive = IsNested;
        ErrorSink.Guard(_onComplete);
        ErrorSink.Guard(_onKill);
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
