/*
 * Holds the settings of one instrument and the rules for changing them. The parser copies a patch
 * and then calls Set with each name and value from the bank text; the synthesis code reads the
 * properties. Set is the one way in from outside, so ranges checked there hold for every value
 * that was not a default.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>The raw material of a patch.</summary>
internal enum Wave
{
    /// <summary>
    /// As the zero value this is the wave of a new patch. Bank text names the members directly,
    /// ignoring case, so renaming one changes the format.
    /// </summary>
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
    Pluck,
}

/// <summary>An instrument: a wave, its envelope, its filters and its place in the mix. docs/sound.md explains each setting.</summary>
internal sealed class Patch
{
    public Wave Wave { get; private set; }

    public Contour Pitch { get; private set; } = new([440]);

    /// <summary>
    /// Ratio and level alternate in one flat array, whose even length ParsePartials ensures.
    /// </summary>
    public float[] Partials { get; private set; } = [];

    public float Damping { get; private set; }

    public float FmRatio { get; private set; } = 1;

    /// <summary>
    /// In radians of phase; Oscillator applies it to the sine wave alone.
    /// </summary>
    public float FmDepth { get; private set; }

    public float FmDecay { get; private set; }

    public float Detune { get; private set; }

    public float Bend { get; private set; }

    public float BendTime { get; private set; } = 0.03f;

    public float Vibrato { get; private set; }

    public float Tremolo { get; private set; }

    public float Rate { get; private set; } = 5.5f;

    public float Breath { get; private set; }

    public float Density { get; private set; } = 60;

    public float Attack { get; private set; } = 0.003f;

    public float Decay { get; private set; }

    public float Sustain { get; private set; }

    public float Release { get; private set; } = 0.04f;

    public Contour? LowPass { get; private set; }

    public Contour? HighPass { get; private set; }

    public Contour? BandPass { get; private set; }

    public float Resonance { get; private set; } = 0.7f;

    public float Sweep { get; private set; }

    public float SweepTime { get; private set; } = 0.1f;

    /// <summary>
    /// Divides the voice's mouth resonances, so 2 puts them an octave lower.
    /// </summary>
    public float Size { get; private set; } = 1;

    public float Gain { get; private set; } = 1;

    public float Pan { get; private set; }

    public float Wet { get; private set; } = 1;

    /// <summary>
    /// A shallow copy is enough because Set replaces arrays and contours instead of altering them.
    /// </summary>
    public Patch Copy() => (Patch)MemberwiseClone();

    /// <exception cref="FormatException">The setting is unknown or its value is out of range.</exception>
    public void Set(string setting, string value)
    {
        float Number(float min, float max) => Notation.Number(value, min, max);

        // A bad value throws before its assignment, so the old one stays. A repeated setting
        // replaces the earlier one, except gain, which multiplies: a basis at 0.5 derived with
        // gain=0.5 ends at 0.25. The cast to object on "wet" gives the mixed arms a common type
        // and must survive reordering.
        _ = setting switch
        {
            "wave" => Wave = Enum.TryParse(value, true, out Wave wave) ? wave : throw new FormatException($"unknown wave \"{value}\""),
            "pitch" => Pitch = Contour.Parse(value),
            "partials" => Partials = ParsePartials(value),
            "damping" => Damping = Number(0, 200),
            "fm" => FmDepth = Number(0, 30),
            "fmratio" => FmRatio = Number(0.01f, 30),
            "fmdecay" => FmDecay = Number(0, 30),
            "detune" => Detune = Number(0, 1200),
            "bend" => Bend = Number(-48, 48),
            "bendtime" => BendTime = Number(0.001f, 10),
            "vibrato" => Vibrato = Number(0, 24),
            "tremolo" => Tremolo = Number(0, 1),
            "rate" => Rate = Number(0, 200),
            "breath" => Breath = Number(0, 4),
            "density" => Density = Number(1, 5000),
            "attack" => Attack = Number(0.0005f, 10),
            "decay" => Decay = Number(0, 30),
            "sustain" => Sustain = Number(0, 1),
            "release" => Release = Number(0.002f, 10),
            "lowpass" => LowPass = Contour.Parse(value),
            "highpass" => HighPass = Contour.Parse(value),
            "bandpass" => BandPass = Contour.Parse(value),
            "resonance" => Resonance = Number(0.3f, 30),
            "sweep" => Sweep = Number(-6, 6),
            "sweeptime" => SweepTime = Number(0.001f, 10),
            "size" => Size = Number(0.5f, 2),
            "gain" => Gain *= Number(0, 10),
            "pan" => Pan = Number(-1, 1),
            "wet" => (object)(Wet = Number(0, 4)),
            _ => throw new FormatException($"unknown setting \"{setting}\""),
        };
    }

    private static float[] ParsePartials(string text)
    {
        // "1:0.5,2:0.25" becomes [1, 0.5, 2, 0.25].
        float[] pairs = [.. text.Split(',', ':').Select(number => Notation.Number(number, 0, 100))];
        return pairs.Length % 2 == 0 ? pairs : throw new FormatException("partials are written ratio:level,ratio:level");
    }
}
