/*
 * Holds the player's main progress as one saved record: plain fields for the wallet, counters and
 * flags, and numbered extension entries for restaurants and map purses. Callers change it through
 * Model and then call Flush or FlushAll, because the setters here only alter memory. After
 * loading, DeserializedCallback gives the raw JSON entries their types back, and the typed getters
 * depend on that. FindDamage tests the values against their bounds, and IsCriticalChange tells
 * whether a set of changed fields includes an important one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Records;

/// <summary>The player's main save record: wallet, restaurant progress, flags, time stamps and daily counters.</summary>
[LocalDBModel, RemoteDBModel]
public partial class DBGameRecord : DBModel
{
    public const string GiftInfiniteEnergyTimeKey = "GiftInfiniteEnergyTimeKey";

    /// <summary>
    /// These heads build the entry keys and are also matched in DeserializedCallback,
    /// IsCriticalChange and FindDamage. Changing one would cut existing saves off from their
    /// entries.
    /// </summary>
    private const string RestDataHead = "RestData";
    private const string WorldMapDataHead = "WorldMapData";

    public const string StandInNamePrefix = "PlayerID:";

    /// <summary>
    /// Json.NET uses member names as JSON keys by default, so renaming a field here would lose its
    /// saved value unless an attribute keeps the old key.
    /// </summary>
    public string playerName = "";
    public int gem;
    public int max_rest_id = 1;
    public int cur_rest_id = 1;

    /// <summary>Energy refills by video that are left today.</summary>
    public int energy_ad_count = 10;

    /// <summary>Coins that lobby customers have paid today.</summary>
    public int lobbyRewarded;

    public long PopRateTime;
    public DBDictionary<string, EnergyInfo> GameEnergyInfos = [];
    public DBDictionary<string, int> guide = [];
    public DBDictionary<string, int> menuUnlock = [];
    public DBDictionary<string, long> actionTime = [];

    /// <summary>Everything spent in the store, in US dollars.</summary>
    public float iap_spending;

    public DBDictionary<string, int> coin_spend = [];
    public DBDictionary<string, int> coin_gain = [];
    public DBDictionary<string, int> gem_spend = [];
    public DBDictionary<string, int> gem_gain = [];
    public int sum_coin_spend;
    public int sum_coin_gain;
    public int sum_gem_spend;
    public int sum_gem_gain;
    public int Voucher;
    public DBDictionary<int, DBList<int>> usedDailyTaskCache = [];

    /// <summary>Seconds of play; below 1 marks a new player.</summary>
    public int TotalGameTime;

    public long LastCheckInDateTime2;
    public int CheckInTimes;
    public bool CheckInBeginner;
    public bool DailyTaskBeginner;
    public int SpinNextGemInterval = -1;
    public int SpinNextJackpotInterval = -1;
    public long LastRefreshDayStemp;

    /// <summary>By item key: count × 100 + guide digit × 10 + unlock digit.</summary>
    public DBDictionary<string, uint> GameItems = [];

    /// <summary>The current restaurant of the food-truck mode.</summary>
    public int cur_act_rest_id;

    public DBTruckData TruckData = new();
    public bool IsWatchedADForContinue;

    /// <summary>
    /// Json.NET skips private fields, so without the attribute the recorded behaviours would not be
    /// saved.
    /// </summary>
    [JsonProperty]
    private DBDictionary<string, bool> BehaviourRecorder = [];

    public DBGameRecord() : base(nameof(DBGameRecord))
    {
        // IsCriticalChange looks these names up. Restaurant entries are not listed, because their
        // keys vary by number and are matched by prefix there.
        CriticalFields.UnionWith([nameof(gem), nameof(max_rest_id), nameof(Voucher)]);
        IgnoredFields.Add("CharFormData");
    }

    public static DBObject<DBGameRecord> Object => DBService.GetLocalObject<DBGameRecord>();
    public static DBGameRecord Model => Object.Model;

    /// <summary>
    /// Derived from iap_spending, so it is not saved. As a float 4.99 times 100 is just under 499,
    /// which a plain cast would cut to 498; rounding gives 499.
    /// </summary>
    [JsonIgnore]
    public int IapSpendingCents => ToCents(iap_spending);

    public static void Flush() => Object.Flush().Forget();

    /// <summary>Starts flushing the signed-in player's copy, if there is one, and the local record.</summary>
    public static void FlushAll()
    {
        DBService.GetDBObject<DBGameRecord>(LocalSettings.Model.PlayerId)?.Flush().Forget();
        Flush();
    }

    public int GetCoin() => GetCoin(cur_rest_id);

    /// <summary>
    /// Coins belong to a world map, not a restaurant: the restaurant id is first turned into a map
    /// id, so restaurants on the same map share one purse.
    /// </summary>
    public int GetCoin(int restId) => GetCoinByMapId(MapDataManager.GetInstance().MapId(restId));

    public int GetCoinByMapId(int mapId) => GetDBWorldMapData(mapId).Coin;

    public void SetCoin(int coin) => SetCoin(cur_rest_id, coin);

    public void SetCoin(int restId, int coin) => SetCoinByMapId(MapDataManager.GetInstance().MapId(restId), coin);

    /// <summary>
    /// A negative amount is stored as 0 and one above the limit as the limit, so the caller gets no
    /// sign that the amount was cut.
    /// </summary>
    public void SetCoinByMapId(int mapId, int coin) => GetDBWorldMapData(mapId).Coin = Math.Clamp(coin, 0, Counts.MostCurrency);

    public void AddCoinSpend(int amount, string type) => AddToLedger(coin_spend, ref sum_coin_spend, amount, type);

    public void AddCoinGain(int amount, string type) => AddToLedger(coin_gain, ref sum_coin_gain, amount, type);

    public void AddGemSpend(int amount, string type) => AddToLedger(gem_spend, ref sum_gem_spend, amount, type);

    public void AddGemGain(int amount, string type) => AddToLedger(gem_gain, ref sum_gem_gain, amount, type);

    /// <summary>
    /// Flags are stored as 0 or 1, and a key that was never set reads as false.
    /// </summary>
    public bool GetGuide(string key) => guide.GetValueOrDefault(key) != 0;

    public void SetGuide(string key, bool complete = true) => guide[key] = complete ? 1 : 0;

    public bool GetMenuUnlock(string key) => menuUnlock.GetValueOrDefault(key) != 0;

    public void SetMenuUnlock(string key, bool isUnlock = true) => menuUnlock[key] = isUnlock ? 1 : 0;

    /// <summary>
    /// Gives 0 for an action that has no recorded time, so callers must treat 0 as "not yet".
    /// </summary>
    public long GetActionTime(string key) => actionTime.GetValueOrDefault(key);

    public void SetActionTime(string key, long time) => actionTime[key] = time;

    public long GetGiftInfiniteEnergyTime() => GetActionTime(GiftInfiniteEnergyTimeKey);

    public void SetGiftInfiniteEnergyTime(long time) => SetActionTime(GiftInfiniteEnergyTimeKey, time);

    public bool IsDoneBehavior(string key) => BehaviourRecorder.GetValueOrDefault(key);

    public void RecordBehavior(string key, bool val = true) => BehaviourRecorder[key] = val;

    /// <summary>The stored list itself, for the caller to change.</summary>
    public DBList<int> GetUsedDailyTasksForTaskGroupIndex(int taskGroupIndex)
    {
        // A new list is stored before it is returned; otherwise whatever the caller adds to it
        // would be lost.
        if (!usedDailyTaskCache.TryGetValue(taskGroupIndex, out DBList<int>? used))
            usedDailyTaskCache[taskGroupIndex] = used = [];
        return used;
    }

    /// <summary>
    /// Gives 0 for a truck with no stored level. The overload with a level writes it as given, so
    /// the level can also go down.
    /// </summary>
    public int TruckOpenLevelId(int truckId) => TruckData.PlayLevelIds.GetValueOrDefault(truckId);

    public void TruckOpenLevelId(int truckId, int levelId) => TruckData.PlayLevelIds[truckId] = levelId;

    public void ResetTruckData(int roundId)
    {
        // A save that holds an explicit null overrides the field's initializer, so the object may
        // have to be created before its round is reset.
        TruckData ??= new DBTruckData(roundId);
        TruckData.ResetRound(roundId);
    }

    /// <summary>
    /// Without a list of changes, or while max_rest_id is 0, nothing is critical. Otherwise one
    /// match is enough: "RestData3" counts through its prefix, while "guide" alone does not.
    /// </summary>
    public override bool IsCriticalChange(ISet<string>? changedFields) =>
        max_rest_id != 0
        && changedFields != null
        && changedFields.Any(key => CriticalFields.Contains(key) || key.StartsWith(RestDataHead, StringComparison.Ordinal));

    /// <summary>Rounded, because a price such as 4.99 is a hair less than that as a float.</summary>
    internal static int ToCents(float dollars) => (int)Math.Round(dollars * 100.0);

    /// <summary>
    /// Extension entries arrive from JSON as JObject, and the key decides which type they become;
    /// null names no type for the entry. If a restaurant or map entry were left out, its getter
    /// would not recognise it and would put a fresh one over the saved progress.
    /// </summary>
    protected override void DeserializedCallback() => ConvertEntries<JObject>((key, _) =>
        key.Contains(RestDataHead) ? typeof(DBRestData)
        : key.Contains("Daily") ? typeof(DBDailyData)
        : key.Contains(WorldMapDataHead) ? typeof(DBWorldMapData)
        : null);

    /// <summary>
    /// Gives a text for the first value found out of bounds, or null if none is. The fixed fields
    /// are tested first, then the purse of each map that has an entry. New counters that must not
    /// go negative belong in the list of checks.
    /// </summary>
    public override string? FindDamage()
    {
        (string Name, bool IsWithin)[] checks =
        [
            (nameof(gem), Counts.IsCurrency(gem)),
            (nameof(Voucher), Counts.IsCurrency(Voucher)),
            (nameof(max_rest_id), max_rest_id >= 1),
            (nameof(cur_rest_id), cur_rest_id >= 1),
            (nameof(energy_ad_count), energy_ad_count >= 0),
            (nameof(lobbyRewarded), lobbyRewarded >= 0),
            (nameof(CheckInTimes), CheckInTimes >= 0),
            (nameof(iap_spending), float.IsFinite(iap_spending) && iap_spending >= 0),
            (nameof(sum_coin_spend), sum_coin_spend >= 0),
            (nameof(sum_coin_gain), sum_coin_gain >= 0),
            (nameof(sum_gem_spend), sum_gem_spend >= 0),
            (nameof(sum_gem_gain), sum_gem_gain >= 0),
            (nameof(coin_spend), coin_spend.Values.All(amount => amount >= 0)),
            (nameof(coin_gain), coin_gain.Values.All(amount => amount >= 0)),
            (nameof(gem_spend), gem_spend.Values.All(amount => amount >= 0)),
            (nameof(gem_gain), gem_gain.Values.All(amount => amount >= 0)),
        ];
        foreach (var (name, isWithin) in checks)
        {
            if (!isWithin)
                return $"{name} is out of bounds";
        }

        // Goes through the existing keys instead of calling GetCoinByMapId, which would add
        // entries while checking.
        foreach (string key in ExtKeys.Where(key => key.StartsWith(WorldMapDataHead, StringComparison.Ordinal)))
        {
            if (this[key] is DBWorldMapData { Coin: var coins } && !Counts.IsCurrency(coins))
                return $"the coins of {key} are out of bounds";
        }

        return null;
    }

    /// <summary>
    /// Adds the amount to both the type's own sum and the overall one, so the two must only be
    /// changed together. With 5 under one type and a total of 5, adding 3 under a new type stores 3
    /// there and makes the total 8. The total is a ref so that the record's field itself changes.
    /// </summary>
    private static void AddToLedger(DBDictionary<string, int> ledger, ref int total, int amount, string type)
    {
        ledger[type] = Counts.Add(ledger.GetValueOrDefault(type), amount);
        total = Counts.Add(total, amount);
    }

    private DBWorldMapData GetDBWorldMapData(int mapId)
    {
        string key = NumberedKey(WorldMapDataHead, mapId);
        // Even reading the coins of a map without an entry creates and stores one, so later
        // changes to the returned object land in the record.
        if (this[key] is not DBWorldMapData data)
            this[key] = data = new DBWorldMapData();
        return data;
    }

    /// <summary>Empty until the player has picked a name: the first login fills in only a stand-in made from the player id.</summary>
    public string ChosenName() => playerName.StartsWith(StandInNamePrefix, StringComparison.Ordinal) ? "" : playerName;
}
