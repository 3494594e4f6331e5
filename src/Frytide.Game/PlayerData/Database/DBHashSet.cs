namespace Frytide.Game.PlayerData.Database;

/// <summary>A set that a save record can copy, compare and overwrite in place.</summary>
public class DBHashSet<T> : HashSet<T>, IDBField
{
    private readonly bool IsAssignableType = DBUtlis.IsAssignableType(typeof(T));

    public object Clone()
    {
        var copy = new DBHashSet<T>();
        copy.UnionWith(IsAssignableType ? this : this.Select(DBUtlis.CloneOrSame));
        return copy;
    }

    public bool Assign(object? source)
    {
        if (source is not DBHashSet<T> other)
            return false;
        if (this.SequenceEqual(other))
            return true;

        // Refilled rather than patched: records compare sets in order, and a snapshot in another order would never match again.
        var items = new List<T>(other.Count);
        foreach (T item in other)
        {
            if (IsAssignableType)
                items.Add(item);
            else if (TryGetValue(item, out T? own))
                items.Add(own);
            else if (DBUtlis.CloneObject(item) is T copy)
                items.Add(copy);
        }

        Clear();
        UnionWith(items);
        return true;
    }

    public bool Equals(DBHashSet<T> other) => SetEquals(other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((DBHashSet<T>)obj));

    public override int GetHashCode() => GetType().GetHashCode();
}
