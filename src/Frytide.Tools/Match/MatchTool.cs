using System.CommandLine;
using System.Diagnostics;
using System.Net;

namespace Frytide.Tools.Match;

/// <summary>Plays an online match between two game processes with their own data folders, over UDP on loopback.</summary>
public sealed class MatchTool : ITool
{
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(8);

    private readonly Option<bool> _lossy = new("--lossy") { Description = "Pass the guest's traffic through a relay with 100 ms of delay and 5 % loss." };
    private readonly Option<bool> _kill = new("--kill") { Description = "Kill the guest's process during play; the host's level must end." };
    private readonly Option<bool> _hostServes = new("--host-serves") { Description = "The host plays the waitress and the guest the chef." };
    private readonly Option<string?> _side = new("--side") { Description = "Play one device in this process: host or guest.", Hidden = true };
    private readonly Option<string?> _role = new("--role") { Hidden = true };
    private readonly Option<string?> _data = new("--data") { Hidden = true };
    private readonly Option<int> _port = new("--port") { Hidden = true };
    private readonly Option<bool> _window = new("--window") { Description = "Play both devices in real windows, whose clocks are the wall's." };
    private readonly Option<string?> _shots = new("--shots") { Description = "Save pictures of both devices in this folder." };

    public Command CreateCommand()
    {
        var command = new Command("match", "Play an online match between two game processes on loopback.")
        {
            _lossy, _kill, _hostServes, _side, _role, _data, _port, _shots, _window,
        };
        command.SetAction(options => options.GetValue(_side) is { } side
            ? new MatchSide(side == "host", Enum.Parse<GameRole>(options.GetValue(_role)!), options.GetValue(_data)!, options.GetValue(_port),
                options.GetValue(_kill) ? MatchPlan.UntilKilled : MatchPlan.ToTheEnd, options.GetValue(_shots), options.GetValue(_window)).Run()
            : RunBoth(options));
        return command;
    }

    private static int FreePort()
    {
        var probe = UdpPort.Open(IPAddress.Loopback)!;
        int number = probe.Number;
        probe.Dispose();
        return number;
    }

    private static Process Start(string side, GameRole role, string data, int port, List<string> lines, bool kill, string? shots, bool window)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { typeof(MatchTool).Assembly.Location, "match", "--side", side, "--role", $"{role}", "--data", data, "--port", $"{port}" })
            start.ArgumentList.Add(argument);
        if (kill)
            start.ArgumentList.Add("--kill");
        if (window)
            start.ArgumentList.Add("--window");
        if (shots != null)
        {
            start.ArgumentList.Add("--shots");
            start.ArgumentList.Add(shots);
        }

        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => Print(e.Data, lines);
        process.ErrorDataReceived += (_, e) => Print(e.Data, lines);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Print(string? line, List<string> lines)
    {
        if (line == null)
            return;
        lock (lines)
            lines.Add(line);
        Console.WriteLine(line);
    }

    private int RunBoth(ParseResult options)
    {
        using var hostData = new ScratchFolder();
        using var guestData = new ScratchFolder();
        int port = FreePort();
        bool hostServes = options.GetValue(_hostServes);
        using var relay = options.GetValue(_lossy) ? new LossyRelay(port, TimeSpan.FromMilliseconds(100), 0.05, seed: 7) : null;
        List<string> lines = [];
        var watch = Stopwatch.StartNew();
        bool kill = options.GetValue(_kill);
        string? shots = options.GetValue(_shots) is { } folder ? Path.GetFullPath(folder) : null;
        using var host = Start("host", hostServes ? GameRole.GameRoleWaitress : GameRole.GameRoleChef, hostData.Path, port, lines, kill, shots, options.GetValue(_window));
        using var guest = Start("guest", hostServes ? GameRole.GameRoleChef : GameRole.GameRoleWaitress, guestData.Path, relay?.Port ?? port, lines, kill, shots, options.GetValue(_window));

        if (kill)
        {
            SpinWait.SpinUntil(() => Has(lines, "count-down") >= 2 || host.HasExited, TimeSpan.FromMinutes(3));
            SpinWait.SpinUntil(() => false, TimeSpan.FromSeconds(10));
            guest.Kill(entireProcessTree: true);
            Console.WriteLine("[tool] the guest's process is killed");
        }

        List<string> intrusions = [];
        if (!kill)
        {
            // Once the first match has played a while, a third device talks nonsense to the host.
            SpinWait.SpinUntil(() => Has(lines, "] at ") >= 1 || host.HasExited, TimeSpan.FromMinutes(4));
            intrusions = Intruder.Visit(port);
            foreach (string line in intrusions)
                Console.WriteLine($"[tool] {line}");
        }

        bool ended = host.WaitForExit(LongestRun) & guest.WaitForExit(LongestRun);
        if (!ended)
        {
            host.Kill(entireProcessTree: true);
            guest.Kill(entireProcessTree: true);
        }

        host.WaitForExit();
        if (relay != null)
            Console.WriteLine($"[tool] relay: {relay.Figures}");
        bool passed = ended && host.ExitCode == 0 && (kill ? Has(lines, "the partner has gone at") == 1 : guest.ExitCode == 0 && SameResult(lines) && Has(lines, "] done") == 2
            && intrusions.Count > 0 && intrusions.TrueForAll(line => line.Contains("dropped after", StringComparison.Ordinal)));
        Console.WriteLine($"{(passed ? "passed" : "FAILED")} in {watch.Elapsed.TotalSeconds:0} s");
        return passed ? 0 : 1;
    }

    /// <summary>Both devices saw the same result, with the same scores.</summary>
    private static bool SameResult(List<string> lines)
    {
        lock (lines)
        {
            var results = lines.Where(line => line.Contains("] over at", StringComparison.Ordinal))
                .Select(line => line[line.IndexOf(": ", StringComparison.Ordinal)..line.IndexOf(';', StringComparison.Ordinal)]).ToList();
            return results.Count == 2 && results[0] == results[1];
        }
    }

    private static int Has(List<string> lines, string text)
    {
        lock (lines)
            return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
    }
}
