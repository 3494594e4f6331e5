/*
 * Collects wallet movements, purchases, rewards and spins of one attempt in text fields, which
 * PairList extends on writing and splits on reading. Several of the reading methods also leave a
 * total in a field that is not serialized. Booster uses follow another path: they gather in a
 * dictionary until AddGameResult writes them out as consumeProp. Clone runs through the copy
 * constructor into Assign, so a new stored field has to be added there or copies will lack it.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Ledgers;

/// <summary>One attempt at a level, with every wallet movement from its start until the next level starts.</summary>
public partial class LevelRecordData : DBField<LevelRecordData>
{
    public int restId;
    public int levelId;

    /// <summary>The progress towards the first target of a won level; 0 for a lost one.</summary>
    public int completed;

    public string? version;
    public string? date;
    public string? energy;
    public string? playScore;
    /// <summary>
    /// Written in one go by AddGameResult; until then the uses stand only in ConsumePropDict.
    /// </summary>
    public string? consumeProp;
    public string? spendCoins;
    public string? spendGems;
    public string? spendVouchers;
    public string? spendDebris;
    public string? gainCoins;
    public string? gainGems;
    public string? gainVouchers;
    public string? gainDebris;
    public string? combo3Scores;
    public string? combo4Scores;
    public string? combo5Scores;
    public int ServedOrders;
    public int totalTips;
    public string? dropDifficulty;
    public string? recommend;
    public string? playTime;
    public string? coinUpRecord;
    public string? levelRewards;
    public string? iapRecord;
    public string? shareRecord;
    public int adContinuePlay;
    public string? spinRecord;

    // Each of these is valid only after the matching list has been asked for.
    [JsonIgnore] public int SpendTotalCoins;
    [JsonIgnore] public int SpendTotalGems;
    [JsonIgnore] public int GainTotalGems;
    [JsonIgnore] public int GainTotalCoins;
    [JsonIgnore] public int IapValue;
    [JsonIgnore] public int SpendDebrisTimes;

    /// <summary>
    /// Keeps the boosters in the order of their first use, which is also their order in
    /// consumeProp. Being private, it is not serialized, and Assign does not copy it.
    /// </summary>
    private readonly OrderedDictionary<string, int> mCachedconsumeProps = [];

    public LevelRecordData()
    {
    }

    public LevelRecordData(int restId, int levId)
    {
        this.restId = restId;
        levelId = levId;
    }

    /// <summary>
    /// The result of Assign is not looked at, so a null source gives a blank record. A copy has
    /// restId 0, because Assign leaves that field alone; a caller that needs the restaurant must
    /// set it.
    /// </summary>
    public LevelRecordData(LevelRecordData other) => Assign(other);

    /// <summary>Uses of each booster id since the level started.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, int> ConsumePropDict => mCachedconsumeProps;

    /// <summary>
    /// The version doubles as the mark of a played level. Neither creating a record from its ids
    /// nor AddGameResult fills it, so the record counts as unplayed until its owner does.
    /// </summary>
    public bool IsPlayed() => !string.IsNullOrEmpty(version);

    /// <summary>
    /// Empties the counts but not the consumeProp text. A ConsumePropDict handed out earlier is the
    /// same dictionary, so its holder sees it emptied too.
    /// </summary>
    public void ResetCached() => mCachedconsumeProps.Clear();

    /// <summary>
    /// Uses of the same booster add up under one key: 1 and then 2 give 3, with a new name starting
    /// from 0.
    /// </summary>
    public void AddConsumeProp(string name, int count) => mCachedconsumeProps[name] = mCachedconsumeProps.GetValueOrDefault(name) + count;

    /// <summary>
    /// Strings cannot change in place, so the text that ConcatKeyCount returns must be stored back,
    /// or the movement is lost. The methods below work the same way on their own fields, which are
    /// null in a new record.
    /// </summary>
    public void SpendCoin(string type, int count) => spendCoins = PairList.ConcatKeyCount(spendCoins, type, count);

    public void SpendGem(string type, int count) => spendGems = PairList.ConcatKeyCount(spendGems, type, count);

    public void SpendVoucher(string type, int count) => spendVouchers = PairList.ConcatKeyCount(spendVouchers, type, count);

    public void SpendDebri(string type, int count) => spendDebris = PairList.ConcatKeyCount(spendDebris, type, count);

    public void GainCoin(string type, int count) => gainCoins = PairList.ConcatKeyCount(gainCoins, type, count);

    public void GainGem(string type, int count) => gainGems = PairList.ConcatKeyCount(gainGems, type, count);

    public void GainVoucher(string type, int count) => gainVouchers = PairList.ConcatKeyCount(gainVouchers, type, count);

    public void GainDebri(string type, int count) => gainDebris = PairList.ConcatKeyCount(gainDebris, type, count);

    public void AddIaps(string type, int count) => iapRecord = PairList.ConcatKeyCount(iapRecord, type, count);

    /// <summary>
    /// Source and reward are joined into one key, so the same reward from two sources stays apart:
    /// gem from Spin goes in as Spin_gem.
    /// </summary>
    public void AddReward(string type, string name, int count) =>
        levelRewards = PairList.ConcatKeyCount(levelRewards, $"{type}_{name}", count);

    /// <summary>
    /// The content is text and not a count, so this uses Append. The invariant culture keeps the
    /// cost's format independent of the player's language.
    /// </summary>
    public void SpinRecord(int cost, string content) =>
        spinRecord = PairList.Append(spinRecord, cost.ToString(CultureInfo.InvariantCulture), content);

    public List<string> SpendCoinRecords() => ListAndSum(spendCoins, ref SpendTotalCoins);

    public List<string> GainCoinRecords() => ListAndSum(gainCoins, ref GainTotalCoins);

    public List<string> SpendGemRecords() => ListAndSum(spendGems, ref SpendTotalGems);

    public List<string> GainGemRecords() => ListAndSum(gainGems, ref GainTotalGems);

    public List<string> IapRecords() => ListAndSum(iapRecord, ref IapValue);

    /// <summary>
    /// Counts the spendings instead of adding up their amounts: three entries give 3, whatever
    /// their size. An empty list leaves the earlier count in place.
    /// </summary>
    public List<string> SpendDebrisRecords()
    {
        List<string> entries = PairList.Entries(spendDebris);
        if (entries.Count > 0)
            SpendDebrisTimes = entries.Count;
        return entries;
    }

    public List<string> GainDebrisRecords() => PairList.Entries(gainDebris);

    public List<string> GetSpinRecords() => PairList.Entries(spinRecord);

    public OrderedDictionary<string, int> RewardsDict() => PairList.ArrayToDict(PairList.Entries(levelRewards));

    public override object Clone() => new LevelRecordData(this);

    /// <summary>Takes over everything that is stored, except the restaurant.</summary>
    public override bool Assign(object? source)
    {
        // Null or another type changes nothing here, and the caller learns of it only from the
        // result.
        if (source is not LevelRecordData other)
            return false;

        (levelId, completed, version, date, energy) = (other.levelId, other.completed, other.version, other.date, other.energy);
        (playScore, playTime, consumeProp, recommend) = (other.playScore, other.playTime, other.consumeProp, other.recommend);
        (spendCoins, spendGems, spendVouchers, spendDebris) = other.Spending();
        (gainCoins, gainGems, gainVouchers, gainDebris) = other.Income();
        (levelRewards, iapRecord, spinRecord, shareRecord) = other.Extras();
        (combo3Scores, combo4Scores, combo5Scores) = (other.combo3Scores, other.combo4Scores, other.combo5Scores);
        (ServedOrders, totalTips, adContinuePlay) = (other.ServedOrders, other.totalTips, other.adContinuePlay);
        (dropDifficulty, coinUpRecord) = (other.dropDifficulty, other.coinUpRecord);
        return true;
    }

    /// <summary>
    /// The restaurant plays no part, as in Assign. Null and empty text count as different, so a
    /// list that was never written does not equal an empty one.
    /// </summary>
    public override bool Equals(LevelRecordData? other) =>
        other != null
        && (levelId, completed, version, date, energy) == (other.levelId, other.completed, other.version, other.date, other.energy)
        && (playScore, consumeProp) == (other.playScore, other.consumeProp)
        && Spending() == other.Spending()
        && Income() == other.Income()
        && Extras() == other.Extras();

    /// <summary>
    /// Writes the total only when there are entries; otherwise the field behind the reference keeps
    /// its former value, which is 0 in a new record.
    /// </summary>
    private static List<string> ListAndSum(string? content, ref int total)
    {
        List<string> entries = PairList.Entries(content);
        if (entries.Count > 0)
            total = PairList.SumStrList(entries);
        return entries;
    }

    /// <summary>
    /// Assign unpacks this group by position and Equals compares it whole. As the values are all
    /// strings, a changed order would still compile but put texts into the wrong fields; the same
    /// holds for Income and Extras.
    /// </summary>
    private (string?, string?, string?, string?) Spending() => (spendCoins, spendGems, spendVouchers, spendDebris);

    private (string?, string?, string?, string?) Income() => (gainCoins, gainGems, gainVouchers, gainDebris);

    private (string?, string?, string?, string?) Extras() => (levelRewards, iapRecord, spinRecord, shareRecord);
}
