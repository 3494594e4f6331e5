/*
 * Passes subscriptions on to the shared event bus and notes each one, so that Clear or Dispose can
 * take back what this owner added. Dispatching is not limited to these notes: it reaches all
 * listeners of the id on the bus.
 */
namespace Frytide.Game.Foundation.Events;

/// <summary>Remembers one owner's subscriptions on the bus so that they can be cleared together.</summary>
public sealed class QFEventListenerHelper : IDisposable
{
    private readonly QFEventManager _evtMgr = QFEventManager.GetInstance();
    private readonly List<Listener> mListeners = [];

    public void AddEventListener(string evtId, Action<object?> listener)
    {
        mListeners.Add(new Listener(evtId, listener));
        _evtMgr.AddEventListener(evtId, listener);
    }

    public void RemoveEventListener(string evtId, Action<object?> listener)
    {
        _evtMgr.RemoveListener(evtId, listener);
        // A new record finds the old note because record structs compare by value, and delegates
        // are equal when target and method match.
        mListeners.Remove(new Listener(evtId, listener));
    }

    public void RemoveEventListeners(string evtId)
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = mListeners.Count - 1; i >= 0; i--)
        {
            if (mListeners[i].evtId == evtId)
            {
                _evtMgr.RemoveListener(evtId, mListeners[i].listener);
                mListeners.RemoveAt(i);
            }
        }
    }

    public void Clear()
    {
        foreach (var (evtId, listener) in mListeners)
        {
            _evtMgr.RemoveListener(evtId, listener);
        }

        mListeners.Clear();
    }

    public void DispatchEvent(QFGameEvent evt) => _evtMgr.DispatchEvent(evt);

    public void DispatchEvent(string evtId, object? param = null) => _evtMgr.DispatchEvent(evtId, param);

    public void Dispose() => Clear();

    private readonly record struct Listener(string evtId, Action<object?> listener);
}
