using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Database;

/// <summary>
/// The base of every save record: declared members plus extension entries under free keys, and a snapshot of what was last stored.
/// </summary>
public abstract partial class DBModel
{
    private static readonly Dictionary<string, string> KeyPool = new(100);
    private static readonly Dictionary<(string Head, int Number), string> NumberedKeys = [];

    /// <summary>Keys that are never stored, and are dropped from older saves.</summary>
    protected readonly HashSet<string> IgnoredFields = [];

    /// <summary>Keys whose change makes the player choose between the device's save and the cloud's.</summary>
    protected readonly HashSet<string> CriticalFields = [];

    /// <summary>Values under keys that match no member.</summary>
    [JsonExtensionData]
    protected readonly IDictionary<string, object?> ExtDict = new OrderedDictionary<string, object?>();

    protected DBModel(string modelName)
    {
        ModelName = modelName;
        (_memberInfos, _memberNameInfos) = MemberTablesOf(GetType());
    }

    /// <summary>Names the record's cloud table. Its local file is named after the class.</summary>
    [JsonIgnore]
    public string ModelName { get; }

    /// <summary>The game clock's seconds at the last local write.</summary>
    public long FlushTime { get; set; }

    [JsonIgnore]
    public DBModel? Snapshot { get; private set; }

    /// <summary>Keeps the record in memory only.</summary>
    [JsonIgnore]
    public bool IgnoredFlush { get; set; }

    [JsonIgnore]
    public IEnumerable<string> ExtKeys => ExtDict.Keys;

    /// <summary>A member or an extension entry by its key.</summary>
    public object? this[string key]
    {
        get
        {
            key = EscapeKey(key);
            if (key.Length == 0)
                return null;
            return ExtDict.TryGetValue(key, out object? value) && value != null ? value : GetMemberValue(FindMember(key));
        }
        set
        {
            key = EscapeKey(key);
            if (key.Length == 0 || IgnoredFields.Contains(key))
                return;

            if (FindMember(key) is { } member)
                SetMemberValue(member, value);
            else
                ExtDict[key] = value;
        }
    }

    public virtual void UpdateSnapshot() => UpdateSnapshotFrom(this);

    /// <summary>Takes <paramref name="stored"/> as what storage now holds, for a record that has changed again in the meantime.</summary>
    public void UpdateSnapshotFrom(DBModel stored)
    {
        Snapshot ??= Create(GetType());
        Snapshot.OverwriteWith(stored);
    }

    /// <summary>Applies a partial record. A property that names nothing, or whose value does not fit, is skipped.</summary>
    public void SetWithJson(JObject json)
    {
        foreach (JProperty property in json.Properties())
        {
            try
            {
                if (_memberNameInfos.TryGetValue(property.Name, out MemberInfo? member))
                    SetMemberValue(member, property.Value.ToObject(GetMemberType(member)));
                else if (this[property.Name] is { } current)
                    this[property.Name] = property.Value.ToObject(current.GetType());
            }
            catch (Exception error) when (error is JsonException or ArgumentException or FormatException or InvalidCastException
                                              or OverflowException)
            {
                ErrorSink.Report($"{ModelName}.{property.Name} was not applied: {error.Message}");
            }
        }
    }

    public virtual bool IsCriticalChange(ISet<string>? changedFields) => changedFields != null && CriticalFields.Overlaps(changedFields);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((DBModel)obj));

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>A record of the given type with its default values.</summary>
    internal static DBModel Create(Type modelType) => (DBModel)Activator.CreateInstance(modelType, nonPublic: true)!;

    /// <summary>A key such as "RestData3". Pooled, since balances and levels are read every frame.</summary>
    protected static string NumberedKey(string head, int number)
    {
        if (!NumberedKeys.TryGetValue((head, number), out string? key))
            NumberedKeys[(head, number)] = key = head + number.ToString(CultureInfo.InvariantCulture);
        return key;
    }

    protected virtual string EscapeKey(string key)
    {
        if (!KeyPool.TryGetValue(key, out string? escaped))
            KeyPool[key] = escaped = string.Concat(key.Select(c => char.IsWhiteSpace(c) ? '_' : c));
        return escaped;
    }

    /// <summary>
    /// What makes the record, as it was read, not to be trusted: a value out of its bounds or an entry of the wrong shape. Null when
    /// there is nothing. A record with damage is treated as a file that could not be read.
    /// </summary>
    public virtual string? FindDamage() => null;

    protected virtual void SerializingCallback()
    {
    }

    /// <summary>Runs after reading; the place to turn raw extension entries into typed ones.</summary>
    protected virtual void DeserializedCallback()
    {
    }

    /// <summary>Converts each extension entry that was read as a <typeparamref name="TRaw"/> to the type chosen for it, if any.</summary>
    protected void ConvertEntries<TRaw>(Func<string, TRaw, Type?> chooseType) where TRaw : JToken
    {
        JsonSerializer serializer = JsonSerializer.Create(DBUtlis.JsonSettings);
        foreach (string key in ExtDict.Keys.ToList())
        {
            if (ExtDict[key] is TRaw raw && chooseType(key, raw) is { } type)
                ExtDict[key] = raw.ToObject(type, serializer);
        }
    }

    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context) => SerializingCallback();

    [OnDeserialized]
    internal void OnDeserializedMethod(StreamingContext context)
    {
        DeserializedCallback();

        // The snapshot keeps the ignored keys, so the next flush sees a change and purges them from the file and the cloud.
        UpdateSnapshot();
        foreach (string key in IgnoredFields)
            ExtDict.Remove(key);
    }
}
