namespace Frytide.Game.PlayerData.Database;

/// <summary>A dictionary, kept in insertion order, that a save record can copy, compare and overwrite in place.</summary>
public class DBDictionary<K, V> : OrderedDictionary<K, V>, IDBField where K : notnull
{
    private readonly bool IsAssignableType = DBUtlis.IsAssignableType(typeof(V));
    private readonly List<K> _redundentKeys = [];

    public object Clone()
    {
        var copy = new DBDictionary<K, V>();
        foreach (var (key, value) in this)
            copy[key] = IsAssignableType ? value : DBUtlis.CloneOrSame(value);
        return copy;
    }

    public bool Assign(object? source)
    {
        if (source is not DBDictionary<K, V> other)
            return false;
        if (ReferenceEquals(this, other))
            return true;

        foreach (var (key, value) in other)
        {
            if (IsAssignableType)
                this[key] = value;
            else if (TryGetValue(key, out V? own) && own is IDBField field)
                field.Assign(value);
            else if (DBUtlis.CloneObject(value) is V copy)
                this[key] = copy;
        }

        RemoveKeysMissingFrom(other);
        TakeOrderOf(other);
        return true;
    }

    public bool Equals(DBDictionary<K, V> other)
    {
        if (Count != other.Count)
            return false;

        foreach (var (key, value) in this)
        {
            if (!other.TryGetValue(key, out V? theirs) || !EqualityComparer<V>.Default.Equals(value, theirs))
                return false;
        }

        return true;
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((DBDictionary<K, V>)obj));

    public override int GetHashCode() => GetType().GetHashCode();

    private void RemoveKeysMissingFrom(DBDictionary<K, V> other)
    {
        _redundentKeys.Clear();
        foreach (K key in Keys)
        {
            if (!other.ContainsKey(key))
                _redundentKeys.Add(key);
        }

        foreach (K key in _redundentKeys)
            Remove(key);
    }

    // Records compare dictionaries in order, so a snapshot left in another order would be written again at every flush.
    private void TakeOrderOf(DBDictionary<K, V> other)
    {
        int position = 0;
        foreach (K key in other.Keys)
        {
            int index = IndexOf(key);
            if (index < 0)
                continue;

            if (index != position)
            {
                V value = GetAt(index).Value;
                RemoveAt(index);
                Insert(position, key, value);
            }

            position++;
        }
    }
}
