/*
 * Keeps values by key, and hands each edit to the base class, which checks it with Fits, logs it
 * and has Apply carry it out; changes read from the wire take the same path without the log.
 */
namespace Frytide.Engine.Net;

/// <summary>Values by number, in the order in which they were added, which the server changes and its watchers follow.</summary>
public sealed class SharedMap<T>(WireFormat<T> format) : SharedCollection<T>(format)
{
    private readonly OrderedDictionary<int, T> _entries = [];

    public IReadOnlyList<int> Keys => _entries.Keys;

    public override int Count => _entries.Count;

    /// <summary>Reading a missing key gives the default value.</summary>
    public T? this[int key]
    {
        get => _entries.GetValueOrDefault(key);
        // Fits refuses an Add of a present key and a Set of a missing one, so the kind must be
        // chosen first.
        set => Change(Contains(key) ? SharedChange.Set : SharedChange.Add, key, value!);
    }

    public bool Contains(int key) => _entries.ContainsKey(key);

    public void Remove(int key)
    {
        // Change would throw for a missing key; this way nothing is logged or raised.
        if (Contains(key))
            Change(SharedChange.Remove, key, default!);
    }

    /// <summary>
    /// A position is not a key: after keys 7 and 3 are added, position 0 gives 7, and a full state
    /// keeps that order.
    /// </summary>
    protected override (int Key, T Value) EntryAt(int position)
    {
        var (key, value) = _entries.GetAt(position);
        return (key, value);
    }

    protected override bool Fits(SharedChange change, int key) => change switch
    {
        SharedChange.Add => !Contains(key),
        SharedChange.Set or SharedChange.Remove => Contains(key),
        _ => change == SharedChange.Clear,
    };

    protected override T? Apply(SharedChange change, int key, T value)
    {
        switch (change)
        {
            case SharedChange.Add or SharedChange.Set:
                return _entries[key] = value;
            case SharedChange.Remove:
                _entries.Remove(key, out var removed);
                return removed;
            default:
                _entries.Clear();
                return default;
        }
    }
}
