/*
 * Turns the text of a sound bank into a Score for one requested entry. Parse gives a parser a copy
 * of the standard instruments, and Read walks the lines in order: instrument lines count wherever
 * they stand, other lines when they belong to the wanted entry. There, play and say put notes
 * straight into the score, while chords and track lines build an Arrangement that is written out
 * after the last line. A parser keeps the state of one entry, so it serves a single Read. The
 * helpers report bad input as FormatException, to which Read adds the file and line number.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Reads one entry of a sound bank, together with the instruments defined above it. The format is in docs/sound.md.</summary>
internal sealed class BankParser
{
    private static readonly Dictionary<string, Patch> Standard = ReadStandardInstruments();

    /// <summary>
    /// Copying this dictionary copies references, so parsers share the standard Patch objects;
    /// Derive must copy a patch before changing it.
    /// </summary>
    private readonly Dictionary<string, Patch> _instruments;
    private readonly string _file;
    private readonly Dictionary<string, List<string>> _phrases = [];
    private readonly Arrangement _arrangement = new();
    private Score? _score;
    /// <summary>
    /// The track opened last, which receives the step lines that follow it; null until the first
    /// track line.
    /// </summary>
    private Track? _track;

    private BankParser(string file, Dictionary<string, Patch> instruments)
    {
        _file = file;
        _instruments = instruments;
    }

    /// <summary>
    /// Lists ids in text order, with duplicates kept and nothing else checked; the text is split
    /// when the result is enumerated.
    /// </summary>
    public static IEnumerable<string> ListIds(string text) =>
        Lines(text).Where(line => line.Words is ["sound" or "music", _, ..]).Select(line => line.Words[1]);

    public static Score Parse(string text, string file, string id) =>
        new BankParser(file, new(Standard)).Read(text, id) ?? throw new ContentException(file, null, $"there is no sound \"{id}\"");

    /// <summary>
    /// Starts from an empty dictionary because Standard has no value until this method returns. The
    /// score is ignored; the instruments gathered on the way are the result.
    /// </summary>
    private static Dictionary<string, Patch> ReadStandardInstruments()
    {
        var parser = new BankParser(nameof(StandardInstruments), []);
        parser.Read(StandardInstruments.Text, "");
        return parser._instruments;
    }

    /// <summary>
    /// Numbers are given before empty lines are dropped, so errors point at the true line, counted
    /// from 1. Splitting on '\r' lets Windows line ends through, and the word arrays that remain
    /// hold at least one non-empty word.
    /// </summary>
    private static IEnumerable<(int Number, string[] Words)> Lines(string text) => text.Split('\n')
        .Select((line, index) => (index + 1, line.Split("//")[0].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)))
        .Where(line => line.Item2.Length > 0);

    /// <summary>
    /// Runs lazily: settings before a malformed one are already applied when it throws. Exactly one
    /// '=' is required, so "a=b=c" is refused.
    /// </summary>
    private static IEnumerable<(string Name, string Value)> Settings(IEnumerable<string> words) => words.Select(word =>
        word.Split('=') is [var name, var value] ? (name, value) : throw new FormatException($"expected name=value, found \"{word}\""));

    private Score? Read(string text, string id)
    {
        int place = 0;
        int headerLine = 0;
        bool isInEntry = false;
        bool isWanted = false;
        try
        {
            foreach ((int number, string[] words) in Lines(text))
            {
                // Recorded before the line is read, so that the catch below names the line that
                // failed.
                place = number;
                if (words is ["sound" or "music", var name, ..])
                {
                    isInEntry = true;
                    isWanted = name.Equals(id, StringComparison.OrdinalIgnoreCase);
                    if (isWanted)
                    {
                        // ReadHeader sets _score, so a second header with the same id, ignoring
                        // case, finds it filled.
                        headerLine = _score == null ? number : throw new FormatException($"\"{name}\" is defined twice");
                        ReadHeader(words);
                    }
                }
                else if (words is ["instrument", var instrument, var basis, .. var settings])
                {
                    // Derives first and stores after, so a line may redefine an instrument on the
                    // basis of its own earlier version. This branch precedes the entry check, so
                    // definitions inside unwanted entries count too.
                    _instruments[instrument] = Derive(basis, settings);
                }
                else if (isWanted)
                {
                    ReadLine(_score!, words);
                }
                else if (!isInEntry)
                {
                    throw new FormatException($"expected instrument, sound or music, found \"{words[0]}\"");
                }
            }

            // Errors from here on concern the entry as a whole and are reported at its header.
            place = headerLine;
            if (_score != null)
            {
                _arrangement.WriteTo(_score);
            }

            return _score is { Notes.Count: 0 } ? throw new FormatException("nothing sounds in this entry") : _score;
        }
        catch (FormatException error)
        {
            throw new ContentException(_file, place, error.Message, error);
        }
    }

    private void ReadHeader(string[] words)
    {
        _score = new Score(words[1], isMusic: words[0] == "music");
        foreach ((string name, string value) in Settings(words[2..]))
        {
            // The discard is there because a switch expression must yield a value; the assignments
            // do the work. Casts to int cut fractions towards zero: beats=3.7 gives 3.
            _ = name switch
            {
                "volume" => _score.Volume = Notation.Number(value, 0, 4),
                "reverb" => _score.Reverb = Notation.Number(value, 0, 1),
                "loop" => _score.LoopLength = Notation.Number(value, 0.05f, 300),
                "tempo" => _arrangement.Tempo = Notation.Number(value, 20, 2000),
                "beats" => _arrangement.BeatsPerBar = (int)Notation.Number(value, 1, 16),
                "swing" => _arrangement.Swing = Notation.Number(value, 0, 1),
                "transpose" => _arrangement.Transpose = (int)Notation.Number(value, -24, 24),
                _ => throw new FormatException($"unknown setting \"{name}\""),
            };
        }
    }

    private void ReadLine(Score score, string[] words)
    {
        switch (words)
        {
            case ["play", var instrument, .. var settings]:
                AddTones(score, instrument, null, settings);
                break;
            case ["say", var speech, .. var settings]:
                // Must precede AddTones: the length lookup there fails on an unknown letter with
                // an exception that Read does not catch.
                Speech.Validate(speech);
                AddTones(score, "voice", speech, settings);
                break;
            case ["chords", .. var bars]:
                // Each word is one bar and "|" is skipped. "C,G7" becomes one bar of two chords,
                // [0,4,7] and [7,11,14,17]. Further chords lines add more bars.
                _arrangement.Chords.AddRange(
                    Expand(bars).Where(bar => bar != "|").Select(bar => bar.Split(',').Select(Notation.Chord).ToArray()));
                break;
            case ["phrase", var name, .. var steps]:
                // Repeating a phrase name appends to it. Steps are expanded now, so a phrase can
                // use just what was defined above it.
                _phrases[name] = [.. _phrases.GetValueOrDefault(name, []), .. Expand(steps)];
                break;
            case ["track", var instrument, .. var settings]:
                // Derive returns a fresh patch, so settings on this track cannot reach the named
                // instrument.
                _track = new Track(Derive(instrument, []), _arrangement);
                foreach ((string name, string value) in Settings(settings))
                {
                    _track.Set(name, value);
                }

                _arrangement.Tracks.Add(_track);
                break;
            default:
                // Any other first word is taken as a step of the open track.
                Track track = _track ?? throw new FormatException($"expected play, say, chords, phrase or track, found \"{words[0]}\"");
                track.Append(Expand(words));
                break;
        }
    }

    private IEnumerable<string> Expand(string[] words) => words.SelectMany(word => word[0] != '@'
        ? [word]
        : _phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"unknown phrase \"{word}\""));

    private void AddTones(Score score, string instrument, string? speech, string[] settings)
    {
        Patch patch = Derive(instrument, []);
        float start = 0;
        float length = speech == null ? 0.1f : Speech.NaturalLength(speech);
        float times = 1;
        float every = 0.1f;
        float fade = 1;
        foreach ((string name, string value) in Settings(settings))
        {
            switch (name)
            {
                case "at":
                    start = Notation.Number(value, 0, 300);
                    break;
                case "length":
                    length = Notation.Number(value, 0.001f, 60);
                    break;
                case "times":
                    times = Notation.Number(value, 1, 500);
                    break;
                case "every":
                    every = Notation.Number(value, 0.001f, 60);
                    break;
                case "fade":
                    fade = Notation.Number(value, 0, 2);
                    break;
                default:
                    patch.Set(name, value);
                    break;
            }
        }

        // With at=1, times=3, every=0.2 and fade=0.5, notes start at 1, 1.2 and 1.4 with gains 1,
        // 0.5 and 0.25. They share one Patch object, which keeps their tones equal. A fractional
        // count rounds up: times=2.5 gives three notes.
        for (int i = 0; i < times; i++)
        {
            score.Notes.Add(new Note(new Tone(patch, length, Words: speech), start + i * every, MathF.Pow(fade, i)));
        }
    }

    private Patch Derive(string basis, string[] settings)
    {
        // Defined instruments win over wave names. The copy is a snapshot, so redefining the basis
        // later leaves this patch alone.
        Patch patch = _instruments.GetValueOrDefault(basis)?.Copy() ?? new Patch();
        if (!_instruments.ContainsKey(basis))
        {
            bool isWave = Enum.TryParse<Wave>(basis, true, out _);
            patch.Set("wave", isWave ? basis : throw new FormatException($"unknown instrument \"{basis}\""));
        }

        foreach ((string name, string value) in Settings(settings))
        {
            patch.Set(name, value);
        }

        return patch;
    }
}
