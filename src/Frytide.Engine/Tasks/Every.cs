/*
 * Keeps callbacks in two lists, for frames and for fixed steps, and calls them in the order they
 * were added whenever a list is ticked. An interval is a frame callback that checks a clock.
 * Disposing only empties the entry; Tick removes it after its loop, so indices stay valid
 * meanwhile.
 */
namespace Frytide.Engine.Tasks;

/// <summary>Repeating callbacks. Dispose the result to stop one.</summary>
public static class Every
{
    internal static StreamList FrameStreams { get; } = new();

    internal static StreamList FixedStreams { get; } = new();

    public static IDisposable Frame(Action callback) => FrameStreams.Add(callback);

    public static IDisposable FixedStep(Action callback) => FixedStreams.Add(callback);

    /// <summary>First called one interval from now, and at most once a frame.</summary>
    public static IDisposable Interval(double seconds, Action callback, bool unscaled = false)
    {
        double Now() => unscaled ? Time.UnscaledExact : Time.ScaledExact;
        double due = Now() + seconds;
        return Frame(() =>
        {
            if (Now() + 1e-6 < due)
                return;
            // Counting from the due time keeps small delays from adding up. With an interval of 1
            // due at 5, a call at 5.2 sets 6, but one at 7.5 sets 7.5, dropping the backlog.
            due = Math.Max(due + seconds, Now());
            callback();
        });
    }

    internal sealed class StreamList
    {
        private readonly List<Subscription> _subscriptions = [];

        public IDisposable Add(Action callback)
        {
            _subscriptions.Add(new Subscription { Callback = callback });
            return _subscriptions[^1];
        }

        public void Tick()
        {
            // The count is taken beforehand, so a callback added during this tick first runs in
            // the next.
            for (int i = 0, count = _subscriptions.Count; i < count; i++)
                ErrorSink.Guard(_subscriptions[i].Callback);
            _subscriptions.RemoveAll(static subscription => subscription.Callback == null);
        }
    }

    private sealed class Subscription : IDisposable
    {
        public Action? Callback { get; set; }

        public void Dispose() => Callback = null;
    }
}
