namespace Frytide.Engine.Rendering;

/// <summary>
/// Rasters left for after a batch of loads. Half the workers make them, the largest first, one after another without waiting for the
/// main thread between them; the rest of the workers stay free for loads that come meanwhile, such as the next scene's, which
/// would otherwise queue behind hundreds of pictures. <see cref="Add"/> is for the main thread. While they are held, as the game
/// starts, they wait, so that the workers are free for the first screen's own pictures, which are asked for at once; of those
/// that waited, only the pictures kept ready for a screen are made after, and the rest once something asks for them again.
/// </summary>
internal static class AheadRasters
{
    private static readonly Lock Gate = new();
    private static readonly PriorityQueue<(TextureRaster Raster, Func<bool> IsWanted), long> Waiting = new();
    private static int _makers;
    private static bool _held;

    // Half the processors: the rest are for the loads, the frames and, with software graphics, the drawing's own threads.
    private static int MostMakers => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>None waits and none is being made.</summary>
    public static bool IsIdle
    {
        get
        {
            lock (Gate)
            {
                return _makers == 0 && Waiting.Count == 0;
            }
        }
    }

    /// <summary>Those added from now on wait until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (Gate)
        {
            _held = true;
        }
    }

    /// <summary>
    /// Has the workers make those that waited and are kept ready, and those added later as usual. The others are left as a closed
    /// scene's are: a load or a draw that asks for them again has them made then.
    /// </summary>
    public static void Release()
    {
        int makers;
        lock (Gate)
        {
            if (!_held)
            {
                return;
            }

            _held = false;
            var kept = new List<(TextureRaster Raster, Func<bool> IsWanted)>();
            while (Waiting.TryDequeue(out var next, out _))
            {
                if (next.Raster.IsKeptReady)
                {
                    kept.Add(next);
                }
                else
                {
                    next.Raster.WasLeftByItsScene = true;
                }
            }

            kept.ForEach(next => Waiting.Enqueue(next, -(long)next.Raster.Width * next.Raster.Height));
            makers = Math.Min(Waiting.Count, MostMakers - _makers);
            _makers += makers;
        }

        for (int i = 0; i < makers; i++)
        {
            Worker.Run(MakeAll).Forget();
        }
    }

    /// <param name="isWanted">
    /// Asked just before the raster is made: false once a draw has taken it over or its texture has let it go. It may be asked on
    /// any thread, and a stale answer costs only a raster made twice over, or made by the draw.
    /// </param>
    public static void Add(TextureRaster raster, Func<bool> isWanted)
    {
        lock (Gate)
        {
            Waiting.Enqueue((raster, isWanted), -(long)raster.Width * raster.Height);
            if (_held || _makers >= MostMakers)
            {
                return;
            }

            _makers++;
        }

        Worker.Run(MakeAll).Forget();
    }

    private static void MakeAll()
    {
        while (true)
        {
            (TextureRaster Raster, Func<bool> IsWanted) next;
            lock (Gate)
            {
                if (!Waiting.TryDequeue(out next, out _))
                {
                    _makers--;
                    return;
                }
            }

            try
            {
                if (next.IsWanted())
                {
                    next.Raster.Rasterise();

                    // Only once its pixels are there, as the list passes over a raster that is neither queued nor holding pixels.
                    PreparedRasters.Add(next.Raster);
                }
            }
            catch (Exception error)
            {
                ErrorSink.Report(error, "A picture made ahead failed");
            }
        }
    }
}
