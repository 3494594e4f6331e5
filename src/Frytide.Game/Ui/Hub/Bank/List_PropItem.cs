/*
 * Puts the debris card at index 0 and the booster at position n of _boosts at index n + 1, an
 * offset that rendering, clicks and ExtinguisherItem share. Events redraw the whole list or just
 * the debris card as purchases, counts and timers change. A watched video leads through the reward
 * pop-up to the debris pop-up, and only then to a redraw. Guide mode, which UI_Bank switches on
 * and off, makes the extinguisher free both on its card and in the purchase pop-up.
 */
namespace Frytide.Game.Ui.Hub.Bank;

/// <summary>The bank's booster tab: debris for a video first, then every booster in the order of unlocking.</summary>
public sealed class List_PropItem : BankList
{
    private const int INDEX_FREE_DEBRIS = 0;
    private const string ExtinguisherKey = "item_neverBurn";
    private const int PriceIconSize = 80;

    private readonly List<BoostsProperty> _boosts = PropDataManager.GetInstance().AllSortProps;
    private bool _guideMode;

    public List_PropItem(IResLoader resLoader, UiList list)
        : base(resLoader, list)
    {
        RefreshList();
    }

    public View_FreeBoosterDebrisItem DebrisItem => (View_FreeBoosterDebrisItem)_list.GetChildAt(INDEX_FREE_DEBRIS);

    /// <summary>
    /// The added 1 steps over the debris card: an extinguisher at position 3 of _boosts is child 4.
    /// This relies on the key being in _boosts.
    /// </summary>
    public UiObject ExtinguisherItem => _list.GetChildAt(_boosts.FindIndex(booster => booster.Key == ExtinguisherKey) + 1);

    public override void Enable()
    {
        // Empties the listeners first, so enabling the tab twice in a row does not double those
        // added below.
        base.Enable();
        RefreshList();
        // A purchase ends guide mode, so the extinguisher is not given away a second time.
        _evtHelper.AddEventListener(GameItemEventPurchased.EVENT_ID, _ => ExitGuideMode());
        _evtHelper.AddEventListener(BoosterDebrisManager.Event_RefreshCount, _ => RefreshList());
        _evtHelper.AddEventListener(FreeBDManager.Event_SecondUpdate, OnRefreshFreeBDRemainingTime);
        _evtHelper.AddEventListener(FreeBDManager.Event_Available, _ => RenderDebris(DebrisItem));
    }

    /// <summary>Gives the extinguisher away until a booster has been bought or the guide is over.</summary>
    public void StartGuideMode()
    {
        _guideMode = true;
        // The free price is worked out while a card is drawn, so a change of mode shows only after
        // a redraw.
        RefreshList();
    }

    public void ExitGuideMode()
    {
        _guideMode = false;
        RefreshList();
    }

    protected override string? ItemProvider(int index) => index == INDEX_FREE_DEBRIS ? View_FreeBoosterDebrisItem.Url : _itemURL;

    protected override void OnItemRender(int index, UiObject item)
    {
        if (index == INDEX_FREE_DEBRIS)
        {
            RenderDebris((View_FreeBoosterDebrisItem)item);
        }
        else
        {
            RenderBooster((View_PropItem)item, _boosts[index - 1]);
        }
    }

    protected override void OnClickItem(UiEventArgs context)
    {
        var index = IndexOf(context);
        if (index == INDEX_FREE_DEBRIS)
        {
            WatchVideo(SourceType.FreeBD, FreeBDManager.Instance.IsValid, OnVideoRewarded);
            return;
        }

        var booster = _boosts[index - 1];
        var popUp = UIKit.Inst.Create<UI_PopBuyBoost>();
        popUp?.SetBuyMode(booster);
        // The pop-up is first set up with the booster, then an empty price replaces the booster's
        // own cost. The same IsFree test sets the card's price, so the two agree.
        if (IsFree(booster))
        {
            popUp?.SetPrice(new Price());
        }
    }

    private static string Owned(int count) => $"{UiText("owned")}:[size=40]{count}[/size]";

    /// <summary>
    /// Names the restaurant and its level when the restaurant's row is found; otherwise only the
    /// level is given.
    /// </summary>
    private static string UnlockText(Unlock unlock) => RestaurantProperty.Read(unlock.restId) is { } restaurant
        ? $"{KitchenLocalizationProperty.Text(restaurant.display_name)} {KitchenText("txt_game_level", unlock.levId)}"
        : string.Format(UiText("levelunlock"), unlock.levId);

    private static void RenderDebris(View_FreeBoosterDebrisItem card)
    {
        // While the feature is locked the card is hidden but keeps index 0, so the boosters do not
        // shift.
        card.Visible = DBGameRecord.Model.GetMenuUnlock("bank_function_BoosterDebris");
        card.Text = UiText("booster_debris");
        card.txtOwn.Text = Owned(PlayerManager.Inst.BoosterDebris);
        card.txtFree.Text = UiText("Free");
        // Page 0 is for a free video that can be watched now, page 1 for the time in between.
        card.c1.SelectedIndex = FreeBDManager.Instance.IsValid ? 0 : 1;
    }

    private bool IsFree(BoostsProperty booster) => _guideMode && booster.Key == ExtinguisherKey;

    private void RefreshList() => _list.ItemCount = _boosts.Count + 1;

    private void RenderBooster(View_PropItem card, BoostsProperty booster)
    {
        var isUnlocked = DBGameRecord.Model.GetGameItemUnlock(booster.Key);
        card.Text = KitchenLocalizationProperty.Text(booster.dis_name_key);
        card.Icon = booster.Texture;
        card.txtOwn.Text = Owned(DBGameRecord.Model.GetGameItemCount(booster.Key));
        card.btn.Text = (IsFree(booster) ? new Price() : booster.Cost).ConvertToString(PriceIconSize, PriceIconSize, IsFree(booster));
        card.txtCount.Text = $"+{booster.BuyNum}";
        card.txtUnlockLv.Text = isUnlocked ? "" : UnlockText(booster.unlock);
        card.c1.SelectedIndex = isUnlocked ? 0 : 1;
        // A locked booster takes no clicks, which keeps OnClickItem from opening the purchase
        // pop-up for it.
        card.Touchable = isUnlocked;
    }

    private void OnRefreshFreeBDRemainingTime(object? payload)
    {
        // Drawing the card on each update keeps its page in step with FreeBDManager; the time left
        // is written only while no free video is available.
        RenderDebris(DebrisItem);
        if (payload is TimeSpan left && !FreeBDManager.Instance.IsValid)
        {
            DebrisItem.txtRemainingTime.Text = QFSysUtils.Second2HMS((long)left.TotalSeconds);
        }
    }

    private void OnVideoRewarded()
    {
        // Read once, before SaveTimes, so that both pop-ups show the amount for the video just
        // watched.
        var amount = FreeBDManager.Instance.RewardCount;
        FreeBDManager.Instance.SaveTimes();
        var reward = new RewardInfo(GameDef.URL_ICON_BOOSTER_DEBRIS, (int)ResType.booster_debris, amount);
        ShowVideoReward(reward, "booster_debris", () => ShowAddBoosterDebris(amount));
    }

    private void ShowAddBoosterDebris(int amount) => UIKit.Inst.Create<UI_DebrisPopup>(new IntParams(amount))?.OnClose.Add(RefreshList);
}
