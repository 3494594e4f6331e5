namespace Frytide.Engine.Tasks;

#pragma warning disable RS0030 // The one place that may start threads.
/// <summary>
/// Runs work off the main thread. Begun on the main thread, its task completes there at the start of a later frame, or, in the
/// window, as soon as it ends while the window waits for its next frame.
/// </summary>
public static class Worker
{
    private static readonly List<(Task Work, Action Deliver, WorkProgress Progress)> Running = [];
    private static readonly ManualResetEventSlim Finished = new();

    /// <summary>Each frame first waits for all work begun before it, so that a run does not depend on the machine's speed.</summary>
    public static bool Lockstep { get; set; }

    /// <summary>
    /// How long a frame in lockstep waits while none of the work under way gets anywhere, before it calls the work stuck. A loaded
    /// machine only slows work down; this is for work that waits for something that never comes, such as the main thread.
    /// </summary>
    internal static TimeSpan LongestStall { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a frame in lockstep waits for work that keeps busy without ending, as in an endless loop.</summary>
    internal static TimeSpan LongestLockstepWait { get; set; } = TimeSpan.FromMinutes(10);

    public static bool IsBusy => Running.Count > 0;

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work)
    {
        var progress = new WorkProgress();
        return Track(Task.Run(() => progress.Runs(work)), progress);
    }

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var progress = new WorkProgress();
        return Track(Task.Run(() => progress.Runs(work)), progress);
    }

    /// <summary>
    /// Begins work ahead of its need whose task completes on the worker, not through the loop, so that any thread may wait for
    /// it, the main thread too, where it is needed before the work could be handed back in a frame.
    /// </summary>
    public static Task<T> RunAhead<T>(Func<T> work) => Task.Run(work);

    /// <summary>Starts a long-lived background thread, which no frame waits for.</summary>
    public static void StartThread(string name, Action body) =>
        new Thread(() => ErrorSink.Guard(body)) { Name = name, IsBackground = true }.Start();

    /// <summary>Blocks the calling thread; never for the main thread.</summary>
    public static void Sleep(TimeSpan time) => Thread.Sleep(time);

    /// <summary>
    /// Blocks the main thread until some work begun on it has finished, or the time is up, and says whether any has. Only while
    /// there is nothing else for the main thread to do.
    /// </summary>
    internal static bool WaitForAny(TimeSpan time)
    {
        // Cleared before looking, so that work which finishes after the look still ends the wait.
        Finished.Reset();
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i].Work.IsCompleted)
                return true;
        }

        return Running.Count > 0 && Finished.Wait(time);
    }

    internal static void DeliverResults()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var (work, deliver, _) = Running[i];
            if (Lockstep && !work.IsCompleted)
                AwaitInLockstep(work);
            if (!work.IsCompleted)
                continue;
            Running.RemoveAt(i--);
            count--;
            deliver();
        }
    }

    /// <summary>
    /// Waits for the work for as long as some work under way gets somewhere: a slow machine makes the wait long, but only a stall
    /// of <see cref="LongestStall"/>, or work that never ends, fails it.
    /// </summary>
    private static void AwaitInLockstep(Task work)
    {
        // Most work ends within the first look, and that wait takes no more than it ever did.
        var look = LongestStall / 4 < TimeSpan.FromSeconds(1) ? LongestStall / 4 : TimeSpan.FromSeconds(1);
        if (Task.WaitAny([work], look) >= 0)
            return;
        var process = new ProcessClock();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var (lookedAt, still) = (TimeSpan.Zero, TimeSpan.Zero);
        int unfinished = Unfinished();
        do
        {
            process.Look();
            int now = Unfinished();
            bool moved = now < unfinished;
            unfinished = now;
            foreach (var (other, _, progress) in Running)
                moved |= !other.IsCompleted && progress.HasMovedOn(process);

            // A look that came late, because the game stood still as a whole (a long collection of garbage, a busy machine), counts
            // no longer than a look: what held the work up then held this wait up too.
            var since = watch.Elapsed - lookedAt;
            (lookedAt, still) = (watch.Elapsed, moved ? TimeSpan.Zero : still + (since < look ? since : look));
            if (still >= LongestStall)
            {
                throw new TimeoutException($"A worker is stuck: for {LongestStall.TotalSeconds:0.#} s no work under way used the processor or "
                    + "waited for a free worker; it may be waiting for the main thread.");
            }

            if (watch.Elapsed >= LongestLockstepWait)
            {
                throw new TimeoutException($"A worker has kept busy for {LongestLockstepWait.TotalSeconds:0} s without ending; it may be "
                    + "caught in a loop.");
            }
        }
        while (Task.WaitAny([work], look) < 0);
    }

    private static int Unfinished() => Running.Count(entry => !entry.Work.IsCompleted);

    private static Task<T> Track<T>(Task<T> work, WorkProgress progress)
    {
        if (!MainThread.IsCurrent)
            return work;
        var result = new TaskCompletionSource<T>();
        Running.Add((work, () => result.SetFromTask(work), progress));
        work.ContinueWith(static _ => Finished.Set(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return result.Task;
    }
}
