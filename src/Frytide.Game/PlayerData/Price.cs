namespace Frytide.Game.PlayerData;

// PENDING: the cost record with its arithmetic and text forms.
public class Price
{
    public int Coin { get; set; }
    public int Gem { get; set; }
    public int Voucher { get; set; }
}
