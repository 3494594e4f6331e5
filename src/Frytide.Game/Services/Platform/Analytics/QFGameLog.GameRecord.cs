/*
 * Turns the ledger of a finished level into the record that QFGameLog serialises and sends.
 * BuildRecord takes the level's own figures from the entry, and balances and energy from the live
 * managers. The fields of GameRecord that describe the player, device and build fill themselves in
 * when the object is created. It should therefore be built as soon as the level ends, before the
 * balances move on.
 */
using System.Globalization;

namespace Frytide.Game.Services.Platform.Analytics;

public sealed partial class QFGameLog
{
    // An initialiser runs in order, and reading a list of the ledger is what brings its total up to date.
    private static GameRecord BuildRecord(LevelRecordData entry)
    {
        var player = PlayerManager.Inst;
        // The pool follows the mode the player is in at this moment, not anything stored in the
        // entry.
        var pool = player.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;
        // Read once and kept, because both the list and spend_debris_times, which is its length,
        // come from it.
        var spentDebris = entry.SpendDebrisRecords();
        // Keep each list above its total, such as iap_records before iap_value and coin_spending
        // before spent_coins, or the total may be read before it is brought up to date. A
        // completed level has a null fail_reason; otherwise the entry's playScore supplies it. The
        // coins are the balance of the entry's own restaurant, while gems and vouchers are read
        // without one.
        return new GameRecord
        {
            date = UTCTimeStamp.GetDateTime(localTime: false).ToString(DATE_FORMAT, CultureInfo.InvariantCulture),
            rest_id = entry.restId,
            level_id = entry.levelId,
            version = entry.version,
            win = entry.completed != 0,
            fail_reason = entry.completed != 0 ? null : entry.playScore,
            complete_rate = entry.CompleteRate,
            energy = EnergyManager.Inst.CurrentEnergy(pool),
            coins = player.GetCoin(entry.restId),
            gems = player.Gem,
            voucher = player.Voucher,
            debris = player.BoosterDebris,
            iap_records = entry.IapRecords(),
            iap_value = entry.IapValue,
            coin_spending = entry.SpendCoinRecords(),
            spent_coins = entry.SpendTotalCoins,
            gem_spending = entry.SpendGemRecords(),
            spent_gems = entry.SpendTotalGems,
            consumed_items = entry.ConsumePropDict,
            gain_coins = entry.GainCoinRecords(),
            total_gain_coins = entry.GainTotalCoins,
            gain_gems = entry.GainGemRecords(),
            total_gain_gems = entry.GainTotalGems,
            combo3_count = entry.Combo3Count,
            combo3_earning = entry.Combo3ScoreTotal,
            combo4_count = entry.Combo4Count,
            combo4_earning = entry.Combo4ScoreTotal,
            combo5_count = entry.Combo5Count,
            combo5_earning = entry.Combo5ScoreTotal,
            rewards = entry.RewardsDict(),
            served_orders = entry.ServedOrders,
            spin_records = entry.GetSpinRecords(),
            spend_debris = spentDebris,
            gain_debris = entry.GainDebrisRecords(),
            spend_debris_times = spentDebris.Count,
            served_dishes = entry.ServedDishes,
        };
    }

    /// <summary>One finished level. The names and the order of the members are those of the log's JSON.</summary>
    public sealed class GameRecord
    {
        /// <summary>
        /// Field initialisers run before the assignments in BuildRecord, and for every new
        /// GameRecord, so these values are those of the moment of creation.
        /// </summary>
        public string? player_id = LocalSettings.Model.PlayerId;
        public string platform = AppSettings.Current.DevelopmentBuild ? "Android-debug" : "Android";
        public long launch_time = LocalSettings.Model.LaunchTime;
        /// <summary>
        /// UTC time in DATE_FORMAT with the invariant culture, so the player's regional settings
        /// don't alter the text.
        /// </summary>
        public string? date;
        /// <summary>
        /// In cents, and taken from the saved game rather than from this level; the purchases of
        /// the level are in iap_records and iap_value.
        /// </summary>
        public int iap_spending = DBGameRecord.Model.IapSpendingCents;
        public int rest_id;
        public int level_id;
        public string? version;
        public bool win;
        public string? fail_reason;
        public int complete_rate;
        /// <summary>
        /// What is left when the record is built, as are the four balances below, not what the
        /// level used or earned.
        /// </summary>
        public int energy;
        public int coins;
        public int gems;
        public int voucher;
        public int debris;
        public List<string>? iap_records;
        public int iap_value;
        public List<string>? coin_spending;
        public int spent_coins;
        public List<string>? gem_spending;
        public int spent_gems;
        public IReadOnlyDictionary<string, int>? consumed_items;
        public List<string>? gain_coins;
        public int total_gain_coins;
        public List<string>? gain_gems;
        public int total_gain_gems;
        public int combo3_count;
        public int combo3_earning;
        public int combo4_count;
        public int combo4_earning;
        public int combo5_count;
        public int combo5_earning;
        public IReadOnlyDictionary<string, int>? rewards;
        public string game_version = App.Version;
        public string locale = QFSysUtils.GetInstance().GetLocaleCountryCode();
        public int served_orders;
        public List<string>? spin_records;
        public List<string>? spend_debris;
        public List<string>? gain_debris;
        /// <summary>
        /// The number of entries in spend_debris, not the amount of debris spent.
        /// </summary>
        public int spend_debris_times;
        public IReadOnlyDictionary<string, int>? served_dishes;
    }
}
