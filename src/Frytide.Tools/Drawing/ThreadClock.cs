using System.Runtime.InteropServices;

namespace Frytide.Tools.Drawing;

/// <summary>
/// The processor time of the calling thread, and of the whole process. A frame's time on the clock moves with whatever else the
/// machine does; the time that the game's own thread spent on it moves far less, so frames are told apart by it where the clock
/// cannot. What the process's other threads took meanwhile is mostly the graphics driver's filling of the frame. Linux only.
/// </summary>
internal static partial class ThreadClock
{
    private const int ProcessCpuClock = 2;
    private const int ThreadCpuClock = 3;

    public static bool IsKnown { get; } = OperatingSystem.IsLinux();

    /// <summary>The calling thread's processor time so far, in milliseconds; 0 where the system does not say.</summary>
    public static double Milliseconds() => Read(ThreadCpuClock);

    /// <summary>All of the process's threads' processor time so far, in milliseconds; 0 where the system does not say.</summary>
    public static double ProcessMilliseconds() => Read(ProcessCpuClock);

    private static double Read(int clock)
    {
        if (!IsKnown || GetTime(clock, out Timespec time) != 0)
        {
            return 0;
        }

        return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
