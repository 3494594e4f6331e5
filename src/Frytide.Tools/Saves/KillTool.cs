using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Saves;

/// <summary>
/// Kills the game with SIGKILL at random moments while it earns and spends, and starts it again on the same data folder each time:
/// every record must read whole, and hold at least what the game had finished writing before it died. Then it makes the folder
/// unwritable, and the game must tell the player so.
/// </summary>
public sealed class KillTool : ITool
{
    private static readonly TimeSpan LongestRun = TimeSpan.FromSeconds(90);

    private readonly Option<int> _times = new("--times") { Description = "How often the game is killed.", DefaultValueFactory = _ => 50 };
    private readonly Option<int> _seed = new("--seed") { Description = "The seed of the moments and of the game's chance.", DefaultValueFactory = _ => 1 };
    private readonly Option<string?> _data = new("--data") { Description = "Keep the data folder here, rather than in a scratch folder." };
    private readonly Option<string?> _subject = new("--subject") { Hidden = true };

    public Command CreateCommand()
    {
        var command = new Command("kill", "Kill the game at random moments while it earns and spends, and check every record on each restart.")
        {
            _times, _seed, _data, _subject,
        };
        command.SetAction(options => options.GetValue(_subject) is { } kind
            ? new KillSubject(options.GetValue(_data)!, options.GetValue(_seed), kind == KillSubject.Unwritable).Run()
            : KillAgainAndAgain(options));
        return command;
    }

    private int KillAgainAndAgain(ParseResult options)
    {
        using var scratch = new ScratchFolder();
        string data = options.GetValue(_data) is { } kept ? Directory.CreateDirectory(kept).FullName : scratch.Path;
        int times = options.GetValue(_times);
        var chance = new Random(options.GetValue(_seed));
        var watch = Stopwatch.StartNew();
        var figures = new KillFigures();
        List<string> faults = [];
        Wallet? lastFlushed = null;
        List<Wallet> sinceThen = [];

        for (int run = 0; run <= times && faults.Count == 0; run++)
        {
            var subject = Subject.Start(data, options.GetValue(_seed) + run, unwritable: false);
            if (!subject.WaitFor(KillSubject.LoadedLine, LongestRun))
            {
                faults.Add($"run {run}: the game did not start: {subject.Tail()}");
                subject.Kill();
                break;
            }

            var loaded = Wallet.Parse(subject.Lines.First(line => line.StartsWith(KillSubject.LoadedLine, StringComparison.Ordinal)));
            if (lastFlushed is { } flushed && !loaded.IsOneOf([flushed, .. sinceThen]))
                faults.Add($"run {run}: the game started with {loaded}, but it had written {flushed} before it was killed, and changed it only to [{string.Join(", ", sinceThen)}]");
            figures.Starts++;
            figures.Asked += subject.Lines.Count(line => line.StartsWith(KillSubject.AskedLine, StringComparison.Ordinal));
            if (run == times)
            {
                subject.Kill();
                break;
            }

            // Anywhere from the first change to well into play.
            subject.WaitFor(KillSubject.ChangedLine, LongestRun);
            Worker.Sleep(TimeSpan.FromSeconds(chance.NextDouble() * 2));
            subject.Kill();
            figures.Kills++;

            (lastFlushed, sinceThen) = subject.Flushes(loaded);
            figures.Flushes += subject.Lines.Count(line => line.StartsWith(KillSubject.FlushedLine, StringComparison.Ordinal));
            faults.AddRange(CheckRecords(data, figures).Select(fault => $"run {run}: {fault}"));
        }

        faults.AddRange(CheckUnwritable(data));
        Console.WriteLine($"kill: {figures.Kills} kills, {figures.Starts} starts ({figures.Asked} asking which save to keep), {figures.Flushes} flushes seen, {figures.RecordsRead} records read whole, "
            + $"{figures.Leftovers} unfinished writes left beside them, in {watch.Elapsed.TotalSeconds:0} s");
        foreach (string fault in faults)
            Console.WriteLine($"FAULT {fault}");
        Console.WriteLine(faults.Count == 0 ? "passed" : "FAILED");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Every record file parses as a whole, and none was put aside as unreadable.</summary>
    private static IEnumerable<string> CheckRecords(string data, KillFigures figures)
    {
        string records = Path.Combine(data, "uo");
        if (!Directory.Exists(records))
            yield break;
        foreach (string path in Directory.EnumerateFiles(records, "*", SearchOption.AllDirectories))
        {
            if (path.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal))
            {
                figures.Leftovers++;
                continue;
            }

            if (path.Contains(".bad", StringComparison.Ordinal))
            {
                yield return $"{Path.GetFileName(path)} was put aside as unreadable";
                continue;
            }

            string? fault = null;
            try
            {
                JToken.Parse(LocalDBEncryptor.ReadAllText(path) ?? throw new InvalidDataException("it cannot be read"));
                figures.RecordsRead++;
            }
            catch (Exception error)
            {
                fault = $"{Path.GetFileName(path)} is not whole: {error.Message}";
            }

            if (fault is not null)
                yield return fault;
        }
    }

    /// <summary>
    /// With the records unwritable the game must still start, and must tell the player that it cannot save. Taking the right to
    /// write away does not stop a superuser, so a folder also takes the place of each record's next version.
    /// </summary>
    private static IEnumerable<string> CheckUnwritable(string data)
    {
        string records = Path.Combine(data, "uo", "0");
        Directory.CreateDirectory(records);
        var blocks = Directory.GetFiles(records, "*.json").Select(path => Directory.CreateDirectory(path + AtomicFile.TemporarySuffix)).ToList();
        var before = File.GetUnixFileMode(records);
        File.SetUnixFileMode(records, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var subject = Subject.Start(data, 0, unwritable: true);
            bool told = subject.WaitFor(KillSubject.ToldLine, LongestRun);
            subject.Kill();
            if (!told)
                return [$"with the records unwritable the player was not told: {subject.Tail()}"];
            Console.WriteLine($"kill: with the records unwritable, the game {subject.Lines.First(line => line.StartsWith(KillSubject.ToldLine, StringComparison.Ordinal))}");
            return [];
        }
        finally
        {
            File.SetUnixFileMode(records, before);
            blocks.ForEach(block => block.Delete());
        }
    }

    private sealed class KillFigures
    {
        public int Kills { get; set; }

        public int Starts { get; set; }

        public int Asked { get; set; }

        public int Flushes { get; set; }

        public int RecordsRead { get; set; }

        public int Leftovers { get; set; }
    }

    /// <summary>One game process, whose output is kept line by line.</summary>
    private sealed class Subject
    {
        private readonly Process _process;

        private Subject(Process process) => _process = process;

        public List<string> Lines { get; } = [];

        public static Subject Start(string data, int seed, bool unwritable)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in new[]
            {
                typeof(KillTool).Assembly.Location, "kill", "--subject", unwritable ? KillSubject.Unwritable : KillSubject.Playing, "--data", data, "--seed", $"{seed}",
            })
            {
                start.ArgumentList.Add(argument);
            }

            var subject = new Subject(Process.Start(start)!);
            subject._process.OutputDataReceived += (_, line) => subject.Keep(line.Data);
            subject._process.ErrorDataReceived += (_, line) => subject.Keep(line.Data);
            subject._process.BeginOutputReadLine();
            subject._process.BeginErrorReadLine();
            return subject;
        }

        /// <summary>Waits for a line that begins so; false when the time is up or the process has ended without one.</summary>
        public bool WaitFor(string head, TimeSpan longest) =>
            SpinWait.SpinUntil(() => Has(head) || _process.HasExited, longest) && Has(head);

        /// <summary>SIGKILL: the process gets no chance to finish anything.</summary>
        public void Kill()
        {
            if (!_process.HasExited)
                _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
        }

        /// <summary>The last wallet that the game had written whole, and the ones it went on to change to after it.</summary>
        public (Wallet Flushed, List<Wallet> SinceThen) Flushes(Wallet loaded)
        {
            lock (Lines)
            {
                int last = Lines.FindLastIndex(line => line.StartsWith(KillSubject.FlushedLine, StringComparison.Ordinal));
                var flushed = last < 0 ? loaded : Wallet.Parse(Lines[last]);
                var sinceThen = Lines.Skip(last + 1).Where(line => line.StartsWith(KillSubject.ChangedLine, StringComparison.Ordinal)).Select(Wallet.Parse).ToList();

                // Before the first write was confirmed, any change made so far may be on disk.
                if (last < 0)
                    sinceThen.AddRange(Lines.Where(line => line.StartsWith(KillSubject.ChangedLine, StringComparison.Ordinal)).Select(Wallet.Parse));
                return (flushed, sinceThen);
            }
        }

        public string Tail()
        {
            lock (Lines)
                return string.Join('\n', Lines.TakeLast(15));
        }

        private bool Has(string head)
        {
            lock (Lines)
                return Lines.Exists(line => line.StartsWith(head, StringComparison.Ordinal));
        }

        private void Keep(string? line)
        {
            if (line is null)
                return;
            lock (Lines)
                Lines.Add(line);
        }
    }
}
