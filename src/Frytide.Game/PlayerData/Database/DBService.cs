using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Frytide.Game.PlayerData.Database;

/// <summary>The one store of save records: a handle for each user and record type, over a local and a cloud driver.</summary>
public sealed partial class DBService
{
    public const string LocalUserID = "0";

    private const float MinAutoArchiveInterval = 10;

    private static DBService? _instance;

    private readonly Dictionary<string, OrderedDictionary<Type, IDBObject>> _userObjects = [];
    private readonly List<Type> _localDBModelTypes = [];
    private readonly List<Type> _remoteDBModelTypes = [];
    private IDBDriver? _localDbDrv;
    private IDBDriver? _remoteDbDrv;
    private float _autoArchiveInterval;
    private bool _isFlushingLocal;
    private bool _isFlushingRemote;
    private bool _enableAA;

    private DBService()
    {
    }

    public static DBService Inst => _instance ??= new DBService();

    /// <summary>Every record class that has a table in the cloud.</summary>
    public static IEnumerable<Type> CloudRecordTypes => RecordTypes.Where(type => type.IsDefined(typeof(RemoteDBModelAttribute), false));

    public bool IsLocalDBReady => _localDbDrv is { IsReady: true };
    public bool IsRemoteDBReady => _remoteDbDrv is { IsReady: true };

    /// <summary>Whether the periodic flush runs. It starts off; a successful cloud sync switches it on.</summary>
    public bool EnableAutoArchive
    {
        get => _enableAA;
        set => _enableAA = value;
    }

    /// <summary>Suspends the periodic flush while the game is minimised, without touching the switch that others set and restore.</summary>
    public bool IsAutoArchiveHeld { get; set; }

    private static IEnumerable<Type> RecordTypes =>
        typeof(DBModel).Assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(DBModel)));

    /// <summary>The user's record of that type or, failing that, the logged-in player's cloud record of it.</summary>
    public static IDBObject? GetDBObject(Type modelType, string? userId = LocalUserID) =>
        Inst.GetDBObjectInternal(modelType, userId)
        ?? (Inst.IsRemoteDBReady ? Inst.GetDBObjectInternal(modelType, Inst._remoteDbDrv!.LoginUserId) : null);

    public static DBObject<T>? GetDBObject<T>(string? userId = LocalUserID) where T : DBModel =>
        GetDBObject(typeof(T), userId) as DBObject<T>;

    /// <summary>
    /// Has a worker work out how each record type and what it holds is written and read, which the first write or read of each
    /// would otherwise do on the main thread as the database starts: on a first start, with every record new, that is most of
    /// the time that it takes. Those ways are kept for the whole run, and any thread may work them out, so none is done twice.
    /// </summary>
    public static Task PrepareRecordTypes() => Worker.Run(() =>
    {
        IContractResolver resolver = JsonSerializer.CreateDefault(DBUtlis.JsonSettings).ContractResolver;
        var seen = new HashSet<Type>();
        foreach (Type type in RecordTypes.Where(IsKeptLocally))
        {
            Resolve(type);
        }

        void Resolve(Type? type)
        {
            if (type is null || !seen.Add(type))
                return;

            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract record:
                    foreach (JsonProperty member in record.Properties)
                        Resolve(member.PropertyType);
                    break;
                case JsonArrayContract list:
                    Resolve(list.CollectionItemType);
                    break;
                case JsonDictionaryContract table:
                    Resolve(table.DictionaryKeyType);
                    Resolve(table.DictionaryValueType);
                    break;
            }
        }
    });

    /// <summary>Loads or creates every local record and starts the periodic flush. Only the first call counts.</summary>
    public void Init(IDBDriver? localDbDrv, IDBDriver? remoteDBDrv, float autoArchiveInterval)
    {
        if (_localDbDrv != null)
            return;

        _localDbDrv = localDbDrv;
        _remoteDbDrv = remoteDBDrv;
        _enableAA = false;
        _autoArchiveInterval = autoArchiveInterval > 0 ? Math.Max(autoArchiveInterval, MinAutoArchiveInterval) : autoArchiveInterval;
        SearchDBObjects(searchLocal: localDbDrv != null);
        AutoArchiveRoutine().Forget();
    }

    public IReadOnlyCollection<IDBObject>? GetUserDBObjects(string? userId) =>
        userId != null && _userObjects.TryGetValue(userId, out var objects) ? objects.Values : null;

    /// <summary>Deletes a record together with its counterpart in the other store.</summary>
    public async Task<bool> Delete(IDBObject obj)
    {
        if (!obj.IsDeletable)
            return false;

        List<Task<bool>> deletions = [obj.Delete()];
        IDBObject? counterpart = obj.IsRemote ? GetDBObjectInternal(obj.ModelType, LocalUserID) : FindCloudCopy(obj.ModelType);
        if (counterpart != null)
            deletions.Add(counterpart.Delete());
        return await AllSucceed(deletions);
    }

    /// <summary>Forgets every record and wipes this device's files; the cloud keeps its records.</summary>
    public async Task Clear()
    {
        _enableAA = false;
        _userObjects.Clear();
        if (_localDbDrv != null)
            await _localDbDrv.Clear();
        if (_remoteDbDrv != null)
            await _remoteDbDrv.Clear();
    }

    /// <summary>The handle of a record that always exists once the database has started.</summary>
    internal static DBObject<T> GetLocalObject<T>() where T : DBModel =>
        GetDBObject<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} was asked for before the database started.");

    private static async Task<bool> AllSucceed(IEnumerable<Task<bool>> operations) => !(await Task.WhenAll(operations)).Contains(false);

    private static bool IsKeptLocally(Type modelType) => modelType.IsDefined(typeof(LocalDBModelAttribute), inherit: false);

    private void SearchDBObjects(bool searchLocal)
    {
        _localDBModelTypes.Clear();
        _remoteDBModelTypes.Clear();
        _remoteDBModelTypes.AddRange(CloudRecordTypes);
        foreach (Type type in RecordTypes.Where(IsKeptLocally))
        {
            _localDBModelTypes.Add(type);
            try
            {
                if (searchLocal)
                    GetDBObjectInternal(type, LocalUserID);
            }
            catch (Exception error)
            {
                ErrorSink.Report(error);
            }
        }
    }

    private IDBObject? GetDBObjectInternal(Type modelType, string? userId)
    {
        if (string.IsNullOrEmpty(userId))
            userId = LocalUserID;
        if (ObjectsOf(userId).TryGetValue(modelType, out IDBObject? obj))
            return obj;
        if (userId != LocalUserID || !IsLocalDBReady || !IsKeptLocally(modelType))
            return null;

        // The local driver answers these two at once, so nothing blocks here.
        obj = _localDbDrv!.Query(modelType, userId).GetAwaiter().GetResult().DBObject
            ?? _localDbDrv.Create(modelType, userId).GetAwaiter().GetResult().DBObject;
        if (obj != null)
            Register(userId, obj);
        return obj;
    }

    private OrderedDictionary<Type, IDBObject> ObjectsOf(string userId)
    {
        if (!_userObjects.TryGetValue(userId, out var objects))
            _userObjects[userId] = objects = [];
        return objects;
    }

    private IDBObject? Find(string? userId, Type modelType) =>
        userId != null && _userObjects.TryGetValue(userId, out var objects) ? objects.GetValueOrDefault(modelType) : null;

    private IDBObject? FindCloudCopy(Type modelType) => IsRemoteDBReady ? Find(_remoteDbDrv!.LoginUserId, modelType) : null;

    private void Register(string userId, IDBObject obj)
    {
        obj.OnDeleted += OnDBObjectDeleted;
        ObjectsOf(userId)[obj.ModelType] = obj;
    }

    private void OnDBObjectDeleted(Type modelType, IDBObject obj)
    {
        if (Find(obj.UserId, modelType) == obj)
            _userObjects[obj.UserId].Remove(modelType);
    }
}
