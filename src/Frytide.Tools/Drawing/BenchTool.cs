using System.CommandLine;
using System.Diagnostics;
using Frytide.Desktop;
using Frytide.Local;
using Frytide.Tools.Autoplay;
using Frytide.Tools.Journeys;

namespace Frytide.Tools.Drawing;

/// <summary>
/// Measures drawing, start-up, loading and memory in a real window, and prints one "name value" line for each. Every frame of
/// the game is measured against a frame of plain Skia calls drawn just before it, so that whatever else the machine is doing
/// falls on both alike.
/// </summary>
public sealed partial class BenchTool : ITool
{
    private const int WarmUpFrames = 40;
    private const int Frames = 200;
    private const int LobbyFrames = 600;
    private static readonly WeatherTypes[] LobbyWeathers = [WeatherTypes.Sunny, WeatherTypes.Rain];
    private const double Megabyte = 1 << 20;
    private const double LongestWait = 120;

    public Command CreateCommand()
    {
        var command = new Command("bench", "Measure frame time, allocation, start-up, loading and memory in a window.");
        var startOnly = new Option<bool>("--start-only")
        {
            Description = "Only start the game and say how long it took to offer the login screen.",
            Hidden = true,
        };
        var floor = new Option<bool>("--floor")
        {
            Description = "Only open a bare window, show one frame, and say how long that took and how much memory it held.",
            Hidden = true,
        };
        command.Options.Add(startOnly);
        command.Options.Add(floor);
        command.SetAction(result => result.GetValue(floor)
            ? FloorWindow.Measure(((int)Screen.DesignWidth, (int)Screen.DesignHeight)) ? 0 : 1
            : Measure(result.GetValue(startOnly) ? MeasureStart : MeasureAll));
        return command;
    }

    private static int Measure(Func<string, LaunchOptions, bool> measure)
    {
        using var data = new ScratchFolder();
        var options = new LaunchOptions { DataPath = data.Path, Size = ((int)Screen.DesignWidth, (int)Screen.DesignHeight), Unattended = true };
        try
        {
            return measure(data.Path, options) ? 0 : 1;
        }
        catch (HostException error)
        {
            Console.Error.WriteLine($"Cannot measure: {error.Message}");
            return 1;
        }
    }

    /// <summary>From the start of this process to a login screen that takes a tap, as a player who starts the game sees it.</summary>
    private static bool MeasureStart(string dataPath, LaunchOptions options)
    {
        using var host = new DesktopHost(options);
        var player = new Player(host, options);
        WaitForLogin(player);
        using Process self = Process.GetCurrentProcess();
        Print("start_ms", (WallClock.Now - self.StartTime).TotalMilliseconds);

        // What the start cost the processors, which a busy machine moves less than the time: all threads, and the main one.
        Print("start_cpu_ms", self.TotalProcessorTime.TotalMilliseconds);
        if (MainThreadCpuMilliseconds() is { } main)
        {
            Print("start_main_cpu_ms", main);
        }

        GameLoop.Shutdown(host.RunFrame);
        return true;
    }

    /// <summary>The time that the process's first thread, which runs the game's loop, has spent on a processor; Linux only.</summary>
    private static double? MainThreadCpuMilliseconds()
    {
        string path = $"/proc/self/task/{Environment.ProcessId}/schedstat";
        return File.Exists(path) && long.TryParse(File.ReadAllText(path).Split(' ')[0], out long nanoseconds) ? nanoseconds / 1e6 : null;
    }

    private static bool MeasureAll(string dataPath, LaunchOptions options)
    {
        // The floor and the start are measured first and each in a process of its own, since this one has already loaded and drawn.
        if (!RunInOwnProcess("--floor", "floor_start_ms ") || !RunInOwnProcess("--start-only", "start_ms "))
        {
            return false;
        }

        long start = Stopwatch.GetTimestamp();
        using var host = new DesktopHost(options);
        Print("window_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        host.Window.SetWaitsForDisplay(false);
        using var scene = new BenchScene();
        var bare = new List<double>();
        MeasureSprites(host.Window, scene, bare);

        // No plain frames are drawn over the lobby's load nor the kitchen's, where the game's memory peaks.
        scene.LetGoOfBackground();

        var watch = Stopwatch.StartNew();
        var player = new Player(host, options);
        WaitForLogin(player);
        Print("boot_ms", watch.Elapsed.TotalMilliseconds);
        Print("managed_mb", GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        Print("working_set_mb", Environment.WorkingSet / Megabyte);

        MeasureLobby(player, host.Window, scene, bare);
        scene.LetGoOfBackground();
        MeasureKitchen(player, host.Window, scene, bare);
        Print("bare_frame_ms", Median(bare));
        GameLoop.Shutdown(host.RunFrame);
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        return true;
    }

    private static bool RunInOwnProcess(string option, string firstLine)
    {
        var child = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (string argument in new[] { typeof(BenchTool).Assembly.Location, "bench", option })
        {
            child.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(child)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Console.Write(output);
        if (process.ExitCode != 0 || !output.StartsWith(firstLine, StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"bench {option} failed in a process of its own.");
            return false;
        }

        return true;
    }

    /// <summary>600 sprites through the scene against the same drawn straight through Skia.</summary>
    private static void MeasureSprites(GameWindow window, BenchScene scene, List<double> bare)
    {
        double[] throughScene = new double[Frames];
        double[] bareHere = new double[Frames];
        long allocated = 0;
        for (int frame = -WarmUpFrames; frame < Frames; frame++)
        {
            double bareFrame = DrawBare(window, scene);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            FrameDrawing.Draw(window.Canvas);
            window.Present(finish: true);
            if (frame >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                bareHere[frame] = bareFrame;
                throughScene[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        bare.AddRange(bareHere);
        Print("scene_frame_ms", Median(throughScene));
        Print("scene_to_bare", Median(throughScene) / Median(bareHere));
        Print("scene_frame_bytes", (double)allocated / Frames);
        Print("scene_batches", FrameDrawing.Batches);
        scene.RemoveSprites();
    }

    /// <summary>Logs in as a player who has reached the diner's last level with the best machines, and waits in the lobby with nothing over it.</summary>
    private static void MeasureLobby(Player player, GameWindow window, BenchScene scene, List<double> bare)
    {
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(1)!;
        long start = 0;
        LobbyStages? stages = null;
        player.LogIn(prepare: () =>
        {
            ProgressionSteps.ReachLevel(restaurant.level_count, seenAll: true);
            PointerChef.OwnAllMachines(restaurant.Key, BestMachines);
            ProgressionSteps.CountTheLessonsAsSeen();
            start = Stopwatch.GetTimestamp();
            stages = new LobbyStages();
        });
        Print("lobby_load_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        stages!.Print(Print);
        stages.Dispose();
        player.ClearTheLobby();

        // The lobby's weather is drawn by lot when it opens, and rain brings hundreds of drops and splashes, so each run measures
        // the same: half of the frames in the sun and half in the rain.
        double[] whole = new double[LobbyFrames];
        double[] bareHere = new double[LobbyFrames];
        double[] mainCpu = new double[LobbyFrames];
        double[] bareCpu = new double[LobbyFrames];
        var parts = new double[3][];
        for (int part = 0; part < parts.Length; part++)
        {
            parts[part] = new double[LobbyFrames];
        }

        // The processor time that the other threads took in each frame, in the game's and in the plain one beside it.
        double[] others = new double[LobbyFrames];
        double[] bareOthers = new double[LobbyFrames];

        FrameCounts counted = default;
        int stretch = LobbyFrames / LobbyWeathers.Length;
        for (int turn = 0; turn < LobbyWeathers.Length; turn++)
        {
            ChangeTheWeather(LobbyWeathers[turn]);
            FrameCounts counts = default;
            for (int frame = -WarmUpFrames; frame < stretch; frame++)
            {
                counts = frame == 0 ? FrameCounts.Now() : counts;
                double cpuBefore = ThreadClock.Milliseconds();
                double allBefore = ThreadClock.ProcessMilliseconds();
                double bareFrame = DrawBare(window, scene);
                double allBetween = ThreadClock.ProcessMilliseconds();
                double cpuBetween = ThreadClock.Milliseconds();
                long begin = Stopwatch.GetTimestamp();
                GameLoop.Step();
                double cpuStepped = ThreadClock.Milliseconds();
                FrameDrawing.Draw(window.Canvas);
                double cpuDrawn = ThreadClock.Milliseconds();
                window.Present(finish: true);
                if (frame >= 0)
                {
                    int at = (turn * stretch) + frame;
                    double cpuAfter = ThreadClock.Milliseconds();
                    (whole[at], bareHere[at]) = (Stopwatch.GetElapsedTime(begin).TotalMilliseconds, bareFrame);
                    double allAfter = ThreadClock.ProcessMilliseconds();
                    others[at] = allAfter - allBetween - (cpuAfter - cpuBetween);
                    bareOthers[at] = allBetween - allBefore - (cpuBetween - cpuBefore);
                    (mainCpu[at], bareCpu[at]) = (cpuAfter - cpuBetween, cpuBetween - cpuBefore);
                    (parts[0][at], parts[1][at], parts[2][at]) = (cpuStepped - cpuBetween, cpuDrawn - cpuStepped, cpuAfter - cpuDrawn);
                }
            }

            FrameCounts inWeather = FrameCounts.Now() - counts;
            counted += inWeather;
            Range frames = (turn * stretch)..((turn + 1) * stretch);
            string weather = LobbyWeathers[turn].ToString().ToLowerInvariant();
            Print($"lobby_{weather}_to_bare", Median(whole[frames]) / Median(bareHere[frames]));
            PrintParts($"lobby_{weather}", parts, frames);
            PrintOthers($"lobby_{weather}", others[frames], bareOthers[frames]);
            inWeather.PrintFill($"lobby_{weather}", stretch, Print);

            // The guests come and go by lot, seated or on their way, and each brings the pictures of its own kind.
            Print($"lobby_{weather}_guests", World.Roots.Sum(root => root.GetComponentsInChildren<LobbyCustomer>().Count));
        }

        counted.Print("lobby", LobbyFrames, Print);
        bare.AddRange(bareHere);
        Print("lobby_frame_ms", Median(whole));
        Print("lobby_to_bare", Median(whole) / Median(bareHere));
        PrintMainCpu("lobby", mainCpu, bareCpu);

        // The memory has two peaks, at the end of the lobby's load and at the kitchen's entry; this is the first, or the login's if
        // that was higher, with what the collector had committed at its last collection beside it.
        Print("lobby_peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Print("lobby_gc_committed_mb", GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte);
    }

    /// <summary>Sets the lobby's weather as the lobby does when it opens, with its sound.</summary>
    private static void ChangeTheWeather(WeatherTypes weather)
    {
        var controller = RestaurantController.I!;
        controller.CurrentRestaurant!.ChangeWeather(weather);
        controller.LobbyController!.StopWeatherSound();
        controller.LobbyController.PlayWeatherSound();
    }

    private static double DrawBare(GameWindow window, BenchScene scene)
    {
        long start = Stopwatch.GetTimestamp();
        scene.DrawBare(window.Canvas);
        window.Present(finish: true);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void WaitForLogin(Player player)
    {
        var login = player.WaitFor<UI_Login>(LongestWait);
        player.StepUntil(() => login.View.ButtonUp.IsShown, LongestWait, "the play button");
        player.WaitUntilClosed<UI_FullScreenLoading>(LongestWait);
    }

    /// <summary>
    /// The game thread's processor time in a stretch's frames and in the plain frames beside them: the game's frame is longer than
    /// a plain one by what its thread does and by what the device fills, and only the first of those is in these.
    /// </summary>
    private static void PrintMainCpu(string stretch, double[] frames, double[] bareFrames)
    {
        if (ThreadClock.IsKnown)
        {
            Print($"{stretch}_main_cpu_ms", Median(frames));
            Print($"{stretch}_bare_main_cpu_ms", Median(bareFrames));
        }
    }

    /// <summary>
    /// Where the game thread's time in a stretch's frames went: the game's logic, the drawing of the frame, which records what
    /// the device is to draw, and the present, in which the driver draws it.
    /// </summary>
    private static void PrintParts(string stretch, double[][] parts, Range frames)
    {
        if (ThreadClock.IsKnown)
        {
            Print($"{stretch}_logic_cpu_ms", Median(parts[0][frames]));
            Print($"{stretch}_draw_cpu_ms", Median(parts[1][frames]));
            Print($"{stretch}_present_cpu_ms", Median(parts[2][frames]));
        }
    }

    /// <summary>
    /// The processor time that the process's other threads took in a stretch's frames and in the plain frames beside them: with a
    /// software driver, mostly its own threads filling the frame's pixels, which the game's thread then waits for.
    /// </summary>
    private static void PrintOthers(string stretch, double[] frames, double[] bareFrames)
    {
        if (ThreadClock.IsKnown)
        {
            Print($"{stretch}_others_cpu_ms", Median(frames));
            Print($"{stretch}_bare_others_cpu_ms", Median(bareFrames));
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
