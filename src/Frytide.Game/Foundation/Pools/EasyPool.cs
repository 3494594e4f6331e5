namespace Frytide.Game.Foundation.Pools;

/// <summary>A stack of reusable objects that are made by a generator and reset when they come back.</summary>
public sealed class EasyPool<T>
{
    private readonly Stack<T> objects = new();
    private readonly Func<T> objectGenerator;
    private readonly Action<T>? objectResetter;

    public EasyPool(Func<T> generator, Action<T>? resetter = null, int initialCapacity = 0)
    {
        objectGenerator = generator;
        objectResetter = resetter;
        for (var i = 0; i < initialCapacity; i++)
        {
            objects.Push(generator());
        }
    }

    public int Count => objects.Count;

    public T Take() => objects.TryPop(out var item) ? item : objectGenerator();

    public void Return(T item)
    {
        objectResetter?.Invoke(item);
        objects.Push(item);
    }

    public void Clear() => objects.Clear();
}
