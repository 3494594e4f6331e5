namespace Frytide.Game.PlayerData.Database;

/// <summary>The base of the small records nested inside save records.</summary>
public abstract class DBField<T> : IDBField where T : DBField<T>
{
    /// <summary>A field-by-field copy; a record that holds containers overrides this to copy them too.</summary>
    public virtual object Clone() => MemberwiseClone();

    public abstract bool Assign(object? source);

    public abstract bool Equals(T? other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((T)obj));

    // Every field may change, so none can take part in the hash.
    public override int GetHashCode() => GetType().GetHashCode();
}
