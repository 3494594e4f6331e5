/*
 * Measures frame time, processor time and allocation while a level is being played, and prints
 * them as the kitchen lines. MeasureAll calls it after MeasureLobby, whose login sets up the
 * progress and machines and leaves the player in the lobby. One loop plays, clicks and measures:
 * negative frames only bring the level into full swing, and frames from 0 on fill arrays that
 * share one index, so each game frame stays paired with the plain frame drawn just before it. The
 * plain times also go into the caller's list, for the overall median.
 */
using System.Diagnostics;
using Frytide.Desktop;
using Frytide.Tools.Autoplay;
using Frytide.Tools.Journeys;

namespace Frytide.Tools.Drawing;

public sealed partial class BenchTool
{
    private const int KitchenFrames = 900;
    private const int FramesToFillTheSeats = 900;
    private const int FramesBetweenClicks = 6;
    private const int BestMachines = 3;

    /// <summary>Plays the first restaurant's last level, which has every machine and seat in use, from the lobby's Play button.</summary>
    private static void MeasureKitchen(Player player, GameWindow window, BenchScene bareScene, List<double> bare)
    {
        player.GoToTheNextLevel();
        player.StartTheLevel();
        var scene = RestaurantController.I!.GetComponent<GamingSceneLoader>()!.HFGaming;

        var chef = new PointerChef(scene);
        double[] logic = new double[KitchenFrames];
        double[] whole = new double[KitchenFrames];
        double[] bareHere = new double[KitchenFrames];
        double[] mainCpu = new double[KitchenFrames];
        double[] bareCpu = new double[KitchenFrames];
        double[] others = new double[KitchenFrames];
        double[] bareOthers = new double[KitchenFrames];
        long allocated = 0;
        int collections = 0;
        FrameCounts counts = default;
        // Runs from -900 to 899: up to -41 only the logic steps, from -40 both kinds of frame are
        // drawn as warm-up, and from 0 they are recorded.
        for (int frame = -FramesToFillTheSeats; frame < KitchenFrames; frame++)
        {
            counts = frame == 0 ? FrameCounts.Now() : counts;
            // The remainder is 0 for negative multiples of 6 too, so the chef already plays while
            // the seats fill.
            if (frame % FramesBetweenClicks == 0 && chef.NextClick() is { } point)
            {
                InputQueue.PointerDown(point);
                InputQueue.PointerUp(point);
            }

            double cpuBefore = ThreadClock.Milliseconds();
            double allBefore = ThreadClock.ProcessMilliseconds();
            // The first call, at frame -40, uploads the background that was let go before the
            // load, which keeps that cost out of the recorded frames.
            double bareFrame = frame >= -WarmUpFrames ? DrawBare(window, bareScene) : 0;
            double allBetween = ThreadClock.ProcessMilliseconds();
            double cpuBetween = ThreadClock.Milliseconds();
            (long before, int collectionsBefore, long start) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), Now);
            GameLoop.Step();
            double stepped = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= -WarmUpFrames)
            {
                FrameDrawing.Draw(window.Canvas);
                window.Present(finish: true);
            }

            if (frame >= 0)
            {
                (logic[frame], whole[frame], bareHere[frame]) = (stepped, Stopwatch.GetElapsedTime(start).TotalMilliseconds, bareFrame);
                // The process's time less this thread's is what the other threads took: 10 ms less
                // 6 ms leaves 4 ms.
                double cpuAfter = ThreadClock.Milliseconds();
                double allAfter = ThreadClock.ProcessMilliseconds();
                (mainCpu[frame], bareCpu[frame]) = (cpuAfter - cpuBetween, cpuBetween - cpuBefore);
                (others[frame], bareOthers[frame]) = (allAfter - allBetween - (cpuAfter - cpuBetween), allBetween - allBefore - (cpuBetween - cpuBefore));
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                collections += GC.CollectionCount(2) - collectionsBefore;
            }
        }

        // A level that ended midway would mix other frames into the figures, so this throws before
        // any are printed, and Measure turns that into exit code 1.
        if (!scene.GamePlay.IsRunning)
        {
            throw new HostException(
                $"level {LevelSteps.LevelId} ended after {scene.GamePlay.PlayTime:0} s of play, before it had been measured"
                + (scene.GamePlay.mGameResult.isLevelComplete ? ", with a win" : ", with a loss"));
        }

        (FrameCounts.Now() - counts).Print("kitchen", KitchenFrames, Print);
        bare.AddRange(bareHere);
        Print("kitchen_frame_ms", Median(whole));
        Print("kitchen_to_bare", Median(whole) / Median(bareHere));
        PrintMainCpu("kitchen", mainCpu, bareCpu);
        PrintOthers("kitchen", others, bareOthers);
        Print("kitchen_worst_frame_ms", whole.Max());
        Print("kitchen_worst_to_median", whole.Max() / Median(whole));
        Print("kitchen_logic_ms", logic.Average());
        Print("kitchen_alloc_bytes", (double)allocated / KitchenFrames);
        Print("kitchen_gen2", collections);
    }

    private static long Now => Stopwatch.GetTimestamp();
}
