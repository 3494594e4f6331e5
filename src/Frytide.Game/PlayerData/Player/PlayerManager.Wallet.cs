/*
 * Changes the player's currencies, boosters and debris, and passes those changes to the current
 * ledger through WriteLedger. Gems and vouchers go through property setters that save and also
 * update the account; coins go through _InternalAddGameCoin, because they belong to a restaurant's
 * world map. Events are sent for coins, gems and vouchers only. The record must change before the
 * ledger is written, since the ledger reads the new balance back from here.
 */
using System.Globalization;

namespace Frytide.Game.PlayerData.Player;

// Gains and spending. Each tests the balance, changes the record, saves it, writes the ledger and then announces the signed change.
public partial class PlayerManager
{
    public const string Event_ChangeGem = "Event_ChangeGem";
    public const string Event_ChangeCoin = "Event_ChangeCoin";
    public const string Event_ChangeVoucher = "Event_ChangeVoucher";

    public int Gem
    {
        get => DBGameRecord.Model.gem;
        // Assigning saves at once and copies the balance to the account, if there is one. Gains
        // and spending should go through this setter, or the two balances drift apart.
        private set
        {
            DBGameRecord.Model.gem = value;
            DBAccount.Model?.Gem = value;
            DBGameRecord.FlushAll();
        }
    }

    public int Voucher
    {
        get => DBGameRecord.Model.Voucher;
        private set
        {
            DBGameRecord.Model.Voucher = value;
            DBAccount.Model?.Voucher = value;
            DBGameRecord.FlushAll();
        }
    }

    public int BoosterDebris => GetBoosterCount(BoosterDebrisManager.Key_BoosterDebris);

    /// <summary>The coins of the restaurant's world map; without a restaurant, of the one on display.</summary>
    public int GetCoin(int restId = -1) => DBGameRecord.Model.GetCoin(restId < 1 ? mDisRestId : restId);

    public int GetBoosterCount(string key) => DBGameRecord.Model.GetGameItemCount(key, isUnlock: true);

    /// <summary>The balance of a currency or of common energy; -1 for any other resource.</summary>
    public int GetItemCount(ResType resType) => resType switch
    {
        ResType.coin => GetCoin(),
        ResType.gem => Gem,
        ResType.energy => EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy),
        ResType.voucher => Voucher,
        _ => -1,
    };

    public void GainGameCoin(int count, SourceType type, int restId = -1, bool sendEvent = true)
    {
        // Zero is dropped before anything is saved, logged or announced.
        if (count == 0)
            return;

        _InternalAddGameCoin(count, restId);
        WriteLedger(ledger => ledger.TrackGainCoin(count, type, restId));
        Announce(sendEvent, Event_ChangeCoin, count);
    }

    public bool SpendGameCoin(int count, ItemType type, int itemId = 0, int restId = -1, bool sendEvent = true)
    {
        // Tests the same purse that is named by restId, and returns false before any change when
        // it is short.
        if (GetCoin(restId) < count)
            return false;

        _InternalAddGameCoin(-count, restId);
        WriteLedger(ledger => ledger.TrackSpendCoin(count, type, AsText(itemId)));
        Announce(sendEvent, Event_ChangeCoin, -count);
        return true;
    }

    public void GainGameGem(int count, SourceType type, bool sendEvent = true)
    {
        if (count == 0)
            return;

        // The sum goes through Counts.Add with Counts.MostCurrency, while the ledger and the event
        // get the count as passed in.
        Gem = Counts.Add(Gem, count, Counts.MostCurrency);
        WriteLedger(ledger => ledger.TrackGainGem(count, type));
        Announce(sendEvent, Event_ChangeGem, count);
    }

    public bool SpendGameGem(int count, ItemType type, int itemId = 0, bool sendEvent = true)
    {
        // With 5 gems and a count of 8 this returns false, and nothing is saved, logged or
        // announced.
        if (Gem < count)
            return false;

        Gem -= count;
        WriteLedger(ledger => ledger.TrackSpendGem(count, type, AsText(itemId)));
        Announce(sendEvent, Event_ChangeGem, -count);
        return true;
    }

    public void GainVoucher(int amount, SourceType type, bool sendEvent = true)
    {
        // Has no test for zero: an amount of 0 still saves and announces, though the ledger
        // ignores it.
        Voucher = Counts.Add(Voucher, amount, Counts.MostCurrency);
        WriteLedger(ledger => ledger.TrackGainVoucher(amount, type));
        Announce(sendEvent, Event_ChangeVoucher, amount);
    }

    public bool SpendVoucher(int amount, ItemType type, int itemId = 0, bool sendEvent = true)
    {
        if (Voucher < amount)
            return false;

        Voucher -= amount;
        WriteLedger(ledger => ledger.TrackSpendVoucher(amount, type, AsText(itemId)));
        Announce(sendEvent, Event_ChangeVoucher, -amount);
        return true;
    }

    /// <summary>Pays the whole price or, if any currency is short, nothing.</summary>
    public bool Spend(Price price, ItemType type, int itemId = 0)
    {
        // Tests all three currencies before the first payment. For a price of 100 coins and 5 gems
        // with only 3 gems in hand, the coins stay untouched. The prompts are off, so a refusal is
        // silent.
        if (!HasEnoughCurrency(price, isShowBank: false, isShowTips: false))
            return false;

        // A part of 0 is skipped, as spending 0 would still save and send an event.
        if (price.Coin > 0)
            SpendGameCoin(price.Coin, type, itemId);
        if (price.Gem > 0)
            SpendGameGem(price.Gem, type, itemId);
        if (price.Voucher > 0)
            SpendVoucher(price.Voucher, type, itemId);
        return true;
    }

    public void GainIAP(string pId, float priceUSD)
    {
        // The running total is kept in dollars, while the ledger takes the price in cents.
        DBGameRecord.Model.iap_spending += priceUSD;
        DBGameRecord.FlushAll();
        WriteLedger(ledger => ledger.TrackIAP(pId, DBGameRecord.ToCents(priceUSD)));
    }

    public void GainBoosterDebris(int amount, SourceType type)
    {
        DBGameRecord.Model.SetGameItemUnlock(BoosterDebrisManager.Key_BoosterDebris);
        DBGameRecord.Model.IncGameItemCount(BoosterDebrisManager.Key_BoosterDebris, amount);
        DBGameRecord.Flush();
        WriteLedger(ledger => ledger.TrackGainDebri(type.ToString(), amount));
    }

    /// <summary>Takes what there is, up to the amount; the caller tests the balance.</summary>
    public bool SpendBoosterDebris(int amount, ItemType type, int itemId = 0)
    {
        // The stock stops at 0: with 3 in hand and an amount of 5, none are left and the result is
        // still true.
        DBGameRecord.Model.SetDebrisCount(BoosterDebrisManager.Key_BoosterDebris, Math.Max(BoosterDebris - amount, 0));
        DBGameRecord.Flush();
        WriteLedger(ledger => ledger.TrackSpendDebri(type.ToString(), amount));
        return true;
    }

    /// <summary>Adds boosters and returns the new stock.</summary>
    public int GainBooster(string key, int count, SourceType type)
    {
        int stock = DBGameRecord.Model.IncGameItemCount(key, count);
        DBGameRecord.Flush();
        WriteLedger(ledger => ledger.TrackGainBooster(type, key, count));
        return stock;
    }

    public void SpendBooster(string key, int count = 1)
    {
        DBGameRecord.Model.DecGameItemCount(key, count);
        DBGameRecord.Flush();
        // Daily tasks advance by the number used, before the ledger entry is written.
        TaskHelper.UpdateTaskData(TaskTypes.DailyBoosters, count);
        WriteLedger(ledger => ledger.TrackConsumeBooster(key));
    }

    /// <summary>
    /// The default item id 0 becomes "0", which the ledger reads as no item.
    /// </summary>
    private static string AsText(int itemId) => itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a signed change, negative for spending, and doesn't test the balance; SpendGameCoin
    /// does that first.
    /// </summary>
    private void _InternalAddGameCoin(int value, int restId)
    {
        // An id below 1 means the restaurant whose purse pays in the current mode.
        if (restId < 1)
            restId = _curRestMode.DisRestId;

        DBGameRecord.Model.SetCoin(restId, Counts.Add(GetCoin(restId), value, Counts.MostCurrency));
        // The account holds a single coin figure, that of the newest world map. If the newest map
        // is 3, a change to a restaurant on map 2 leaves the account alone.
        if (MapDataManager.GetInstance().MapId(restId) == MaxMapId && DBAccount.Model is { } account)
        {
            account.Coin = GetCoin(restId);
            DBAccount.Flush();
        }

        DBGameRecord.FlushAll();
    }

    private void Announce(bool sendEvent, string eventId, int change)
    {
        // With sendEvent off, listeners hear nothing, but the balance and ledger have already
        // changed.
        if (sendEvent)
            mEvtHelper.DispatchEvent(eventId, change);
    }
}
