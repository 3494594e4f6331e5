namespace Frytide.Game.PlayerData.Database;

/// <summary>A place where save records are stored: this device's files or the cloud.</summary>
public interface IDBDriver
{
    bool IsReady { get; }

    /// <summary>The user who owns this driver's records; null without a login.</summary>
    string? LoginUserId { get; }

    bool IsRemote { get; }
    Action? OnReady { get; set; }

    Task<DBRequestResult> Create(Type modelType, string? userId);

    Task<DBRequestResult> Query(Type modelType, string? userId);

    /// <summary>Null when the whole request failed, as for the other batches.</summary>
    Task<Dictionary<Type, DBRequestResult>?> BatchQuery(IReadOnlyList<Type> modelTypes, string? userId);

    Task<bool> Flush(IDBObject obj);

    Task<Dictionary<IDBObject, bool>?> BatchFlush(IReadOnlyList<IDBObject> objs);

    Task<bool> Delete(IDBObject obj);

    Task<Dictionary<IDBObject, bool>?> BatchDelete(IReadOnlyList<IDBObject> objs);

    Task<bool> Clear();
}
