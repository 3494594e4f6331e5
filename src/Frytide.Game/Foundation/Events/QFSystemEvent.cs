using System.Reflection;

namespace Frytide.Game.Foundation.Events;

/// <summary>A pooled record of the platform layer, dispatched under a fixed id.</summary>
public class QFSystemEvent(string id) : QFObjectPoolItem
{
    private const int PlainPoolSize = 10;

    private static readonly QFObjectPool PlainPool = new(PlainPoolSize, () => new QFSystemEvent(""));

    public string id = id;

    public static QFSystemEvent Create(string id)
    {
        var evt = (QFSystemEvent)PlainPool.GetAvailableObject();
        evt.id = id;
        return evt;
    }
}

/// <summary>Gives each system event class a pool of its own.</summary>
[QFPoolSize(2)]
public abstract class QFSystemEvent<T>(string id) : QFSystemEvent(id)
    where T : QFSystemEvent<T>, new()
{
    private static readonly QFObjectPool Pool = new(typeof(T).GetCustomAttribute<QFPoolSizeAttribute>()!.Size, () => new T());

    protected static T GetEvent() => (T)Pool.GetAvailableObject();
}

/// <summary>A system event without a payload.</summary>
public abstract class QFSystemSignal<T>(string id) : QFSystemEvent<T>(id)
    where T : QFSystemSignal<T>, new()
{
    public static T Create() => GetEvent();
}
