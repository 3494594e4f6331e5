namespace Frytide.Tools.Sound;

/// <summary>How loud a rendered sound is, and whether it clicks where it starts, ends or loops round.</summary>
/// <param name="Peak">The largest sample, where 1 is full scale.</param>
/// <param name="Loudness">Of its loudest 0.4 s, in decibels weighted by the ear, where a full-scale 1 kHz sine in both channels is 0.</param>
/// <param name="Average">Over the whole sound, passing over its near-silent stretches; the measure for music and loops.</param>
/// <param name="Jump">The step at its seam, where the end meets the start (for a one-shot, silence meets both), against the
/// largest step close by; above about 2 it clicks.</param>
public readonly record struct SoundMeasure(double Peak, double Loudness, double Average, double Jump);

/// <summary>Measures interleaved stereo at the mixer's rate, as the ear weighs it: bass counts less and the upper middle a little more.</summary>
public static class SoundMeter
{
    private const double Silence = -70;
    private const double BelowAverage = 10;
    private const double BlockSeconds = 0.4;
    private const double HopSeconds = 0.1;
    private const double NearSeamSeconds = 0.01;

    /// <summary>Below this a step is inaudible, whatever the steps around it.</summary>
    private const double SmallestJump = 0.004;

    public static SoundMeasure Measure(short[] samples, bool loops)
    {
        int frames = samples.Length / Mixer.Channels;
        double[] power = new double[frames];
        double peak = 0;
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            var shelf = Biquad.HighShelf(1681.97, 4.0, 0.7072);
            var highPass = Biquad.HighPass(38.135, 0.5003);
            for (int frame = 0; frame < frames; frame++)
            {
                double sample = samples[frame * Mixer.Channels + channel] / (double)short.MaxValue;
                peak = Math.Max(peak, Math.Abs(sample));
                double weighted = highPass.Step(shelf.Step(sample));
                power[frame] += weighted * weighted;
            }
        }

        List<double> blocks = Blocks(power);
        double loudness = blocks.Count > 0 ? Decibels(blocks.Max()) : Silence;
        return new SoundMeasure(peak, loudness, Average(blocks), Jump(samples, frames, loops));
    }

    private static List<double> Blocks(double[] power)
    {
        int block = (int)(BlockSeconds * Mixer.SampleRate);
        int hop = (int)(HopSeconds * Mixer.SampleRate);
        var blocks = new List<double>();
        if (power.Length <= block)
        {
            // A sound shorter than a block is heard as a whole.
            blocks.Add(power.Length > 0 ? power.Average() : 0);
            return blocks;
        }

        for (int start = 0; start + block <= power.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
            {
                sum += power[i];
            }

            blocks.Add(sum / block);
        }

        return blocks;
    }

    private static double Average(List<double> blocks)
    {
        List<double> heard = [.. blocks.Where(block => Decibels(block) > Silence)];
        if (heard.Count == 0)
        {
            return Silence;
        }

        double gate = Decibels(heard.Average()) - BelowAverage;
        List<double> kept = [.. heard.Where(block => Decibels(block) > gate)];
        return Decibels(kept.Average());
    }

    private static double Jump(short[] samples, int frames, bool loops)
    {
        int near = Math.Min((int)(NearSeamSeconds * Mixer.SampleRate), frames / 2 - 1);
        double worst = 0;
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            double At(int frame) => samples[frame * Mixer.Channels + channel] / (double)short.MaxValue;
            double jump = loops ? Math.Abs(At(0) - At(frames - 1)) : Math.Max(Math.Abs(At(0)), Math.Abs(At(frames - 1)));
            if (jump < SmallestJump)
            {
                continue;
            }

            double largestNear = SmallestJump;
            for (int i = 0; i < near; i++)
            {
                largestNear = Math.Max(largestNear, Math.Abs(At(i + 1) - At(i)));
                largestNear = Math.Max(largestNear, Math.Abs(At(frames - 1 - i) - At(frames - 2 - i)));
            }

            worst = Math.Max(worst, jump / largestNear);
        }

        return worst;
    }

    private static double Decibels(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : double.NegativeInfinity;

    /// <summary>A second-order filter in the usual direct form.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public static Biquad HighShelf(double hertz, double decibels, double q)
        {
            double a = Math.Pow(10, decibels / 40);
            (double w, double alpha) = Corner(hertz, q);
            double cos = Math.Cos(w), root = 2 * Math.Sqrt(a) * alpha;
            double a0 = (a + 1) - (a - 1) * cos + root;
            return new Biquad(
                a * ((a + 1) + (a - 1) * cos + root) / a0,
                -2 * a * ((a - 1) + (a + 1) * cos) / a0,
                a * ((a + 1) + (a - 1) * cos - root) / a0,
                2 * ((a - 1) - (a + 1) * cos) / a0,
                ((a + 1) - (a - 1) * cos - root) / a0);
        }

        public static Biquad HighPass(double hertz, double q)
        {
            (double w, double alpha) = Corner(hertz, q);
            double cos = Math.Cos(w), a0 = 1 + alpha;
            return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }

        public double Step(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }

        private static (double W, double Alpha) Corner(double hertz, double q)
        {
            double w = 2 * Math.PI * hertz / Mixer.SampleRate;
            return (w, Math.Sin(w) / (2 * q));
        }
    }
}
