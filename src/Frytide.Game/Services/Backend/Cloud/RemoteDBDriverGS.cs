using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Cloud;

/// <summary>Keeps each save record in a table of the game service, and sends only the fields that changed.</summary>
public sealed partial class RemoteDBDriverGS : IDBDriver
{
    // The time of the last local write stays on the device; the rest are the service's own.
    private static readonly string[] _ignoredFields = [nameof(DBModel.FlushTime), "updateTime", "createTime", "playerId"];

    private readonly string _tablePrefix;

    // What the cloud is known to hold for the logged-in player; a null value says that it holds nothing.
    private readonly Dictionary<Type, DBModel?> _recordMap = [];

    private QFGameService _gameService = QFGameService.Inst;

    public RemoteDBDriverGS(string tablePrefix) => _tablePrefix = tablePrefix;

    /// <summary>True once the logged-in player's records have been fetched.</summary>
    public bool IsReady { get; private set; }

    public string? LoginUserId => _gameService.PlayerId;
    public bool IsRemote => true;
    public Action? OnReady { get; set; }

    public static string? GetModelName(Type modelType) =>
        modelType.IsSubclassOf(typeof(DBModel)) ? DBModel.Create(modelType).ModelName : null;

    public void Init() => _gameService = QFGameService.Inst;

    public async Task<DBRequestResult> Create(Type modelType, string? userId)
    {
        IDBObject obj = CreateDBObjectWithModel(DBModel.Create(modelType), LoginUserId);
        if (!await Flush(obj))
            return new DBRequestResult(DBError.InternalError);

        obj.IsNewCreated = true;
        _recordMap[modelType] = obj.DBModel;
        return new DBRequestResult(DBError.Success, obj);
    }

    /// <summary>
    /// Reads one of the logged-in player's records. A failure gives no object but never <see cref="DBError.NotFound"/>, which would
    /// have the record replaced by a blank one.
    /// </summary>
    public async Task<DBRequestResult> Query(Type modelType, string? userId)
    {
        bool isOwn = userId == LoginUserId;
        if (isOwn && _recordMap.TryGetValue(modelType, out DBModel? cached))
            return ResultFor(cached == null ? null : CreateDBObjectWithModel(CopyOf(cached), LoginUserId));

        string table = TableOf(modelType);
        if (await _gameService.GetRecords([table], LoginUserId) is not { } records || !records.TryGetValue(table, out JObject? record))
            return new DBRequestResult(DBError.Success);

        IDBObject? obj = record == null ? null : ConvertToDBObject(modelType, LoginUserId, record);
        if (record != null && obj == null)
            return new DBRequestResult(DBError.InternalError);

        if (isOwn)
            _recordMap[modelType] = obj?.DBModel;
        return ResultFor(obj);
    }

    /// <exception cref="InvalidDataException">The reply holds a record that cannot be read, or a table nobody asked for.</exception>
    public async Task<Dictionary<Type, DBRequestResult>?> BatchQuery(IReadOnlyList<Type>? modelTypes, string? userId)
    {
        string? playerId = LoginUserId;
        if (modelTypes == null || (!string.IsNullOrEmpty(userId) && userId != playerId))
            return null;

        var types = new OrderedDictionary<string, Type>(modelTypes.Distinct().Select(type => KeyValuePair.Create(TableOf(type), type)));
        if (await _gameService.GetRecords([.. types.Keys], playerId) is not { } records || playerId != LoginUserId)
            return null;

        Dictionary<Type, DBRequestResult> results = types.Values.ToDictionary(type => type, _ => new DBRequestResult(DBError.NotReady));
        foreach (var (table, record) in records)
        {
            Type type = types.GetValueOrDefault(table) ?? throw new InvalidDataException($"The table {table} was not asked for.");
            IDBObject? obj = record == null
                ? BlankObject(type)
                : ConvertToDBObject(type, playerId, record) ?? throw new InvalidDataException($"The record in {table} cannot be read.");
            results[type] = ResultFor(obj);
            _recordMap[type] = obj?.DBModel;
        }

        IsReady = true;
        OnReady?.Invoke();
        return results;
    }

    public Task<bool> Clear()
    {
        _recordMap.Clear();
        IsReady = false;
        return Task.FromResult(true);
    }

    /// <summary>The handle of a received record; null when that does not fit its type.</summary>
    public IDBObject? ConvertToDBObject(Type modelType, string? userId, JObject record)
    {
        foreach (string key in _ignoredFields)
            record.Remove(key);

        try
        {
            object? model = JsonUtils.ToObject(record, modelType, JsonSerializer.Create(DBUtlis.JsonSettings));
            return CreateDBObjectWithModel((DBModel)model!, userId);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, $"The cloud's {modelType.Name} cannot be read");
            return null;
        }
    }

    public IDBObject CreateDBObjectWithModel(DBModel model, string? userId) => DBObject.For(model, userId ?? "", this, isNewCreated: false);

    private static DBRequestResult ResultFor(IDBObject? obj) => new(obj == null ? DBError.NotFound : DBError.Success, obj);

    private static DBModel CopyOf(DBModel model)
    {
        DBModel copy = DBModel.Create(model.GetType());
        copy.OverwriteWith(model);
        return copy;
    }

    private string TableOf(Type modelType) => _tablePrefix + GetModelName(modelType);

    private string TableOf(IDBObject obj) => _tablePrefix + obj.DBModel.ModelName;

    /// <summary>Stands in for a record that the cloud lacks and the game may create; only what leaves its default is ever sent.</summary>
    private IDBObject? BlankObject(Type modelType)
    {
        if (modelType.GetCustomAttribute<RemoteDBModelAttribute>() is not { CanCreate: true })
            return null;

        IDBObject obj = CreateDBObjectWithModel(DBModel.Create(modelType), LoginUserId);
        obj.DBModel.UpdateSnapshot();
        obj.IsNewCreated = true;
        return obj;
    }
}
