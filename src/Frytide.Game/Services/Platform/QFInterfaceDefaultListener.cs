/*
 * Turns billing events from the bus into dialogs, granted goods and a reward screen. Init
 * subscribes the handlers. A successful transaction grants the goods of its store row at once and
 * notes them in the unshown fields; closing the success dialog presents them and empties the
 * fields. Goods from the store row therefore do not depend on the dialog, only their presentation
 * does.
 */
namespace Frytide.Game.Services.Platform;

/// <summary>Answers purchases for the whole game: it shows their progress, hands out the goods and presents them.</summary>
public sealed class QFInterfaceDefaultListener
{
    private static readonly QFInterfaceDefaultListener Instance = new();

    private readonly QFEventListenerHelper mEvtHelper = new();
    /// <summary>
    /// Gathers across purchases: two that succeed before a dialog closes are presented together.
    /// </summary>
    private readonly List<RewardInfo> _unshownRewards = [];
    private int _unshownTicketTruckId;

    public static QFInterfaceDefaultListener GetInstance() => Instance;

    public void Init()
    {
        // A second start-up must not have every purchase granted twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(WebViewEventMessage.EVENT_ID, OnWebViewMessage);
        mEvtHelper.AddEventListener(BillingEvent.TransactionLaunch, evt => OnLaunchBilling(evt, UI_TipForTransaction.EnumState.Waiting));
        mEvtHelper.AddEventListener(BillingEvent.PurchaseBusy, evt => OnLaunchBilling(evt, UI_TipForTransaction.EnumState.Busy));
        mEvtHelper.AddEventListener(BillingEvent.TransactionFailed, OnPurchaseFailed);
        mEvtHelper.AddEventListener(BillingEvent.TransactionSuccess, OnPurchaseSuccess);
    }

    /// <summary>
    /// A dialog already on the screen is returned as it stands; the state and key count only when a
    /// new one is created.
    /// </summary>
    private static UI_TipForTransaction? ShowDialog(UI_TipForTransaction.EnumState state, string productKey) =>
        UIKit.Inst.FindShownUI<UI_TipForTransaction>()
        ?? UIKit.Inst.Create<UI_TipForTransaction>(new UI_TipForTransaction.Params(state, productKey));

    private static void OnWebViewMessage(object? evt)
    {
        if (evt is WebViewEventMessage { message: "fbpage", args: { } args } && args.TryGetValue("page", out var page))
        {
            QFSysUtils.GetInstance().OpenFacebookCommunity(page);
        }
    }

    private static void OnLaunchBilling(object? evt, UI_TipForTransaction.EnumState state)
    {
        if (evt is BillingEvent)
        {
            // SetState is needed for a dialog that was already open, because ShowDialog does not
            // pass the state on to it.
            ShowDialog(state, "")?.SetState(state);
        }
    }

    private static void OnPurchaseFailed(object? evt)
    {
        if (evt is BillingEvent billing)
        {
            ShowDialog(UI_TipForTransaction.EnumState.TransactionFailed, billing.ProductKey);
        }
    }

    private void OnPurchaseSuccess(object? evt)
    {
        if (evt is not BillingEvent { ProductKey: var productKey })
        {
            return;
        }

        // A key without a store row skips only this grant; the checks for special products below
        // still run.
        if (StoreProperty.Read(productKey) is { } row)
        {
            Grant(row);
        }

        // Here rather than in the package's screen, which may be gone by the time the store answers.
        if (productKey == CheckInHelper.WeeklyPackageKey)
        {
            CheckInHelper.PurchaseWeeklyPackage();
        }

        if (productKey == FoodTruckHelper.IAP_KEY)
        {
            _unshownTicketTruckId = FoodTruckHelper.GrantGoldenTicket();
        }

        // The rewards wait for the dialog to close, so the two screens do not compete. If no
        // dialog could be made, they stay noted for a later one.
        ShowDialog(UI_TipForTransaction.EnumState.TransactionSuccess, productKey)?.OnClose.Set(ShowRewards);
        // Comes after the grants so that they are part of what is written; nothing here waits for
        // the end of it.
        DBService.Inst.FlushAll().Forget();
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
    }

    private void Grant(StoreProperty row)
    {
        var player = PlayerManager.Inst;
        if (row.Gem > 0)
        {
            player.GainGameGem(row.Gem, SourceType.IAP);
            _unshownRewards.Add(new RewardInfo("ui://Common/cash_icon", (int)ResType.gem, row.Gem));
        }

        if (row.Infinite_Energy > 0)
        {
            EnergyManager.Inst.AddInfiniteTime(EnergyTypes.CommonEnergy, row.Infinite_Energy, nameof(SourceType.IAP));
            _unshownRewards.Add(new RewardInfo("ui://Common/energyB_icon", (int)ResType.infinite_energry, row.Infinite_Energy));
        }

        foreach (var (key, count) in row.PropList)
        {
            // Relies on each key in the row's PropList having a booster row.
            var booster = BoostsProperty.Read(key)!;
            player.GainBooster(booster.Key, count, SourceType.IAP);
            _unshownRewards.Add(new RewardInfo(booster.Texture, (int)ResType.booster, count));
        }

        if (row.onlyOnce)
        {
            // A row with the key "starter" is recorded as "buy_starter".
            DBGameRecord.Model.RecordBehavior($"buy_{row.Key}");
        }

        player.GainIAP(row.Key, (float)QFUtils.ParsePrice(row.price));
    }

    private void ShowRewards()
    {
        if (_unshownRewards.Count > 0)
        {
            // The spread copies the list, so the clearing below does not empty the screen that was
            // just opened.
            UIKit.Inst.Create<UI_NormalRewards>(new UI_NormalRewards.Params([.. _unshownRewards], SourceType.IAP, false, true));
        }
        else if (_unshownTicketTruckId > 0)
        {
            FoodTruckHelper.BuyGoldenTicketSuccess(_unshownTicketTruckId);
        }

        _unshownRewards.Clear();
        _unshownTicketTruckId = 0;
    }
}
