/*
 * Carries a single-pack window from display to purchase. The pack is read by its key, derived
 * windows fill their views with the helpers, and the price button starts the purchase. The result
 * comes back as a TransactionSuccess event, which leads to OnBought if the product matches. A
 * derived OnInit calls the base first, so that ParseItems has run before ShowBooster reads
 * PropList.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>A window that sells one pack, and closes once that pack has been bought.</summary>
public abstract class OfferWindow<T>(string productKey) : UIBase<T>
    where T : UiComponent
{
    protected readonly StoreProperty _packInfo = StoreProperty.Read(productKey)!;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    /// <summary>Chinese names the tenths still to pay, other languages the percentage taken off.</summary>
    protected string DiscountText => string.Format(
        Localization_UIProperty.Text("SaleOff"),
        Language.IsChinese() || Language.IsChineseTW() ? (100 - _packInfo.discount) / 10 : _packInfo.discount);

    protected override void OnInit(IUIParams? p) => _packInfo.ParseItems();

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Enabling again must not leave two listeners, or one purchase would call OnBought twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(BillingEvent.TransactionSuccess, OnTransactionSuccess);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
    }

    protected virtual void OnBought() => CloseMySelf();

    protected void ShowBooster(int index, UiLoader icon, UiText amount)
    {
        // The index must lie within the pack's PropList, and the key must have a row in the
        // booster table.
        var (key, count) = _packInfo.PropList[index];
        icon.Url = BoostsProperty.Read(key)!.Texture;
        amount.Text = $"x{count}";
    }

    protected void ShowPrice(UiButton button)
    {
        button.Text = _packInfo.price;
        button.Clicked.Set(OnClickBuy);
    }

    private void OnClickBuy() => BillingManager.Inst.PurchaseProduct(_packInfo.Key);

    private void OnTransactionSuccess(object? evt)
    {
        // Success events for other products are ignored, so they do not close this offer.
        if (evt is BillingEvent billing && billing.ProductKey == _packInfo.Key)
        {
            OnBought();
        }
    }
}
