/*
 * Generates the unfiltered signal of one tone. The constructor turns the patch's decay settings
 * into per-sample factors and, for a plucked string, fills the ring that NextString feeds back.
 * After that Next is called once per sample: it advances the phase, computes the chosen wave, then
 * adds partials and breath. The noise source is shared by these steps, so changing the number or
 * order of draws changes the samples that follow.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Produces a patch's raw wave, sample by sample.</summary>
internal sealed class Oscillator
{
    private const float Dt = 1f / Mixer.SampleRate;
    /// <summary>
    /// In cycles per sample; it stays below 0.5, above which a frequency folds back as a false
    /// lower one.
    /// </summary>
    private const float HighestPartial = 0.4f;
    private const float CrackleFade = 0.97f;

    private readonly Patch _patch;
    private readonly float[] _partialPhases;
    private readonly float[] _partialLevels;
    private readonly float[] _partialFades;
    private readonly float[] _string = [];
    private readonly float _fmFade;
    private NoiseSource _noise;
    private float _phase;
    private float _fmPhase;
    private float _fmDepth;
    private float _pop;
    private int _stringIndex;

    public Oscillator(Patch patch, float hertz, int seed)
    {
        _patch = patch;
        // Must be set before Pluck runs, which draws from it.
        _noise = new NoiseSource(seed);
        _fmDepth = patch.FmDepth;
        // The depth falls to about 37% after FmDecay seconds; a decay of zero keeps it constant.
        _fmFade = patch.FmDecay > 0 ? MathF.Exp(-Dt / patch.FmDecay) : 1;
        int count = patch.Partials.Length / 2;
        _partialPhases = new float[count];
        _partialLevels = [.. Enumerable.Range(0, count).Select(i => patch.Partials[i * 2 + 1])];
        // Higher ratios fade faster: with damping 2, a partial at ratio 3 shrinks by e^-6 in a
        // second.
        _partialFades = [.. Enumerable.Range(0, count).Select(i => MathF.Exp(-Dt * patch.Damping * patch.Partials[i * 2]))];
        if (patch.Wave == Wave.Pluck)
        {
            _string = Pluck((int)(Mixer.SampleRate / hertz));
        }
    }

    /// <summary>A saw with its jump rounded off, so that high notes do not alias.</summary>
    public static float Saw(float phase, float step)
    {
        // Bends the wave within one step of the jump so that it passes through zero. With step
        // 0.1, phase 0.95 gives 0.9 - 0.25 = 0.65 and phase 0.05 gives -0.65.
        float edge = phase < step ? 1 - phase / step : phase > 1 - step ? (1 - phase) / step - 1 : 0;
        return 2 * phase - 1 + edge * Math.Abs(edge);
    }

    public float Next(float hertz)
    {
        float step = Math.Min(hertz * Dt, HighestPartial);
        _phase = Wrap(_phase + step);
        // Square is the difference of two saws half a cycle apart: away from the jumps, phase 0.25
        // gives -0.5 - 0.5 = -1.
        float value = _patch.Wave switch
        {
            Wave.Sine => NextSine(step),
            Wave.Triangle => 1 - 4 * Math.Abs(Wrap(_phase + 0.25f) - 0.5f),
            Wave.Saw => Saw(_phase, step),
            Wave.Square => Saw(_phase, step) - Saw(Wrap(_phase + 0.5f), step),
            Wave.Noise => _noise.Next(),
            Wave.Crackle => NextCrackle(),
            _ => NextString(1 / step),
        };
        for (int i = 0; i < _partialPhases.Length; i++)
        {
            float partialStep = step * _patch.Partials[i * 2];
            // A partial that is too high is skipped with its phase and level frozen, and resumes
            // if the pitch drops.
            if (partialStep < HighestPartial && _partialLevels[i] > 0.0001f)
            {
                _partialPhases[i] = Wrap(_partialPhases[i] + partialStep);
                value += MathF.Sin(MathF.Tau * _partialPhases[i]) * (_partialLevels[i] *= _partialFades[i]);
            }
        }

        return _patch.Breath > 0 ? value + _noise.Next() * _patch.Breath : value;
    }

    /// <summary>
    /// Truncation equals rounding down just for phases of zero or more.
    /// </summary>
    private static float Wrap(float phase) => phase - (int)phase;

    private float NextSine(float step)
    {
        if (_fmDepth < 0.001f)
        {
            return MathF.Sin(MathF.Tau * _phase);
        }

        _fmPhase = Wrap(_fmPhase + step * _patch.FmRatio);
        _fmDepth *= _fmFade;
        return MathF.Sin(MathF.Tau * _phase + _fmDepth * MathF.Sin(MathF.Tau * _fmPhase));
    }

    private float NextCrackle()
    {
        // The noise is spread evenly, so this holds about Density times per second. Squaring the
        // height makes small pops more frequent than large ones.
        bool pops = Math.Abs(_noise.Next()) < _patch.Density * Dt;
        _pop = pops ? MathF.Pow(_noise.Next(), 2) : _pop < 0.0001f ? 0 : _pop * CrackleFade;
        return _pop * _noise.Next();
    }

    /// <summary>A string pulled aside near one end, with a little roughness; the ring leaves room for bends downwards.</summary>
    private float[] Pluck(int period)
    {
        const float PluckPoint = 0.18f;
        period = Math.Max(period, 4);
        float[] ring = new float[period * 4];
        for (int i = 0; i < period; i++)
        {
            float along = (float)i / period;
            ring[i] = (along < PluckPoint ? 1 - PluckPoint : -PluckPoint) + _noise.Next() * 0.2f;
        }

        // Removes the constant part left by rounding and roughness, which would otherwise
        // circulate in the ring.
        float offset = ring.Take(period).Average();
        for (int i = 0; i < period; i++)
        {
            ring[i] -= offset;
        }

        _stringIndex = period;
        return ring;
    }

    /// <summary>Feeds the string back into itself one period later, slightly smoothed, as a real one loses its highs first.</summary>
    private float NextString(float period)
    {
        // The smoothing delays by half a sample, which the read position makes up for.
        float delay = Math.Clamp(period - 0.5f, 1, _string.Length - 3);
        // Up to two more samples are read behind this one; the upper limit on delay keeps the
        // index in Past positive.
        int whole = (int)delay;
        float Past(int back) => _string[(_stringIndex - whole - back + _string.Length) % _string.Length];

        // For a period of 100.25, delay is 99.75: the two-sample averages centred 99.5 and 100.5
        // back are mixed at 0.75, which lands on 100.25. The factor just under a half makes the
        // string die away.
        float value = float.Lerp(Past(0) + Past(1), Past(1) + Past(2), delay - whole) * 0.499f;
        _string[_stringIndex] = value;
        _stringIndex = (_stringIndex + 1) % _string.Length;
        return value;
    }
}
