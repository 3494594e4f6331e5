namespace Frytide.Engine.Audio;

/// <summary>Sums everything that is playing for a sound device to pull. Until it is opened nothing is synthesised or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Bounds the work, and the pile-up when a device stops pulling.</summary>
    private const int MaxVoices = 48;

    /// <summary>Above this level the sum is bent smoothly towards full scale instead of clipping.</summary>
    private const float Knee = 0.7f;

    private static readonly List<MixerVoice> Voices = new(MaxVoices);
    private static readonly Lock Gate = new();

    public static bool IsOpen { get; private set; }

    /// <summary>Says that someone will call <see cref="Mix"/> from now on.</summary>
    public static void Open() => IsOpen = true;

    /// <summary>Fills the buffer with the next interleaved stereo samples. Any thread; allocates nothing.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(output))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in output)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal static void Add(MixerVoice voice)
    {
        voice.Clip.RenderInBackground();
        lock (Gate)
        {
            if (Voices.Count >= MaxVoices)
            {
                Voices.RemoveAt(Math.Max(0, Voices.FindIndex(static old => old.IsStopped || !old.Loop)));
            }

            Voices.Add(voice);
        }
    }
}
