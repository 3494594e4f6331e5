/*
 * Gives components access to the event bus through a helper that is made on the first subscription
 * or dispatch.
 */
namespace Frytide.Game.Foundation.Events;

/// <summary>A scene component whose event subscriptions end when it is destroyed.</summary>
public class QFEventComponent : Component
{
    protected QFEventListenerHelper? mEvtHelper;

    public void AddEventListener(string evtId, Action<object?> listener) => (mEvtHelper ??= new()).AddEventListener(evtId, listener);

    public void RemoveEventListener(string evtId, Action<object?> listener) => mEvtHelper?.RemoveEventListener(evtId, listener);

    public void DispatchGameEvent(QFGameEvent evt) => (mEvtHelper ??= new()).DispatchEvent(evt);

    /// <summary>
    /// An override must call this base method, or the bus keeps calling the destroyed component's
    /// listeners.
    /// </summary>
    protected override void OnDestroy() => mEvtHelper?.Clear();
}
