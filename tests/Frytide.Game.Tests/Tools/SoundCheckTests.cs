/*
 * Tests the sound tools at two levels. Generated sine tones go straight to SoundMeter, where
 * loudness, peak and seam jump can be worked out beforehand. Short sound banks written as text are
 * parsed into a SoundClip and given to SoundCheck, whose messages are compared with the fault
 * built into the bank.
 */
using Frytide.Tools.Check;
using Frytide.Tools.Sound;

namespace Frytide.Game.Tests.Tools;

public class SoundCheckTests
{
    /// <summary>Stereo samples of a sine with the given number of whole and part cycles in one second.</summary>
    private static short[] Sine(double hertz, double amplitude, double seconds = 1)
    {
        int frames = (int)(seconds * Mixer.SampleRate);
        short[] samples = new short[frames * Mixer.Channels];
        for (int frame = 0; frame < frames; frame++)
        {
            // At amplitude 1 the crest is exactly short.MaxValue, so the cast does not overflow.
            // The same value goes to left and right, which relies on two channels.
            short value = (short)(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * hertz * frame / Mixer.SampleRate));
            samples[frame * 2] = samples[frame * 2 + 1] = value;
        }

        return samples;
    }

    /// <summary>
    /// Halving the amplitude costs 20·log10(0.5), about -6 dB, hence -6.3 to -5.7 at 1000 Hz. At
    /// the same amplitude 4000 Hz must measure louder, and 30 Hz at full amplitude much quieter.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, -0.3, 0.3)]
    [InlineData(1000, 0.5, -6.3, -5.7)]
    [InlineData(4000, 0.5, -3.5, -1.5)]
    [InlineData(30, 1, -12, -6)]
    public void LoudnessWeighsAToneAsTheEarDoes(double hertz, double amplitude, double low, double high)
    {
        SoundMeasure measure = SoundMeter.Measure(Sine(hertz, amplitude), loops: false);

        Assert.InRange(measure.Loudness, low, high);
        Assert.Equal(measure.Loudness, measure.Average, 0.1);
        Assert.Equal(amplitude, measure.Peak, 0.01);
    }

    /// <summary>
    /// The part cycle must click without looping too, because the sound then breaks off at its
    /// crest.
    /// </summary>
    [Theory]
    [InlineData(440, true, false)]
    [InlineData(440.25, true, true)]
    [InlineData(440, false, false)]
    [InlineData(440.25, false, true)]
    public void ASeamThatDoesNotMeetClicks(double hertz, bool loops, bool clicks)
    {
        // 440 whole cycles in a second start and end at zero; a quarter more ends the wave at its crest.
        Assert.Equal(clicks, SoundMeter.Measure(Sine(hertz, 0.5), loops).Jump > 2);
    }

    [Theory]
    [InlineData("sound jingle\n  play bell pitch=c6 length=0.4", "")]
    [InlineData("sound jingle volume=0.1\n  play bell pitch=c6 length=0.4", "but a jingle is -17 to -11")]
    [InlineData("sound jingle volume=4\n  play bell pitch=c6 length=0.4", "too close to clipping")]
    [InlineData("music song tempo=120 volume=0.3\n  chords C | G |\n  track piano\n    * - - - * - - - | * - - - - - - - |", "but music is -24 to -20")]
    public void TheCheckNamesWhatIsWrongWithASound(string bank, string problem)
    {
        // The id is the second word of the bank's first line, "jingle" or "song", and also ends
        // the path given to the check.
        string id = bank.Split(' ', '\n')[1];
        string[] problems = [.. SoundCheck.Problems("group_common/sound/gaming/" + id, SoundClip.Parse(bank, id))];

        Assert.True(problem == "" ? problems.Length == 0 : problems.Any(each => each.Contains(problem)), string.Join("; ", problems));
    }
}
