using System.Globalization;

namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Reads numbers, note names and chord names. Pitches are counted in semitones, with middle C (c4) at 60.</summary>
internal static class Notation
{
    public const int Octave = 12;

    private const string Letters = "c.d.ef.g.a.b";

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static float Number(string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{text}\" is not a number from {min} to {max}"));

    public static float Hertz(float semitone) => 440 * MathF.Pow(2, (semitone - 69) / Octave);

    /// <summary>A note name, or a number of hertz.</summary>
    public static float Frequency(string text) => text is [>= 'a' and <= 'g', ..] ? Hertz(Semitone(text)) : Number(text, 10, 20000);

    /// <summary>Reads a note such as <c>c4</c>, <c>f#5</c> or <c>bb3</c>.</summary>
    public static int Semitone(string note) =>
        note is [>= 'a' and <= 'g', ..] && ReadRoot(note, out string rest) is var root && rest is [>= '0' and <= '8']
            ? root + (rest[0] - '0' + 1) * Octave
            : throw new FormatException($"\"{note}\" is not a note");

    /// <summary>Reads a chord such as <c>C</c>, <c>F#m</c> or <c>Bb7</c> into semitones above C, root first.</summary>
    public static int[] Chord(string name) =>
        name is [>= 'A' and <= 'G', ..] && ReadRoot(name, out string rest) is var root && ChordShapes.TryGetValue(rest, out int[]? shape)
            ? [.. shape.Select(interval => (root + Octave) % Octave + interval)]
            : throw new FormatException($"\"{name}\" is not a chord");

    private static int ReadRoot(string text, out string rest)
    {
        int accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(char.ToLowerInvariant(text[0])) + accidental;
    }
}
