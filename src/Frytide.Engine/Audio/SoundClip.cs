namespace Frytide.Engine.Audio;

/// <summary>A sound effect, cry or piece of music. Its length is known at once; its samples are made only when someone listens.</summary>
public sealed class SoundClip
{
    private readonly Lazy<short[]> _samples;
    private bool _isRenderQueued;

    internal SoundClip(Score score)
    {
        Name = score.Name;
        Length = score.Length;
        IsMusic = score.IsMusic;
        IsLoop = score.IsMusic || score.LoopLength > 0;
        _samples = new Lazy<short[]>(() => Synthesizer.Render(score));
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public bool IsMusic { get; }

    /// <summary>Made to play round and round: its end runs on into its start.</summary>
    public bool IsLoop { get; }

    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Makes a clip from the text of a sound bank.</summary>
    public static SoundClip Parse(string bankText, string id, string file = "sound bank") => new(BankParser.Parse(bankText, file, id));

    /// <summary>Interleaved stereo at <see cref="Mixer.SampleRate"/>; the first call synthesises it.</summary>
    public short[] GetSamples() => _samples.Value;

    internal void RenderInBackground()
    {
        if (!IsRendered && !_isRenderQueued)
        {
            _isRenderQueued = true;
            Worker.Run(GetSamples).Forget();
        }
    }
}
