using System.Collections.Concurrent;

namespace Frytide.Game.Foundation.Events;

/// <summary>The event bus: calls the listeners of a string id synchronously, newest subscription first.</summary>
public sealed class QFEventManager
{
    private const int EventDefaultCapacity = 100;

    private static readonly QFEventManager _instance = new();

    // A listener array is replaced, never changed, so a dispatch can walk the one it began with without copying it.
    private readonly ConcurrentDictionary<string, Action<object?>[]> mEventDict =
        new(Math.Max(2 * Environment.ProcessorCount, 4), EventDefaultCapacity);

    private QFEventManager()
    {
    }

    public static QFEventManager GetInstance() => _instance;

    public void AddEventListener(string eventName, Action<object?> listener)
    {
        var listeners = ListenersOf(eventName);
        if (Array.IndexOf(listeners, listener) < 0)
        {
            mEventDict[eventName] = [listener, .. listeners];
        }
    }

    public void RemoveListener(string eventName, Action<object?> listener)
    {
        var listeners = ListenersOf(eventName);
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            mEventDict[eventName] = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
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
        var listeners = ListenersOf(eventName);
        foreach (var listener in listeners)
        {
            var current = ListenersOf(eventName);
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

    private Action<object?>[] ListenersOf(string eventName) => mEventDict.TryGetValue(eventName, out var listeners) ? listeners : [];
}
