using System.Collections.Concurrent;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Rasters made ahead of their first draw, which are given up if nothing draws them soon after they are made: a load prepares
/// every picture that may show, such as each upgrade of each machine, or a room that only another mode opens, and most of those
/// are never drawn; what a screen shows is drawn within a second or so of its load. One drawn later is made again then. A
/// texture that is kept ready, such as that of a screen built ahead of its opening, keeps its raster however long that takes.
/// The time only runs once the loads under way have ended, since the screen that they bring draws nothing before, and only over
/// frames that could have drawn the raster: on a busy machine a start holds up its frames for seconds, and the pictures that it
/// prepared for its first screen would otherwise be given up just before that screen shows, and made again in its first frame.
/// </summary>
internal static class PreparedRasters
{
    /// <summary>Real seconds; a load's frames are slow, so frames would keep a load's leftovers for its whole length and more.</summary>
    public const double UnusedSeconds = 2;

    /// <summary>The fewest drawn frames that a raster waits unused as well, however slow they are.</summary>
    public const int UnusedFrames = 30;

    public const int FramesBetweenLooks = 6;

    private static readonly ConcurrentQueue<TextureRaster> Arrived = new();
    private static volatile int _sceneLoad;
    private static volatile int _closedBefore;
    private static int _scenesLoading;
    private static readonly List<(TextureRaster Raster, double ReadySince, long ReadyFrame)> Waiting = [];

    /// <summary>
    /// Watches a raster until it is on a page or given up; one watched already is not added again, though a picture drawn with a
    /// stand-in asks for it at every draw until a worker has made it. Safe on any thread.
    /// </summary>
    public static void Add(TextureRaster raster)
    {
        if (raster.BeginWatch())
        {
            Arrived.Enqueue(raster);
        }
    }

    /// <summary>The number of the scene load under way, or of the last one.</summary>
    public static int SceneLoad => _sceneLoad;

    /// <summary>Whether a scene is being loaded under a screen that covers all.</summary>
    public static bool IsSceneLoading => _scenesLoading > 0;

    /// <summary>Pictures asked for ahead from now on are for the scene that is being loaded.</summary>
    public static void BeginSceneLoad()
    {
        _sceneLoad++;
        Interlocked.Increment(ref _scenesLoading);
    }

    public static void EndSceneLoad() => Interlocked.Decrement(ref _scenesLoading);

    /// <summary>
    /// The scene shown before the last load has closed: what was made ahead for it and was not asked for by the load since, nor
    /// drawn, is given up at the next look, whether loads are under way or not, since their clock would not run until they end.
    /// </summary>
    public static void CloseEarlierScenes() => _closedBefore = _sceneLoad;

    internal static bool IsOfAClosedScene(TextureRaster raster) => raster.SceneLoad < _closedBefore;

    /// <summary>The rasters watched at present.</summary>
    internal static int Count => Arrived.Count + Waiting.Count;

    /// <summary>Called once a frame on the main thread.</summary>
    public static void EndFrame(long frame)
    {
        if (frame % FramesBetweenLooks != 0)
        {
            return;
        }

        while (Arrived.TryDequeue(out TextureRaster? raster))
        {
            Waiting.Add((raster, double.NaN, 0));
        }

        double now = Time.RealExact;
        bool loading = AssetStore.IsLoading;
        for (int i = Waiting.Count - 1; i >= 0; i--)
        {
            (TextureRaster raster, double readySince, long readyFrame) = Waiting[i];
            if (!raster.IsPending)
            {
                StopWatching(i);
            }
            else if (raster.IsForADraw)
            {
                // Made for a draw that showed a stand-in: once that draw has moved on, nothing waits for it.
                if (raster.TryForget())
                {
                    StopWatching(i);
                }
            }
            else if (!raster.IsQueued && !raster.IsKeptReady && IsOfAClosedScene(raster))
            {
                if (raster.TryForget())
                {
                    raster.WasLeftByItsScene = true;
                    StopWatching(i);
                }
            }
            else if (raster.IsQueued || raster.IsKeptReady || loading)
            {
                // The time runs from when its pixels are there, no longer kept for a screen, and the loads have ended.
                Waiting[i] = (raster, double.NaN, 0);
            }
            else if (double.IsNaN(readySince))
            {
                Waiting[i] = (raster, now, frame);
            }
            else if (now - readySince > UnusedSeconds && frame - readyFrame >= UnusedFrames && raster.TryForget())
            {
                StopWatching(i);
            }
        }
    }

    private static void StopWatching(int index)
    {
        TextureRaster raster = Waiting[index].Raster;
        Waiting.RemoveAt(index);
        raster.EndWatch();

        // A worker that made it pending again meanwhile found it still watched and did not add it.
        if (raster.IsPending)
        {
            Add(raster);
        }
    }
}
