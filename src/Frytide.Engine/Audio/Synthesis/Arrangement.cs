namespace Frytide.Engine.Audio.Synthesis;

/// <summary>The tempo, chords and tracks of one entry. In music, shorter tracks repeat until the longest has ended.</summary>
internal sealed class Arrangement
{
    public float Tempo { get; set; } = 120;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>0 is straight; 1 puts each off-beat on the last third of its beat.</summary>
    public float Swing { get; set; }

    public int Transpose { get; set; }

    /// <summary>For each bar, the chords that share it evenly.</summary>
    public List<int[][]> Chords { get; } = [];

    public List<Track> Tracks { get; } = [];

    public float SecondsAt(float beat)
    {
        float whole = MathF.Floor(beat);
        float part = beat - whole;
        float offBeat = 0.5f + Swing / 6;
        float swung = part < 0.5f ? part * 2 * offBeat : float.Lerp(offBeat, 1, part * 2 - 1);
        return (whole + swung) * 60 / Tempo;
    }

    public int[] ChordAt(float beat)
    {
        // The nudge keeps a step that falls on a chord change from rounding into the chord before.
        float bar = beat / BeatsPerBar + 0.0001f;
        int[][] chords = Chords.Count > 0 ? Chords[(int)bar % Chords.Count] : throw new FormatException("chord steps need a chords line");
        return chords[(int)(bar % 1 * chords.Length)];
    }

    public void WriteTo(Score score)
    {
        if (Tracks.Count == 0)
        {
            return;
        }

        float beats = Math.Max(Tracks.Max(track => track.EndBeat), Chords.Count * BeatsPerBar);
        if (score.IsMusic)
        {
            beats = MathF.Ceiling(beats / BeatsPerBar) * BeatsPerBar;
            score.LoopLength = SecondsAt(beats);
        }

        foreach (Track track in Tracks)
        {
            track.WriteTo(score, score.IsMusic ? beats : track.EndBeat);
        }
    }
}
