/*
 * Reads one instrument's pattern and writes it into a score as notes. Set adjusts the timing and
 * range or passes a setting on to the patch, Append checks and stores the step words, and WriteTo
 * repeats them until the end beat. Steps per beat must be set before Append, since bar lines are
 * checked against it as they are read. Pitches and Semitones turn a word into frequencies using
 * the chord that the arrangement has at that beat, so one pattern follows the harmony.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>One instrument's row of evenly spaced steps: notes, chord tones, hits, holds and rests.</summary>
internal sealed class Track(Patch patch, Arrangement arrangement)
{
    private const string Rest = ".";
    private const string Hold = "-";
    private const float AccentGain = 1.35f;
    private const float SoftGain = 0.55f;

    /// <summary>How much the strength of notes varies, so that a repeated pattern does not sound like a machine.</summary>
    private const float Unevenness = 0.14f;

    private readonly List<string> _steps = [];
    private int _stepsPerBeat = 2;
    private int _octave = 4;
    private int _firstBar = 1;
    private int _lastBar = int.MaxValue;
    private float _gate = 0.9f;
    private float _strum;

    /// <summary>
    /// Where one pass of the pattern ends. With 4 beats to a bar, starting at bar 3 with 16 steps
    /// at 2 per beat, that is 8 + 8 = 16.
    /// </summary>
    public float EndBeat => (_firstBar - 1) * arrangement.BeatsPerBar + (float)_steps.Count / _stepsPerBeat;

    private int StepsPerBar => _stepsPerBeat * arrangement.BeatsPerBar;

    public void Set(string setting, string value)
    {
        switch (setting)
        {
            case "steps":
                _stepsPerBeat = (int)Notation.Number(value, 1, 16);
                break;
            case "octave":
                _octave = (int)Notation.Number(value, 0, 8);
                break;
            case "from":
                _firstBar = (int)Notation.Number(value, 1, 500);
                break;
            case "to":
                _lastBar = (int)Notation.Number(value, 1, 500);
                break;
            case "gate":
                _gate = Notation.Number(value, 0.05f, 8);
                break;
            case "strum":
                _strum = Notation.Number(value, 0, 0.5f);
                break;
            default:
                patch.Set(setting, value);
                break;
        }
    }

    public void Append(IEnumerable<string> words)
    {
        foreach (string word in words)
        {
            if (word == "|")
            {
                // A bar line adds no step; it only checks the count so far. With 8 steps to a bar,
                // a line after 13 steps reports that bar 2 ends after 5.
                if (_steps.Count % StepsPerBar != 0)
                {
                    (int fullBars, int extra) = Math.DivRem(_steps.Count, StepsPerBar);
                    throw new FormatException($"bar {fullBars + 1} ends after {extra} of its {StepsPerBar} steps");
                }

                continue;
            }

            if (word is not (Rest or Hold))
            {
                // Read once now, so that a mistake is reported at its own line.
                Pitches(word, 0);
            }

            _steps.Add(word);
        }
    }

    public void WriteTo(Score score, float endBeat)
    {
        // Seeding from the counts gives the same unevenness each time the same score is built.
        var random = new NoiseSource(_steps.Count + score.Notes.Count);
        int first = (_firstBar - 1) * StepsPerBar;
        // The product is taken as float because _lastBar defaults to int.MaxValue, which would
        // overflow as an int.
        int end = (int)Math.Min(MathF.Round(endBeat * _stepsPerBeat), (float)_lastBar * StepsPerBar);
        for (int step = first; step < end && _steps.Count > 0; step++)
        {
            int index = (step - first) % _steps.Count;
            string word = _steps[index];
            if (word is Rest or Hold)
            {
                continue;
            }

            // Holds are counted only up to the end of the pattern, so one at its very start does
            // not lengthen the last note of the previous pass.
            int held = 1 + _steps.Skip(index + 1).TakeWhile(next => next == Hold).Count();
            float beat = (float)step / _stepsPerBeat;
            float start = arrangement.SecondsAt(beat);
            // Rounding to a millisecond removes tiny float differences between beats, so repeated
            // notes can share a rendered tone.
            float length = MathF.Round((arrangement.SecondsAt((float)(step + held) / _stepsPerBeat) - start) * _gate, 3);
            float[] pitches = Pitches(word, beat);
            // Dividing by the square root keeps a chord about as strong as a single note: four
            // pitches get half the gain each.
            float gain = (word[^1] == '!' ? AccentGain : word[^1] == '?' ? SoftGain : 1) / MathF.Sqrt(pitches.Length);
            for (int i = 0; i < pitches.Length; i++)
            {
                var tone = new Tone(patch, Math.Max(length, 0.001f), pitches[i]);
                score.Notes.Add(new Note(tone, start + i * _strum, gain * (1 + random.Next() * Unevenness)));
            }
        }
    }

    private float[] Pitches(string word, float beat)
    {
        // The accent marks only affect gain. An "x" yields 0 hertz, which makes ToneRenderer use
        // the patch's own pitch. The array is filled at once, so a bad word throws here and Append
        // can report it.
        word = word.TrimEnd('!', '?');
        return word == "x"
            ? [0]
            : [.. word.Split('+').SelectMany(part => Semitones(part, beat)).Select(tone => Notation.Hertz(tone + arrangement.Transpose))];
    }

    private IEnumerable<int> Semitones(string part, float beat)
    {
        int lowC = (_octave + 1) * Notation.Octave;
        // The tones come back in rising order, so a strum runs from low to high.
        if (part == "*")
        {
            // Folding every chord into the same octave makes neighbouring chords move by small steps.
            return arrangement.ChordAt(beat).Select(tone => lowC + tone % Notation.Octave).Order();
        }

        // Anything that does not start with a digit from 1 to 9 is a note name, which ignores both
        // the chord and the octave setting.
        if (part is not [>= '1' and <= '9', ..])
        {
            return [Notation.Semitone(part)];
        }

        int[] chord = arrangement.ChordAt(beat);
        int shift = part[1..] switch
        {
            "" => 0,
            "'" => Notation.Octave,
            "," => -Notation.Octave,
            _ => throw new FormatException($"\"{part}\" is not a chord step"),
        };
        // A chord of three tones has no seventh, so 7 falls back to the root an octave up. The
        // digits 2, 4, 6 and 9 get this far and are refused.
        int degree = part[0] switch
        {
            '1' => chord[0],
            '3' => chord[1],
            '5' => chord[2],
            '7' => chord.Length > 3 ? chord[3] : chord[0] + Notation.Octave,
            '8' => chord[0] + Notation.Octave,
            _ => throw new FormatException("the chord steps are 1, 3, 5, 7 and 8"),
        };
        return [lowC + degree + shift];
    }
}
