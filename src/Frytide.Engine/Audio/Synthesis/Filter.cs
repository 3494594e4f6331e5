namespace Frytide.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    private float _tangent;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public void Tune(float hertz, float resonance)
    {
        _tangent = MathF.Tan(MathF.PI * Math.Clamp(hertz / Mixer.SampleRate, 0.0002f, 0.45f));
        _damping = 1 / resonance;
        _scale = 1 / (1 + _tangent * (_tangent + _damping));
    }

    /// <summary>Takes one sample. The band output has unit gain at the tuned frequency.</summary>
    public (float Low, float Band, float High) Step(float input)
    {
        float band = _scale * (_bandState + _tangent * (input - _lowState));
        float low = _lowState + _tangent * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, band * _damping, input - _damping * band - low);
    }
}
