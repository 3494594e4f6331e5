/*
 * Sells a booster for gems and delivers it once the gems have flown to the button. OnEnable clears
 * the state of the last opening, so SetBuyMode has to follow it to choose the booster, wire the
 * buttons and set the price. SetCount derives the total for the picked amount; OnConfirm spends
 * the gems and freezes the order in a Purchase, which Deliver hands over. While _purchase is set,
 * the amount cannot change and no second order starts.
 */
namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>Sells a booster for gems, in an amount that the player picks.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true, Repeat = true)]
public sealed class UI_PopBuyBoost : UIBase<View_props_buy>, IGuideExecution
{
    private BoostsProperty? _booster;
    private bool _isGamingBuy;
    private Price? _price;
    private Price _basePrice = new();
    private int _baseCount;
    private int _count;
    private int _gemsForEachMore;

    /// <summary>The purchase whose gems are in flight; a new opening forgets it.</summary>
    private Purchase? _purchase;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    public void SetBuyMode(BoostsProperty? propData, bool isGamingBuy = false)
    {
        if (propData is null)
        {
            return;
        }

        _booster = propData;
        _isGamingBuy = isGamingBuy;
        View.title.Text = KitchenLocalizationProperty.Text(propData.dis_name_key);
        View.icon.Url = propData.Texture;
        View.content.Text = KitchenLocalizationProperty.Text(propData.des_key);
        View.buy.Clicked.Set(OnConfirm);
        View.sub.Clicked.Set(() => SetCount(_count - 1));
        View.add.Clicked.Set(() => SetCount(_count + 1));
        // OnConfirm switches this button off, and the window is pooled, so a new sale has to
        // switch it on again.
        View.add.Touchable = true;
        SetPrice(propData.Cost);
    }

    /// <summary>Sets the price of the smallest amount on sale.</summary>
    public void SetPrice(Price price)
    {
        _basePrice = new Price(price);
        _baseCount = _booster?.BuyNum ?? 0;
        // Whole-number division drops the remainder: 100 gems for 3 gives 33 for each further one.
        // A price without gems or a base count of zero gives 0, which also avoids dividing by
        // zero.
        _gemsForEachMore = price.Gem > 0 && _baseCount != 0 ? price.Gem / _baseCount : 0;
        SetCount(_baseCount);
    }

    public void StartGuide(string guideName, Action<object?> onComplete) => PointAtBuy(guideName, onComplete).Forget();

    public override void CloseMySelf()
    {
        // A close that comes when the window is already inactive does nothing, so the level is not
        // told to resume a second time.
        if (!Active)
        {
            return;
        }

        base.CloseMySelf();
        if (_isGamingBuy)
        {
            mEvtHelper.DispatchEvent(GamingUIEventResume.Create(null));
        }
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _isGamingBuy = false;
        _purchase = null;
    }

    protected override void OnShown()
    {
        base.OnShown();
        View.icon_light.t1.Play(UiTransition.Endless);
    }

    private void SetCount(int count)
    {
        // Past this point the buy button is made touchable again, which must not happen while a
        // paid order is in flight.
        if (_purchase is not null)
        {
            return;
        }

        _count = Math.Max(count, _baseCount);
        // With 3 for 100 gems and 33 for each more, a count of 5 costs 100 + 2 * 33 = 166.
        _price = new Price(_basePrice) { Gem = _basePrice.Gem + ((_count - _baseCount) * _gemsForEachMore) };
        View.sub.Enabled = _count > _baseCount;
        View.c1.SelectedIndex = _price.Gem != 0 ? 1 : 0;
        View.num.Text = $"X{_count}";
        View.buy.Text = $"X{_price.Gem} {Localization_UIProperty.Text("BankBuy")}";
        View.buy.Touchable = true;
    }

    private void OnConfirm()
    {
        // The gem check comes last because it is also asked to show the bank, which a repeated tap
        // should not do.
        if (_booster is null || _price is null || _purchase is not null
            || !PlayerManager.Inst.HasEnoughGem(_price.Gem, isShowBank: true, isShowTips: true))
        {
            return;
        }

        View.sub.Touchable = View.add.Touchable = View.buy.Touchable = false;
        // Holds the key and amount that were paid for, so delivery stays right even if the window
        // is reopened for another booster during the flight.
        _purchase = new Purchase(_booster.Key, _count, _isGamingBuy);
        if (_price.Gem > 0)
        {
            PlayerManager.Inst.SpendGameGem(_price.Gem, ItemType.Booster, _booster.Id);
        }

        Deliver(_purchase).Forget();
    }

    private async Task Deliver(Purchase purchase)
    {
        // Without a title bar there is nowhere for the gems to fly from, and the booster is handed
        // over at once.
        if (Manager.Find<UI_GameTitle>() is not null)
        {
            await GemPayment.FlyTo(View.buy);
        }

        PlayerManager.Inst.GainBooster(purchase.Key, purchase.Count, SourceType.Buy);
        mEvtHelper.DispatchEvent(GameItemEventPurchased.Create(purchase.Key, purchase.Count, purchase.IsInLevel));
        // Compared by reference, since two records with the same key, count and flag are equal by
        // value. A window reopened in the meantime belongs to a new sale and stays open.
        if (ReferenceEquals(_purchase, purchase))
        {
            CloseMySelf();
        }
    }

    private async Task PointAtBuy(string guideName, Action<object?> onComplete)
    {
        await Wait.Until(() => UIState == UIStates.Showing);
        GuideManager guides = GuideManager.Inst;
        string text = Localization_UIProperty.Text("guide_shopdecorate3");
        GuideStep step = guides.CreatGuideStep(text, View.buy, isNeedTapRect: true, isNeedSkip: false);
        guides.StartGuide(guideName, isAutoDelPenl: true, [step], isAutoSave: true);
        guides.ShowGuide();

        // The window is kept for later purchases, so the answer is given once, and only for this guide.
        void OnGuideComplete(object? payload)
        {
            if (payload is GuideEventComplete { GuideName: var name } && name == guideName)
            {
                // Removed before the callback runs, so a further guide event raised by it is not
                // answered again.
                mEvtHelper.RemoveEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
                onComplete(payload);
            }
        }

        mEvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, OnGuideComplete);
    }

    private sealed record Purchase(string Key, int Count, bool IsInLevel);
}
