/*
 * Speaks a string of letters into a sample buffer. Validate must accept the words before the other
 * methods look them up. Render shares the tone's length among the letters by weight, then works
 * block by block: MoveTowards eases the mouth towards the current letter and tunes the filters,
 * and Sound runs buzz and noise through them. Mouth keeps its state from block to block, which
 * makes the letters flow together.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>The cartoon voice: a buzz and a hiss shaped by three mouth resonances that glide from letter to letter.</summary>
internal static class Speech
{
    private const float SecondsPerVowel = 0.13f;

    /// <summary>The share of the way to the next letter covered in each block: about 20 ms for the mouth, 6 ms for the breath.</summary>
    private const float MouthSpeed = 0.018f;
    private const float BreathSpeed = 0.06f;

    /// <summary>
    /// Used when neither a letter nor any after it has a shape, as for a final "s".
    /// </summary>
    private static readonly Vector3 Neutral = new(520, 1450, 2550);

    /// <summary>
    /// Shapes list the three resonances in hertz; a null shape is borrowed from a later letter
    /// through ShapeAt.
    /// </summary>
    private static readonly Dictionary<char, Letter> Letters = new()
    {
        ['a'] = new(new(820, 1250, 2700)),
        ['e'] = new(new(560, 1950, 2650)),
        ['i'] = new(new(330, 2400, 3050)),
        ['o'] = new(new(520, 880, 2550)),
        ['u'] = new(new(350, 760, 2400)),
        ['w'] = new(new(310, 650, 2300), Buzz: 0.6f, Weight: 0.5f),
        ['y'] = new(new(290, 2300, 3000), Buzz: 0.6f, Weight: 0.5f),
        ['l'] = new(new(360, 1150, 2800), Buzz: 0.6f, Weight: 0.45f),
        ['r'] = new(new(420, 1200, 1650), Buzz: 0.7f, Weight: 0.5f),
        ['m'] = new(new(260, 950, 2200), Buzz: 0.4f, Weight: 0.7f, Open: 0.1f),
        ['n'] = new(new(270, 1500, 2500), Buzz: 0.4f, Weight: 0.6f, Open: 0.15f),
        ['h'] = new(null, Buzz: 0, Weight: 0.45f, Breath: 0.7f),
        ['b'] = new(new(220, 800, 2200), Buzz: 0.15f, Weight: 0.3f, Open: 0),
        ['d'] = new(new(220, 1700, 2600), Buzz: 0.15f, Weight: 0.3f, Open: 0),
        ['g'] = new(new(220, 2000, 2400), Buzz: 0.15f, Weight: 0.3f, Open: 0),
        ['v'] = new(new(260, 1100, 2300), Buzz: 0.3f, Weight: 0.4f, Hiss: 0.06f, HissHertz: 4000),
        ['z'] = new(new(260, 1600, 2600), Buzz: 0.3f, Weight: 0.5f, Hiss: 0.15f, HissHertz: 6000),
        ['j'] = new(new(260, 2000, 2700), Buzz: 0.3f, Weight: 0.4f, Hiss: 0.2f, HissHertz: 3000),
        ['p'] = new(null, Buzz: 0, Weight: 0.3f, Hiss: 0.3f, HissHertz: 900, IsBurst: true),
        ['t'] = new(null, Buzz: 0, Weight: 0.35f, Hiss: 0.3f, HissHertz: 4500, IsBurst: true),
        ['k'] = new(null, Buzz: 0, Weight: 0.35f, Hiss: 0.35f, HissHertz: 2000, IsBurst: true),
        ['f'] = new(null, Buzz: 0, Weight: 0.5f, Hiss: 0.1f, HissHertz: 4000),
        ['s'] = new(null, Buzz: 0, Weight: 0.6f, Hiss: 0.22f, HissHertz: 6500),
        ['x'] = new(null, Buzz: 0, Weight: 0.6f, Hiss: 0.3f, HissHertz: 3000),
        ['-'] = new(null, Buzz: 0, Weight: 0.4f),
    };

    /// <summary>
    /// NaturalLength and Render index Letters directly and would fail with KeyNotFoundException on
    /// an unknown letter. Capitals are refused, as the keys are lower case.
    /// </summary>
    public static void Validate(string words)
    {
        if (!words.All(Letters.ContainsKey))
        {
            throw new FormatException($"the voice knows only the letters {string.Concat(Letters.Keys.Order())}");
        }
    }

    /// <summary>
    /// For "ma" this is (0.7 + 1) * 0.13, about 0.22 seconds.
    /// </summary>
    public static float NaturalLength(string words) => words.Sum(letter => Letters[letter].Weight) * SecondsPerVowel;

    public static void Render(Tone tone, float[] samples, int seed)
    {
        Letter[] letters = [.. tone.Words!.Select(letter => Letters[letter])];
        float samplesPerWeight = tone.Length * Mixer.SampleRate / letters.Sum(letter => letter.Weight);
        // Starting in the first letter's shape avoids a glide into it.
        var mouth = new Mouth(tone, ShapeAt(letters, 0), seed);
        int position = 0;
        for (int index = 0; index < letters.Length; index++)
        {
            int start = position;
            int length = (int)(letters[index].Weight * samplesPerWeight);
            // The last letter fills the rest of the buffer, including samples past the tone's
            // length and those lost to rounding.
            int end = index == letters.Length - 1 ? samples.Length : Math.Min(samples.Length, start + length);
            // Whole blocks may carry position a little past end; the next letter then starts from
            // there, so no samples are skipped or written twice.
            for (; position < end; position += ToneRenderer.Block)
            {
                // A burst letter is silent for its first half and then hisses: one of 600 samples
                // stays closed for blocks starting before 300. The shape still moves on meanwhile.
                bool isClosed = letters[index].IsBurst && position - start < (end - start) / 2;
                mouth.MoveTowards(isClosed ? Letters['-'] : letters[index], ShapeAt(letters, index));
                Span<float> block = samples.AsSpan(position, Math.Min(ToneRenderer.Block, samples.Length - position));
                mouth.Sound(block, (float)position / Mixer.SampleRate);
            }
        }
    }

    /// <summary>A letter with no mouth shape of its own takes that of the next letter that has one.</summary>
    private static Vector3 ShapeAt(Letter[] letters, int index) =>
        index < letters.Length ? letters[index].Shape ?? ShapeAt(letters, index + 1) : Neutral;

    /// <summary>
    /// Buzz, Breath and Hiss are levels to ease towards, Weight is the duration relative to a plain
    /// vowel, and Open scales the upper two resonances.
    /// </summary>
    private sealed record Letter(
        Vector3? Shape,
        float Buzz = 1,
        float Weight = 1,
        float Open = 1,
        float Breath = 0,
        float Hiss = 0,
        float HissHertz = 3000,
        bool IsBurst = false);

    /// <summary>
    /// Call MoveTowards before Sound for each block, since it tunes the filters that Sound steps
    /// through.
    /// </summary>
    private sealed class Mouth(Tone tone, Vector3 firstShape, int seed)
    {
        private NoiseSource _noise = new(seed);
        private Vector3 _shape = firstShape;
        private Filter _first;
        private Filter _second;
        private Filter _third;
        private Filter _chest;
        private Filter _teeth;
        private float _buzz;
        private float _breath;
        private float _hiss;
        /// <summary>
        /// Starts open, while buzz, breath and hiss start at zero and fade in.
        /// </summary>
        private float _open = 1;
        private float _phase;
        private float _waver;

        public void MoveTowards(Letter letter, Vector3 shape)
        {
            _shape = Vector3.Lerp(_shape, shape, MouthSpeed);
            _open = float.Lerp(_open, letter.Open, BreathSpeed);
            _buzz = float.Lerp(_buzz, letter.Buzz, BreathSpeed);
            // The patch's breath is scaled by the letter's buzz, so it goes quiet on unvoiced
            // letters.
            _breath = float.Lerp(_breath, letter.Breath + letter.Buzz * tone.Patch.Breath, BreathSpeed);
            _hiss = float.Lerp(_hiss, letter.Hiss, BreathSpeed);
            Vector3 hertz = _shape / tone.Patch.Size;
            _first.Tune(hertz.X, 5);
            _second.Tune(hertz.Y, 8);
            _third.Tune(hertz.Z, 10);
            // The hiss frequency jumps with the letter; its level is what glides.
            _teeth.Tune(letter.HissHertz, 2);
        }

        public void Sound(Span<float> block, float time)
        {
            // A random drift that leaks 2% per block. With noise within 1 it cannot pass 0.002 /
            // 0.02 = 0.1, so the pitch strays by 10% at the very most.
            _waver = _waver * 0.98f + _noise.Next() * 0.002f;
            float pitch = ToneRenderer.PitchAt(tone, time) * (1 + _waver);
            float step = pitch / Mixer.SampleRate;
            // Tuned just above the pitch, this low-pass keeps the fundamental audible when the
            // resonances lie far higher.
            _chest.Tune(pitch * 1.2f, 0.7f);
            foreach (ref float sample in block)
            {
                _phase = (_phase + step) % 1;
                float air = _noise.Next();
                float buzz = Oscillator.Saw(_phase, step) * _buzz;
                float throat = buzz + air * _breath;
                // Between two peaks, neighbouring resonances are in opposite phase; subtracting
                // the second stops them cancelling there. With _open near zero, the first
                // resonance and the chest remain, which gives the muffled sound of closed lips.
                sample = _first.Step(throat).Band + (_third.Step(throat).Band * 0.6f - _second.Step(throat).Band) * _open
                    + _chest.Step(buzz).Low * 0.2f + _teeth.Step(air).Band * _hiss;
            }
        }
    }
}
