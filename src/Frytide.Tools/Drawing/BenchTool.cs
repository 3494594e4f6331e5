using System.CommandLine;
using System.Diagnostics;
using Frytide.Desktop;
using Frytide.Local;

namespace Frytide.Tools.Drawing;

/// <summary>Measures drawing, start-up and memory in a real window, and prints one "name value" line for each.</summary>
public sealed partial class BenchTool : ITool
{
    private const int WarmUpFrames = 40;
    private const int Frames = 200;
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan LongestBoot = TimeSpan.FromSeconds(60);

    public Command CreateCommand()
    {
        var command = new Command("bench", "Measure frame time, allocation, start-up and memory in a window.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var data = new ScratchFolder();
        var options = new LaunchOptions { DataPath = data.Path, Size = ((int)Screen.DesignWidth, (int)Screen.DesignHeight) };
        try
        {
            long start = Stopwatch.GetTimestamp();
            using var host = new DesktopHost(options);
            Print("window_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            host.Window.SetWaitsForDisplay(false);
            MeasureDrawing(host.Window);
            return MeasureBoot(host, options) ? 0 : 1;
        }
        catch (HostException error)
        {
            Console.Error.WriteLine($"Cannot measure: {error.Message}");
            return 1;
        }
    }

    private static void MeasureDrawing(GameWindow window)
    {
        using var scene = new BenchScene();
        double[] bare = new double[Frames];
        double[] throughScene = new double[Frames];
        long allocated = 0;

        // Turn about, so that whatever else the machine is doing falls on both alike.
        for (int frame = -WarmUpFrames; frame < Frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.DrawBare(window.Canvas);
            window.Present(finish: true);

            long middle = Stopwatch.GetTimestamp();
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Step();
            FrameDrawing.Draw(window.Canvas);
            window.Present(finish: true);
            if (frame >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                bare[frame] = Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds;
                throughScene[frame] = Stopwatch.GetElapsedTime(middle).TotalMilliseconds;
            }
        }

        Print("bare_frame_ms", Median(bare));
        Print("scene_frame_ms", Median(throughScene));
        Print("scene_to_bare", Median(throughScene) / Median(bare));
        Print("scene_frame_bytes", (double)allocated / Frames);
        Print("scene_batches", FrameDrawing.Batches);
    }

    private static bool MeasureBoot(DesktopHost host, LaunchOptions options)
    {
        var watch = Stopwatch.StartNew();
        Task<bool> booted = GameLauncher.Launch(options);
        while (!booted.IsCompleted && watch.Elapsed < LongestBoot)
        {
            host.RunFrame();
        }

        if (booted is not { IsCompletedSuccessfully: true, Result: true })
        {
            Console.Error.WriteLine("The game did not start.");
            return false;
        }

        Print("boot_ms", watch.Elapsed.TotalMilliseconds);
        Print("managed_mb", GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        Print("working_set_mb", Environment.WorkingSet / Megabyte);
        MeasureKitchen(host);
        GameLoop.Shutdown(host.RunFrame);
        return true;
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
