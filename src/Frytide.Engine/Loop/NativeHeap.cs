using System.Runtime.InteropServices;

namespace Frytide.Engine.Loop;

/// <summary>
/// The C heap that Skia, the graphics driver and the sound device allocate from. Pictures are rasterised on many threads at once
/// while loading; on Linux each of those threads would otherwise keep a heap of its own, and large blocks of pixels would stay in
/// them once freed, so that the game held far more memory than it used.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaLimitOption = -8;
    private const int SharedArenas = 2;
    private const int MapThresholdOption = -3;
    private const int MapThresholdBytes = 256 << 10;
    private const int TrimThresholdOption = -1;
    private const int DontNeed = 4;

    // Setting the mapping threshold also fixes the free space that a heap keeps at its top before it shrinks, at an eighth of a
    // megabyte. The graphics driver records a frame's draws in blocks of tens of kilobytes and frees them once the frame is drawn:
    // two to two and a half megabytes in a frame of the lobby. A heap that shrank whenever that much lay free at its top grew
    // again in the next frame, with a page fault for each page, and with two megabytes here that happened in every frame of some
    // runs and in none of others, by where the heap's top lay. What stays at the top is handed back all the same once a second
    // (GiveBackSoon).
    private const int TrimThresholdBytes = 8 << 20;

    private static readonly SemaphoreSlim Asked = new(0);
    private static volatile bool _cannotGiveBack;
    private static volatile bool _cannotAdvise;
    private static int _giverStarted;
    private static long _trims;

    /// <summary>Lets the threads share a few heaps, and gives each large block a mapping of its own. Called once, at start.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetOption(ArenaLimitOption, SharedArenas);
            SetOption(MapThresholdOption, MapThresholdBytes);
            SetOption(TrimThresholdOption, TrimThresholdBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, whose heap works its own way.
        }
    }

    /// <summary>How many times the heaps have been trimmed.</summary>
    internal static long Trims => Interlocked.Read(ref _trims);

    /// <summary>
    /// Asks for the free pages inside the C heaps to be handed back to the system, which otherwise keeps those that pictures
    /// rasterised and freed in the middle of a heap. That takes a millisecond or a few, so a thread of its own does it.
    /// </summary>
    public static void GiveBackSoon()
    {
        if (!OperatingSystem.IsLinux() || _cannotGiveBack)
        {
            return;
        }

        if (Interlocked.Exchange(ref _giverStarted, 1) == 0)
        {
            Worker.StartThread("Heap trimmer", GiveBackWhenAsked);
        }

        // At most one request waits; more would only trim again what was just trimmed.
        if (Asked.CurrentCount == 0)
        {
            Asked.Release();
        }
    }

    private static void GiveBackWhenAsked()
    {
        while (!_cannotGiveBack)
        {
            Asked.Wait();
            try
            {
                Trim(0);
                Interlocked.Increment(ref _trims);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                _cannotGiveBack = true;
            }
        }
    }

    /// <summary>
    /// Hands the whole pages inside a block of memory back to the system, which reads as zeros from then on: for pixels that have
    /// been sent on and are about to be freed, which would otherwise stay until the whole block goes. The block's first and last
    /// pages, shared with whatever lies beside it, are kept. Linux only; elsewhere it does nothing.
    /// </summary>
    internal static void GiveBackPages(nint block, nuint bytes)
    {
        if (!OperatingSystem.IsLinux() || _cannotAdvise)
        {
            return;
        }

        nuint page = (nuint)Environment.SystemPageSize;
        nuint start = ((nuint)block + page - 1) & ~(page - 1);
        nuint end = ((nuint)block + bytes) & ~(page - 1);
        if (end <= start)
        {
            return;
        }

        try
        {
            _ = Advise((nint)start, end - start, DontNeed);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _cannotAdvise = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
