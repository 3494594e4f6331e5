namespace Frytide.Game.Foundation.Pools;

/// <summary>A stack of reusable objects with optional callbacks for when one is taken or given back.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease, bool collectionCheck = true)
    where T : new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;

    public bool m_CollectionCheck { get; } = collectionCheck;

    public int countAll { get; private set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var item))
        {
            item = new T();
            countAll++;
        }

        m_ActionOnGet?.Invoke(item);
        return item;
    }

    public PooledObject Get(out T item)
    {
        item = Get();
        return new PooledObject(item, this);
    }

    public void Release(T item)
    {
        m_ActionOnRelease?.Invoke(item);
        m_Stack.Push(item);
    }

    /// <summary>Gives its item back at the end of a using block.</summary>
    public readonly struct PooledObject(T item, ObjectPool<T> pool) : IDisposable
    {
        private readonly T m_ToReturn = item;
        private readonly ObjectPool<T> m_Pool = pool;

        public void Dispose() => m_Pool.Release(m_ToReturn);
    }
}
