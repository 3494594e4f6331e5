using System.Reflection;

namespace Frytide.Game.Foundation.Events;

/// <summary>An event record with a pool of its own, dispatched under its class name. Listeners must not keep it.</summary>
public abstract class QFPooledGameEvent<T>() : QFGameEvent(EVENT_ID)
    where T : QFPooledGameEvent<T>
{
    private const int DefaultPoolSize = 4;

    public static readonly string EVENT_ID = typeof(T).Name;

    private static readonly ConstructorInfo _cons =
        typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!;

    private static readonly int _poolSize = typeof(T).GetCustomAttribute<QFPoolSizeAttribute>()?.Size ?? DefaultPoolSize;

    public static QFObjectPool ObjectPool { get; } = new(_poolSize, () => (T)_cons.Invoke(null));

    public static T GetEvent() => (T)ObjectPool.GetAvailableObject();

    public static T Create(object?[] values)
    {
        var evt = GetEvent();
        evt.SetValues(values);
        return evt;
    }
}

/// <summary>A pooled event record without a payload.</summary>
[QFPoolSize(2)]
public abstract class QFSignalEvent<T> : QFPooledGameEvent<T>
    where T : QFSignalEvent<T>
{
    public static T Create() => GetEvent();
}
