/*
 * Keeps the upgrade state of a map's items under their keys, and their trials under the same keys
 * with "try" added. Object fetches a map's record and remembers it for Flush. Getters create a
 * missing entry only with autoCreate, while setters always go through RequireItem or ItemTryData,
 * which create it. A bought upgrade waits in arrivalLev and arrivalStamp until SetLevel reaches
 * that level. After loading, DeserializedCallback gives the raw JSON entries their types, on which
 * the other methods depend.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Records;

/// <summary>The upgrade state of every item of one world map, by item key.</summary>
public abstract class DBUpgradeMapBase : DBModel
{
    private const string TrySuffix = "try";

    private static readonly RecordFamily<DBUpgradeMapBase> Family = new("DBUpgradeMap");
    /// <summary>
    /// Shared by all maps and replaced by each call of Object or Model, so Flush has to follow a
    /// change before another map is fetched.
    /// </summary>
    private static IDBObjectModel<DBUpgradeMapBase>? _lastFetched;

    protected DBUpgradeMapBase(string modelName) : base(modelName) => IgnoredFields.UnionWith(["anyfood", "BurnFood", "InstanDish"]);

    public static Type? ModelType(int mapId) => Family.TypeOf(mapId);

    public static IDBObjectModel<DBUpgradeMapBase>? Object(int mapId) => _lastFetched = Family.Object(mapId);

    public static DBUpgradeMapBase? Model(int mapId) => Object(mapId)?.Model;

    /// <summary>Starts flushing the record that was fetched last.</summary>
    public static void Flush() => _lastFetched?.Flush().Forget();

    public DBUpgradeMapData? GetOrCreateMapData(string key, bool autoCreate = true) => ItemData(key, autoCreate);

    public DBUpgradeMapData? GetMapData(string key) => ItemData(key, autoCreate: false);

    /// <summary>
    /// An item without an entry has level 0; with autoCreate the call also stores a blank entry.
    /// </summary>
    public int GetLevel(string key, bool autoCreate = false) => ItemData(key, autoCreate)?.level ?? 0;

    /// <summary>Stores the level, which ends a delivery that it reaches.</summary>
    public void SetLevel(string key, int level)
    {
        DBUpgradeMapData data = RequireItem(key);
        data.level = level;
        // With arrivalLev 3, setting level 2 leaves the delivery under way, and setting level 3
        // ends it. With no delivery arrivalLev is 0, and clearing it again changes nothing.
        if (level >= data.arrivalLev)
        {
            data.arrivalStamp = 0;
            data.arrivalLev = 0;
        }
    }

    /// <summary>The level that the player has paid for, delivered or not.</summary>
    public int GetPaymentLevel(string key, bool autoCreate = false) => ItemData(key, autoCreate) switch
    {
        null => 0,
        { arrivalStamp: < 1 } data => data.level,
        var data => Math.Max(data.level, data.arrivalLev),
    };

    /// <summary>
    /// A missing item counts as new, which agrees with the default of a created entry.
    /// </summary>
    public bool IsNew(string key, bool autoCreate = false) => ItemData(key, autoCreate)?.isNew ?? true;

    public void SetIsNew(string key, bool isNew) => RequireItem(key).isNew = isNew;

    public bool GetGuide(string key, bool autoCreate = false) => ItemData(key, autoCreate)?.isGuide ?? true;

    public void SetGuide(string key, bool guide) => RequireItem(key).isGuide = guide;

    public void SetArrivalState(string type, long stamp, int arrivalLevel)
    {
        // The level is stored before the stamp, because SetArrivalTimeStamp goes on to call
        // ExpressPackageHelper, which then runs with both values in place.
        RequireItem(type).arrivalLev = arrivalLevel;
        SetArrivalTimeStamp(type, stamp);
    }

    /// <summary>Replaces the arrival time or, with <paramref name="addition"/>, moves it by that many seconds.</summary>
    public void SetArrivalTimeStamp(string type, long stamp, bool addition = false)
    {
        if (addition)
        {
            // A negative stamp brings the arrival forward: 1000 moved by -60 becomes 940.
            RequireItem(type).arrivalStamp += stamp;
            return;
        }

        RequireItem(type).arrivalStamp = stamp;
        ExpressPackageHelper.UpdateUpgradeItems();
    }

    public long GetArrivalStamp(string type, bool autoCreate = false) => ItemData(type, autoCreate)?.arrivalStamp ?? 0;

    public int GetArrivalLev(string type, bool autoCreate = true) => ItemData(type, autoCreate)?.arrivalLev ?? 0;

    /// <summary>
    /// Creates the trial if there is none, so the result is never null.
    /// </summary>
    public DBMapTryData GetTryData(string type) => ItemTryData(type);

    public void SetTryStamp(string type, long stamp, int lev)
    {
        DBMapTryData trial = ItemTryData(type);
        trial.start_stamp = stamp;
        trial.try_lv = lev;
        // Starting a trial again reopens one that had been finished.
        trial.try_finish = false;
        if (lev >= 2)
            SetGuide(type, true);
    }

    public void SetTryFinish(string type, bool isEnd) => ItemTryData(type).try_finish = isEnd;

    /// <summary>
    /// Gives the first problem found, or null when every entry has a known type and no negative
    /// level.
    /// </summary>
    public override string? FindDamage()
    {
        foreach (string key in ExtKeys)
        {
            switch (this[key])
            {
                case DBUpgradeMapData { level: < 0 } or DBUpgradeMapData { arrivalLev: < 0 } or DBMapTryData { try_lv: < 0 }:
                    return $"the level of {key} is out of bounds";
                case DBUpgradeMapData or DBMapTryData:
                    break;
                default:
                    // Reached by null and by any entry that was not converted after loading.
                    return $"{key} is not an item's upgrade";
            }
        }

        return null;
    }

    protected override void DeserializedCallback() =>
        ConvertEntries<JObject>((key, entry) => IsTrial(key, entry) ? typeof(DBMapTryData) : typeof(DBUpgradeMapData));

    // The ending alone would also match an item called "Pastry".
    private static bool IsTrial(string key, JObject entry) =>
        key.EndsWith(TrySuffix, StringComparison.Ordinal)
        && entry.Properties().Any(member => member.Name
            is nameof(DBMapTryData.start_stamp) or nameof(DBMapTryData.try_finish) or nameof(DBMapTryData.try_lv));

    /// <summary>
    /// Without autoCreate, an entry of another type reads as null, just like a missing one.
    /// </summary>
    private DBUpgradeMapData? ItemData(string key, bool autoCreate) => autoCreate ? RequireItem(key) : this[key] as DBUpgradeMapData;

    /// <summary>
    /// The new entry is put into the record before it is returned, so changes that the caller makes
    /// to it belong to the record.
    /// </summary>
    private DBUpgradeMapData RequireItem(string key)
    {
        if (this[key] is not DBUpgradeMapData data)
            this[key] = data = new DBUpgradeMapData();
        return data;
    }

    private DBMapTryData ItemTryData(string type)
    {
        if (this[type + TrySuffix] is not DBMapTryData trial)
            this[type + TrySuffix] = trial = new DBMapTryData();
        return trial;
    }
}
