/*
 * Keeps a count and a reset time per daily feature, plus a short log of prize-wheel results. The
 * paired properties are thin views: each passes its key to the daily getters and setters below,
 * which read and replace a DBDailyData entry among the record's extension entries. The counts are
 * not reset here; HasFreeSpinChance only has the day manager check the day before it reads one.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Records;

// Counters that the day roll-over resets, and the prize wheel's history.
public partial class DBGameRecord
{
    /// <summary>
    /// Each of these keys must contain "Daily", because DeserializedCallback picks the entry's type
    /// by that text. An entry left unconverted would read as zero.
    /// </summary>
    public const string KeySpin = "DailySpin";
    public const string KeyFreeGem = "DailyFreeGem";
    public const string KeyFreeBoosterDebris = "DailyFreeBoosterDebris";
    public const string VoucherAdsRewardKey = "DailyVoucherAdsRewardKey";
    public const string DebrisAdsRewardKey = "DailyDebrisAdsRewardKey";
    public const string GemAdsRewardKey = "DailyGemAdsRewardKey";

    private const int SpinHistoryLength = 20;

    [JsonProperty]
    private DBList<string> SpinHistory = [];

    [JsonProperty]
    private string FreeGemValidDateTime = "";

    /// <summary>
    /// JsonIgnore keeps this view out of the save, as the entry under KeySpin already holds the
    /// count.
    /// </summary>
    [JsonIgnore]
    public int SpinTimes
    {
        get => GetDailyTimes(KeySpin);
        set => SetDailyTimes(KeySpin, value);
    }

    [JsonIgnore]
    public int FreeGemTimes
    {
        get => GetDailyTimes(KeyFreeGem);
        set => SetDailyTimes(KeyFreeGem, value);
    }

    [JsonIgnore]
    public DateTime FreeGemResetTime
    {
        get => GetDailyResetTime(KeyFreeGem);
        set => SetDailyResetTime(KeyFreeGem, value);
    }

    [JsonIgnore]
    public int FreeBoosterDebrisTimes
    {
        get => GetDailyTimes(KeyFreeBoosterDebris);
        set => SetDailyTimes(KeyFreeBoosterDebris, value);
    }

    [JsonIgnore]
    public DateTime FreeBoosterDebrisResetTime
    {
        get => GetDailyResetTime(KeyFreeBoosterDebris);
        set => SetDailyResetTime(KeyFreeBoosterDebris, value);
    }

    [JsonIgnore]
    public int VoucherAdsRewardTimes
    {
        get => GetDailyTimes(VoucherAdsRewardKey);
        set => SetDailyTimes(VoucherAdsRewardKey, value);
    }

    [JsonIgnore]
    public int DebrisAdsRewardTimes
    {
        get => GetDailyTimes(DebrisAdsRewardKey);
        set => SetDailyTimes(DebrisAdsRewardKey, value);
    }

    [JsonIgnore]
    public int GemAdsRewardTimes
    {
        get => GetDailyTimes(GemAdsRewardKey);
        set => SetDailyTimes(GemAdsRewardKey, value);
    }

    /// <summary>
    /// The text holds whole seconds, so a time read back can be a fraction earlier than the one
    /// set. Empty text, as in a new record, reads as 1970.
    /// </summary>
    [JsonIgnore]
    public DateTime FreeGemValidTime
    {
        get => ParseTime(FreeGemValidDateTime, fallback: new DateTime(1970, 1, 1));
        set => FreeGemValidDateTime = value.ToString(CultureInfo.InvariantCulture);
    }

    public void RecordSpinReward(int type, int num)
    {
        // Makes room before adding, so the log ends with at most 20 entries; the oldest is at
        // index 0.
        while (SpinHistory.Count >= SpinHistoryLength)
            SpinHistory.RemoveAt(0);
        SpinHistory.Add(string.Create(CultureInfo.InvariantCulture, $"{TimeUtils.Now:yyyyMMddTHH:mm:ss}-{SpinTimes}-{type}-{num}"));
    }

    public bool HasFreeSpinChance()
    {
        // Has to come before SpinTimes is read, or a count from an earlier day could still deny
        // the free spin.
        DayFlushManager.Inst.CheckLastDayStamp();
        return SpinTimes < 1;
    }

    private static DateTime ParseTime(string? text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out DateTime time) ? time : fallback;

    /// <summary>
    /// The first read of a key stores a zero entry, so even a getter can change the record.
    /// </summary>
    private DBDailyData GetDailyData(string key) => (this[key] ??= new DBDailyData(0, "")) is DBDailyData data ? data : default;

    private int GetDailyTimes(string key) => GetDailyData(key).Times;

    /// <summary>
    /// The entry is a struct, so a changed copy must be stored back; "with" carries the reset time
    /// over.
    /// </summary>
    private void SetDailyTimes(string key, int times) => this[key] = GetDailyData(key) with { Times = times };

    private DateTime GetDailyResetTime(string key) => ParseTime(GetDailyData(key).ResetTime, fallback: DateTime.MinValue);

    private void SetDailyResetTime(string key, DateTime dateTime) =>
        this[key] = GetDailyData(key) with { ResetTime = dateTime.ToString(CultureInfo.InvariantCulture) };
}
