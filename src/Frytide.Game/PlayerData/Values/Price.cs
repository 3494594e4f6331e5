/*
 * Represents a cost in three currencies that can be parsed, added, scaled, compared and shown. The
 * operators work on each currency separately and return a new Price, leaving their operands
 * unchanged. The amounts can be changed and take part in the hash, so a price must not change
 * while it is a key in a dictionary or set.
 */
using System.Globalization;
using System.Text;

namespace Frytide.Game.PlayerData.Values;

/// <summary>A cost in coins, gems and vouchers.</summary>
public class Price
{
    private const string GemIcon = "ui://Common/cash_icon";
    private const string VoucherIcon = "ui://Common/icon_dresscoin";

    public int Coin;
    public int Gem;
    public int Voucher;

    /// <summary>
    /// Made on the first label and reused by later ones of this price.
    /// </summary>
    private StringBuilder? SB;

    public Price()
    {
    }

    /// <summary>
    /// Gems come first here, before coins, unlike the order of the fields.
    /// </summary>
    public Price(int gem, int coin, int voucher)
    {
        Gem = gem;
        Coin = coin;
        Voucher = voucher;
    }

    public Price(Price price) : this(price.Gem, price.Coin, price.Voucher)
    {
    }

    /// <summary>Reads a text such as "coin:500,gem:3", skipping every pair it does not understand.</summary>
    public Price(string str)
    {
        foreach (string pair in str.Split(','))
        {
            // A pair needs exactly one colon and a whole number. Names are matched exactly, so in
            // "coin:500, gem:3" the space before "gem" makes that pair be skipped.
            if (pair.Split(':') is not [var currency, var text] || !int.TryParse(text, CultureInfo.InvariantCulture, out int amount))
                continue;

            switch (currency)
            {
                case "coin":
                    // If a currency is named twice, the later amount replaces the earlier.
                    Coin = amount;
                    break;
                case "gem":
                    Gem = amount;
                    break;
                case "voucher":
                    Voucher = amount;
                    break;
            }
        }
    }

    public static Price operator +(Price a, Price b) => new(a.Gem + b.Gem, a.Coin + b.Coin, a.Voucher + b.Voucher);

    /// <summary>
    /// Amounts may go below zero: 3 gems less 5 gives -2.
    /// </summary>
    public static Price operator -(Price a, Price b) => new(a.Gem - b.Gem, a.Coin - b.Coin, a.Voucher - b.Voucher);

    /// <summary>
    /// The casts cut off fractions, so 5 coins times 0.5 gives 2.
    /// </summary>
    public static Price operator *(Price a, float ratio) => new((int)(a.Gem * ratio), (int)(a.Coin * ratio), (int)(a.Voucher * ratio));

    /// <summary>
    /// Rounds towards zero as well. The ratio must not be 0, as the quotient would have no int
    /// value.
    /// </summary>
    public static Price operator /(Price a, float ratio) => new((int)(a.Gem / ratio), (int)(a.Coin / ratio), (int)(a.Voucher / ratio));

    public bool IsFree() => Coin == 0 && Gem == 0 && Voucher == 0;

    /// <summary>A rich-text label for the first currency that applies: coins, then gems, then vouchers.</summary>
    public string ConvertToString(
        float width, float height, bool forceShowGem = false, bool forceShowCoin = false, bool forceShowVoucher = false)
    {
        // A forced currency is shown even at 0: with no coins, 3 gems and forceShowCoin, the label
        // reads x0 in coins and the gems stay hidden.
        if (Coin > 0 || forceShowCoin)
            return Label(PlayerManager.Inst.RestCoinUrl(0), Coin);
        if (Gem > 0 || forceShowGem)
            return Label(GemIcon, Gem);
        if (Voucher > 0 || forceShowVoucher)
            return Label(VoucherIcon, Voucher);
        return "";

        string Label(string icon, int amount)
        {
            SB ??= new StringBuilder(128);
            return SB.Clear().Append(CultureInfo.InvariantCulture, $"<img src='{icon}' width='{width}' height='{height}'/>x{amount}")
                .ToString();
        }
    }

    public override bool Equals(object? obj) => obj is Price other && Coin == other.Coin && Gem == other.Gem && Voucher == other.Voucher;

    // The label buffer stays out of the hash: equal prices must hash alike whether or not they have been shown.
    public override int GetHashCode() => unchecked(((((Coin * 397) ^ Gem) * 397) ^ Voucher) * 397);
}
