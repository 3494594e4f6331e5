namespace Frytide.Engine.Tweens;

/// <summary>Plays tweens and callbacks at set times, as one tween. Set a tween's delay and loops before adding it.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _length;
    private float _lastStart;
    private float _shownTime;

    internal TweenSequence() => Curve = Tweens.Ease.Linear;

    public override float Duration => _length;

    public TweenSequence Append(Tween tween) => Insert(_length, tween);

    /// <summary>Starts together with the step added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public TweenSequence InsertCallback(float at, Action callback) => Insert(at, After(0, callback));

    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    public TweenSequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        _lastStart = at;
        _length = Math.Max(_length, at + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress)
    {
        // At the end every step is pushed past its own, whatever rounding or a changed distance did to its length.
        float time = progress >= 1 ? float.MaxValue : progress * _length;
        bool backwards = time < _shownTime;
        _shownTime = time;
        for (int i = 0; i < _steps.Count && IsAlive; i++)
        {
            var (start, tween) = _steps[backwards ? _steps.Count - 1 - i : i];
            if ((backwards || time >= start) && !TweenRunner.IsGone(tween.Owner))
                tween.MoveTo(time - start);
        }
    }
}
