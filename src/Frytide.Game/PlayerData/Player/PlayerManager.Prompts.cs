namespace Frytide.Game.PlayerData.Player;

// Whether the player can afford something, and the prompts that say what is missing.
public partial class PlayerManager
{
    private const int CoinsPerGem = 1000;

    public bool HasEnoughCoin(int coin) => GetCoin() >= coin;

    /// <summary>When gems are short, may open the bank: at once, or after asking if <paramref name="isShowTips"/> is set.</summary>
    public bool HasEnoughGem(int gem, bool isShowBank = false, bool isShowTips = false)
    {
        if (Gem >= gem)
            return true;

        if (isShowBank && isShowTips)
        {
            UI_Tips? tips = TipsManager.OpenLegacyTips(Localization_UIProperty.Text("InsufficientDiamond"));
            tips?.SetButtonOne(Localization_UIProperty.Text("UI_Cancel"));
            tips?.SetButtonTwo(Localization_UIProperty.Text("UI_Confirm"), OpenBank);
        }
        else if (isShowBank)
        {
            OpenBank();
        }

        return false;
    }

    public bool HasEnoughVoucher(int num, bool isShowTips = false)
    {
        if (Voucher >= num)
            return true;

        if (isShowTips)
        {
            UI_Tips? tips = TipsManager.OpenLegacyTips(Localization_UIProperty.Text("NotEnoughVoucher"));
            tips?.SetButtonOne(Localization_UIProperty.Text("UI_Confirm"));
        }

        return false;
    }

    public bool HasEnoughCurrency(Price price, bool isShowBank = false, bool isShowTips = false) =>
        (price.Gem < 1 || HasEnoughGem(price.Gem, isShowBank, isShowTips))
        && (price.Coin < 1 || HasEnoughCoin(price.Coin))
        && (price.Voucher < 1 || HasEnoughVoucher(price.Voucher, isShowTips));

    /// <summary>Offers to make up the missing coins with gems; the callback gets the coins and gems that the player agreed to.</summary>
    public void ShowCoinExchangeGemTip(Price price, Action<int, int> callbback)
    {
        int shortfall = Math.Abs(price.Coin - GetCoin());
        UIKit.Inst.Create<UI_NoCoinTip>(new UI_NoCoinTip.UI_NoCoinParams
        {
            CoinUrl = RestCoinUrl(CurRestMode == RestMode.FoodTruck ? MaxRestId : CurRestId),
            CoinCount = GetCoin(),
            GemCount = (shortfall + CoinsPerGem - 1) / CoinsPerGem + price.Gem,
            buyCallback = callbback,
        });
    }

    private static void OpenBank() => UIKit.Inst.Create<UI_Bank>();
}
