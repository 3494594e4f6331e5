namespace Frytide.Engine.Tasks;

/// <summary>Things to await on the main thread. Pass a component's <c>Lifetime</c> to end the task with its object.</summary>
public static class Wait
{
    private const double RoundingSlack = 1e-6;

    internal static WaitList FrameWaits { get; } = new();

    internal static WaitList FixedStepWaits { get; } = new();

    internal static WaitList EndOfFrameWaits { get; } = new();

    public static Task NextFrame(CancellationToken cancel = default) => Frames(1, cancel);

    /// <summary>
    /// Until the frame under way has been drawn and shown, however many steps it still takes, so that what comes after is not in
    /// that frame. A run without a window draws no frames, and goes on in the next step.
    /// </summary>
    public static Task NextDrawnFrame(CancellationToken cancel = default)
    {
        if (Gpu.Context is null)
            return NextFrame(cancel);
        int drawn = FrameDrawing.DrawnFrames;
        return Until(() => FrameDrawing.DrawnFrames > drawn, cancel);
    }

    public static Task Frames(int count, CancellationToken cancel = default)
    {
        int due = Time.FrameCount + count;
        return FrameWaits.Add(() => Time.FrameCount >= due, cancel);
    }

    public static Task EndOfFrame(CancellationToken cancel = default) => EndOfFrameWaits.Add(null, cancel);

    public static Task FixedStep(CancellationToken cancel = default) => FixedStepWaits.Add(null, cancel);

    /// <summary>Scaled time: the wait stands still while the game is paused.</summary>
    public static Task Seconds(double seconds, CancellationToken cancel = default)
    {
        double due = Time.ScaledExact + seconds - RoundingSlack;
        return FrameWaits.Add(() => Time.ScaledExact >= due, cancel);
    }

    /// <summary>Real time, whatever the time scale.</summary>
    public static Task RealSeconds(double seconds, CancellationToken cancel = default)
    {
        double due = Time.RealExact + seconds - RoundingSlack;
        return FrameWaits.Add(() => Time.RealExact >= due, cancel);
    }

    /// <summary>Tests the condition once a frame. It always yields, even when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) => FrameWaits.Add(condition, cancel);

    /// <summary>Lets a task run on unawaited; its failure goes to the error sink.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        task.ContinueWith(
            static failed => ErrorSink.Report(failed.Exception!.InnerException!),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
