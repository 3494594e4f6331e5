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
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, whose heap works its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
