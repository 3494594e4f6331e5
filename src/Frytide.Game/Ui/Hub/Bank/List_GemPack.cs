/*
 * Lays the free offers and the gem packs in one list, where the index alone decides an item's
 * template, look and click. Indexes below _startProductID are offers, and the rest become
 * positions in Packs once it is subtracted; ItemProvider, OnItemRender and OnClickItem must agree
 * on that split. While the tab is enabled, events about free gems, spins and products redraw it,
 * mostly through Refresh.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>The bank's gem tab: the free ways to gems first, then the packs.</summary>
public sealed class List_GemPack : BankList
{
    private const int INDEX_FREE_GEM = 0;
    private const int INDEX_SPIN = 1;
    private const int INDEX_POINT_GEM = 2;
    private const int START_PRODUCT_DEF_ID = 3;
    private const int SecondsPerHour = 3600;

    /// <summary>
    /// The number of offers, and so the index of the first pack. With Tapjoy connected it is 3;
    /// otherwise it is 2 and the first pack takes the offer wall's place. It is fixed at
    /// construction, so a later connection does not move the items.
    /// </summary>
    private readonly int _startProductID = TapjoyAds.Inst.IsConnected ? START_PRODUCT_DEF_ID : INDEX_POINT_GEM;

    public List_GemPack(IResLoader resLoader, UiList list)
        : base(resLoader, list)
    {
        Refresh();
    }

    private static List<StoreProperty> Packs => BillingManager.Inst.GemPackList;

    private static bool HasSpunToday => DBGameRecord.Model.SpinTimes >= 1;

    /// <summary>
    /// The wheel needs its menu unlock, and the ids cur_rest_id and max_rest_id must lie on the
    /// same map.
    /// </summary>
    private static bool IsWheelOffered
    {
        get
        {
            var record = DBGameRecord.Model;
            var maps = MapDataManager.GetInstance();
            return record.GetMenuUnlock("bank_function_dial") && maps.MapId(record.cur_rest_id) == maps.MapId(record.max_rest_id);
        }
    }

    public override void Enable()
    {
        base.Enable();
        // Prizes stored for the wheel are dropped only while no spin is counted; after a spin they
        // are kept.
        if (IsWheelOffered && !HasSpunToday)
        {
            LocalSettings.Model.PrizeWheelItems.Clear();
            LocalSettings.Flush();
            DBGameRecord.Model.SpinTimes = 0;
        }

        Refresh();
        _evtHelper.AddEventListener(FreeGemManager.Event_RefreshState, OnRefreshFreeGemHandler);
        _evtHelper.AddEventListener(UI_PrizeWheel.EVENT_SPIN, _ => Refresh());
        _evtHelper.AddEventListener(BillingEvent.ProductsReady, _ => Refresh());
    }

    protected override string? ItemProvider(int index) => index < _startProductID ? View_VideoItem.Url : _itemURL;

    protected override void OnItemRender(int index, UiObject item)
    {
        if (item is View_GemItem card)
        {
            RenderPack(card, Packs[index - _startProductID]);
            return;
        }

        // The cast holds because ItemProvider gives this template to the indexes below
        // _startProductID. An offer that is not available is hidden rather than removed, so the
        // indexes after it stay put.
        var offer = (View_VideoItem)item;
        (offer.Visible, offer.Icon, var name) = index switch
        {
            INDEX_FREE_GEM => (FreeGemManager.Instance.IsValid, "ui://Common/videoReward", "bank_free_gem"),
            INDEX_SPIN => (IsWheelOffered, "ui://Bank/icon_wheel", "bank_wheel"),
            _ => (true, "ui://Bank/icon_offerwall", "bank_offers"),
        };
        offer.titlebar.Text = UiText(name);
        offer.txt.Text = UiText("Free");
        offer.tip.Visible = index == INDEX_SPIN && !HasSpunToday;
        offer.c1.SelectedIndex = index == INDEX_SPIN && HasSpunToday ? 1 : 0;
    }

    protected override void OnClickItem(UiEventArgs context)
    {
        var index = IndexOf(context);
        if (index >= _startProductID)
        {
            Purchase(Packs[index - _startProductID]);
        }
        else if (index == INDEX_FREE_GEM)
        {
            WatchVideo(SourceType.FreeGEM, FreeGemManager.Instance.IsValid, OnVideoRewarded);
        }
        else if (index == INDEX_SPIN)
        {
            UIKit.Inst.Create<UI_PrizeWheel>();
        }
        else if (TapjoyAds.Inst.IsOfferWallReady)
        {
            // Only index 2 gets this far, and only if the offer wall was given its place at
            // construction.
            TapjoyAds.Inst.ShowOfferWall();
        }
        else
        {
            TipsManager.OpenTips(UiText("TaskNotReady"));
        }
    }

    private static void RenderPack(View_GemItem card, StoreProperty pack)
    {
        card.Icon = pack.icon;
        card.txtCount.Text = $"{pack.currentNum}";
        card.infiniteEnergy.Visible = pack.Infinite_Energy >= 1;
        // The value is in seconds: 5400 passes 1.5 to the hour text, while 1800 passes 30 to the
        // minute text. Minutes are cut to whole ones, so 90 seconds pass 1.
        card.infiniteEnergy.txt.Text = pack.Infinite_Energy >= SecondsPerHour
            ? KitchenText("txt_hour", pack.Infinite_Energy / (float)SecondsPerHour)
            : KitchenText("txt_min2", pack.Infinite_Energy / 60);
        card.bestPrice.Visible = pack.isBestValue;
        card.bestChoice.Visible = pack.isPopular;
        card.btn.Text = pack.price;
    }

    private void Refresh() => _list.ItemCount = _startProductID + Packs.Count;

    /// <summary>
    /// Any payload but true, null included, hides the offer.
    /// </summary>
    private void OnRefreshFreeGemHandler(object? isValid) => _list.GetChildAt(INDEX_FREE_GEM).Visible = isValid is true;

    private void OnVideoRewarded()
    {
        // Runs when the video's reward comes in, not when the pop-up closes; closing only redraws
        // the list.
        FreeGemManager.Instance.SaveTimes();
        ShowVideoReward(new RewardInfo("ui://Common/cash_icon", (int)ResType.gem, 1), "gem", Refresh);
    }
}
