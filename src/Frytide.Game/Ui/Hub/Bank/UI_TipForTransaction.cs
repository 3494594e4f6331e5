/*
 * Follows a purchase through the billing events and shows each stage. The opener's Params give the
 * first state, events move it on, and SetState draws the page, the texts and the button for it.
 * The player can leave by the button or the back key only once the purchase has succeeded or
 * failed. After a failure the button buys the stored product again and leaves the window open for
 * the next events.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>Tells the player how a purchase is going, and offers to try a failed one again.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true)]
public sealed class UI_TipForTransaction : UIBase<View_TipForTransaction>
{
    /// <summary>
    /// Holds the state shown and the product key that a retry uses. Until Params arrive it is the
    /// default value: Connecting, with a null key.
    /// </summary>
    private Params _params;

    /// <summary>The numbers are pages of the view.</summary>
    public enum EnumState
    {
        Connecting = 0,
        Waiting = 1,
        Busy = 2,
        TransactionSuccess = 4,
        TransactionFailed = 5,
    }

    public EnumState State => _params.State;

    private bool IsOver => State is EnumState.TransactionSuccess or EnumState.TransactionFailed;

    public void SetState(EnumState state)
    {
        // Only the state changes; the product key is kept, so passing through Busy does not lose
        // it.
        _params = _params with { State = state };
        View.Transaction.SelectedIndex = (int)state;
        View.title.Text = Localization_UIProperty.Text(state switch
        {
            EnumState.Connecting => "tran_connecting",
            EnumState.TransactionSuccess => "BankBuySuccess",
            EnumState.TransactionFailed => "BankBuyFailed",
            _ => "pleaseWait",
        });
        View.btn.Text = Localization_UIProperty.Text(state == EnumState.TransactionFailed ? "UI_Retry" : "UI_Confirm");
        View.btn.Visible = IsOver;
        if (!IsOver)
        {
            // While the purchase runs there is only a message; the product's icon and name are
            // looked up for an outcome whose key has a row.
            View.txtDes.Text = Localization_UIProperty.Text(state == EnumState.Busy ? "tran_purchase_busy" : "tran_connecting_to_store");
        }
        else if (!string.IsNullOrEmpty(_params.ProductKey) && StoreProperty.Read(_params.ProductKey) is { } row)
        {
            View.icon.Url = row.icon;

            // An icon that is a component may carry the pack's name.
            View.icon.Component?.Text = KitchenLocalizationProperty.Text(row.dis_name_key);
        }
    }

    public override void KeyBack()
    {
        // The back key does nothing while a purchase is under way.
        if (IsOver)
        {
            base.KeyBack();
        }
    }

    protected override void OnInit(IUIParams? p) => View.btn.Clicked.Set(OnBtnClick);

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Enabled without Params, the window keeps the state it had.
        if (p is Params given)
        {
            _params = given;
            SetState(given.State);
        }

        // Clearing first keeps repeated enabling from handling one event twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(BillingEvent.ProductsReady, OnProductsReady);
        mEvtHelper.AddEventListener(BillingEvent.PurchaseBusy, _ => SetState(EnumState.Busy));
        mEvtHelper.AddEventListener(BillingEvent.TransactionSuccess, evt => OnPurchaseHandler(evt, EnumState.TransactionSuccess));
        mEvtHelper.AddEventListener(BillingEvent.TransactionFailed, evt => OnPurchaseHandler(evt, EnumState.TransactionFailed));
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
    }

    private void OnProductsReady(object? evt)
    {
        // Ready products end only the wait for a connection; in the other states the window is
        // about a purchase and stays.
        if (State == EnumState.Connecting)
        {
            CloseMySelf();
        }
    }

    private void OnPurchaseHandler(object? evt, EnumState outcome)
    {
        // A repeat of the outcome already shown is skipped. A new one also takes over the event's
        // product key, so that a retry buys the product that failed, even if the opener gave no
        // key.
        if (evt is BillingEvent billing && State != outcome)
        {
            _params = new Params(outcome, billing.ProductKey);
            SetState(outcome);
        }
    }

    private void OnBtnClick()
    {
        // The button is visible only for an outcome, so the other branch is the one for success.
        if (State == EnumState.TransactionFailed)
        {
            BillingManager.Inst.PurchaseProduct(_params.ProductKey);
        }
        else
        {
            CloseMySelf();
        }
    }

    /// <summary>The state to show, and the key of the product if the opener knows it.</summary>
    public readonly record struct Params(EnumState State, string ProductKey) : IUIParams;
}
