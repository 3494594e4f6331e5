namespace Frytide.Game.PlayerData.Database;

/// <summary>A list that a save record can copy, compare and overwrite in place.</summary>
public class DBList<T> : List<T>, IDBField
{
    private readonly bool IsAssignableType = DBUtlis.IsAssignableType(typeof(T));

    public DBList()
    {
    }

    public DBList(IEnumerable<T>? items) : base(items ?? [])
    {
    }

    public object Clone() => new DBList<T>(IsAssignableType ? this : this.Select(DBUtlis.CloneOrSame));

    public bool Assign(object? source)
    {
        if (source is not DBList<T> other)
            return false;
        if (Equals(other))
            return true;

        if (IsAssignableType)
        {
            Clear();
            AddRange(other);
            return true;
        }

        for (int i = 0; i < other.Count; i++)
        {
            if (i < Count && this[i] is IDBField field)
                field.Assign(other[i]);
            else if (DBUtlis.CloneObject(other[i]) is T copy)
                SetOrAppend(i, copy);
        }

        if (Count > other.Count)
            RemoveRange(other.Count, Count - other.Count);
        return true;
    }

    /// <summary>Appends, once each, the elements of <paramref name="source"/> that the list lacks.</summary>
    public void AddRangeExcept(object? source)
    {
        if (source is IEnumerable<T> items)
            AddRange(items.Except(this).ToList());
    }

    public bool Equals(DBList<T>? other) => this.SequenceEqualNullable(other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((DBList<T>)obj));

    public override int GetHashCode() => GetType().GetHashCode();

    private void SetOrAppend(int index, T item)
    {
        if (index < Count)
            this[index] = item;
        else
            Add(item);
    }
}
