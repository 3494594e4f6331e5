namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Everything that sounds in one clip, laid out in seconds.</summary>
internal sealed class Score(string name, bool isMusic)
{
    private const float ShortestLength = 0.02f;
    private const float EffectReverbTail = 0.5f;

    public string Name { get; } = name;

    public bool IsMusic { get; } = isMusic;

    public List<Note> Notes { get; } = [];

    /// <summary>When above zero, the clip has exactly this length and what rings past its end wraps round to its start.</summary>
    public float LoopLength { get; set; }

    public float Reverb { get; set; } = isMusic ? 0.25f : 0;

    public float Volume { get; set; } = 1;

    public float End => Notes.Max(note => note.Start + note.Tone.Length + note.Tone.Patch.Release);

    public float Length => Math.Max(ShortestLength, LoopLength > 0 ? LoopLength : End + (Reverb > 0 ? EffectReverbTail : 0));
}

/// <summary>A tone placed in time.</summary>
internal readonly record struct Note(Tone Tone, float Start, float Gain);

/// <summary>One sounding of a patch. Equal tones are synthesised once for the whole clip.</summary>
/// <param name="Patch">The instrument with its settings.</param>
/// <param name="Length">Seconds until the release begins.</param>
/// <param name="Hertz">Replaces the patch's own pitch when above zero.</param>
/// <param name="Words">What the cartoon voice says; null for an instrument.</param>
internal readonly record struct Tone(Patch Patch, float Length, float Hertz = 0, string? Words = null);
