using System.Collections.Concurrent;

namespace Frytide.Game.Foundation.Events;

/// <summary>The event bus: calls the listeners of a string id synchronously, newest subscription first.</summary>
public sealed class QFEventManager
{
    private const int EventDefaultCapacity = 100;

    private static readonly QFEventManager _instance = new();

    // Each id keeps one holder for good, so a dispatch finds it once and then reads the holder's array for every listener. The array
    // is replaced, never changed, so a dispatch can walk the one it began with without copying it.
    private readonly ConcurrentDictionary<string, Listeners> mEventDict =
        new(Math.Max(2 * Environment.ProcessorCount, 4), EventDefaultCapacity);

    private QFEventManager()
    {
    }

    public static QFEventManager GetInstance() => _instance;

    public void AddEventListener(string eventName, Action<object?> listener)
    {
        var holder = mEventDict.GetOrAdd(eventName, static _ => new Listeners());
        var listeners = holder.All;
        if (Array.IndexOf(listeners, listener) < 0)
        {
            holder.All = [listener, .. listeners];
        }
    }

    public void RemoveListener(string eventName, Action<object?> listener)
    {
        if (!mEventDict.TryGetValue(eventName, out var holder))
        {
            return;
        }

        var listeners = holder.All;
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            holder.All = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    /// <summary>Dispatches the record under its own id, then returns it to its pool.</summary>
    public void DispatchEvent(QFGameEvent evt)
    {
        DispatchEvent(evt.id, evt);
        evt.Release();
    }

    /// <summary>Dispatches the record under its own id, then returns it to its pool.</summary>
    public void DispatchEvent(QFSystemEvent evt)
    {
        DispatchEvent(evt.id, evt);
        evt.Release();
    }

    /// <summary>Dispatches a payload that stays the caller's. A listener's error never reaches the caller.</summary>
    public void DispatchEvent(string eventName, object? param = null)
    {
        if (!mEventDict.TryGetValue(eventName, out var holder))
        {
            return;
        }

        var listeners = holder.All;
        foreach (var listener in listeners)
        {
            var current = holder.All;
            if (current != listeners && Array.IndexOf(current, listener) < 0)
            {
                continue;
            }

            try
            {
                listener(param);
            }
            catch (Exception error)
            {
                ErrorSink.Report(error);
            }
        }
    }

    /// <summary>The listeners of one id, newest first.</summary>
    private sealed class Listeners
    {
        public volatile Action<object?>[] All = [];
    }
}
