namespace Frytide.Engine.Tasks;

#pragma warning disable RS0030 // The one place that may start threads.
/// <summary>
/// Runs work off the main thread. Begun on the main thread, its task completes there at the start of a later frame, or, in the
/// window, as soon as it ends while the window waits for its next frame.
/// </summary>
public static class Worker
{
    private static readonly TimeSpan LongestLockstepWait = TimeSpan.FromSeconds(60);
    private static readonly List<(Task Work, Action Deliver)> Running = [];
    private static readonly ManualResetEventSlim Finished = new();

    /// <summary>Each frame first waits for all work begun before it, so that a run does not depend on the machine's speed.</summary>
    public static bool Lockstep { get; set; }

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

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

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
            var (work, deliver) = Running[i];
            if (Lockstep && !work.IsCompleted && Task.WaitAny([work], LongestLockstepWait) < 0)
                throw new TimeoutException("A worker is stuck; it may be waiting for the main thread.");
            if (!work.IsCompleted)
                continue;
            Running.RemoveAt(i--);
            count--;
            deliver();
        }
    }

    private static Task<T> Track<T>(Task<T> work)
    {
        if (!MainThread.IsCurrent)
            return work;
        var result = new TaskCompletionSource<T>();
        Running.Add((work, () => result.SetFromTask(work)));
        work.ContinueWith(static _ => Finished.Set(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return result.Task;
    }
}
