namespace Frytide.Game.Ui.Level.Win;

/// <summary>Celebrates a won level and shows its earnings, which are credited when the player continues.</summary>
[UIWindow(Enter = WindowAnimType.Rise, Exit = WindowAnimType.Fall, Pool = true, IgnoreBack = true)]
public partial class UI_WinPanel : UIBase<View_win>
{
    private const int LeastScoreForVideo = 301;
    private const float TitleDip = 5;

    private readonly PlayerManager _playerMgr = PlayerManager.Inst;
    private readonly OrderedDictionary<ResType, UiComponent> mViewItems = [];
    private readonly GameEndFlyCoins mEndFlyCoinEffect = new();
    private readonly AdsRewardBar _adsRewardBar = new();
    private readonly WinFireworks _fireworks = new();
    private WinTaskProgress _tasks = null!;
    private GameResult mGameResult = new();
    private List<RewardInfo> mPopLevelRewards = [];
    private UI_PopRewardMult.PopType _popType;
    private int mAddMoney;
    private int mCurShowCoins;
    private int mTotalRevenue;
    private bool mIsUseCoubleCoin;
    private bool _isLeaving;

    // Measured from the middle of the view, so that it outlasts a change of the window's size.
    private Vector2 mTopTitlePos;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.RemovedFromStage.Add(() => mEvtHelper.DispatchEvent(GamingUIEventQuitKitchen.Create(this, UIQuitType.QUIT)));
        View.nextLevel.Clicked.Set(() => OnNextLevel().Forget());
        View.no_thanks.Clicked.Set(() => OnNextLevel().Forget());
        View.watchvideo.Clicked.Set(OnWatchVideo);
        mTopTitlePos = View.top_title.Position - View.Size / 2;
        _tasks = new WinTaskProgress(View.taskProgress);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        var args = p as Args ?? throw new ArgumentException("The win panel needs the level's result.", nameof(p));
        var earnings = LevelEarnings.Of(args.Result);
        mGameResult = args.Result;
        (mCurShowCoins, mAddMoney, mIsUseCoubleCoin) = earnings;
        mTotalRevenue = earnings.TotalRevenue;
        mPopLevelRewards = PopLevelRewards.GetRewardItems(
            mGameResult.rewards, mGameResult.unlockItems, mGameResult.resturantId, out _popType);
        _adsRewardBar.IsActive = _isLeaving = false;
        _tasks.Fill(args.LastTaskProgress);
        InitViewButtons();
        SetViewPanel();
        PlayTitleEffect();
        PanelCharacter.PlayHeroine(View.nvzhu, "mir_win", "heroine_win_happy").Forget();
        SetAutoWatchADS();
        SetDebugInformation();
        AddListener();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (mViewItems.TryGetValue(ResType.coin, out var coinItem))
        {
            mEndFlyCoinEffect.Init(View, coinItem, ShowButton);
        }

        if (mAddMoney <= 0 || coinItem is null)
        {
            ShowButton();
        }
        else if (mIsUseCoubleCoin)
        {
            mEndFlyCoinEffect.PlayDoubleCoinTran(mAddMoney, mCurShowCoins, View.rewardEffect, true);
        }
        else
        {
            mEndFlyCoinEffect.PlayFlyCoin(mAddMoney, mCurShowCoins);
        }

        _tasks.Show();
    }

    protected override void Update()
    {
        base.Update();
        mEndFlyCoinEffect.Update(Time.FixedDelta);
        _fireworks.Update();
        _adsRewardBar.Update();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEndFlyCoinEffect.CheckFinish();
        _fireworks.Stop();
        ViewResLoader.ReleaseAll();
        UI_FailedPanel.ResetPlayingLevelId();
        RemoveListener();
        DBService.Inst.FlushAll().Forget();
    }

    protected virtual void AddListener()
    {
        RemoveListener();
        mEvtHelper.AddEventListener(AdsEvents.RewardedAdRewarded, OnVideoRewardEvent);
        mEvtHelper.AddEventListener(AdsEvents.RewardedAdClosed, OnVideoCloseEvent);
    }

    protected virtual void RemoveListener() => mEvtHelper.Clear();

    protected virtual void InitViewButtons()
    {
        View.nextLevel.Visible = View.watchvideo.Visible = View.no_thanks.Visible = false;
        View.nextLevel.Scale = Vector2.One;
    }

    protected virtual void SetViewPanel()
    {
        View.c1.SelectedPage = "PT";
        View.rewardEffect.Visible = false;
        WinFollowUps.Queue(mGameResult);
        ShowResultItems();
        View.nextLevel.Title = PanelTexts.Ui("UI_Continue");
        View.no_thanks.Title = PanelTexts.Ui("NoThks");
        View.watchvideo.Title = PanelTexts.Ui("UI_WatchAD");
        mEndFlyCoinEffect.Reset();
    }

    protected virtual void PlayTitleEffect()
    {
        View.title.ScaleX = 0;
        View.title.TweenScale(Vector2.One, 0.75f).Ease(Ease.OutBack);
        View.faguang.t1.Play(UiTransition.Endless);
        View.top_title.Position = View.Size / 2 + mTopTitlePos;
        _fireworks.Start(View, ViewResLoader);
    }

    protected virtual void SetAutoWatchADS()
    {
        if (QuillfenCommands.AUTO_WATCH_ADS)
        {
            AdsManager.Inst.PlayVideo(SourceType.DoubleCoin);
        }
    }

    protected virtual void ShowButton()
    {
        TakeAddedCoins();
        var deservesVideo = !mIsUseCoubleCoin && mGameResult.score >= LeastScoreForVideo;
        if (!deservesVideo || QuillfenCommands.AUTO_WATCH_ADS || !AdsManager.Inst.IsVideoLoaded())
        {
            View.c1.SelectedPage = "PT";
            PopIn(View.nextLevel);
        }
        else
        {
            View.c1.SelectedPage = "AD";
            _adsRewardBar.InitBar(View.AdsRewardPanel, mTotalRevenue, View.watchvideo);
            _adsRewardBar.IsActive = true;
            PopIn(View.watchvideo);
            PopIn(View.no_thanks);
        }

        View.top_title.TweenMove(View.Size / 2 + mTopTitlePos + new Vector2(0, TitleDip), 0.55f).Ease(Ease.OutBack).OnComplete(() =>
        {
            if (mPopLevelRewards.Count > 0)
            {
                PopLevelRewards.Announce(mPopLevelRewards, _popType);
            }
        });
    }

    protected virtual void OnWatchVideo()
    {
        _adsRewardBar.IsActive = false;
        if (!AdsManager.Inst.IsVideoLoaded())
        {
            OfferContinue();
            return;
        }

        View.watchvideo.Touchable = View.no_thanks.Touchable = false;
        View.no_thanks.TweenMoveX(UiStage.Width / 2, 0.3f).OnComplete(() => AdsManager.Inst.PlayVideo(SourceType.DoubleCoin));
    }

    protected virtual void OnVideoRewardEvent(object? payload)
    {
        OfferContinue();
        mAddMoney = _adsRewardBar.SelectReward;
        mTotalRevenue += mAddMoney;
        mEndFlyCoinEffect.SetCallBack(TakeAddedCoins);
        mEndFlyCoinEffect.PlayFlyCoin(mAddMoney, mCurShowCoins);
        _playerMgr.LocalLevelRecord?.Model.TrackReward(nameof(SourceType.WatchVideo), $"{nameof(SourceType.Gameplay)}_coin", 1);
    }

    protected virtual async Task OnNextLevel()
    {
        _isLeaving = true;
        _playerMgr.GainGameCoin(mTotalRevenue, SourceType.Gameplay);
        _playerMgr.GainVoucher(mGameResult.autoRewardVoucher, SourceType.Gameplay);
        UI_FailedPanel.SendGameLog();
        View.c1.SelectedPage = "PT";
        View.nextLevel.KillTweens();
        View.nextLevel.Touchable = View.nextLevel.Visible = false;
        await Task.WhenAll(mViewItems.Select(item => FlyAway(item.Key, item.Value)));
        CloseMySelf();
    }

    private static void PopIn(UiButton button)
    {
        button.KillTweens();
        button.Visible = true;
        button.Touchable = false;
        button.Scale = Vector2.Zero;
        button.TweenScale(Vector2.One, 1).Ease(Ease.OutElastic).OnComplete(() => button.Touchable = true);
    }

    private static Task FlyAway(ResType type, UiComponent item)
    {
        if (type != ResType.voucher)
        {
            MediaManager.Inst.PlayVoice(type == ResType.coin ? GameDef.SOUND_FLY_COIN : GameDef.SOUND_FLY_DIAMOND).Forget();
        }

        return FlyResChangedEffect.PlayReverse(type, item);
    }

    private void OnVideoCloseEvent(object? payload) => OfferContinue();

    // A video's end can be reported late; the button must not come back to pay the level twice.
    private void OfferContinue()
    {
        View.c1.SelectedPage = "PT";
        View.nextLevel.Visible = View.nextLevel.Touchable = !_isLeaving;
    }

    private void TakeAddedCoins()
    {
        mCurShowCoins += mAddMoney;
        mAddMoney = 0;
    }

    /// <summary>The won level, and the progress of the three daily tasks before it counted.</summary>
    public sealed record Args(UI_GamingUI? GamingUI, GameResult Result, List<int>? LastTaskProgress) : IUIParams;
}
