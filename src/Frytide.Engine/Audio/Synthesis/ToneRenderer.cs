/*
 * Builds a tone in a fixed order: a raw source from Speech or the oscillators, then filters, then
 * the envelope, then scaling to a loudness of 1. Scaling comes last so that whatever the filters
 * and envelope take away is made up for. PitchAt gives the pitch at a moment and is read once per
 * block, as are the filter settings, while the envelope is worked out for each sample.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Synthesises one tone in mono. All tones come out equally loud, so gains in a bank mean the same for every instrument.</summary>
internal static class ToneRenderer
{
    /// <summary>Pitch and filters move this many samples at a time.</summary>
    public const int Block = 16;

    private const float Dt = 1f / Mixer.SampleRate;
    private const float LoudnessWindow = 0.03f;

    /// <summary>A decay is the time in which a tone falls by this many nepers (40 dB).</summary>
    private const float DecayDepth = 4.6f;

    public static float[] Render(Tone tone, int seed)
    {
        // The release comes after the tone's own length, so a tone of 1 second with a release of
        // 0.25 fills 1.25 seconds.
        float[] samples = new float[(int)((tone.Length + tone.Patch.Release) * Mixer.SampleRate)];
        if (tone.Words != null)
        {
            Speech.Render(tone, samples, seed);
        }
        else
        {
            Oscillate(tone, samples, seed);
        }

        ApplyFilters(tone, samples);
        ApplyEnvelope(tone, samples);
        float loudness = Loudness(samples, (int)(LoudnessWindow * Mixer.SampleRate));
        float scale = loudness > 0 ? 1 / loudness : 0;
        foreach (ref float sample in samples.AsSpan())
        {
            sample *= scale;
        }

        return samples;
    }

    /// <summary>The root mean square of the loudest stretch of the given number of samples.</summary>
    public static float Loudness(float[] samples, int window)
    {
        double sum = 0;
        double loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // A running sum: each step adds the newest square and drops the one that leaves the
            // window. Doubles keep the rounding error of the many additions small.
            sum += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        // The divisor is the full window even when there are fewer samples, so a very short sound
        // measures quieter than its own average.
        return (float)Math.Sqrt(loudest / window);
    }

    public static float PitchAt(Tone tone, float time)
    {
        const float VibratoOnset = 0.15f;
        Patch patch = tone.Patch;
        // The bend starts at its full size and shrinks by a factor of e every BendTime, while
        // vibrato grows in over VibratoOnset.
        float semitones = patch.Bend * MathF.Exp(-time / patch.BendTime)
            + patch.Vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * patch.Rate * time);
        // A tone with no pitch of its own (Hertz 0) follows the patch's contour, which is read by
        // the fraction of the tone's length.
        return (tone.Hertz > 0 ? tone.Hertz : patch.Pitch.At(time / tone.Length)) * MathF.Pow(2, semitones / Notation.Octave);
    }

    private static void Oscillate(Tone tone, float[] samples, int seed)
    {
        Patch patch = tone.Patch;
        // Detune is in cents, 1200 to the octave. A detune of 12 gives ratios of about 1.007 and
        // 0.993, two side voices at half level around the true pitch.
        float spread = MathF.Pow(2, patch.Detune / 1200);
        float[] ratios = patch.Detune > 0 ? [1, spread, 1 / spread] : [1];
        foreach (float ratio in ratios)
        {
            float hertz = PitchAt(tone, 0) * ratio;
            float level = ratio == 1 ? 1 : 0.5f;
            var oscillator = new Oscillator(patch, hertz, seed++);
            for (int i = 0; i < samples.Length; i++)
            {
                hertz = i % Block == 0 ? PitchAt(tone, i * Dt) * ratio : hertz;
                samples[i] += oscillator.Next(hertz) * level;
            }
        }
    }

    private static void ApplyFilters(Tone tone, float[] samples)
    {
        Patch patch = tone.Patch;
        Apply(patch.LowPass, patch.Sweep, new Vector3(1, 0, 0));
        Apply(patch.BandPass, patch.Sweep, new Vector3(0, 1, 0));
        Apply(patch.HighPass, 0, new Vector3(0, 0, 1));

        void Apply(Contour? contour, float sweep, Vector3 mix)
        {
            var filter = default(Filter);
            // A missing contour skips the filter and leaves the samples alone. The first sample
            // falls on a block start, so the filter is tuned before its first step.
            for (int i = 0; contour != null && i < samples.Length; i++)
            {
                if (i % Block == 0)
                {
                    // A sweep of 2 opens the cutoff to four times its contour at the start, then
                    // lets it settle back.
                    float opening = MathF.Pow(2, sweep * MathF.Exp(-i * Dt / patch.SweepTime));
                    filter.Tune(contour.At(i * Dt / tone.Length) * opening, patch.Resonance);
                }

                (float low, float band, float high) = filter.Step(samples[i]);
                samples[i] = low * mix.X + band * mix.Y + high * mix.Z;
            }
        }
    }

    private static void ApplyEnvelope(Tone tone, float[] samples)
    {
        Patch patch = tone.Patch;
        // Multiplying by this once per sample leaves about 1% after Decay seconds. With no decay
        // the factor is 1 and the tone holds its level.
        float fade = patch.Decay > 0 ? MathF.Exp(-DecayDepth * Dt / patch.Decay) : 1;
        float decaying = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * Dt;
            // Decay waits for the attack to finish, and stops below a millionth, before the value
            // gets small enough to become denormal.
            decaying = time > patch.Attack && decaying > 1e-6f ? decaying * fade : decaying;
            // This stays at 1 until the tone's length is over, then falls to 0. It is squared
            // below, so halfway through the release the level is a quarter.
            float release = Math.Clamp(1 - (time - tone.Length) / patch.Release, 0, 1);
            float level = Math.Min(1, time / patch.Attack) * float.Lerp(patch.Sustain, 1, decaying) * release * release;
            float dip = patch.Tremolo > 0 ? patch.Tremolo * (1 - MathF.Cos(MathF.Tau * patch.Rate * time)) / 2 : 0;
            samples[i] *= level * (1 - dip);
        }
    }
}
