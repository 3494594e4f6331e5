using System.Diagnostics;
using Frytide.Desktop;
using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Drawing;

public sealed partial class BenchTool
{
    private const int KitchenFrames = 900;
    private const int FramesToFillTheSeats = 900;
    private const int FramesBetweenClicks = 6;
    private const int BestMachines = 3;
    private const int CurrentRestaurant = -1;

    /// <summary>Plays the first restaurant's last level, which has every machine and seat in use.</summary>
    private static void MeasureKitchen(DesktopHost host)
    {
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(1)!;
        PointerChef.OwnAllMachines(restaurant.Key, BestMachines);

        // A new player would be taken to the first level by the prologue.
        DBGameRecord.Model.SetOpenLevelId(restaurant.Id, 2);
        bool isLoaded = false;
        SwitchRestaurantUtility.ChangePlayerRestaurant(CurrentRestaurant, () => isLoaded = true);
        RunUntil(host, () => isLoaded);
        RestaurantController.I!.PreviewKitchen(restaurant, restaurant.level_count, ExLevelMode.NORMAL);
        RestaurantController.I.SwitchToKitchen();
        var scene = RestaurantController.I.GetComponent<GamingSceneLoader>()!.HFGaming;
        RunUntil(host, () => scene.GamePlay.IsRunning);

        var chef = new PointerChef(scene);
        double[] logic = new double[KitchenFrames];
        double[] whole = new double[KitchenFrames];
        long allocated = 0;
        int collections = 0;
        for (int frame = -FramesToFillTheSeats; frame < KitchenFrames; frame++)
        {
            if (frame % FramesBetweenClicks == 0 && chef.NextClick() is { } point)
            {
                InputQueue.PointerDown(point);
                InputQueue.PointerUp(point);
            }

            (long before, int collectionsBefore, long start) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2), Now);
            GameLoop.Step();
            double stepped = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= -WarmUpFrames)
            {
                FrameDrawing.Draw(host.Window.Canvas);
                host.Window.Present(finish: true);
            }

            if (frame >= 0)
            {
                (logic[frame], whole[frame]) = (stepped, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                collections += GC.CollectionCount(2) - collectionsBefore;
            }
        }

        if (!scene.GamePlay.IsRunning)
        {
            throw new HostException("the level ended before it had been measured");
        }

        Print("kitchen_frame_ms", Median(whole));
        Print("kitchen_logic_ms", logic.Average());
        Print("kitchen_alloc_bytes", (double)allocated / KitchenFrames);
        Print("kitchen_gen2", collections);
    }

    private static long Now => Stopwatch.GetTimestamp();

    private static void RunUntil(DesktopHost host, Func<bool> isDone)
    {
        for (long start = Now; !isDone(); host.RunFrame())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestBoot)
            {
                throw new HostException("the level did not start");
            }
        }
    }
}
