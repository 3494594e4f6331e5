/*
 * Ties one record to the driver that stores it, passing flushes and deletes on to that driver
 * while keeping its own count of flushes under way. The rights are worked out once, at
 * construction, from the driver, its logged-in user and the record type's cloud attribute. The
 * generic subclass adds typed access to the same record.
 */
using System.Reflection;

namespace Frytide.Game.PlayerData.Database;

/// <summary>Binds a record to its user, to the driver that stores it and to the rights the user has on it.</summary>
public abstract class DBObject : IDBObject
{
    public const uint PermissionRead = 1;
    public const uint PermissionWrite = 2;
    public const uint PermissionCreate = 4;
    public const uint PermissionDelete = 8;
    public const uint PermissionReadOnly = PermissionRead;
    /// <summary>
    /// Covers creating and deleting too: 1 + 2 + 4 + 8 = 15.
    /// </summary>
    public const uint PermissionReadAndWrite = PermissionRead | PermissionWrite | PermissionCreate | PermissionDelete;

    /// <summary>
    /// A count, since flushes can overlap: with two under way, the first to end leaves 1 and the
    /// record still pending.
    /// </summary>
    private int _pendingFlushes;

    private protected DBObject(Type modelType, string userId, IDBDriver driver, DBModel model)
    {
        ModelType = modelType;
        UserId = userId;
        DBDriver = driver;
        DBModel = model;
        Permissions = IsRemote ? CloudPermissions() : PermissionReadAndWrite;
        Signature = $"{model.ModelName}@{(IsRemote ? 'r' : 'l')}:{userId}";
    }

    public string Signature { get; }
    public string UserId { get; }
    public uint Permissions { get; }
    public IDBDriver DBDriver { get; }
    public DBModel DBModel { get; }
    public Type ModelType { get; }
    public bool IsRemote => DBDriver.IsRemote;
    public bool IsWritable => (Permissions & PermissionWrite) != 0;
    public bool IsDeletable => (Permissions & PermissionDelete) != 0;
    public bool IsWriting { get; set; }
    public bool IsFlushPending => IsWriting || _pendingFlushes > 0;
    public bool IsNewCreated { get; set; }
    public Action<Type, IDBObject>? OnDeleted { get; set; }

    /// <summary>The typed handle for a record whose type is known only at run time.</summary>
    public static IDBObject For(DBModel model, string userId, IDBDriver driver, bool isNewCreated)
    {
        // The arguments are matched at run time, so they must keep the order of the generic
        // class's constructor.
        var handle = (IDBObject)Activator.CreateInstance(typeof(DBObject<>).MakeGenericType(model.GetType()), userId, driver, model)!;
        handle.IsNewCreated = isNewCreated;
        return handle;
    }

    public async Task<bool> Flush()
    {
        _pendingFlushes++;
        try
        {
            return await DBDriver.Flush(this);
        }
        finally
        {
            _pendingFlushes--;
        }
    }

    public async Task<bool> Delete()
    {
        if (!await DBDriver.Delete(this))
            return false;

        // Runs after the driver has succeeded, so a failed delete leaves the handle registered
        // with its listeners.
        OnDeleted?.Invoke(ModelType, this);
        return true;
    }

    public HashSet<string> GetChangedFields(IDBObject? other) => [.. DBModel.GetDifference(other?.DBModel).Keys];

    /// <summary>
    /// The record hashes by identity, so editing its values does not lose the handle in a hash set.
    /// </summary>
    public override int GetHashCode() => DBModel.GetHashCode();

    public override string ToString() => Signature;

    private uint CloudPermissions()
    {
        // Without a login nobody counts as owner, even when both ids are empty.
        bool isOwner = !string.IsNullOrEmpty(DBDriver.LoginUserId) && DBDriver.LoginUserId == UserId;
        if (!isOwner || ModelType.GetCustomAttribute<RemoteDBModelAttribute>() is not { } marker)
            return PermissionReadOnly;

        // A type that allows writing and creating but not deleting gets 1 + 2 + 4 = 7.
        return PermissionRead
            | (marker.CanWrite ? PermissionWrite : 0)
            | (marker.CanCreate ? PermissionCreate : 0)
            | (marker.CanDelete ? PermissionDelete : 0);
    }
}

/// <summary>The handle of a record of type <typeparamref name="T"/>.</summary>
public sealed class DBObject<T>(string userId, IDBDriver driver, T model) : DBObject(typeof(T), userId, driver, model), IDBObjectModel<T>
    where T : DBModel
{
    public T Model => (T)DBModel;
}
