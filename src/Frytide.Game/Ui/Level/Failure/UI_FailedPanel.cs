/*
 * Settles a lost level on screen. OnEnable clears the previous state and, if a result came with
 * the arguments, books coins and energy at once through SetViewPanel, then asks ShowFailTip for
 * advice. Without advice the buttons come in straight away; otherwise they wait until the card's
 * transition ends and calls ActiveButton. SetViewButton animates them, and the arrival of the
 * close button starts FlyCoin, which sends the log, flies the coins, ends the level's record and
 * makes the buttons touchable. mQuitType carries the player's choice to OnHide, which announces
 * it.
 */
namespace Frytide.Game.Ui.Level.Failure;

/// <summary>Ends a lost level: it charges the energy, pays what was earned, shows what was missed and gives advice.</summary>
[UIWindow(Enter = WindowAnimType.Rise, Exit = WindowAnimType.Fall, Pool = true, IgnoreBack = true)]
public class UI_FailedPanel : UIBase<View_failure>
{
    private const string SodaType = "K1Cokemachine";
    private const string SodaGuide = "g_upgrade_colamachine";
    private const float ButtonEntrySeconds = 0.8f;
    private const float VerdictDelay = 0.25f;
    private const int NearMissCoins = 25;
    /// <summary>
    /// Compared with level_count minus the open level: of 40 levels, an open level of 21 leaves 19
    /// and lets the package be considered, while 20 leaves 20 and does not.
    /// </summary>
    private const int LevelsLeftForOffer = 19;

    protected readonly PlayerLevelManager _playerLevInst = PlayerLevelManager.Inst;
    /// <summary>
    /// OnHide reads this. OnEnable sets QUIT and in this class only Replay changes it, so closing
    /// in another way counts as leaving.
    /// </summary>
    protected UIQuitType mQuitType;
    protected GameResult? mGameResult;

    private readonly GameEndFlyCoins mEndFlyCoinEffect = new();
    private readonly GuideManager _guideMgr = GuideManager.Inst;
    private readonly List<GuideStep> _failGuideList = [];
    private readonly List<string> mGuideItems = [];
    private List<RewardInfo> mPopUnlockBoosts = [];
    private RestaurantProperty? mRestData;
    private LevelEarnings _earnings;
    private string mTipKey = "";
    private string _guideItemKey = "";
    /// <summary>
    /// Passed to the restart panel and the quit event; it also keeps CheckAddBackAction from
    /// queueing a shop that the player has already seen.
    /// </summary>
    private bool mIsOpenedShop;

    // Measured from the middle of the view, so that it outlasts a change of the window's size.
    private float _replayBtnX;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    /// <summary>The buttons have come in, or may: they wait for the advice card.</summary>
    protected bool IsButtonActive { get; set; }

    protected UiButton[] Buttons => [View.Close, View.replay, View.shop];

    public static void SendGameLog()
    {
        if (PlayerManager.Inst.LocalLevelRecord?.Model.LastRecord() is { } record)
        {
            QFGameLog.Inst.SendGamePlayRecord(record);
        }
    }

    /// <summary>Notes that no level is in progress any more.</summary>
    public static void ResetPlayingLevelId() => PlayerManager.Inst.LocalLevelRecord?.Model.PlayingLevId = -1;

    public virtual void onRestartGame() => Replay<UI_GameBegins>()?.SetIsOpenShop(mIsOpenedShop);

    public virtual void AutoSelectBoostRestartGame() => Replay<UI_GameBegins>()?.SelectRecommendBoost();

    public void onShowShop()
    {
        mIsOpenedShop = true;
        Manager.Create<UI_Shop>()?.SetMixedFoodCwMode(mRestData, 0, mGuideItems);
    }

    /// <summary>
    /// Ends the wait for the advice card. The flag makes a second call do nothing, because another
    /// SetViewButton would start a second FlyCoin and send the log again.
    /// </summary>
    public void ActiveButton()
    {
        if (!IsButtonActive)
        {
            IsButtonActive = true;
            SetViewButton();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        // With a view 1000 wide and the button at 700 this keeps 200, so InitButtons puts it at
        // 800 once the view is 1200 wide.
        _replayBtnX = View.replay.X - View.Width / 2;
        View.shop.Clicked.Set(onShowShop);
        View.replay.Clicked.Set(onRestartGame);
        // Both transitions follow the game's time scale. The end of the advice card lets the
        // buttons in, so they would wait as long as game time stood still.
        View.enery_disappear.t0.IgnoreTimeScale = View.failtip.t0.IgnoreTimeScale = false;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mQuitType = UIQuitType.QUIT;
        IsButtonActive = mIsOpenedShop = false;
        _earnings = default;
        mPopUnlockBoosts = [];
        mTipKey = "";
        InitButtons();
        View.shop.Title = PanelTexts.Ui("UI_Shop");
        View.replay.Title = PanelTexts.Ui("UI_Replay");
        if (p is not Args { Result: { } result })
        {
            // Without a result there is nothing to pay or to advise on, so the buttons come in at
            // once and no upgrade listeners are added.
            ActiveButton();
            return;
        }

        mGameResult = result;
        mRestData = RestaurantDataManager.GetInstance().GetRestaurant(result.resturantId);
        _earnings = LevelEarnings.Of(result);
        mPopUnlockBoosts = PopLevelRewards.GetUnlockBoosts(result.unlockItems, result.resturantId);
        SetViewPanel(result);
        ShowFailTip();
        // True here when ShowFailTip found no advice. Otherwise ActiveButton makes this call after
        // the card has played.
        if (IsButtonActive)
        {
            SetViewButton();
        }

        mEvtHelper.Listen<ShopUIEventFoodUpgrade>(upgrade => OnUpgradeItem(upgrade.foodKey));
        mEvtHelper.Listen<ShopUIEventCWUpgrade>(upgrade => OnUpgradeItem(upgrade.cwKey));
    }

    protected override void OnShown()
    {
        base.OnShown();

        // The buttons are still on their way in, and the level's records are not closed until they have arrived.
        SetButtonsTouchable(false);
        // ChargeEnergy sets this visibility, so it tells whether the level cost energy.
        if (View.enery_disappear.Visible)
        {
            View.enery_disappear.t0.Play();
        }
    }

    protected override void Update()
    {
        base.Update();
        mEndFlyCoinEffect.Update(Time.FixedDelta);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        DBService.Inst.FlushAll().Forget();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Queued before the quit event goes out, so that its listeners find the follow-up windows
        // already in place.
        CheckAddBackAction();
        mEvtHelper.DispatchEvent(GamingUIEventQuitKitchen.Create(this, mQuitType, mIsOpenedShop));
    }

    private static bool IsMatch => GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true };

    /// <summary>The partner of a match has left, which costs the one who stayed nothing.</summary>
    private static bool IsPartnerGone => GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true, IsPartnerGone: true };

    /// <summary>
    /// Changes only the verdict text: unlike a partner who left, a lost link does not spare the
    /// player the energy.
    /// </summary>
    private static bool IsLinkLost => GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true, IsLinkLost: true };

    protected virtual void CheckAddBackAction()
    {
        if (mQuitType != UIQuitType.QUIT)
        {
            return;
        }

        // A match offers no shop on this panel, so none opens after it either.
        if (!mIsOpenedShop && !IsMatch)
        {
            BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_Shop)));
        }

        // The package check runs only if the level count test has passed.
        if (PlayerManager.Inst.CurRestData is { } rest && rest.level_count - PlayerManager.Inst.OpenLevel(rest.Id) <= LevelsLeftForOffer
            && CheckInHelper.OpenFailurePackage(-1))
        {
            BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_FailurePackage)));
        }
    }

    protected virtual void InitButtons()
    {
        // PopIn grows the buttons to full size, so they have to start from nothing each time the
        // panel is enabled.
        Array.ForEach(Buttons, button => button.Scale = Vector2.Zero);
        View.replay.Visible = View.shop.Visible = !IsMatch;
        View.replay.X = View.Width / 2 + _replayBtnX;
    }

    /// <summary>
    /// Runs from SetViewPanel before any animation, so the payment does not depend on the player
    /// waiting for FlyCoin.
    /// </summary>
    protected virtual void AddCoin() => PlayerManager.Inst.GainGameCoin(_earnings.TotalRevenue, SourceType.Gameplay);

    protected virtual void DecreaseResource() => ChargeEnergy(EnergyTypes.CommonEnergy);

    /// <summary>
    /// One condition decides the charge, the title's popup and the animation, so that they cannot
    /// disagree. The record is flushed even when nothing was charged.
    /// </summary>
    protected void ChargeEnergy(EnergyTypes type)
    {
        View.enery_disappear.Visible = !IsPartnerGone && !EnergyManager.Inst.IsInfinite(type);
        if (View.enery_disappear.Visible)
        {
            EnergyManager.Inst.ConsumeEnergy(type, EnergyManager.LevelCost);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.energy, -EnergyManager.LevelCost);
            View.enery_disappear.t0.Play();
        }

        DBGameRecord.Flush();
    }

    /// <summary>
    /// Starts all the entries together. The shop button becomes touchable as soon as it has
    /// arrived, whereas replay, close and the advice card wait for the end of FlyCoin, which hangs
    /// on the close button's tween.
    /// </summary>
    protected virtual void SetViewButton()
    {
        if (_earnings.UsedDoubleCoin)
        {
            mEndFlyCoinEffect.PlayDoubleCoinTran(_earnings.Bonus, _earnings.BaseCoins, View.rewardEffect, false);
        }

        SetButtonsTouchable(false);
        PopIn(View.replay);
        PopIn(View.shop).OnComplete(() => View.shop.Touchable = true);
        PopIn(View.Close).OnComplete(() => FlyCoin().Forget());
        SetViewGuide();
    }

    /// <summary>
    /// Sets IsButtonActive to whether there is no advice, which tells OnEnable if it may bring the
    /// buttons in itself. It also fills mTipKey, which SetViewGuide and OnUpgradeItem compare
    /// later.
    /// </summary>
    protected virtual void ShowFailTip()
    {
        View.enery_disappear.Icon.Url = GameDef.URL_ICON_ENERGY;
        var advice = FailTip.Create(this, mGameResult!);
        mTipKey = advice?.mTipKey ?? "";
        View.failtip.Visible = advice is not null;
        IsButtonActive = advice is null;
        if (advice is not null)
        {
            View.failtip.t0.Play(ActiveButton);
        }

        SetSmallTipContent();
    }

    /// <summary>
    /// Food counts as wasted if something was binned and the gap is at most NearMissCoins: a target
    /// of 500 with a score of 480 misses by 20 and qualifies, while 474 misses by 26 and does not.
    /// </summary>
    protected void SetSmallTipContent() => PanelTexts.ShowTip(
        View.tipCom, wastedFood: mGameResult is { useTrashTimes: > 0 } result && result.targetScore - result.score <= NearMissCoins);

    /// <summary>Closes the panel and opens a start panel for the same level.</summary>
    protected TStart? Replay<TStart>()
        where TStart : UI_GameBegins, new()
    {
        // Set before closing, because OnHide reads it to decide on the follow-up windows and the
        // event.
        mQuitType = UIQuitType.AGAIN;
        CloseMySelf();
        return _playerLevInst.mLevelData is { } level
            ? Manager.Create<TStart>(new UI_GameBegins.Args(level, mGameResult?.exLevelMode ?? ExLevelMode.NORMAL))
            : null;
    }

    private static Tween PopIn(UiButton button) => button.TweenScale(Vector2.One, ButtonEntrySeconds).Ease(Ease.OutElastic);

    // The advice card leads to the same places as the buttons, so it waits with them.
    private void SetButtonsTouchable(bool touchable) =>
        View.Close.Touchable = View.replay.Touchable = View.shop.Touchable = View.failtip.Touchable = touchable;

    /// <summary>
    /// Fills the view and also pays and charges, so it must run just once for each lost level; a
    /// second call would book both again.
    /// </summary>
    private void SetViewPanel(GameResult result)
    {
        View.Title.Text = PanelTexts.PlayedLevelName(_playerLevInst.mLevelData?.id ?? result.levelId);
        // The order matters: a departed partner and a lost link also satisfy IsMatch, so the plain
        // lost match comes after them.
        View.verdict.Text = PanelTexts.Ui(IsPartnerGone ? "UI_MatchPartnerGone" : IsLinkLost ? "UI_MatchLinkLost" : IsMatch ? "UI_MatchLost" : "UI_LevelLost");
        View.title.Url = PlayerManager.Inst.RestCoinUrl(result.resturantId);
        View.earned.Text = $"+{_earnings.TotalRevenue}";
        AddCoin();
        DecreaseResource();
        View.rewardEffect.Visible = false;
        View.t1.Play(delay: VerdictDelay);
        List<ViewEndItemInfo> rows = [];
        FailedResultItems.Init(result, rows, withRules: !IsMatch);
        FailedResultItems.SetViewEndItem(View.list, rows);
        PanelCharacter.PlayHeroine(View.nvzhu, "mir_lose", "heroine_lose_sad").Forget();
    }

    /// <summary>
    /// The log goes out before ResetPlayingLevelId marks the level as over. Earnings below 1 skip
    /// the flight, but the reset and the unlocking of the buttons still follow.
    /// </summary>
    private async Task FlyCoin()
    {
        SendGameLog();
        if (_earnings.TotalRevenue >= 1)
        {
            MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_COIN).Forget();
            await FlyResChangedEffect.PlayReverse(ResType.coin, View.title);
        }

        ResetPlayingLevelId();
        SetButtonsTouchable(true);
        // Only one follow-up is shown: newly unlocked boosters come before the upgrade guide.
        if (mPopUnlockBoosts.Count > 0)
        {
            PopLevelRewards.Announce(mPopUnlockBoosts, UI_PopRewardMult.PopType.Reward);
        }
        else if (_failGuideList.Count > 0 && _guideItemKey.Length > 0)
        {
            _guideMgr.StartGuide(_guideItemKey, true, _failGuideList, false);
            _guideMgr.ShowGuide();
        }
    }

    private void SetViewGuide()
    {
        _guideItemKey = "";
        // UpgradeLevel returns at least 1, so this means a machine that was never upgraded. The
        // check for an empty list keeps the step from being added twice when the panel is reused.
        if (_failGuideList.Count == 0 && mGameResult?.resturantId == 1 && mTipKey == SodaType && PanelPictures.UpgradeLevel(SodaType) <= 1)
        {
            _guideItemKey = SodaGuide;
            _failGuideList.Add(_guideMgr.CreatGuideStep(PanelTexts.Kitchen(SodaGuide), View.failtip.content));
            mGuideItems.Add(SodaType);
        }
    }

    /// <summary>
    /// Serves food and cookware upgrades alike. The card goes once the very item it advised on is
    /// upgraded; other upgrades leave it standing.
    /// </summary>
    private void OnUpgradeItem(string key)
    {
        if (key == mTipKey)
        {
            View.failtip.Visible = false;
        }
    }

    /// <summary>The lost level.</summary>
    public sealed record Args(UI_GamingUI? GamingUI, GameResult? Result) : IUIParams;
}
