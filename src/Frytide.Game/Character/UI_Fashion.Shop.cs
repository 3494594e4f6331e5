/*
 * Handles the buy button for the suit in _showSuitKey. A free suit is granted at once; a priced
 * one goes through the confirm window, which calls BuySuit back. Both paths then dress the heroine
 * with WearSuit and open the reward pop-up, and the shop is refreshed and the button hidden only
 * in that pop-up's callback.
 */
namespace Frytide.Game.Character;

// Buying or claiming the suit that the heroine is trying on.
public sealed partial class UI_Fashion
{
    private void OnBuy()
    {
        if (_crtType != SuitPage || _showSuitKey is not { } key || DBCharFormData.Model.OwnSuits.Contains(key))
        {
            return;
        }

        if (FashionSuitProperty.Read(key) is { } suit)
        {
            if (suit.Price.IsFree())
            {
                ClaimPresent(suit);
            }
            else
            {
                UIKit.Inst.Create<UI_ConfirmBuy>(new UI_ConfirmBuy.ConfirmParam(
                    suit.Price, (confirm, icon) => BuySuit(confirm, icon, suit).Forget()));
            }
        }

        View.guideArrow.Visible = false;
    }

    private void ClaimPresent(FashionSuitProperty suit)
    {
        SuitPurchase.Grant(suit.Key);
        WearSuit(suit.Key);
        QFGameAnalytics.Inst.TrackBuyFashion(suit.Key, 0);
        DBGameRecord.Model.SetActionTime(ActionDef.ACTION_PRESENT_SUIT1, TimeUtils.GetLocalTimeStamp());
        DBGameRecord.Flush();
        OpenReward(suit.Key, () =>
        {
            FashionManager.Inst.RefreshOnSaleSuits();
            View.btnBuy.Visible = false;
            View.suitBoard.suitTypeList.Touchable = true;
        });
    }

    private async Task BuySuit(UI_ConfirmBuy confirm, Vector2 icon, FashionSuitProperty suit)
    {
        // The screen can be disposed while the purchase is awaited. The purchase then stands, but
        // the heroine and the views below may not be touched any more.
        if (!await SuitPurchase.Buy(confirm, icon, suit) || IsDisposed)
        {
            return;
        }

        WearSuit(suit.Key);
        OpenReward(suit.Key, () =>
        {
            _suitPage.RefreshList();
            View.btnBuy.Visible = false;
            // A paid suit renews the offer only when this check passes, whereas ClaimPresent
            // renews it each time.
            if (SuitPurchase.AllOnSaleOwned())
            {
                FashionManager.Inst.RefreshOnSaleSuits();
            }

            CheckGuideShare();
        });
    }

    private static void OpenReward(string key, Action onConfirm) =>
        UIKit.Inst.Create<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(key, onConfirm))
            ?.SetTitle(Localization_UIProperty.Text("BankBuySuccess"));
}
