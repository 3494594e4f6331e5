namespace Frytide.Game.PlayerData.Database;

/// <summary>The handle of one record of one user, whatever the record's type.</summary>
public interface IDBObject
{
    string Signature { get; }
    string UserId { get; }
    uint Permissions { get; }
    IDBDriver DBDriver { get; }
    bool IsRemote { get; }
    bool IsWritable { get; }
    bool IsDeletable { get; }

    /// <summary>Set by the local driver while it works on the record's file.</summary>
    bool IsWriting { get; set; }

    /// <summary>A flush is running or waiting for its turn.</summary>
    bool IsFlushPending { get; }

    DBModel DBModel { get; }
    Type ModelType { get; }
    Action<Type, IDBObject>? OnDeleted { get; set; }

    /// <summary>The record was made fresh because storage held none.</summary>
    bool IsNewCreated { get; set; }

    Task<bool> Flush();

    Task<bool> Delete();

    HashSet<string> GetChangedFields(IDBObject? other);
}
