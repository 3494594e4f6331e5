namespace Frytide.Game.Character;

/// <summary>Pays for a suit from a purchase confirmation and hands it over at once, so that leaving mid-effect never loses it.</summary>
public static class SuitPurchase
{
    private static readonly Vector2 FlySize = new(90, 70);
    private static readonly Vector2 VoucherFlySize = new(90, 90);

    /// <summary>
    /// Spends the price and, only when that succeeds, owns, wears and saves the suit before the coins fly. A second confirmation of
    /// an owned suit does nothing. When the money is short the confirmation stays open with a tip or the bank.
    /// </summary>
    public static async Task<bool> Buy(UI_ConfirmBuy confirm, Vector2 iconPosition, FashionSuitProperty suit)
    {
        if (DBCharFormData.Model.OwnSuits.Contains(suit.Key))
        {
            return false;
        }

        var price = suit.Price;
        if (!PlayerManager.Inst.Spend(price, ItemType.Fashion, suit.Id))
        {
            if (price.Gem < 1)
            {
                TipsManager.OpenTips(Localization_UIProperty.Text("NotEnoughVoucher"));
            }
            else
            {
                UIKit.Inst.Create<UI_Bank>();
            }

            return false;
        }

        Grant(suit.Key);
        await PlayFlights(price, iconPosition);
        confirm.CloseMySelf();
        QFGameAnalytics.Inst.TrackBuyFashion(suit.Key, price.Gem < 1 ? (int)ResType.voucher : (int)ResType.gem);
        return true;
    }

    /// <summary>Owns the suit, wears it and saves both.</summary>
    public static void Grant(string suitKey)
    {
        DBCharFormData.Model.OwnSuits.Add(suitKey);
        CharConfig.Instance.SetSuit(suitKey);
        CharConfig.Instance.Save();
    }

    public static bool AllOnSaleOwned() => FashionManager.Inst.OnSaleList.TrueForAll(DBCharFormData.Model.OwnSuits.Contains);

    private static async Task PlayFlights(Price price, Vector2 to)
    {
        if (UIKit.Inst.Find<UI_GameTitle>() is not { Active: true })
        {
            return;
        }

        if (price.Gem >= 1)
        {
            await FlyResChangedEffect.Play(ResType.gem, FlySize, to);
        }

        if (price.Coin >= 1)
        {
            await FlyResChangedEffect.Play(ResType.coin, FlySize, to);
        }

        if (price.Voucher >= 1)
        {
            await FlyResChangedEffect.Play(ResType.voucher, VoucherFlySize, to);
        }
    }
}
