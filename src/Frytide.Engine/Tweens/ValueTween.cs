namespace Frytide.Engine.Tweens;

/// <summary>Moves a value of up to four numbers to its goal.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private readonly Vector4 _to;
    private readonly float _secondsOrSpeed;
    private Vector4? _from;
    private bool _isSpeedBased;

    internal ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 to, float seconds) =>
        (_get, _set, _to, _secondsOrSpeed) = (get, set, to, Math.Max(0, seconds));

    public override float Duration => !_isSpeedBased ? _secondsOrSpeed
        : _secondsOrSpeed > 0 ? Vector4.Distance(_from ?? _get(), _to) / _secondsOrSpeed : float.PositiveInfinity;

    /// <summary>Reads the time that was given as a speed in units a second.</summary>
    public ValueTween SpeedBased()
    {
        _isSpeedBased = true;
        return this;
    }

    internal ValueTween On(object target) => (ValueTween)Target(target);

    private protected override void Begin() => _from = _get();

    private protected override void Apply(float progress) => _set(progress == 1 ? _to : Vector4.Lerp(_from!.Value, _to, progress));
}
