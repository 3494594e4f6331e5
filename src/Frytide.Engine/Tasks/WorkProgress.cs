using System.Globalization;

namespace Frytide.Engine.Tasks;

/// <summary>
/// Whether a piece of work begun on a worker is still getting somewhere: it waits for a free worker, or the thread that runs it
/// uses the processor. A loaded machine makes work slow, but it still runs now and then; work that waits for something that never
/// comes uses no processor at all.
/// </summary>
internal sealed class WorkProgress
{
    // The system's own count of a thread's processor time, where it has one.
    private const string ThreadSelf = "/proc/thread-self";
    private static readonly bool HasThreadClocks = Directory.Exists(ThreadSelf);

    private volatile bool _begun;
    private volatile int _thread;
    private int _lookedAtThread;
    private long _lookedAtTicks = -1;

    /// <summary>Runs the work's own part on this thread, saying so while it runs.</summary>
    public T Runs<T>(Func<T> work)
    {
        _thread = HasThreadClocks ? CurrentThread() : 0;
        _begun = true;
        try
        {
            return work();
        }
        finally
        {
            _thread = 0;
        }
    }

    /// <summary>
    /// Whether, since the last look, the work was still waiting for a free worker or its thread used the processor. Work that waits
    /// for something else, with no thread running it, is not getting anywhere. Without a clock for each thread, the game's
    /// processor time as a whole stands in: the main thread is waiting, so what it used is the workers'.
    /// </summary>
    public bool HasMovedOn(ProcessClock process)
    {
        if (!_begun)
            return true;
        if (!HasThreadClocks)
            return process.WasBusy;
        int thread = _thread;
        long ticks = thread == 0 ? -1 : TicksOf(thread);
        bool moved = ticks >= 0 && (thread != _lookedAtThread || ticks > _lookedAtTicks);
        (_lookedAtThread, _lookedAtTicks) = (thread, ticks);
        return moved;
    }

    private static int CurrentThread() =>
        int.TryParse(Path.GetFileName(new DirectoryInfo(ThreadSelf).LinkTarget), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : 0;

    /// <summary>The processor time that the thread has used in user and system mode, in the system's ticks; -1 once it has gone.</summary>
    private static long TicksOf(int thread)
    {
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/self/task/{thread}/stat");
        }
        catch (IOException)
        {
            return -1;
        }

        // The thread's name, in brackets, may hold spaces; the fields that follow it have none. User time is the 12th of them, and
        // system time the 13th.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return fields.Length > 12 && long.TryParse(fields[11], CultureInfo.InvariantCulture, out long user)
            && long.TryParse(fields[12], CultureInfo.InvariantCulture, out long system) ? user + system : -1;
    }
}

/// <summary>The game's processor time between two looks, for a system that does not count it for each thread.</summary>
internal sealed class ProcessClock
{
    // Below this share of one processor the game is as good as idle: the runtime's own threads wake now and then.
    private const double IdleShare = 0.01;

    private TimeSpan _used = Environment.CpuUsage.TotalTime;
    private long _at = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>Whether the game used the processor between the last two looks.</summary>
    public bool WasBusy { get; private set; }

    public void Look()
    {
        var (used, at) = (Environment.CpuUsage.TotalTime, System.Diagnostics.Stopwatch.GetTimestamp());
        WasBusy = used - _used > System.Diagnostics.Stopwatch.GetElapsedTime(_at, at) * IdleShare;
        (_used, _at) = (used, at);
    }
}
