/*
 * Collects, for one restaurant, a list of level records and the latest balances, and passes the
 * same events on to analytics. A Track method for a currency or booster first drops input that
 * doesn't count, then writes to the record picked by LevelRecord, and then stores the new balance
 * in Items. Balances are read back from PlayerManager, so the wallet must be changed before the
 * ledger is told. TrackLeveConfig opens a level's record and TrackLevelResult adds the outcome.
 * Object chooses the ledger that the static Flush saves.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Ledgers;

/// <summary>One restaurant's ledger of level attempts and wallet movements. It lives in memory and reports to analytics.</summary>
public abstract class LocalLevelRecordBase : DBModel
{
    private const string NoItem = "0";

    private static readonly RecordFamily<LocalLevelRecordBase> Family = new("LocalLevelRecord");
    /// <summary>
    /// Shared by the whole class and replaced by every Object or Model call, even with null.
    /// Reading another restaurant's ledger therefore also changes what Flush saves.
    /// </summary>
    private static IDBObjectModel<LocalLevelRecordBase>? mCurObj;

    public string version = "beta 0.2";

    /// <summary>The latest balance of each currency and booster.</summary>
    public DBDictionary<string, int> Items = [];

    public DBList<LevelRecordData> levels = [];

    /// <summary>The level in play; -1 once its record has been sent.</summary>
    [JsonIgnore]
    public int PlayingLevId;

    /// <summary>0 stands for the current restaurant until first use.</summary>
    [JsonIgnore]
    protected int mRestID;

    protected LocalLevelRecordBase(int restId) : base(nameof(LocalLevelRecordBase))
    {
        mRestID = restId;
        IgnoredFlush = true;
    }

    private static PlayerManager Player => PlayerManager.Inst;
    private static QFGameAnalytics Analytics => QFGameAnalytics.Inst;

    /// <summary>The restaurant's ledger, which becomes the current one; null for an id that has none.</summary>
    public static IDBObjectModel<LocalLevelRecordBase>? Object(int restId) => mCurObj = Family.Object(restId);

    public static LocalLevelRecordBase? Model(int restId) => Object(restId)?.Model;

    public static void Flush() => mCurObj?.Flush().Forget();

    public int GetTrackLevelId() => LastRecord()?.levelId ?? 0;

    public LevelRecordData? LastRecord()
    {
        // The id is settled here on first need. AddRecord copies mRestID into the new record, so
        // its callers go through LastRecord first.
        if (mRestID == 0)
            mRestID = Player.CurRestId;
        // Looks at the final entry alone; an empty list, or a final entry of another restaurant,
        // gives null.
        return levels is [.., var last] && last.restId == mRestID ? last : null;
    }

    /// <summary>Opens the record of a level that starts. What was bought for it in the lobby stays with it.</summary>
    public void TrackLeveConfig(int resId, int levId, string? vesrion, string timestr)
    {
        // Must come before LastRecord, which would otherwise fill an unset id with the current
        // restaurant instead of resId.
        if (mRestID == 0)
            mRestID = resId;

        // An unplayed last record is taken over and its level overwritten below. If a lobby
        // purchase opened a record for level 1 and level 5 is started, that same record becomes
        // level 5's.
        LevelRecordData record = LastRecord() is { } last && !last.IsPlayed() ? last : AddRecord(levId);
        // Unlimited energy is written as -1; without a pool the record keeps the energy it had.
        if (EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy) is { } pool)
            record.energy = (pool.IsInfinite ? -1 : pool.Energy).ToString(CultureInfo.InvariantCulture);
        record.levelId = levId;
        record.version = string.IsNullOrEmpty(vesrion) ? App.Version : vesrion;
        record.date = timestr;
        record.SetRecommend(LocalSettings.Model.RecommendItems, resId);
        record.ResetCached();
        // From here on LevelRecord returns this record even once it counts as played, so entries
        // made during and just after the level stay with it.
        PlayingLevId = levId;
        Analytics.TrackLevelStart(resId, levId);
    }

    public void TrackLevelResult(GameResult result)
    {
        LevelRecord().AddGameResult(result);
        if (result.isLevelComplete)
            Analytics.TrackLevelComplete(result.resturantId, result.levelId, result.score);
        else
            Analytics.TrackLevelFailed(result.resturantId, result.levelId, result.faileReasonType.ToString());
    }

    public void TrackSpendCoin(int count, ItemType type, string itemId)
    {
        if (count < 1)
            return;

        // An item id of "0" means no item, so the entry is keyed by the type's name instead.
        LevelRecord().SpendCoin(itemId == NoItem ? type.ToString() : itemId, count);
        Items["coin"] = Player.GetCoin();
        Analytics.TrackSpendCoin(count, type, itemId);
    }

    public void TrackGainCoin(int count, SourceType type, int restId = -1)
    {
        // A zero count passes here, unlike in the other currency methods. A restId below 1 names
        // no restaurant and is accepted; a ledger for restaurant 3 ignores coins gained for
        // restaurant 4.
        if (count < 0 || (restId > 0 && restId != mRestID))
            return;

        LevelRecord().GainCoin(type.ToString(), count);
        Items["coin"] = Player.GetCoin();
        Analytics.TrackGainCoin(count, type);
    }

    public void TrackSpendGem(int count, ItemType type, string itemId)
    {
        if (count < 1)
            return;

        // Energy and delivery are keyed by type even when an item id is given; analytics still
        // gets the id.
        LevelRecord().SpendGem(itemId == NoItem || type is ItemType.Energy or ItemType.Delivery ? type.ToString() : itemId, count);
        Items["gem"] = Player.Gem;
        Analytics.TrackSpendGem(count, type, itemId);
    }

    public void TrackGainGem(int count, SourceType type)
    {
        if (count < 1)
            return;

        LevelRecord().GainGem(type.ToString(), count);
        Items["gem"] = Player.Gem;
        Analytics.TrackGainGem(count, type);
    }

    public void TrackSpendVoucher(int count, ItemType type, string itemId)
    {
        if (count < 1)
            return;

        LevelRecord().SpendVoucher(type.ToString(), count);
        Items["voucher"] = Player.Voucher;
        Analytics.TrackSpendVoucher(count, type, itemId);
    }

    public void TrackGainVoucher(int count, SourceType type)
    {
        if (count < 1)
            return;

        LevelRecord().GainVoucher(type.ToString(), count);
        Items["voucher"] = Player.Voucher;
        Analytics.TrackGainVoucher(count, type);
    }

    public void TrackSpendDebri(string type, int count)
    {
        if (count < 1)
            return;

        LevelRecord().SpendDebri(type, count);
        // Debris has no entry of its own in Items; its balance sits among the boosters under the
        // debris key.
        TrackBoost(BoosterDebrisManager.Key_BoosterDebris, Player.BoosterDebris);
    }

    public void TrackGainDebri(string type, int count)
    {
        if (count < 1)
            return;

        LevelRecord().GainDebri(type, count);
        TrackBoost(BoosterDebrisManager.Key_BoosterDebris, Player.BoosterDebris);
    }

    public void TrackConsumeBooster(string key)
    {
        // A key without a booster property has no id, so neither the ledger nor analytics hears of
        // it.
        if (BoosterIdOf(key) is not { } id)
            return;

        LevelRecord().AddConsumeProp(id, 1);
        // The stock is read after the spending, so Items holds what is left.
        TrackBoost(key, Player.GetBoosterCount(key));
        Analytics.TrackUseItem(1, ItemType.Booster, key);
    }

    public void TrackGainBooster(SourceType type, string key, int count)
    {
        if (BoosterIdOf(key) is not { } id)
            return;

        TrackReward(type.ToString(), id, count);
        TrackBoost(key, Player.GetBoosterCount(key));
        Analytics.TrackGainItem(count, type, key);
    }

    public void TrackBoost(string key, int total) => Items[key] = total;

    public void TrackReward(string type, string name, int count) => LevelRecord().AddReward(type, name, count);

    /// <summary>Notes a purchase; the price is in cents.</summary>
    public void TrackIAP(string pId, int price) => LevelRecord().AddIaps(pId, price);

    public void AddSpinRecord(int cost, string content) => LevelRecord().SpinRecord(cost, content);

    private static string? BoosterIdOf(string key) => BoostsProperty.Read(key)?.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The record that takes the next entry: the level in play, or else the one that will be played next.</summary>
    private LevelRecordData LevelRecord()
    {
        // With no record for this restaurant, entries start on one for level 1, which
        // TrackLeveConfig relabels when a level begins.
        if (LastRecord() is not { } last)
            return AddRecord(1);
        // With PlayingLevId at 0 or -1 and the last record played, a new record is opened for the
        // highest open level. For example, after level 7 has been sent and level 8 opened, a lobby
        // purchase goes to a new record for level 8.
        return PlayingLevId > 0 || !last.IsPlayed() ? last : AddRecord(Player.OpenLevel(mRestID));
    }

    private LevelRecordData AddRecord(int levelId)
    {
        var record = new LevelRecordData(mRestID, levelId);
        levels.Add(record);
        return record;
    }
}
