/*
 * Offers one truck's golden ticket and follows the purchase to its end. OnEnable takes the truck
 * id first, since the style, the suit lookup and the countdown depend on it, then starts InitView
 * without waiting for it. InitView may load a character picture before it reads the store product
 * into _packInfo, which both the buy button and the success handler rely on. The picture's texture
 * belongs to this window and is disposed in OnHide.
 */
namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// The offer of a truck's golden ticket: the suit it brings (or the vouchers that stand for an owned one), the price and the
/// time left. It starts the purchase and closes once that succeeds, or when the event runs out.
/// </summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_FoodTruckTicket : UIBase<View_FoodTruckTicket>
{
    private const double CountdownSeconds = 0.5;
    private const string CountdownFormat = @"hh\:mm\:ss";

    private int _truckId;
    private StoreProperty? _packInfo;
    private IDisposable? _goldTicketCountDown;
    private View_goldenticketUI _panel = null!;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _panel = View.Panel;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Other parameters leave _truckId at its last value, which is 0 before the first offer.
        if (p is IntParams truck)
        {
            _truckId = truck.Num;
        }

        mEvtHelper.AddEventListener(BillingEvent.TransactionSuccess, OnTransactionSuccess);
        _panel.c1.SelectedIndex = Math.Clamp(FoodTruckHelper.GetClauseByTruckId(_truckId)?.StyleIndex ?? 0, 0, _panel.c1.PageCount - 1);
        _panel.NewIcon.Url = DecorateItem.GetNewIconUrl();
        _panel.help.Clicked.Set(OnHelpButtonClick);
        _panel.buy.Clicked.Set(OnClickBuy);
        _panel.Close.Clicked.Set(CloseMySelf);
        _goldTicketCountDown?.Dispose();
        _goldTicketCountDown = Every.Interval(CountdownSeconds, UpdateTimerCountdown, unscaled: true);
        // Truck ids below 2 skip the suit lookup; the empty key makes InitView leave the picture
        // part untouched. OnHide uses the same limit when it disposes the texture.
        string suitKey = _truckId < 2 ? "" : GetRewardSuit();
        UpdateTimerCountdown();
        InitView(suitKey).Forget();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        _goldTicketCountDown?.Dispose();
        _goldTicketCountDown = null;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_truckId > 1 && _panel.charIcon.Sprite is { } picture)
        {
            // The sprite is detached before its texture is disposed, so the loader is not left
            // holding a dead texture.
            _panel.charIcon.Sprite = null;
            picture.Texture.Dispose();
        }
    }

    /// <summary>The suit among the truck's golden-ticket rewards, in the table's order; empty if there is none.</summary>
    public string GetRewardSuit()
    {
        if (TruckRewardDataManager.Inst.GetTruckRewards(_truckId) is not { } levels)
        {
            return "";
        }

        foreach (var row in levels.Values)
        {
            if (row.AdditionRewards.Find(reward => reward.type == FoodTruckReward.Cloth) is { } suit)
            {
                return suit.id;
            }
        }

        return "";
    }

    private void OnHelpButtonClick() => Manager.Create<UI_FoodTruckTicketHelp>();

    private void OnClickBuy()
    {
        // Stays null until InitView has read the store product, and also if the store has none; a
        // tap then does nothing.
        if (_packInfo is null)
        {
            return;
        }

        // The product key is the same whichever truck is on offer, so the truck id is handed over
        // separately, before the purchase starts.
        FoodTruckHelper.OfferTicket(_truckId);
        BillingManager.Inst.PurchaseProduct(_packInfo.Key);
    }

    private void OnTransactionSuccess(object? payload)
    {
        // Purchases of other products also arrive here and must not close the offer.
        if (payload is BillingEvent purchase && _packInfo is not null && purchase.ProductKey == _packInfo.Key)
        {
            CloseMySelf();
        }
    }

    // Counts down to the close of the event's first open truck, whichever truck is on offer.
    private void UpdateTimerCountdown()
    {
        if (_truckId <= 0 || FoodTruckHelper.EndTime is not { } end)
        {
            return;
        }

        long remaining = end - UTCTimeStamp.GetTimeStamp(UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false));
        if (remaining < 1)
        {
            CloseMySelf();
            return;
        }

        _panel.timer.Text = TimeUtils.ConvertNumberToTimeString(remaining, CountdownFormat);
    }

    private async Task InitView(string suitKey)
    {
        if (suitKey.Length > 0)
        {
            // The same test as in the win panel's AddRewards, so the offer shows vouchers in the
            // cases where the reward is paid as vouchers.
            bool owned = LocalSettings.Model.ActiveTruckId == _truckId && LocalSettings.Model.IsSuitReplace;
            if (owned)
            {
                _panel.charIcon.Sprite = null;
                _panel.charIcon.Visible = false;
                _panel.dressGroup.Visible = true;
                _panel.NewIcon.Visible = false;
                _panel.item100.Text = $"x{FoodTruckReward.SuitVouchers}";
            }
            else
            {
                // Everything after this await, the price included, appears only once the picture
                // is ready. A null result leaves the icon empty.
                var picture = await CharTextureUtils.BodyTexture2D(
                    CharacterAppearance.CopyCharWithSuit(suitKey), null, CharConfig.MAIN_SKE_PATH, "fashion");
                _panel.charIcon.Sprite = picture is null ? null : new UiTexture(picture);
                _panel.charIcon.Visible = true;
                _panel.dressGroup.Visible = false;
                _panel.NewIcon.Visible = true;
            }

            // UpdateTimerCountdown writes nothing when there is no end time; clearing first then
            // leaves a blank instead of an old countdown.
            _panel.timer.Text = "";
            UpdateTimerCountdown();
        }

        _packInfo = StoreProperty.Read(FoodTruckHelper.IAP_KEY);
        _panel.buy.Title = _packInfo?.price ?? "";
        string more = Localization_UIProperty.Text("UI_More");
        _panel.item1.Text = _panel.item2.Text = _panel.item3.Text = more;
    }
}
