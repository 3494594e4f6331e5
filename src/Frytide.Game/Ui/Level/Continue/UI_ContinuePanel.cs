/*
 * Shows the options of a ContinueOffer, takes payment and reports the outcome as a
 * GamingUIEventContinuePlay event. OnEnable rebuilds the offer and the view; OnContinueClick then
 * leads to a booster, gems or a video. Each of these ends in Accept, which marks the continue as
 * settled, followed by Answer, which sends the content and closes. If the panel goes away without
 * Accept, OnDisable reports CONTINUE_NONE instead, so _isContinue is what keeps the two reports
 * apart.
 */
using static Frytide.Game.Kitchen.Play.Results.GameResult;

namespace Frytide.Game.Ui.Level.Continue;

/// <summary>Offers to go on with a failing level for a booster, gems or a video. Each opening answers the level exactly once.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_ContinuePanel : UIBase<View_continueNew>
{
    private static readonly Vector2 GemSize = new(50, 50);
    private static readonly Vector2 GemLanding = new(48, 25);

    private readonly ContinueContent _continueContent = new();
    private readonly List<View_PropsChoose_Button> _btns = [];
    private readonly List<GuideStep> mGuideStepList = [];
    private GameResult? _gameResult;
    private ContinueOffer _offer = null!;
    private EnergyTypes _energyType;
    private bool _isContinue;
    private int _lastSelectedId;
    private string _guideKey = "";

    // Measured from "total", which starts at the middle of the view whatever the window's size.
    private float _item0Pos;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    /// <summary>Giving up may show a warning first; the next attempt then goes through.</summary>
    public override void CloseMySelf()
    {
        // Once a continue is accepted, closing from outside is ignored, so the panel stays up
        // while the gems are still flying; Answer closes through the base method.
        if (!_isContinue && !Warn())
        {
            base.CloseMySelf();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        // Must be measured before SetItemsView first moves item0, since a lone option is centred
        // by overwriting its X.
        _item0Pos = View.item0.X - View.total.X;
        View.btnOk.Clicked.Set(OnContinueClick);
        View.item0.Clicked.Set(() => SetSelectedItem(0));
        View.item1.Clicked.Set(() => SetSelectedItem(1));
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _isContinue = false;
        if (p is not Args { Result: { } result } args)
        {
            return;
        }

        _gameResult = result;
        _offer = new ContinueOffer(result);
        _energyType = GiveUpWarning.CurrentEnergyType;
        // The content object is reused between openings, and the offer fills just the fields its
        // kind needs, so leftovers from an earlier continue would otherwise be sent along.
        _continueContent.Reset();
        View.btnOk.Title = PanelTexts.Ui("UI_PlayOn");
        View.btnOk.Touchable = true;
        View.failTip.Visible = false;
        SetPanelTitle(args.isCustomerLess);
        SetPanelTargetView();
        SetItemsView();
        CheckGuide();
        MediaManager.Inst.PlayMusic(GameDef.MUSIC_GAME_ASK_CONTINUE, true);
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(EnergyEventChange.EVENT_ID, OnEnergyChanged);
        mEvtHelper.Listen<GameItemEventPurchased>(OnPurchasedProp);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // CheckGuide prepared the step during OnEnable; an empty list means there is nothing to
        // teach.
        if (mGuideStepList.Count > 0)
        {
            GuideManager.Inst.StartGuide(_guideKey, true, mGuideStepList, true);
            GuideManager.Inst.GuideType = GUIDE_TYPE.PROP_ITEM;
            GuideManager.Inst.ShowGuide();
        }
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        // Without refresh no answer is sent. After Accept, Answer does the reporting, so a second
        // event from here would contradict it.
        if (refresh && !_isContinue)
        {
            mEvtHelper.DispatchEvent(GamingUIEventContinuePlay.Create(this, enumContinueMethod.CONTINUE_NONE, null));
        }
    }

    /// <summary>
    /// Page 0 means at least one is owned, page 1 none: the same test by which OnContinueClick
    /// chooses between spending a booster and spending gems.
    /// </summary>
    private static void ShowOwned(View_JiXuDaoJu view, int count)
    {
        view.c1.SelectedIndex = count > 0 ? 0 : 1;
        view.num.Text = PanelTexts.Number(count);
    }

    private void SetPanelTitle(bool isCustomerLess)
    {
        var rule = _offer.BrokenRule;
        // For ADD_TIME_CUS either may have run out, so the caller's flag decides the wording; the
        // other kinds settle it by themselves.
        var lacksCustomers = _offer.Type == CINTINUE_TYPE.ADD_CUS || (_offer.Type == CINTINUE_TYPE.ADD_TIME_CUS && isCustomerLess);
        View.titleIcon.Visible = rule is not null;
        View.titleIcon.Url = rule?.Icon;
        View.Title.Text = rule is null ? "" : PanelTexts.Kitchen(rule.Value.TextKey);
        View.Title0.Text = rule is null ? PanelTexts.Kitchen(lacksCustomers ? "txt_no_customer" : "txt_no_time") : "";
    }

    private void SetPanelTargetView()
    {
        var (icon, count, target) = _offer.UnfinishedGoal();
        View.target0.Visible = _offer.BrokenRule is null;
        View.targetIcon.Url = icon;
        View.target.Text = PanelTexts.Number(count);
        View.total.Text = $"/{target}";
    }

    private void SetItemsView()
    {
        var keys = _offer.ItemKeys();
        View.page.SelectedIndex = keys.Length == 1 ? 1 : 0;
        // A lone option is centred on "total": at a width of 200 it starts 100 to the left. With
        // two options item0 returns to its measured place.
        View.item0.X = View.total.X + (keys.Length == 1 ? -View.item0.Width / 2 : _item0Pos);
        _btns.Clear();
        _btns.AddRange(keys.Select((key, index) => CreateItemView(index == 0 ? View.item0 : View.item1, key)));
        SetSelectedItem(0);
    }

    /// <summary>
    /// The key kept in Data is what OnContinueClick and OnPurchasedProp later go by. A video button
    /// still shows the continue booster's picture and text, but neither a count nor a price.
    /// </summary>
    private View_PropsChoose_Button CreateItemView(View_PropsChoose_Button button, string key)
    {
        var isAd = key == ContinueOffer.WatchAds;
        button.Data = key;
        button.itemcontent.Text = _offer.ItemContent();
        button.FREE.Visible = isAd;
        button.view.icon.Url = BoostsProperty.Read(_offer.BoosterKey)?.Texture;
        button.view.light.Visible = false;
        button.view.numgroup.Visible = !isAd;
        button.view.gemIcon.Url = GameDef.URL_ICON_GEM;
        button.view.gemnum.Text = $"X{GameDef.COST_GEMS_COUNT}";
        if (isAd)
        {
            button.view.c1.SelectedIndex = 0;
            return button;
        }

        // Being offered is enough to unlock the booster in the player's record.
        DBGameRecord.Model.SetGameItemUnlock(key);
        ShowOwned(button.view, DBGameRecord.Model.GetGameItemCount(key));
        return button;
    }

    /// <summary>
    /// The index must lie within _btns, which holds one or two buttons.
    /// </summary>
    private void SetSelectedItem(int index)
    {
        _lastSelectedId = index;
        _btns.ForEach(button => button.Selected = button == _btns[index]);
        View.content.Text = PanelTexts.Kitchen("txt_use_item", _offer.ItemContent());
    }

    private void OnContinueClick()
    {
        if (_btns.ElementAtOrDefault(_lastSelectedId)?.Data is not string key)
        {
            return;
        }

        if (key == ContinueOffer.WatchAds)
        {
            // The owned count is read at the click, so a booster bought while the panel is open is
            // used before gems are charged. Too few gems leave the panel open with nothing
            // accepted.
            PlayVideo();
        }
        else if (DBGameRecord.Model.GetGameItemCount(key) > 0)
        {
            ContinueWithBooster(key);
        }
        else if (PlayerManager.Inst.HasEnoughGem(GameDef.COST_GEMS_COUNT, isShowBank: true))
        {
            ContinueWithGems().Forget();
        }
    }

    private void ContinueWithBooster(string key)
    {
        PlayerManager.Inst.SpendBooster(key);
        Accept("ConsumeProp");
        _continueContent.propKey = key;
        _offer.SetContinueContent(_continueContent);
        Answer(enumContinueMethod.CONTINUE_WITH_PROP);
    }

    /// <summary>
    /// Gems are spent and Accept is called before the wait, so that during the animation the button
    /// cannot charge twice and closing cannot turn a paid continue into a refusal.
    /// </summary>
    private async Task ContinueWithGems()
    {
        PlayerManager.Inst.SpendGameGem(GameDef.COST_GEMS_COUNT, ItemType.ContinuePlay);
        Accept("CostGems");
        await FlyResChangedEffect.Play(ResType.gem, GemSize, View.btnOk.LocalToRoot() + GemLanding);
        _offer.SetContinueContent(_continueContent);
        Answer(enumContinueMethod.CONTINUE_WITH_CASH);
    }

    private void PlayVideo()
    {
        // Checked again because the video was last known to be loaded when the options were built.
        if (!AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(PanelTexts.Ui("NotAD"));
            return;
        }

        View.btnOk.Touchable = false;
        // Both listeners are in place before playback starts, so neither outcome can arrive
        // unheard.
        mEvtHelper.AddEventListener(AdsEvents.RewardedAdClosed, _ => OnVideoHandler(isRewarded: false));
        mEvtHelper.AddEventListener(AdsEvents.RewardedAdRewarded, _ => OnVideoHandler(isRewarded: true));
        AdsManager.Inst.PlayVideo(SourceType.Gameplay);
    }

    private void OnVideoHandler(bool isRewarded)
    {
        // The first of the two events settles the video; removing both listeners keeps the other
        // from being handled as well.
        mEvtHelper.RemoveEventListeners(AdsEvents.RewardedAdClosed);
        mEvtHelper.RemoveEventListeners(AdsEvents.RewardedAdRewarded);
        DBGameRecord.Model.IsWatchedADForContinue = true;
        DBGameRecord.Flush();
        if (isRewarded)
        {
            Accept(ContinueOffer.WatchAds);
            _offer.SetADContinueContent(_continueContent);
            Answer(enumContinueMethod.CONTINUE_WITH_AD);
        }
        else
        {
            View.btnOk.Touchable = true;
            // With the video now marked as watched, ItemKeys returns the booster alone, which is
            // centred and selected.
            SetItemsView();
        }
    }

    /// <summary>
    /// Call before Answer: _isContinue silences the refusal in OnDisable.
    /// </summary>
    private void Accept(string trackedAs)
    {
        _isContinue = true;
        View.btnOk.Touchable = false;
        QFGameAnalytics.Inst.TrackContinuePlay(_gameResult!.resturantId, _gameResult.levelId, trackedAs);
    }

    private void Answer(enumContinueMethod method)
    {
        mEvtHelper.DispatchEvent(GamingUIEventContinuePlay.Create(this, method, _continueContent));
        // The override above would refuse, as _isContinue is already set.
        base.CloseMySelf();
    }

    /// <summary>
    /// True if a warning now holds the player back. A tip that is already visible gives false,
    /// which lets the second attempt through; a pending challenge is named before missing energy.
    /// </summary>
    private bool Warn()
    {
        if (_gameResult is null || View.failTip.Visible)
        {
            return false;
        }

        if (_gameResult.exLevelMode == ExLevelMode.NORMAL && TaskHelper.HamChallengeLeftCount() is > 0 and var stepsLeft)
        {
            View.failTip.WarnOfChallenge(stepsLeft);
        }
        else if (!GiveUpWarning.CanAffordRetry(_energyType))
        {
            View.failTip.WarnOfEnergy(_energyType);
        }

        return View.failTip.Visible;
    }

    private void CheckGuide()
    {
        var (record, key) = (DBGameRecord.Model, _offer.BoosterKey);
        mGuideStepList.Clear();
        _guideKey = "";
        // Teaches a booster that is owned and has no guide recorded yet. A video is offered just
        // when the continue booster's count is 0, so here the preselected option is the booster
        // and the guided button spends it.
        if (record.GetGameItemCount(key) > 0 && !record.GetGameItemGuide(key) && BoostsProperty.Read(key) is { } booster)
        {
            _guideKey = key;
            mGuideStepList.Add(GuideManager.Inst.CreatGuideStep(PanelTexts.Kitchen(booster.guide_key), View.btnOk, true, true));
        }
    }

    private void OnEnergyChanged(object? payload)
    {
        // Warn goes by the tip's visibility, so after hiding it the next attempt to leave is
        // judged afresh.
        if (GiveUpWarning.CanAffordRetry(_energyType))
        {
            View.failTip.Visible = false;
        }
    }

    private void OnPurchasedProp(GameItemEventPurchased purchase)
    {
        if (_btns.Find(button => purchase.key.Equals(button.Data)) is { } bought)
        {
            ShowOwned(bought.view, purchase.count);
        }
    }

    /// <summary>The failing level, and whether its time or its customers ran out.</summary>
    public sealed record Args(UI_GamingUI? GamingUI, GameResult? Result, GamePlay? gameplay, bool isTimeLess, bool isCustomerLess)
        : IUIParams;
}
