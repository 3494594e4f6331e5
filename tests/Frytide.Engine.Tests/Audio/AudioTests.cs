/*
 * Tests sound from text to mixed samples. The first tests parse clips and measure their samples
 * directly: pitch, loudness, length and error messages. The later ones play clips through a
 * SoundSource, once without an open mixer, where only time passes, and once with it, where
 * PeakOfNext pulls samples out by hand. No test needs a sound device.
 */
namespace Frytide.Engine.Tests.Audio;

public class AudioTests
{
    private const string Bank = """
        sound beep
          play sine pitch=a4 length=0.48 release=0.02
        """;

    /// <summary>
    /// The last case has no note name: step 3 of the chord Dm is its third, F, at 174.6 Hz.
    /// </summary>
    [Theory]
    [InlineData("play sine pitch=a4 length=0.5", 440)]
    [InlineData("play guitar pitch=e5 length=0.5", 659.3)]
    [InlineData("say aaa pitch=200 vibrato=0 length=0.5", 200)]
    [InlineData("chords Dm\ntrack clarinet octave=3\n3 - - -", 174.6)]
    public void TonesAreInTune(string lines, double hertz)
    {
        // The samples alternate between left and right, so the even ones are the left channel.
        float[] left = [.. SoundClip.Parse("sound a\n" + lines, "a").GetSamples().Where((_, i) => i % 2 == 0).Select(s => (float)s)];
        // Multiplies the tone by itself shifted by a lag, which is largest when the shift is a
        // whole period.
        double Likeness(int lag) => Enumerable.Range(4000, 4000).Sum(i => (double)left[i] * left[i + lag]);

        // The search runs from two thirds to just under five thirds of the expected period: for 90
        // samples, from 60 to 149. Half and double periods, 45 and 180, lie outside, so they
        // cannot be mistaken for the pitch.
        int expected = (int)(Mixer.SampleRate / hertz);
        int period = Enumerable.Range(expected * 2 / 3, expected).MaxBy(Likeness);
        Assert.InRange((double)Mixer.SampleRate / period, hertz * 0.985, hertz * 1.015);
    }

    [Fact]
    public void EveryStandardInstrumentIsAudibleAndEndsInSilence()
    {
        foreach (string line in StandardInstruments.Text.Split('\n').Where(line => line.StartsWith("instrument")))
        {
            short[] samples = SoundClip.Parse($"sound a\nplay {line.Split(' ')[1]} length=0.3", "a").GetSamples();
            Assert.True(samples.Max() is > 4000 and < short.MaxValue, line);
            // The clip must fade to near zero at its end, and its average must stay near zero, so
            // the wave is not shifted to one side.
            Assert.True(Math.Abs(samples[^2]) < 50 && Math.Abs(samples.Average(sample => sample)) < 200, line);
        }
    }

    [Fact]
    public void MusicIsWholeBarsLongAndRingsOverItsSeam()
    {
        var clip = SoundClip.Parse("music a tempo=120 reverb=0\nchords C | G |\ntrack bell from=2\n. . . . . . . c5 |", "a");

        // Two bars of four beats at 120 beats a minute last 8 × 0.5 = 4 seconds. The only note is
        // the last step of its bar, so sound at the very start is its tail, carried over the seam.
        Assert.Equal(4, clip.Length, 0.001);
        Assert.True(clip.GetSamples().Take(400).Max() > 500);
    }

    [Theory]
    [InlineData("play kazoo", "kazoo")]
    [InlineData("play sine colour=3", "colour")]
    [InlineData("track piano\nc4 h4", "h4")]
    [InlineData("track piano\nc4 d4 e4 |", "bar 1")]
    [InlineData("play sine\nsound a", "twice")]
    public void AMistakeNamesItsFileAndLine(string lines, string mention)
    {
        var error = Assert.Throws<ContentException>(() => SoundClip.Parse("sound a\n" + lines, "a", "bank.sounds"));

        // The mistake is on the last of the given lines, and the "sound a" line in front adds one.
        Assert.StartsWith($"bank.sounds, line {lines.Split('\n').Length + 1}:", error.Message);
        Assert.Contains(mention, error.Message);
    }

    [Fact]
    public void WithoutADeviceASourceKeepsTimeAndSynthesisesNothing() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var source = new SceneObject().AddComponent(new SoundSource { Clip = SoundClip.Parse(Bank, "beep"), Pitch = 0.5f });
        int ends = 0;
        source.Ended += () => ends++;
        Time.Scale = 0;

        // At half pitch the beep of about 0.5 seconds takes about one. The 0.9 seconds leave it
        // unfinished, the pause does not count, and 0.2 more end it, even with Time.Scale at 0.
        source.Play();
        host.StepSeconds(0.9);
        source.Pause();
        host.StepSeconds(5);
        source.Resume();
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2);

        Assert.Equal((1, false, false), (ends, source.IsPlaying, source.Clip!.IsRendered));
    });

    [Fact]
    public void TheMixFollowsVolumePauseLoopAndStopAndNeverClips() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        Mixer.Open();
        var clip = SoundClip.Parse(Bank, "beep");
        clip.GetSamples();
        var source = new SceneObject().AddComponent(new SoundSource { Clip = clip, Loop = true });

        source.Play();
        float full = PeakOfNext(2);
        Assert.True(full > 0.2);
        source.Volume = 0.5f;
        Assert.Equal(full / 2, PeakOfNext(0.3), 0.01);
        source.Pause();
        Assert.Equal(0, PeakOfNext(0.3));
        source.Resume();
        Assert.True(PeakOfNext(0.3) > 0.1);
        source.SceneObject.DestroyNow();
        Assert.Equal(0, PeakOfNext(0.3));

        // Each beep alone peaks above 0.2, so twenty together would pass 1 by far if the mix were
        // not limited.
        for (int i = 0; i < 20; i++)
        {
            new SceneObject().AddComponent(new SoundSource { Clip = clip }).Play();
        }

        Assert.InRange(PeakOfNext(0.6), 0.9, 1);
        Assert.Equal(0, PeakOfNext(0.3));
    });

    /// <summary>
    /// Advances the mixer and measures only the second half, so a change just made has time to
    /// settle.
    /// </summary>
    private static float PeakOfNext(double seconds)
    {
        float[] buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(buffer);
        return buffer.Skip(buffer.Length / 2).Max();
    }
}
