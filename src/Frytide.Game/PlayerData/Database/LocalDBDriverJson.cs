using System.Reflection;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Database;

/// <summary>Keeps each save record as one JSON file on this device, written off the main thread.</summary>
public sealed class LocalDBDriverJson : IDBDriver
{
    public const string ReplacedSuffix = ".replaced";

    private readonly bool _encryptFile;

    // Handles made since the last Clear. Any other belongs to a save that is gone, and must not bring it back.
    private readonly HashSet<IDBObject> _liveHandles = [];

    // Records whose snapshot is ahead of their file because the write failed.
    private readonly HashSet<IDBObject> _unwritten = [];

    // File work shares this lock; Clear takes it alone and starts a new generation, which drops the work still queued.
    private readonly ReaderWriterLockSlim _folderLock = new();
    private int _generation;

    // The player hears once that the saves cannot be written, and again only after a write has worked in between.
    private bool _hasToldOfTrouble;

    public LocalDBDriverJson() : this(AppSettings.Current.DevelopmentBuild)
    {
    }

    public LocalDBDriverJson(bool encryptFile)
    {
        _encryptFile = encryptFile;
        Directory.CreateDirectory(ModelFileDir);
    }

    /// <summary>Tells the player that a save could not be written; once, until a write has worked again. Runs on the main thread.</summary>
    public Action? NotSaved { get; init; }

    /// <summary>Hears the type of each record whose file was damaged and set aside.</summary>
    public Action<Type>? Damaged { get; init; }

    public static string ModelFileDir => Path.Combine(DBUtlis.PersistentDataPath, "uo");

    public bool IsReady => true;
    public string? LoginUserId => null;
    public bool IsRemote => false;
    public Action? OnReady { get; set; }

    public static string GetUserDir(string? userId) => Path.Combine(ModelFileDir, userId ?? DBService.LocalUserID);

    public static string GetModelFilePath(Type modelType, string? userId) => Path.Combine(GetUserDir(userId), modelType.Name + ".json");

    /// <summary>
    /// Keeps a record as it stands beside its file, under <see cref="ReplacedSuffix"/>, before the cloud's copy takes its place,
    /// so that a wrong choice between the two can be undone. Each choice keeps the last.
    /// </summary>
    public static void KeepReplaced(IDBObject obj)
    {
        string json = JsonUtils.SerializeObject(obj.DBModel, Formatting.Indented, DBUtlis.JsonSettings);
        try
        {
            LocalDBEncryptor.WriteAllText(GetModelFilePath(obj.ModelType, obj.UserId) + ReplacedSuffix, json, AppSettings.Current.DevelopmentBuild);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replaced {obj.ModelType.Name} could not be kept: {error.Message}");
        }
    }

    public Task<DBRequestResult> Create(Type modelType, string? userId)
    {
        if (!IsRecordClass(modelType))
            return Task.FromResult(new DBRequestResult(DBError.InternalError));

        Directory.CreateDirectory(GetUserDir(userId));
        IDBObject handle = NewHandle(DBModel.Create(modelType), userId, isNewCreated: true);
        handle.Flush().Forget();
        return Task.FromResult(new DBRequestResult(DBError.Success, handle));
    }

    public Task<DBRequestResult> Query(Type modelType, string? userId) => Task.FromResult(Read(modelType, userId));

    public Task<Dictionary<Type, DBRequestResult>?> BatchQuery(IReadOnlyList<Type> modelTypes, string? userId) =>
        Task.FromResult<Dictionary<Type, DBRequestResult>?>(modelTypes.Distinct().ToDictionary(type => type, type => Read(type, userId)));

    public async Task<bool> Flush(IDBObject obj)
    {
        DBModel model = obj.DBModel;
        if (model.IgnoredFlush)
            return true;

        while (obj.IsWriting)
            await Wait.NextFrame();

        if (!_liveHandles.Contains(obj))
            return false;
        if (model.Snapshot != null && !_unwritten.Contains(obj) && model.Equals(model.Snapshot))
            return true;

        _unwritten.Add(obj);
        model.FlushTime = UTCTimeStamp.Now;
        model.UpdateSnapshot();
        string json = JsonUtils.SerializeObject(model, Formatting.Indented, DBUtlis.JsonSettings);
        return await WorkOnFile(obj, path => LocalDBEncryptor.WriteAllText(path, json, _encryptFile));
    }

    public async Task<bool> Delete(IDBObject obj)
    {
        while (obj.IsWriting)
            await Wait.NextFrame();

        return !_liveHandles.Contains(obj) || await WorkOnFile(obj, File.Delete);
    }

    public Task<Dictionary<IDBObject, bool>?> BatchFlush(IReadOnlyList<IDBObject> objs) => ForEach(objs, Flush);

    public Task<Dictionary<IDBObject, bool>?> BatchDelete(IReadOnlyList<IDBObject> objs) => ForEach(objs, Delete);

    public Task<bool> Clear()
    {
        _liveHandles.Clear();
        _unwritten.Clear();
        _folderLock.EnterWriteLock();
        try
        {
            _generation++;
            foreach (FileSystemInfo entry in Directory.CreateDirectory(ModelFileDir).GetFileSystemInfos())
                TryDelete(entry);
        }
        finally
        {
            _folderLock.ExitWriteLock();
        }

        return Task.FromResult(true);
    }

    private static bool IsRecordClass(Type type) => type.IsSubclassOf(typeof(DBModel)) && !type.IsAbstract;

    private static async Task<Dictionary<IDBObject, bool>?> ForEach(IReadOnlyList<IDBObject> objs, Func<IDBObject, Task<bool>> operation)
    {
        bool[] results = await Task.WhenAll(objs.Select(operation));
        return objs.Zip(results).DistinctBy(pair => pair.First).ToDictionary();
    }

    private static void TryDelete(FileSystemInfo entry)
    {
        try
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ErrorSink.Report(error);
        }
    }

    private static DBModel? ParseObjectFromPath(string filePath, Type modelType, out string? damage)
    {
        damage = null;
        if (LocalDBEncryptor.ReadAllText(filePath) is not { Length: > 0 } json)
            return null;

        try
        {
            var model = JsonUtils.DeserializeObject(json, modelType, DBUtlis.JsonSettings) as DBModel;
            damage = model?.FindDamage();
            return damage == null ? model : null;
        }
        catch (Exception)
        {
            // The caller reports the file as a whole.
            return null;
        }
    }

    private DBRequestResult Read(Type modelType, string? userId)
    {
        if (!IsRecordClass(modelType))
            return new DBRequestResult(DBError.InternalError);

        string path = GetModelFilePath(modelType, userId);
        if (ParseObjectFromPath(path, modelType, out string? damage) is { } model)
            return new DBRequestResult(DBError.Success, NewHandle(model, userId, isNewCreated: false));

        // The default record that follows would write over what someone may still be able to rescue.
        if (!File.Exists(path))
            return new DBRequestResult(DBError.NotFound);

        string? text = LocalDBEncryptor.ReadAllText(path);
        ErrorSink.Report($"A save file could not be read{(damage == null ? "" : $" ({damage})")} and was kept as {AtomicFile.SetAside(path)}.");
        Damaged?.Invoke(modelType);

        // A record that lives on this device only has no other copy, so the choices that can still be read out of it are kept.
        if (modelType.GetCustomAttribute<RemoteDBModelAttribute>() == null && text != null && RecordSalvage.Recover(text, modelType) is { } kept)
        {
            IDBObject handle = NewHandle(kept, userId, isNewCreated: false);
            handle.Flush().Forget();
            return new DBRequestResult(DBError.Success, handle);
        }

        return new DBRequestResult(DBError.NotFound);
    }

    private IDBObject NewHandle(DBModel model, string? userId, bool isNewCreated)
    {
        IDBObject handle = DBObject.For(model, userId ?? DBService.LocalUserID, this, isNewCreated);
        _liveHandles.Add(handle);
        return handle;
    }

    /// <summary>Runs the work on a worker; false when the folder was cleared before its turn came.</summary>
    private async Task<bool> WorkOnFile(IDBObject obj, Action<string> work)
    {
        string path = GetModelFilePath(obj.ModelType, obj.UserId);
        int generation = _generation;
        obj.IsWriting = true;
        try
        {
            bool done = await Worker.Run(() => UnlessCleared(generation, () => work(path)));
            _unwritten.Remove(obj);
            _hasToldOfTrouble = false;
            return done;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The record stays due, so the next flush tries again.
            TellOfTrouble(path, error);
            return false;
        }
        finally
        {
            obj.IsWriting = false;
        }
    }

    /// <summary>A full disk or a folder without the right to write: the game goes on, but the player must know that it is not saved.</summary>
    private void TellOfTrouble(string path, Exception error)
    {
        Log.Warning($"The save {path} could not be written: {error.Message}");
        if (!_hasToldOfTrouble)
        {
            _hasToldOfTrouble = true;
            ErrorSink.Guard(NotSaved);
        }
    }

    private bool UnlessCleared(int generation, Action work)
    {
        _folderLock.EnterReadLock();
        try
        {
            if (generation != _generation)
                return false;

            work();
            return true;
        }
        finally
        {
            _folderLock.ExitReadLock();
        }
    }
}
