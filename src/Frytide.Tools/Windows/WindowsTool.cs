using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Windows;

/// <summary>
/// Publishes the Windows folder and tries it under Wine on this machine's display: the folder starts with the runtime's own
/// settings, takes its data folder in each way a Windows user may write it, plays the first level by pointer, quits on Alt+F4 and
/// finds its save again on the next start. The check to run before a release; it is too large for the test run.
/// </summary>
public sealed class WindowsTool : ITool
{
    private const string Size = "1280x720";
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(20);

    private readonly Option<string?> _keep = new("--keep") { Description = "Keep the published folders, Wine's prefix, the data folders and the pictures here." };
    private readonly Option<bool> _noPublish = new("--no-publish") { Description = "Use the folders that an earlier run left in --keep." };

    private readonly List<(string Name, bool Passed)> _results = [];

    public Command CreateCommand()
    {
        var command = new Command("windows", "Publish the Windows folder and start and play it under Wine.") { _keep, _noPublish };
        command.SetAction(options => Run(options.GetValue(_keep), options.GetValue(_noPublish)));
        return command;
    }

    private int Run(string? keep, bool noPublish)
    {
        using var scratch = new ScratchFolder();
        string work = Path.GetFullPath(keep ?? scratch.Path);
        Directory.CreateDirectory(work);
        string root = Directory.GetParent(HostEnvironment.FindContent())!.FullName;
        string game = Path.Combine(work, "game"), tools = Path.Combine(work, "tools"), shots = Path.Combine(work, "shots");
        Directory.CreateDirectory(shots);

        if (!noPublish && !(Check("publish the game's Windows folder", Publish(root, "Frytide.Desktop", game))
            & Check("publish the tools' Windows folder", Publish(root, "Frytide.Tools", tools))))
        {
            return Finish();
        }

        var wine = new Wine(Path.Combine(work, "prefix"));
        if (!Check("prepare Wine's prefix", wine.Prepare()))
            return Finish();

        // The three ways to name a data folder: a Windows drive, Wine's drive for the Unix root, and the same with forward slashes.
        string cDrive = Path.Combine(wine.Prefix, "drive_c", "users", "Public", "Frytide-c");
        string zDrive = Path.Combine(work, "data-z");
        string slashes = Path.Combine(work, "data-slashes");
        foreach (var (form, windowsPath, unixPath) in new[]
        {
            ("C:\\", @"C:\users\Public\Frytide-c", cDrive),
            ("Z:\\", Wine.ZDrive(zDrive), zDrive),
            ("Z:/", Wine.ZDrive(slashes).Replace('\\', '/'), slashes),
        })
        {
            Check($"start the game with its data folder as {form}... and quit on Alt+F4",
                StartAndQuit(wine, game, windowsPath, Path.Combine(shots, $"start-{Path.GetFileName(unixPath)}.png"), Size)
                && File.Exists(Path.Combine(unixPath, "uo", "0", "LocalSettings.json")));
        }

        string played = Path.Combine(work, "data-played");
        Check("play the first level by pointer in a window",
            wine.Run(Path.Combine(tools, "Frytide.Tools.exe"),
                ["journey", "first-levels", "--sitting", "0", "--window", "--size", Size, "--data", Wine.ZDrive(played), "--shots", Wine.ZDrive(shots)],
                TimeSpan.FromMinutes(10)) == 0);
        var before = SavedProgress.Read(played);
        Check("the level won and the terms accepted are in the save", before is { PoliciesAccepted: true, OpenLevel: >= 2 });
        for (int start = 1; start <= 2; start++)
        {
            // The second start gives no size: the window must come back as the first left it.
            bool quit = StartAndQuit(wine, game, Wine.ZDrive(played), Path.Combine(shots, $"again-{start}.png"), start == 1 ? Size : null);
            var after = SavedProgress.Read(played);
            Check($"start again ({start}), quit, and find the save as it was", quit && after is not null && before is not null && after.Keeps(before));
        }

        return Finish();
    }

    private bool Check(string name, bool passed)
    {
        _results.Add((name, passed));
        Console.WriteLine($"{(passed ? "passed" : "FAILED")}  {name}");
        return passed;
    }

    private int Finish()
    {
        int passed = _results.Count(result => result.Passed);
        Console.WriteLine($"{passed} passed, {_results.Count - passed} failed");
        return passed == _results.Count ? 0 : 1;
    }

    private static bool Publish(string root, string project, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            ArgumentList = { "publish", $"src/{project}", "-c", "Release", "-r", "win-x64", "--self-contained", "-o", folder, "-v", "quiet", "-nologo" },
        };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Starts the shipped game, waits until its window has settled, takes a picture, and closes it as a player would.</summary>
    private static bool StartAndQuit(Wine wine, string game, string dataPath, string shot, string? size)
    {
        string[] arguments = size is null ? ["--data", dataPath] : ["--data", dataPath, "--size", size];
        using var process = wine.Start(Path.Combine(game, "Frytide.Desktop.exe"), arguments);
        string? window = Desktop.WaitForWindow("Frytide", TimeSpan.FromMinutes(2));
        if (window is null || process.HasExited)
        {
            Console.Error.WriteLine(window is null ? "No window appeared." : $"The game ended early with {process.ExitCode}.");
            process.Kill(entireProcessTree: true);
            return false;
        }

        Worker.Sleep(Settle);
        bool alive = !process.HasExited;
        bool sized = size is null ? Desktop.WindowSize(window) == Size : true;
        Desktop.Screenshot(shot);
        Desktop.Key(window, "alt+F4");
        bool ended = process.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended)
            process.Kill(entireProcessTree: true);
        if (!alive || !sized || !ended || process.ExitCode != 0)
            Console.Error.WriteLine($"alive {alive}, window {Desktop.WindowSize(window)}, ended {ended}, exit code {(ended ? process.ExitCode : -1)}");
        wine.WaitForServer();
        return alive && sized && ended && process.ExitCode == 0;
    }

    /// <summary>The parts of a save that a restart must bring back: the terms, the diner's levels (its open level is the low digits), the currencies.</summary>
    private sealed record SavedProgress(bool PoliciesAccepted, int OpenLevel, string? LevelRecord, string Wallet, string Window)
    {
        public static SavedProgress? Read(string dataPath)
        {
            try
            {
                var settings = JObject.Parse(File.ReadAllText(Path.Combine(dataPath, "uo", "0", "LocalSettings.json")));
                var record = JObject.Parse(File.ReadAllText(Path.Combine(dataPath, "uo", "0", "DBGameRecord.json")));
                string wallet = string.Join(",", new[] { "gem", "Voucher", "sum_coin_gain", "sum_coin_spend" }.Select(name => $"{record[name]}"));
                string window = File.Exists(Path.Combine(dataPath, "window.json")) ? File.ReadAllText(Path.Combine(dataPath, "window.json")) : "";
                int openLevel = ((int?)record["RestData1"]?["Level"] ?? 0) % DBGameRecord.LevelIDFactor;
                return new((bool?)settings["PoliciesAccepted"] ?? false, openLevel, record["RestData1"]?.ToString(), wallet, window);
            }
            catch (Exception error) when (error is IOException or Newtonsoft.Json.JsonException)
            {
                Console.Error.WriteLine(error.Message);
                return null;
            }
        }

        public bool Keeps(SavedProgress earlier) =>
            PoliciesAccepted == earlier.PoliciesAccepted && LevelRecord == earlier.LevelRecord && Wallet == earlier.Wallet && Window.Length > 0;
    }
}
