/*
 * Holds an event's name and payload in a pooled object until the event can be dispatched. Create
 * fills each field, so nothing of an earlier use shows through.
 */
namespace Frytide.Game.Foundation.Events;

/// <summary>A pooled note of a named event and its payload, for dispatching it later.</summary>
public sealed class EventBuffer : QFObjectPoolItem
{
    private const int PoolSize = 100;

    private static readonly QFObjectPool Pool = new(PoolSize, () => new EventBuffer());

    public string? eventName;
    public object? param;
    public bool cache;

    public static EventBuffer Create(string name, object? param, bool cache, Action<object?>? callback = null)
    {
        var buffer = (EventBuffer)Pool.GetAvailableObject();
        buffer.eventName = name;
        buffer.param = param;
        buffer.cache = cache;
        return buffer;
    }

    /// <summary>
    /// Releases a pooled payload along with the buffer, so the payload must not be used after this.
    /// </summary>
    public override void Release()
    {
        base.Release();
        eventName = null;
        cache = false;
        (param as IQFObjectPoolItem)?.Release();
        param = null;
    }
}
