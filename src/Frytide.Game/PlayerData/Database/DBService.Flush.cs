namespace Frytide.Game.PlayerData.Database;

// Writing changed records out, on demand and periodically.
public sealed partial class DBService
{
    public async Task<bool> FlushObject(IDBObject? dbObj, bool flushRemote)
    {
        if (dbObj is not { IsWritable: true })
            return true;

        List<Task<bool>> flushes = [dbObj.Flush()];
        if (flushRemote && FindCloudCopy(dbObj.ModelType) is { IsWritable: true } cloudCopy)
            flushes.Add(cloudCopy.Flush());
        return await AllSucceed(flushes);
    }

    /// <summary>Waits for any batch under way, then writes the local records and uploads their changes.</summary>
    public async Task<bool> FlushAll()
    {
        while (_isFlushingLocal || _isFlushingRemote)
            await Wait.NextFrame();

        bool local = await FlushAllLocal();
        bool remote = await FlushAllRemote();
        return local && remote;
    }

    /// <summary>Writes every changed local record. A call that overlaps another answers true at once.</summary>
    public async Task<bool> FlushAllLocal()
    {
        if (!IsLocalDBReady)
            return false;
        if (_isFlushingLocal)
            return true;

        _isFlushingLocal = true;
        try
        {
            List<IDBObject> objects = [.. ObjectsOf(LocalUserID).Values.Where(obj => !obj.IsRemote && obj.IsWritable)];
            return await AllSucceed(objects.Select(obj => obj.Flush()));
        }
        finally
        {
            _isFlushingLocal = false;
        }
    }

    /// <summary>Brings the cloud copies up to the local state and uploads what changed.</summary>
    public async Task<bool> FlushAllRemote()
    {
        if (!IsRemoteDBReady)
            return false;
        if (_isFlushingRemote)
            return true;
        if (!_userObjects.ContainsKey(LocalUserID))
            return false;

        _isFlushingRemote = true;
        try
        {
            List<IDBObject> batch = GetAllRemoteObjects().FindAll(obj => obj.IsWritable);
            foreach (IDBObject cloudCopy in batch)
            {
                if (Find(LocalUserID, cloudCopy.ModelType) is { } local)
                    cloudCopy.DBModel.OverwriteWith(local.DBModel);
            }

            return batch.Count == 0 || (await _remoteDbDrv!.BatchFlush(batch) is { } results && !results.ContainsValue(false));
        }
        finally
        {
            _isFlushingRemote = false;
        }
    }

    /// <summary>Completes once no local record is being written or waiting to be, so that the game may quit.</summary>
    public async Task WaitUntilLocalFlush()
    {
        while (_isFlushingLocal || IsAnyLocalFlushPending())
            await Wait.NextFrame();
    }

    private bool IsAnyLocalFlushPending() => GetUserDBObjects(LocalUserID)?.Any(obj => obj.IsFlushPending) ?? false;

    private async Task AutoArchiveRoutine()
    {
        while (_autoArchiveInterval > 0)
        {
            try
            {
                if (_enableAA && !IsAutoArchiveHeld)
                    await FlushAll();
            }
            catch (Exception error)
            {
                // What could not be written stays due, and the next turn tries again.
                ErrorSink.Report(error);
            }

            await Wait.Seconds(_autoArchiveInterval);
        }
    }
}
