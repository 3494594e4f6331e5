namespace Frytide.Game.Services.Backend.Cloud;

// Updates and deletions. They go out one request at a time: two that overtook each other would leave the older values in the cloud.
public sealed partial class RemoteDBDriverGS
{
    // A record waits for its turn only once, so that flushes cannot pile up while the service is unreachable.
    private readonly Dictionary<IDBObject, Task<bool>> _waitingFlushes = [];

    private bool _isWriting;

    public async Task<bool> Flush(IDBObject? dbObj)
    {
        if (dbObj is not { IsRemote: true, IsWritable: true })
            return false;
        if (_waitingFlushes.TryGetValue(dbObj, out Task<bool>? waiting))
            return await waiting;

        bool mustWait = _isWriting;
        Task<bool> flush = InTurn(async () =>
        {
            _waitingFlushes.Remove(dbObj);
            return (await SendChanges([dbObj]))[dbObj];
        });
        if (mustWait)
            _waitingFlushes[dbObj] = flush;
        return await flush;
    }

    public async Task<Dictionary<IDBObject, bool>?> BatchFlush(IReadOnlyList<IDBObject> objs) => await InTurn(() => SendChanges(objs));

    public async Task<bool> Delete(IDBObject? dbObj) =>
        dbObj is { IsDeletable: true } && (await InTurn(() => SendDeletion([dbObj])))[dbObj];

    public async Task<Dictionary<IDBObject, bool>?> BatchDelete(IReadOnlyList<IDBObject> objs) =>
        await InTurn(() => SendDeletion([.. objs.Where(obj => obj is { IsDeletable: true }).Distinct()]));

    private async Task<T> InTurn<T>(Func<Task<T>> write)
    {
        while (_isWriting)
            await Wait.NextFrame();

        _isWriting = true;
        try
        {
            return await write();
        }
        finally
        {
            _isWriting = false;
        }
    }

    /// <summary>A handle may outlive its player's login, and must then not write into the next player's records.</summary>
    private bool IsOwn(IDBObject obj) => obj.UserId == LoginUserId;

    private async Task<Dictionary<IDBObject, bool>> SendChanges(IReadOnlyList<IDBObject> objs)
    {
        var results = new Dictionary<IDBObject, bool>();
        var items = new OrderedDictionary<string, OrderedDictionary<string, object?>>();
        var sent = new List<(IDBObject Object, DBModel Values)>();
        foreach (IDBObject obj in objs)
        {
            DBModel model = obj.DBModel;
            bool mayWrite = obj.IsWritable && IsOwn(obj);
            results[obj] = mayWrite && model.GetDifference(model.Snapshot, _ignoredFields).Count == 0;
            if (!mayWrite || results[obj])
                continue;

            // The game goes on changing the record while the request is under way.
            DBModel values = CopyOf(model);
            items[TableOf(obj)] = values.GetDifference(model.Snapshot, _ignoredFields);
            sent.Add((obj, values));
        }

        if (sent.Count == 0 || await _gameService.UpdateRecords(items, LoginUserId) is not { } stored)
            return results;

        foreach (var (obj, values) in sent.Where(entry => stored.GetValueOrDefault(TableOf(entry.Object))))
        {
            results[obj] = true;
            obj.DBModel.UpdateSnapshotFrom(values);
            if (IsOwn(obj) && _recordMap.GetValueOrDefault(obj.ModelType) == null)
                _recordMap[obj.ModelType] = obj.DBModel;
        }

        return results;
    }

    private async Task<Dictionary<IDBObject, bool>> SendDeletion(List<IDBObject> objs)
    {
        Dictionary<IDBObject, bool> results = objs.ToDictionary(obj => obj, _ => false);
        List<IDBObject> own = objs.FindAll(IsOwn);
        if (await _gameService.DeleteRecords(own.ConvertAll(TableOf), LoginUserId) is not { } deleted)
            return results;

        foreach (IDBObject obj in own.Where(obj => deleted.GetValueOrDefault(TableOf(obj))))
        {
            results[obj] = true;
            _recordMap.Remove(obj.ModelType);
        }

        return results;
    }
}
