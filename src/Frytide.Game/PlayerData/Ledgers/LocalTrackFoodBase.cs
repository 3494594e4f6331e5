/*
 * Stores, under a food's key, a list of level and count pairs for one restaurant. SetRecord
 * appends through Records, which creates the list when asked to, and Object selects the ledger
 * that Flush saves.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Ledgers;

/// <summary>One restaurant's counts of each food by level, kept in memory.</summary>
public abstract class LocalTrackFoodBase : DBModel
{
    private static readonly RecordFamily<LocalTrackFoodBase> Family = new("LocalTrackFood");
    private static IDBObjectModel<LocalTrackFoodBase>? mCurObj;

    protected LocalTrackFoodBase() : base(nameof(LocalTrackFoodBase)) => IgnoredFlush = true;

    public static IDBObjectModel<LocalTrackFoodBase>? Object(int restId) => mCurObj = Family.Object(restId);

    public static LocalTrackFoodBase? Model(int restId) => Object(restId)?.Model;

    public static void Flush() => mCurObj?.Flush().Forget();

    /// <summary>
    /// Appends without merging, so two calls for the same food and level leave two entries.
    /// </summary>
    public void SetRecord(string key, int count, int levelId) =>
        Records(key, autoCreate: true)?.Add(new LocalTrackFoodData(levelId, count));

    public DBList<LocalTrackFoodData>? Records(string key, bool autoCreate = false)
    {
        if (autoCreate && this[key] is not DBList<LocalTrackFoodData>)
            this[key] = new DBList<LocalTrackFoodData>();
        return this[key] as DBList<LocalTrackFoodData>;
    }

    /// <summary>
    /// Loaded entries that are still raw JSON arrays are mapped to the list type that Records tests
    /// for. An entry of another type reads as null there, and is replaced by an empty list under
    /// autoCreate.
    /// </summary>
    protected override void DeserializedCallback() => ConvertEntries<JArray>((_, _) => typeof(DBList<LocalTrackFoodData>));
}
