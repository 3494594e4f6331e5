namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>Subscribes handlers that take their record's own class.</summary>
public static class TypedListeners
{
    /// <summary>The subscription lasts until the helper is cleared.</summary>
    public static void Listen<T>(this QFEventListenerHelper helper, Action<T> handler)
        where T : QFPooledGameEvent<T>
    {
        helper.AddEventListener(QFPooledGameEvent<T>.EVENT_ID, payload =>
        {
            if (payload is T record)
            {
                handler(record);
            }
        });
    }
}
