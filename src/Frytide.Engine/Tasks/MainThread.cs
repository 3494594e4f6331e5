using System.Collections.Concurrent;

namespace Frytide.Engine.Tasks;

/// <summary>The thread that runs the loop. An await begun on it resumes on it, between the phases of a frame.</summary>
public static class MainThread
{
    private const int MostPerPhase = 10_000;
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();
    private static int _threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action on the main thread soon. Safe to call from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue((static state => ((Action)state!)(), action));

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    /// <summary>The limit keeps a task that posts itself over and over from freezing the frame.</summary>
    internal static void RunPosted()
    {
        for (int i = 0; i < MostPerPhase && Posted.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                ErrorSink.Report(error);
            }
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
