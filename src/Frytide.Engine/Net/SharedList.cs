/*
 * Turns each edit into a change that the base class checks with Fits, logs for the watchers and
 * carries out with Apply, the same two methods that replay changes read from the wire, so _items
 * must be altered only in Apply.
 */
namespace Frytide.Engine.Net;

/// <summary>A list that the server changes and its watchers follow.</summary>
public sealed class SharedList<T>(WireFormat<T> format) : SharedCollection<T>(format)
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public override int Count => _items.Count;

    public T this[int index]
    {
        get => _items[index];
        set => Change(SharedChange.Set, index, value);
    }

    public void Add(T item) => Change(SharedChange.Add, Count, item);

    public void RemoveAt(int index) => Change(SharedChange.Remove, index, default!);

    /// <summary>
    /// With three items this logs four changes, the Clear and three Adds, and raises Changed for
    /// each; null only clears.
    /// </summary>
    public void Refill(IEnumerable<T>? items)
    {
        Clear();
        foreach (var item in items ?? [])
            Add(item);
    }

    protected override (int Key, T Value) EntryAt(int position) => (position, _items[position]);

    /// <summary>
    /// An Add must name the end: with three items only key 3 fits, so a receiver whose list has
    /// another length throws.
    /// </summary>
    protected override bool Fits(SharedChange change, int key) => change switch
    {
        SharedChange.Add => key == Count,
        SharedChange.Set or SharedChange.Remove => key >= 0 && key < Count,
        _ => change == SharedChange.Clear,
    };

    protected override T? Apply(SharedChange change, int key, T value)
    {
        switch (change)
        {
            case SharedChange.Add:
                _items.Add(value);
                return value;
            case SharedChange.Set:
                return _items[key] = value;
            case SharedChange.Remove:
                var removed = _items[key];
                _items.RemoveAt(key);
                return removed;
            default:
                _items.Clear();
                return default;
        }
    }
}
