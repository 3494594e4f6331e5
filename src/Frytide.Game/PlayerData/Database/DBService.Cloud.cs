using System.Reflection;

namespace Frytide.Game.PlayerData.Database;

// Fetching, restoring from and deleting the logged-in player's cloud records.
public sealed partial class DBService
{
    private const int DeleteRetries = 3;

    /// <summary>The fetched cloud records of a user; without an id, of the one who is logged in.</summary>
    public List<IDBObject> GetAllRemoteObjects(string? userId = null)
    {
        if (!IsRemoteDBReady)
            return [];
        return [.. GetUserDBObjects(string.IsNullOrEmpty(userId) ? _remoteDbDrv!.LoginUserId : userId) ?? []];
    }

    public async Task<bool> FetchAllRemoteObjects()
    {
        if (_remoteDbDrv == null)
            return false;
        if (_remoteDBModelTypes.Count == 0)
            return true;
        if (await _remoteDbDrv.BatchQuery(_remoteDBModelTypes, _remoteDbDrv.LoginUserId) is not { } fetched)
            return false;

        RegisterCloudObjects(fetched);
        return true;
    }

    /// <summary>Replaces this device's save by the cloud's. Nothing local is touched unless the whole cloud save has arrived.</summary>
    public async Task<bool> FetchAndRestoreWithRemoteObjects()
    {
        if (_remoteDbDrv == null || _localDbDrv == null)
            return false;
        if (_remoteDBModelTypes.Count == 0)
            return true;

        _isFlushingLocal = _isFlushingRemote = true;
        try
        {
            await _remoteDbDrv.Clear();
            if (await _remoteDbDrv.BatchQuery(_remoteDBModelTypes, _remoteDbDrv.LoginUserId) is not { } fetched || !IsWholeSave(fetched))
                return false;

            await _localDbDrv.Clear();
            _userObjects.Clear();
            await RecreateLocalObjects(_localDbDrv, fetched);
            RegisterCloudObjects(fetched);
        }
        finally
        {
            _isFlushingLocal = _isFlushingRemote = false;
        }

        await FlushAllLocal();
        return true;
    }

    /// <summary>Deletes the player's records from the cloud and, only if all of them went, from this device.</summary>
    public async Task<bool> DeleteAll()
    {
        _enableAA = false;
        List<IDBObject> objects = GetAllRemoteObjects();
        if (objects.Count == 0 || await _remoteDbDrv!.BatchDelete(objects) is not { } results)
            return false;

        List<IDBObject> left = [.. results.Where(result => !result.Value).Select(result => result.Key)];
        for (int retry = 0; left.Count > 0; retry++)
        {
            if (retry == DeleteRetries)
                return false;
            if (await _remoteDbDrv.BatchDelete([.. left]) is { } retried)
                left.RemoveAll(retried.GetValueOrDefault);
        }

        if (_localDbDrv != null)
            await _localDbDrv.Clear();
        _userObjects.Clear();
        return true;
    }

    /// <summary>One cloud record, made fresh if it is the player's own and missing. It is not registered.</summary>
    internal async Task<IDBObject?> FetchRemoteDBObject(Type modelType, string userId)
    {
        if (!IsRemoteDBReady)
            return null;

        DBRequestResult result = await _remoteDbDrv!.Query(modelType, userId);
        bool canCreate = userId == _remoteDbDrv.LoginUserId
            && modelType.GetCustomAttribute<RemoteDBModelAttribute>() is { CanCreate: true };
        if (result.Error == DBError.NotFound && canCreate)
            result = await _remoteDbDrv.Create(modelType, userId);
        return result ? result.DBObject : null;
    }

    private bool IsWholeSave(Dictionary<Type, DBRequestResult> fetched) => _remoteDBModelTypes
        .Where(IsKeptLocally)
        .All(type => fetched.TryGetValue(type, out DBRequestResult result) && result.Error is DBError.Success or DBError.NotFound);

    private async Task RecreateLocalObjects(IDBDriver driver, Dictionary<Type, DBRequestResult> fetched)
    {
        OrderedDictionary<Type, IDBObject> objects = ObjectsOf(LocalUserID);
        foreach (Type type in _localDBModelTypes)
        {
            if ((await driver.Create(type, LocalUserID)).DBObject is not { } fresh)
                continue;

            // A type that the cloud answered without a record stays out of the registry; its first lookup reads the fresh file.
            if (fetched.TryGetValue(type, out DBRequestResult answer))
            {
                if (answer.DBObject is not { } cloudCopy)
                    continue;
                fresh.DBModel.OverwriteWith(cloudCopy.DBModel);
            }

            objects[type] = fresh;
        }
    }

    private void RegisterCloudObjects(Dictionary<Type, DBRequestResult> fetched)
    {
        foreach (Type type in _remoteDBModelTypes)
        {
            if (fetched.GetValueOrDefault(type).DBObject is { } obj)
                Register(obj.UserId, obj);
        }
    }
}
