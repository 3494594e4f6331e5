/*
 * Runs a match by starting this same program twice more, once as the host and once as the guest,
 * and judges it by the lines the two print. CreateCommand is the fork: with --side the process
 * plays one device through MatchSide, without it RunScenarios lists the runs and shares them out
 * among parallel workers. Run then starts both devices, kills, stops or intrudes as the scenario's
 * plan asks, waits for the exits and turns broken expectations into a verdict. Everything printed
 * lands in one list per match, which is locked for each read and write, so the wording of the
 * devices' lines is a contract with the searches here.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Frytide.Tools.Match;

/// <summary>Plays online matches between two game processes with their own data folders, over UDP on loopback.</summary>
public sealed partial class MatchTool : ITool
{
    /// <summary>
    /// Run waits this long for the host and then again for the guest, so a match that hangs on both
    /// sides can take twice this before it is killed.
    /// </summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(8);

    /// <summary>The network of each round of <c>--all</c>: a delay each way in milliseconds, and the share of datagrams lost.</summary>
    private static readonly (int Delay, double Loss)[] Networks = [(0, 0), (100, 0.05), (100, 0.20)];

    /// <summary>Up to this loss the clock must glide; above it the figures are only told.</summary>
    private const double GlidingLoss = 0.10;

    /// <summary>
    /// Seconds, held against the largest "stood" figure that either device printed.
    /// </summary>
    private const double LongestStand = 0.5;

    private readonly Option<int> _delay = new("--delay") { Description = "Milliseconds by which the relay holds up each datagram of the guest, each way." };
    /// <summary>
    /// A percentage, which RunScenarios divides by 100, whereas the Networks table holds shares:
    /// --loss 5 equals 0.05 there.
    /// </summary>
    private readonly Option<double> _loss = new("--loss") { Description = "Percent of the guest's datagrams that the relay loses." };
    /// <summary>
    /// Wins over --delay and --loss, which are not read when it is given.
    /// </summary>
    private readonly Option<bool> _lossy = new("--lossy") { Description = "The same as --delay 100 --loss 5." };
    private readonly Option<string?> _idle = new("--idle") { Description = "chef: the chef lets everything burn; waitress: the waitress does nothing." };
    private readonly Option<string?> _forge = new("--forge") { Description = "host or guest: that device reports a forged score at 30 s, which must change no wallet." };
    private readonly Option<bool> _kill = new("--kill") { Description = "Kill the guest's process during play; the host must be told, and keep its energy." };
    private readonly Option<bool> _close = new("--close") { Description = "The guest closes its game during play; the host must be told at once." };
    /// <summary>
    /// The value may be left out, and then it reads as null just as if the option were absent.
    /// RunScenarios therefore asks GetResult whether it was given, and takes null as guest.
    /// </summary>
    private readonly Option<string?> _leave = new("--leave")
    {
        Description = "guest (alone: the guest) or host: once the time is up that device pauses and leaves; the other must still get the verdict, and the one who left keep its energy and be paid the coins that the match counted.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<string?> _closeAtTheEnd = new("--close-at-end")
    {
        Description = "guest (alone: the guest) or host: once the time is up that device closes its game; the other must still get the verdict.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<int> _stop = new("--stop") { Description = "Stop the guest's process for this many seconds during play, as a machine that hangs; each device says what it was told." };
    /// <summary>
    /// Read after a stopped guest has gone on, so without --stop it changes nothing.
    /// </summary>
    private readonly Option<double> _killHostAfter = new("--kill-host-after") { Description = "With --stop, kill the host's process this many seconds after the guest goes on; in a window the guest must be told that the partner left." };
    private readonly Option<bool> _all = new("--all") { Description = "Every scenario, at 0 ms, at 100 ms with 5 % loss and at 100 ms with 20 % loss." };
    /// <summary>
    /// Clamped to between 1 and the number of runs, so a single scenario has one worker whatever is
    /// asked.
    /// </summary>
    private readonly Option<int> _together = new("--together") { Description = "How many matches --all plays at once.", DefaultValueFactory = _ => 9 };
    private readonly Option<bool> _hostServes = new("--host-serves") { Description = "The host plays the waitress and the guest the chef." };
    /// <summary>
    /// Decides what this process is: Start passes it to both children, and its absence makes this
    /// the process that runs and judges the scenarios.
    /// </summary>
    private readonly Option<string?> _side = new("--side") { Description = "Play one device in this process: host or guest.", Hidden = true };
    private readonly Option<string?> _role = new("--role") { Hidden = true };
    private readonly Option<string?> _data = new("--data") { Hidden = true };
    private readonly Option<int> _port = new("--port") { Hidden = true };
    private readonly Option<MatchPlan> _plan = new("--plan") { Hidden = true };
    /// <summary>
    /// This and the next two flags carry one device's share of a MatchConduct to its process; Start
    /// adds a flag when the property is true.
    /// </summary>
    private readonly Option<bool> _idles = new("--idles") { Hidden = true };
    private readonly Option<bool> _forges = new("--forges") { Hidden = true };
    private readonly Option<bool> _leaves = new("--leaves") { Hidden = true };
    private readonly Option<bool> _window = new("--window") { Description = "Play both devices in real windows, whose clocks are the wall's." };
    private readonly Option<string?> _shots = new("--shots") { Description = "Save pictures of both devices in this folder." };
    private readonly Option<double> _look = new("--look") { Description = "Seconds each player looks before each tap in the level, as two friends at their own pace; 0 taps as quickly as the bot can." };

    public Command CreateCommand()
    {
        var command = new Command("match", "Play online matches between two game processes on loopback; the last line counts those that passed.")
        {
            _delay, _loss, _lossy, _idle, _forge, _kill, _close, _leave, _closeAtTheEnd, _stop, _killHostAfter, _all, _together, _hostServes, _side, _role, _data, _port, _plan, _idles, _forges, _leaves, _shots, _window, _look,
        };
        // Rebuilds in the child what Start wrote as arguments. With --side, --role and --data must
        // be there too, and a side other than "host" plays the guest. A new property of
        // MatchConduct has to be added both here and in Start, or it is lost between the
        // processes.
        command.SetAction(options => options.GetValue(_side) is { } side
            ? new MatchSide(side == "host", Enum.Parse<GameRole>(options.GetValue(_role)!), options.GetValue(_data)!, options.GetValue(_port),
                new MatchConduct(options.GetValue(_plan), options.GetValue(_idles), options.GetValue(_forges), options.GetValue(_leaves)) { Look = options.GetValue(_look) }, options.GetValue(_shots),
                options.GetValue(_window)).Run()
            : RunScenarios(options));
        return command;
    }

    /// <summary>
    /// Gathers the runs, plays them in parallel and prints the table. The exit code is 0 when every
    /// run passed and 1 otherwise.
    /// </summary>
    private int RunScenarios(ParseResult options)
    {
        string? shots = options.GetValue(_shots) is { } folder ? Path.GetFullPath(folder) : null;
        bool window = options.GetValue(_window);
        double look = options.GetValue(_look);
        List<(Scenario Scenario, Network Network)> runs = [];
        if (options.GetValue(_all))
        {
            foreach (var (delay, loss) in Networks)
            {
                foreach (var scenario in Scenario.All)
                    runs.Add((scenario, new Network(delay, loss)));
            }
        }
        else
        {
            var network = options.GetValue(_lossy) ? new Network(100, 0.05) : new Network(options.GetValue(_delay), options.GetValue(_loss) / 100);
            bool leaves = options.GetResult(_leave) != null;
            bool closesAtTheEnd = options.GetResult(_closeAtTheEnd) != null;
            // Settled before any process starts, so a wrong side throws at once. A bare --leave or
            // --close-at-end gives "guest", as does a run in which nobody goes.
            string leaver = ParseSide((leaves ? options.GetValue(_leave) : options.GetValue(_closeAtTheEnd)) ?? "guest");
            // The first option that applies settles the plan, in this order: --kill, --close,
            // --leave, --close-at-end, --stop, then --idle or --forge. With --kill --stop 20 the
            // guest is killed and the 20 s go unused. Idling and forging are handed to the
            // scenario apart from the plan, so --kill --idle chef does both.
            var plan = options.GetValue(_kill) ? MatchPlan.UntilKilled : options.GetValue(_close) ? MatchPlan.Close
                : leaves ? MatchPlan.LeaveAtTheEnd : closesAtTheEnd ? MatchPlan.CloseAtTheEnd : options.GetValue(_stop) > 0 ? MatchPlan.StandsStill
                : options.GetValue(_idle) != null || options.GetValue(_forge) != null ? MatchPlan.Once : MatchPlan.ToTheEnd;
            // Goes into the table and the pictures' folder. With both --idle and --forge the idle
            // role gives the name, though both take effect.
            string name = plan switch
            {
                MatchPlan.UntilKilled => "kill",
                MatchPlan.Close => "close",
                MatchPlan.LeaveAtTheEnd => leaver == "host" ? "leave-host" : "leave",
                MatchPlan.CloseAtTheEnd => leaver == "host" ? "close-host-late" : "close-late",
                MatchPlan.StandsStill => "stop",
                _ => options.GetValue(_idle) is { } idle ? $"idle-{idle}" : options.GetValue(_forge) is { } forger ? $"forge-{forger}" : "play",
            };
            runs.Add((new Scenario(name, plan, ParseRole(options.GetValue(_idle)), options.GetValue(_forge), options.GetValue(_hostServes))
            {
                StopSeconds = options.GetValue(_stop),
                KillHostAfter = options.GetValue(_killHostAfter),
                Leaver = leaver,
            }, network));
        }

        // The longest first, so that the short ones fill the gaps at the end.
        runs = [.. runs.OrderBy(run => run.Scenario.Plan switch { MatchPlan.ToTheEnd => 0, MatchPlan.Once or MatchPlan.LeaveAtTheEnd or MatchPlan.CloseAtTheEnd => 1, _ => 2 })];
        var watch = Stopwatch.StartNew();
        // Needs no lock: each worker writes the slot of an index that it alone drew, and the slots
        // are read after Task.WaitAll.
        var outcomes = new (bool Passed, string Verdict)[runs.Count];
        // Starts at -1 because Interlocked.Increment returns the raised value, so the first worker
        // to ask gets run 0.
        int next = -1;
        // Each worker draws the next index until none is left, so a quick match frees its worker
        // for another. With --all there are 3 networks times 10 scenarios, 30 runs, shared by 9
        // workers unless --together says otherwise. The list holds at least one run on either
        // path, which Clamp needs for its upper bound.
        var matches = Enumerable.Range(0, Math.Clamp(options.GetValue(_together), 1, runs.Count)).Select(_ => Worker.Run(() =>
        {
            for (int i = Interlocked.Increment(ref next); i < runs.Count; i = Interlocked.Increment(ref next))
            {
                var (scenario, network) = runs[i];
                string label = runs.Count == 1 ? "" : $"{scenario.Name} {network}";
                // The folder joins name, delay and loss, as in play-100ms-5pct, so that matches
                // running at once do not write their pictures into the same one.
                outcomes[i] = Run(scenario, network, label, shots == null ? null : Path.Combine(shots, $"{scenario.Name}-{network.Delay}ms-{network.Loss * 100:0}pct"), window, look);
            }
        })).ToArray();
        Task.WaitAll(matches);

        Console.WriteLine();
        for (int i = 0; i < runs.Count; i++)
            Console.WriteLine($"{(outcomes[i].Passed ? "passed" : "FAILED")}  {runs[i].Scenario.Name,-14} {runs[i].Network,-14} {outcomes[i].Verdict}");
        int passed = outcomes.Count(outcome => outcome.Passed);
        Console.WriteLine($"{passed} passed, {runs.Count - passed} failed, in {watch.Elapsed.TotalMinutes:0.0} min");
        return passed == runs.Count ? 0 : 1;
    }

    private static string ParseSide(string side) => side is "guest" or "host" ? side : throw new ArgumentException($"Either guest or host leaves, not {side}.");

    /// <summary>
    /// Without --idle the result is GameRoleNone, which equals neither role that Run hands out, so
    /// ConductOf makes nobody idle.
    /// </summary>
    private static GameRole ParseRole(string? role) => role switch
    {
        null => GameRole.GameRoleNone,
        "chef" => GameRole.GameRoleChef,
        "waitress" => GameRole.GameRoleWaitress,
        _ => throw new ArgumentException($"--idle takes chef or waitress, not {role}."),
    };

    /// <summary>
    /// Opens a port on loopback to learn a free number and closes it again, because the host's
    /// process has to open that number itself.
    /// </summary>
    private static int FreePort()
    {
        var probe = UdpPort.Open(IPAddress.Loopback)!;
        int number = probe.Number;
        probe.Dispose();
        return number;
    }

    /// <summary>Plays one scenario and judges it by what both devices said.</summary>
    private static (bool Passed, string Verdict) Run(Scenario scenario, Network network, string label, string? shots, bool window, double look)
    {
        // The folders are declared first and so disposed last, after the relay and both process
        // objects.
        using var hostData = new ScratchFolder();
        using var guestData = new ScratchFolder();
        int port = FreePort();
        var hostRole = scenario.HostServes ? GameRole.GameRoleWaitress : GameRole.GameRoleChef;
        var guestRole = scenario.HostServes ? GameRole.GameRoleChef : GameRole.GameRoleWaitress;
        // With no delay and no loss there is no relay and the guest talks straight to the host's
        // port. Otherwise the guest is given the relay's port and the host keeps its own. The seed
        // moves with the port, so matches on different ports get different seeds.
        using var relay = network.Delay > 0 || network.Loss > 0
            ? new LossyRelay(port, TimeSpan.FromMilliseconds(network.Delay), network.Loss, seed: 7 + port)
            : null;
        List<string> lines = [];
        var watch = Stopwatch.StartNew();
        // These flags come from one plan, so at most one of kill, close, leave and stop is true.
        // Here leave also covers a device that closes its game at the end.
        bool kill = scenario.Plan == MatchPlan.UntilKilled;
        bool close = scenario.Plan == MatchPlan.Close;
        bool leave = scenario.Plan is MatchPlan.LeaveAtTheEnd or MatchPlan.CloseAtTheEnd;
        // The start of a line as that device prints it, without the closing bracket, for Find to
        // match; cutting the first character leaves the bare name for the messages.
        string stayer = scenario.Leaver == "host" ? "[guest" : "[host";
        string leaverSide = scenario.Leaver == "host" ? "[host" : "[guest";
        bool stop = scenario.Plan == MatchPlan.StandsStill;
        using var host = Start(new Device("host", hostRole, hostData.Path, port, scenario.ConductOf(hostRole, isHost: true) with { Look = look }), lines, label, shots, window);
        using var guest = Start(new Device("guest", guestRole, guestData.Path, relay?.Port ?? port, scenario.ConductOf(guestRole, isHost: false) with { Look = look }), lines, label, shots, window);

        if (kill)
        {
            // Waits for two count-down lines, or for the host to exit, and goes on after three
            // minutes in any case. The ten seconds that follow put the kill into play and not into
            // the count-down; a condition that stays false makes SpinUntil a plain pause.
            SpinWait.SpinUntil(() => Has(lines, "count-down") >= 2 || host.HasExited, TimeSpan.FromMinutes(3));
            SpinWait.SpinUntil(() => false, TimeSpan.FromSeconds(10));
            guest.Kill(entireProcessTree: true);
            Print("[tool] the guest's process is killed", lines, label);
        }

        if (stop)
        {
            SpinWait.SpinUntil(() => Has(lines, "count-down") >= 2 || host.HasExited, TimeSpan.FromMinutes(3));
            SpinWait.SpinUntil(() => false, TimeSpan.FromSeconds(10));
            // STOP suspends the process without ending it, so its sockets stay open while it
            // answers nothing; CONT lets it run on from the same point.
            Signal(guest, "STOP");
            Print($"[tool] the guest's process is stopped for {scenario.StopSeconds} s", lines, label);
            SpinWait.SpinUntil(() => false, TimeSpan.FromSeconds(scenario.StopSeconds));
            Signal(guest, "CONT");
            Print("[tool] the guest's process goes on", lines, label);
            if (scenario.KillHostAfter > 0)
            {
                SpinWait.SpinUntil(() => false, TimeSpan.FromSeconds(scenario.KillHostAfter));
                host.Kill(entireProcessTree: true);
                Print($"[tool] the host's process is killed {scenario.KillHostAfter} s after the guest went on", lines, label);
            }
        }

        List<string> intrusions = [];
        if (scenario.Plan == MatchPlan.ToTheEnd)
        {
            // Once the first match has played a while, a third device talks nonsense to the host.
            SpinWait.SpinUntil(() => Has(lines, "] at ") >= 1 || host.HasExited, TimeSpan.FromMinutes(4));
            // Goes to the host's own port, past any relay, so the network's delay and loss do not
            // touch the intruder. The answers are kept for the judgement further down.
            intrusions = Intruder.Visit(port);
            foreach (string line in intrusions)
                Print($"[tool] {line}", lines, label);
        }

        // The single & makes both waits happen even when the first fails; with && a host that hung
        // would leave the guest without its time to end.
        bool ended = host.WaitForExit(LongestRun) & guest.WaitForExit(LongestRun);
        if (!ended)
        {
            host.Kill(entireProcessTree: true);
            guest.Kill(entireProcessTree: true);
        }

        // The waits with a time limit can return before the last redirected lines have been
        // handled. These without one also wait for the end of both streams, so the judgements
        // below see the full output.
        host.WaitForExit();
        guest.WaitForExit();
        if (relay != null)
            Print($"[tool] relay: {relay.Figures}", lines, label);
        List<string> faults = [];
        Judge(faults, ended, "both devices to end in time");
        // A host that this tool killed cannot exit with 0, so its exit code is excused below.
        bool hostKilled = stop && scenario.KillHostAfter > 0;
        Judge(faults, hostKilled || host.ExitCode == 0, "the host to play its part");
        if (hostKilled)
        {
            // The guest went on before its host gave up on it, and the host's going came after: the guest was not left behind.
            Judge(faults, guest.ExitCode == 0, "the guest to play its part");
            // Without a window the guest never sees itself stand, so it cannot be told otherwise: only a window's run judges it.
            if (window)
            {
                // The quotation mark after the word ties the match to the end of a quoted message,
                // so "left" elsewhere in the line does not count. No such line at all is a fault
                // too.
                Judge(faults, Find(lines, "[guest", "told: ") is { } told && told.Contains("left\"", StringComparison.Ordinal),
                    "the guest, which went on before the host gave up on it, to be told that the partner left");
            }
            else
            {
                Print("[tool] without a window the guest's clock never stands still, so what it is told is not judged", lines, label);
            }
        }
        else if (stop)
        {
            Judge(faults, guest.ExitCode == 0, "the guest to play its part");
            Judge(faults, Find(lines, "[host", "told: ") is { } told && told.Contains("left\"", StringComparison.Ordinal),
                "the host, which went on, to be told that the partner left");

            // Only a window's clock is the wall's: a device without one steps its clock a frame at a time and never sees itself stand.
            Judge(faults, !window || (Find(lines, "[guest", "told: ") is { } lost && lost.Contains("lost\"", StringComparison.Ordinal)),
                "the guest, which stood still, to be told that its own connection was lost");
        }
        else if (leave)
        {
            Judge(faults, guest.ExitCode == 0, "the guest to play its part");
            // Find returns the last such line of the one who stayed, and its ending tells what
            // closed the match for that device.
            Judge(faults, Find(lines, stayer, "ended by") is { } end && end.EndsWith("the verdict", StringComparison.Ordinal),
                $"the {stayer[1..]} to end by the verdict, not by the partner's going");
            if (scenario.Plan == MatchPlan.LeaveAtTheEnd)
            {
                // Fails as well when the leaver printed no wallet line, since KeptEnergy is false
                // for null.
                Judge(faults, KeptEnergy(Find(lines, leaverSide, "wallet rose by")), $"the {leaverSide[1..]}'s energy to stay as it was");
                // Asks for pay when the stayer earned something. Stayer 120 and leaver 0 is a
                // fault, and so is a leaver without a wallet line, since null > 0 is false. If the
                // stayer's rise is 0 or missing, nothing is asked.
                Judge(faults, WalletRise(Find(lines, stayer, "wallet rose by")) is not > 0 || WalletRise(Find(lines, leaverSide, "wallet rose by")) > 0,
                    $"the {leaverSide[1..]}, who left once the time was up, to be paid the coins that the match counted");
            }
        }
        else if (kill || close)
        {
            // Exactly one line may say so, from whichever device. The guest's exit code is judged
            // for a close alone, as a killed process has no good one.
            Judge(faults, Has(lines, "the partner has gone at") == 1, "the host to see the partner go");
            if (close)
            {
                Judge(faults, guest.ExitCode == 0, "the guest to close in good order");
                Judge(faults, NoticedAtOnce(lines), "the host to hear of the closed game within a second");
            }

            Judge(faults, Find(lines, "[host", "told: ") is { } told && !told.Contains("but not", StringComparison.Ordinal)
                && !told.Contains("lost: True", StringComparison.Ordinal), "the host to be told that the partner left, and lose no energy");
            Judge(faults, KeptEnergy(Find(lines, "[host", "wallet rose by")), "the host's energy to stay as it was");
        }
        else
        {
            // Reached by the plans ToTheEnd and Once, where both devices play to the finish and so
            // must agree on everything.
            Judge(faults, guest.ExitCode == 0, "the guest to play its part");
            Judge(faults, SameResult(lines), "the same result and scores on both devices");
            Judge(faults, Has(lines, "] done") == 2, "both devices to finish");
            Judge(faults, SameWallets(lines), "both wallets to rise by the same, which no forged score reached");
        }

        if (scenario.Plan == MatchPlan.ToTheEnd)
        {
            // The count is tested first because TrueForAll holds for an empty list, which would
            // pass a run in which no intruder was heard of.
            Judge(faults, intrusions.Count > 0 && intrusions.TrueForAll(line => line.Contains("dropped after", StringComparison.Ordinal)),
                "every intruder to be dropped");
        }

        if (scenario.HostForges || scenario.GuestForges)
            Judge(faults, ForgeRefused(lines), "the forged score to change no shared score");

        double stood = Figures(lines, "stood");
        double leapt = Figures(lines, "leapt");
        // Judges the clock at 0 % and 5 % loss but not at 20 %, which is above GlidingLoss. Runs
        // in which a process is killed or stopped, or a game is closed at the end, are left out
        // too; their figures still appear in the verdict. The leap is reported and not judged.
        if (network.Loss <= GlidingLoss && !kill && !stop && scenario.Plan != MatchPlan.CloseAtTheEnd)
            Judge(faults, stood <= LongestStand, $"the clock never to stand more than {LongestStand} s, not {stood:0.00} s");

        string verdict = faults.Count == 0 ? "" : $"expected {string.Join("; ", faults)}; ";
        return (faults.Count == 0, $"{verdict}clock stood {stood:0.00} s and leapt {leapt:0.000} s at most; {watch.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>
    /// Runs the system's kill command, so it needs a platform that has one, and waits for it so
    /// that the signal is sent before the caller starts counting seconds.
    /// </summary>
    private static void Signal(Process process, string signal) => Process.Start("kill", $"-{signal} {process.Id}")!.WaitForExit();

    /// <summary>
    /// Collects faults instead of throwing, so one verdict can name several. The text has to read
    /// on from "expected".
    /// </summary>
    private static void Judge(List<string> faults, bool holds, string what)
    {
        if (!holds)
            faults.Add(what);
    }

    private static Process Start(Device device, List<string> lines, string label, string? shots, bool window)
    {
        // Starts the running executable again with this assembly's path as first argument, the
        // form in which the dotnet host takes a program.
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Role and plan are written as enum names, which the child parses back. ArgumentList
        // passes each entry as one argument, so a path with spaces stays whole.
        string[] arguments =
        [
            typeof(MatchTool).Assembly.Location, "match", "--side", device.Side, "--role", $"{device.Role}", "--data", device.Data,
            "--port", $"{device.Port}", "--plan", $"{device.Conduct.Plan}",
        ];
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        if (device.Conduct.Idle)
            start.ArgumentList.Add("--idles");
        if (device.Conduct.Forges)
            start.ArgumentList.Add("--forges");
        // ConductOf sets this by Leaver without looking at the plan, and Leaver is "guest" by
        // default, so the guest of a plain play run gets the flag as well.
        if (device.Conduct.Leaves)
            start.ArgumentList.Add("--leaves");
        if (window)
            start.ArgumentList.Add("--window");
        if (device.Conduct.Look > 0)
        {
            start.ArgumentList.Add("--look");
            // The invariant culture writes 0.5 with a point, where some cultures would write a
            // comma.
            start.ArgumentList.Add(device.Conduct.Look.ToString(CultureInfo.InvariantCulture));
        }

        if (shots != null)
        {
            start.ArgumentList.Add("--shots");
            start.ArgumentList.Add(shots);
        }

        var process = Process.Start(start)!;
        // The handlers run on other threads, and those of both devices share one list, so lines
        // stand in the order of their arrival and may interleave.
        process.OutputDataReceived += (_, e) => Print(e.Data, lines, label);
        process.ErrorDataReceived += (_, e) => Print(e.Data, lines, label);
        // No line arrives until reading is begun. Both streams are drained, as a child blocks once
        // a pipe that nobody reads is full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Print(string? line, List<string> lines, string label)
    {
        // Null marks the end of a redirected stream and is no line of output.
        if (line == null)
            return;
        // Stored without the label, because Find looks at how a line starts; the label is for the
        // console, where parallel matches mix.
        lock (lines)
            lines.Add(line);
        Console.WriteLine(label.Length == 0 ? line : $"{label} | {line}");
    }

    /// <summary>Both devices saw the same result, with the same scores.</summary>
    private static bool SameResult(List<string> lines)
    {
        lock (lines)
        {
            // Keeps the part from the first ": " up to the first ";", which leaves out the
            // device's name and the time. Of "[host] over at 9: A; B" it keeps ": A". A line must
            // have both marks in that order, and there must be exactly two such lines.
            var results = lines.Where(line => line.Contains("] over at", StringComparison.Ordinal))
                .Select(line => line[line.IndexOf(": ", StringComparison.Ordinal)..line.IndexOf(';', StringComparison.Ordinal)]).ToList();
            return results.Count == 2 && results[0] == results[1];
        }
    }

    /// <summary>Both wallets rose by what the host counted for the first match, far from anything forged.</summary>
    private static bool SameWallets(List<string> lines)
    {
        lock (lines)
        {
            // Takes the first two wallet lines to arrive, whichever device wrote them, so later
            // matches do not count. Rises of 120 and 120 hold; 120 and 119 do not, nor does a
            // single line.
            var rises = lines.Select(line => WalletLine().Match(line)).Where(match => match.Success)
                .Select(match => long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).Take(2).ToList();
            return rises.Count == 2 && rises[0] == rises[1] && rises[0] is >= 0 and < 100_000;
        }
    }

    /// <summary>A game that closes says goodbye, so its partner need not wait for the silence to tell.</summary>
    private static bool NoticedAtOnce(List<string> lines)
    {
        lock (lines)
        {
            // Compares the times that the two devices print themselves: closed at 40.2 and gone at
            // 40.9 is 0.7 s and holds. If either line is missing the answer is false.
            var closed = lines.Select(line => Regex.Match(line, @"closes the game [^,]*, at ([0-9.]+) s", RegexOptions.CultureInvariant)).FirstOrDefault(match => match.Success);
            var gone = lines.Select(line => Regex.Match(line, @"the partner has gone at ([0-9.]+) s", RegexOptions.CultureInvariant)).FirstOrDefault(match => match.Success);
            return closed != null && gone != null
                && double.Parse(gone.Groups[1].Value, CultureInfo.InvariantCulture) - double.Parse(closed.Groups[1].Value, CultureInfo.InvariantCulture) < 1;
        }
    }

    /// <summary>
    /// Null means that there was no figure, which callers must keep apart from a rise of 0; a
    /// comparison such as &gt; 0 is false for null.
    /// </summary>
    private static long? WalletRise(string? line) =>
        line != null && WalletLine().Match(line) is { Success: true } match ? long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Reads the energy from the same line that tells the wallet's rise, so the devices must print
    /// both together: "energy 4 -&gt; 4" holds, "energy 4 -&gt; 3" does not.
    /// </summary>
    private static bool KeptEnergy(string? line) => line != null && EnergyLine().Match(line) is { Success: true } match && match.Groups[1].Value == match.Groups[2].Value;

    /// <summary>The shared coins and likes moved no further in the second after the forgery than a match does by itself.</summary>
    private static bool ForgeRefused(List<string> lines)
    {
        lock (lines)
        {
            var match = lines.Select(line => ForgeLine().Match(line)).FirstOrDefault(match => match.Success);
            if (match == null)
                return false;
            // In order: coins before, coins after, likes before, likes after.
            long[] scores = [.. Enumerable.Range(1, 4).Select(group => long.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture))];
            // The coins may fall by up to 299 or rise by up to 999, the likes rise by up to 9 and
            // not fall. Coins 500 -> 620 with likes 3 -> 4 pass; likes 4 -> 3 fail.
            return scores[1] - scores[0] is > -300 and < 1000 && scores[3] - scores[2] is >= 0 and < 10;
        }
    }

    /// <summary>The largest figure of that name that either device gave.</summary>
    private static double Figures(List<string> lines, string name)
    {
        lock (lines)
        {
            // DefaultIfEmpty gives 0 when no line holds the figure, since Max throws on an empty
            // sequence.
            return lines.Select(line => Regex.Match(line, $"figures:.*{name} ([0-9.]+) s", RegexOptions.CultureInvariant))
                .Where(match => match.Success).Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
                .DefaultIfEmpty(0).Max();
        }
    }

    /// <summary>
    /// Searches from the end, so of several matching lines the latest one decides; null when there
    /// is none.
    /// </summary>
    private static string? Find(List<string> lines, string side, string text)
    {
        lock (lines)
            return lines.LastOrDefault(line => line.StartsWith(side, StringComparison.Ordinal) && line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts over both devices and the tool's own lines alike, so a text printed by the tool must
    /// not contain a phrase that is counted here.
    /// </summary>
    private static int Has(List<string> lines, string text)
    {
        lock (lines)
            return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    [GeneratedRegex(@"wallet rose by (-?\d+) coins")]
    private static partial Regex WalletLine();

    [GeneratedRegex(@"energy (\d+) -> (\d+)")]
    private static partial Regex EnergyLine();

    /// <summary>
    /// ForgeRefused reads these groups by number, so their order must stay as it is.
    /// </summary>
    [GeneratedRegex(@"forged at .*: coins (-?\d+) -> (-?\d+), likes (-?\d+) -> (-?\d+)")]
    private static partial Regex ForgeLine();

    /// <summary>The network between the guest and the host.</summary>
    private sealed record Network(int Delay, double Loss)
    {
        /// <summary>
        /// Shown in the table and in the label of parallel runs; a loss of 0.05 reads as "5 %
        /// lost".
        /// </summary>
        public override string ToString() => Delay == 0 && Loss == 0 ? "0 ms" : $"{Delay} ms, {Loss * 100:0} % lost";
    }

    /// <summary>
    /// What Start needs to launch one side. The port is the one the host listens on, or for a guest
    /// behind a relay the relay's.
    /// </summary>
    private sealed record Device(string Side, GameRole Role, string Data, int Port, MatchConduct Conduct);

    /// <summary>One way of playing a match, and who of the two does what.</summary>
    private sealed record Scenario(string Name, MatchPlan Plan, GameRole Idle, string? Forger, bool HostServes = false)
    {
        public int StopSeconds { get; init; }

        /// <summary>Seconds after a stopped guest goes on that its host's process is killed; 0 for never.</summary>
        public double KillHostAfter { get; init; }

        /// <summary>Who goes once the time is up, of a match that plans it: guest or host.</summary>
        public string Leaver { get; init; } = "guest";

        /// <summary>
        /// Each entry is played once on every network by --all. The names must differ, since they
        /// tell the picture folders apart. None uses StandsStill, so --all sends no signals.
        /// </summary>
        public static readonly Scenario[] All =
        [
            new("play", MatchPlan.ToTheEnd, GameRole.GameRoleNone, null),
            new("idle-chef", MatchPlan.Once, GameRole.GameRoleChef, null),
            new("idle-waitress", MatchPlan.Once, GameRole.GameRoleWaitress, null),
            new("forge-guest", MatchPlan.Once, GameRole.GameRoleNone, "guest"),
            new("forge-host", MatchPlan.Once, GameRole.GameRoleNone, "host"),
            new("kill", MatchPlan.UntilKilled, GameRole.GameRoleNone, null),
            new("close", MatchPlan.Close, GameRole.GameRoleNone, null),
            new("leave", MatchPlan.LeaveAtTheEnd, GameRole.GameRoleNone, null),
            new("leave-host", MatchPlan.LeaveAtTheEnd, GameRole.GameRoleNone, null) { Leaver = "host" },
            new("close-host-late", MatchPlan.CloseAtTheEnd, GameRole.GameRoleNone, null) { Leaver = "host" },
        ];

        public bool HostForges => Forger == "host";

        public bool GuestForges => Forger == "guest";

        /// <summary>Of a guest who closes the game, its host plays on until it has gone.</summary>
        public MatchConduct ConductOf(GameRole role, bool isHost) =>
            new(Plan == MatchPlan.Close && isHost ? MatchPlan.UntilKilled : Plan, Idle == role, isHost ? HostForges : GuestForges, (Leaver == "host") == isHost);
    }
}
