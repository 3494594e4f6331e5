/*
 * Keeps idle scene components in a first-in, first-out queue, so that scene objects are reused
 * instead of built anew. Rent takes the oldest idle instance or asks the subclass for a new one;
 * Return switches it off and queues it again. Rented instances are not tracked, so Shrink, Clear
 * and Dispose destroy idle ones only. After Dispose, both Rent and Return throw.
 */
namespace Frytide.Game.Foundation.Pools;

/// <summary>A queue of scene components that are switched on when rented and off when returned.</summary>
public abstract class EnginePool<T> : IDisposable
    where T : Component
{
    protected const int MaxPoolCount = int.MaxValue;

    private readonly Queue<T> q = new();
    private bool disposedValue;

    public int Count => q.Count;

    protected IEnumerable<T> Idle => q;

    public T Rent()
    {
        ThrowIfDisposed();
        var instance = q.Count > 0 ? q.Dequeue() : CreateInstance();
        OnBeforeRent(instance);
        return instance;
    }

    public virtual void Return(T instance)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(instance);
        if (q.Count + 1 == MaxPoolCount)
        {
            throw new InvalidOperationException("Reached Max PoolSize");
        }

        // Runs before the instance is queued, so one whose hook throws does not become rentable.
        OnBeforeReturn(instance);
        q.Enqueue(instance);
    }

    public void Clear(bool callOnBeforeRent = false) => Shrink(0, 0, callOnBeforeRent);

    public void Shrink(float instanceCountRatio, int minSize, bool callOnBeforeRent = false)
    {
        // The fraction is cut off: of 10 idle instances, a ratio of 0.55 keeps 5, and a minSize of
        // 8 raises that to 8. A minSize at or above the count removes nothing.
        var keep = Math.Max(minSize, (int)(q.Count * Math.Clamp(instanceCountRatio, 0f, 1f)));
        while (q.Count > keep)
        {
            var instance = q.Dequeue();
            if (callOnBeforeRent)
            {
                OnBeforeRent(instance);
            }

            OnClear(instance);
        }
    }

    public virtual void Dispose() => Dispose(true);

    protected abstract T CreateInstance();

    protected virtual void OnBeforeRent(T instance) => instance.SceneObject.Active = true;

    protected virtual void OnBeforeReturn(T instance) => instance.SceneObject.Active = false;

    protected virtual void OnClear(T instance)
    {
        // An idle instance's scene object may have been destroyed elsewhere while it was queued.
        if (!instance.SceneObject.IsDestroyed)
        {
            instance.SceneObject.Destroy();
        }
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposedValue && disposing)
        {
            Clear();
        }

        disposedValue = true;
    }

    private void ThrowIfDisposed()
    {
        if (disposedValue)
        {
            throw new ObjectDisposedException(null, "ObjectPool was already disposed.");
        }
    }
}
