/*
 * Runs the start panel from opening to Play. OnEnable resets the state and calls ShowLevel, which
 * picks the restaurant and level and hands them to ReloadStartPanel to fill every part of the
 * view; the tester lists call that method again while the panel is open. Play checks energy, hands
 * over the chosen boosters, records a quit type and closes the panel. The scene change waits until
 * OnHide, where OnHideFunction reads that quit type, so it must be set before closing. The truck
 * panel changes single steps by overriding the virtual methods.
 */
namespace Frytide.Game.Ui.Level.Start;

/// <summary>The panel before a level: its goals, the boosters to take along, upgrades worth buying, and Play.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public partial class UI_GameBegins : UIBase<View_GameBegins>
{
    protected readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;
    /// <summary>
    /// Carries the player's choice across the closing animation: QUIT from OnEnable on, unless
    /// GotoKitchenScene sets AGAIN or PLAY.
    /// </summary>
    protected UIQuitType mQuitType;

    private readonly RestaurantDataManager mRestDataMgr = RestaurantDataManager.GetInstance();
    private readonly GameBeginTargetView mTargetViewPanel = new();
    private readonly GameBeginBoostPanel mBoostViewPanel = new();
    private readonly GameBeginUpgradeTip mUpgradePanel = new();
    private GameBeginsTesterPanel? mTesterPanel;
    private RestaurantController? mRestaurantController;
    /// <summary>
    /// Reported to the kitchen as the practice flag when the panel closes there without Play.
    /// </summary>
    private bool mIsOpenedShop;

    // Measured from the middle of the view, so that it outlasts a change of the window's size.
    private float _playBtnX;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    public GameBeginActivityPanel mActPanel { get; } = new();

    internal ExLevelMode mExLevelMode { get; set; }

    internal int mCurentLevel { get; set; } = 1;

    internal string mRestDisName { get; set; } = "";

    internal static ExLevelMode ModeOfRestaurant =>
        PlayerManager.Inst.CurRestMode == RestMode.FoodTruck ? ExLevelMode.EX_MODE_TRUCK : ExLevelMode.NORMAL;

    /// <summary>
    /// False as well when there is no restaurant controller.
    /// </summary>
    protected bool IsInKitchen => mRestaurantController is { LocalType: LocalType.Kitchen };

    /// <summary>Whether the restaurant has a level to play now.</summary>
    public static bool CheckCanOpen(string restKey, bool showTip)
    {
        if (RestaurantDataManager.GetInstance().GetRestaurant(restKey) is not { } rest)
        {
            return false;
        }

        // A restaurant can open if its open level passes the recheck. A truck can open until it is
        // completed, or at any time for testers; a completed one gives false, with a message if
        // showTip is set.
        switch (PlayerManager.Inst.CurRestMode)
        {
            case RestMode.Restaurant:
                return PlayerLevelManager.Inst.RecheckLevel(restKey, PlayerManager.Inst.OpenLevel(rest.Id), showTip) is not null;
            case RestMode.FoodTruck when !FoodTruckHelper.IsCompletedTruck(rest.Id) || QuillfenCommands.TESTER_FOR_GAME:
                return true;
            case RestMode.FoodTruck when showTip:
                TipsManager.OpenLegacyTips(PanelTexts.Ui("ActicityCompleted")).SetButtonOne(PanelTexts.Ui("UI_Confirm"));
                return false;
            default:
                return false;
        }
    }

    public static string KitchenContent(string key) => PanelTexts.Kitchen(key);

    public void RefreshGameBegin() => ShowLevel(null);

    public void SelectRecommendBoost() => mBoostViewPanel.SetDefaultSelect();

    public void SetIsOpenShop(bool isOpened) => mIsOpenedShop = isOpened;

    public virtual void ReloadStartPanel(string restKey, LevelData levelData, ExLevelMode exMode, PlayerGuildAct? guildAct = null)
    {
        // Must come first: SetViewGuide clears the guide's key, by which the running lesson is
        // recognised, and the booster panel binds its buttons anew.
        bool wasTeaching = QuitOwnGuide();
        // The goals, the advice and the shop arrow below are all worked out from the level set
        // here.
        mPlayerLevMgr.SetLevelId(restKey, levelData.id, exMode);
        ShowTexts(levelData);
        InitButtonsPosition();
        // Comes before the upgrade card is set up, because the card draws the stored advice.
        if (LevelRecommendations.IsReloadRecommendItems(levelData))
        {
            LevelRecommendations.SetRecommendList();
        }

        mTargetViewPanel.init(this, GoalsToPlay(levelData), View.target);
        mTargetViewPanel.SetTargetList();
        mBoostViewPanel.Init(View.prop, levelData.id, levelData.restaurant_id);
        SetShopBtnTip(true);
        mUpgradePanel.init(this);
        SetBoosterDebrisPanel();
        // Runs after the booster and debris buttons are set up: the guides point at those buttons,
        // and the debris guide depends on whether its button is visible.
        SetViewGuide(levelData);
        PanelTexts.ShowTip(View.tipCom);
        // On a first opening OnShown marks the guide as due. Here the panel is already shown, so
        // the mark is set by hand and Update starts the lesson.
        if (wasTeaching)
        {
            _isGuideDue = _guideStepList.Count > 0;
        }
    }

    /// <summary>One player working both jobs plays the level in a form of its own, whose goals are the ones to show.</summary>
    private static LevelData GoalsToPlay(LevelData level)
    {
        if (HFNetwork.Inst.IsInOnlineMatch || PlayerManager.Inst.mPlayerMode != PlayerMode.MULT_LOCAL
            || !GamingSceneRK.HasDiningRoom(RestaurantController.I?.CurrentRestaurant))
        {
            return level;
        }

        // The rewrite works on a deep copy, so the level that the rest of the panel uses keeps its
        // own goals.
        var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<LevelData>(Newtonsoft.Json.JsonConvert.SerializeObject(level))!;
        GamingSceneRK.RewriteLocalLevel(copy, null);
        return copy;
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _playBtnX = View.Play.X - View.Width / 2;
        View.Play.Clicked.Set(OnPlayGame);
        View.Shop.Clicked.Set(OnClickShop);
        View.btnBoosterDebris.Changed.Set(OnBDChanged);
        View.TouchBegan.Add(OnTouchBegin);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mIsOpenedShop = false;
        mQuitType = UIQuitType.QUIT;
        mRestaurantController = RestaurantController.I;
        // The panel is pooled and enabled again, so old listeners go first; otherwise one purchase
        // would be handled twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(GameItemEventPurchased.EVENT_ID, mBoostViewPanel.OnRefreshPropCount);
        mEvtHelper.AddEventListener(ExpressPackageCompleteEvent.EVENT_ID, OnUpgradeItem);
        ShowLevel(p as Args);
        PanelCharacter.PlayHeroine(View.heroine, "mir_start", "idle").Forget();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        // A guide still waiting for a window to close is dropped, so that it does not start after
        // the panel has gone.
        _isGuideDue = false;
        mEvtHelper.Clear();
        LocalSettings.Flush();
    }

    protected override void OnHide()
    {
        base.OnHide();
        OnHideFunction();
    }

    protected virtual void OnHideFunction()
    {
        // The kitchen is answered however the panel closed, since it needs to hear of a restart or
        // a quit. Outside it, closing without Play changes nothing.
        if (IsInKitchen)
        {
            AnswerKitchen(mIsOpenedShop);
        }
        else if (mQuitType == UIQuitType.PLAY)
        {
            mRestaurantController?.SwitchToKitchen();
        }
    }

    protected virtual bool IsRestComplete(int restId) => DBGameRecord.Model.IsCompleteRest(restId);

    protected virtual void InitButtonsPosition()
    {
        View.Shop.Visible = View.arrow.Visible = true;
        // Keeps the distance from the middle: if Play stood at 700 in a view 1000 wide, the offset
        // is 200, and a width of 1200 puts it at 800.
        View.Play.X = View.Width / 2 + _playBtnX;
    }

    protected virtual void SetShopBtnTip(bool isCheck)
    {
        // Passing false hides the arrow whatever the level manager says; OnUpgradeItem does so
        // once something has been bought.
        View.arrow.Visible = isCheck && mPlayerLevMgr.IsLevelNewUpdate();
        if (View.arrow.Visible)
        {
            View.arrow.t0.Play(UiTransition.Endless);
            View.t0.Play(UiTransition.Endless);
        }
        else if (View.t0.Playing)
        {
            // The transition was started as endless, so it has to be stopped explicitly.
            View.t0.Stop();
        }
    }

    protected virtual bool PreparePlay() => PreparePlay(EnergyTypes.CommonEnergy);

    /// <summary>Energy is only checked here: it is charged when a level is lost or given up.</summary>
    protected bool PreparePlay(EnergyTypes energy)
    {
        try
        {
            if (!EnergyManager.Inst.CheckEnergy(energy, EnergyManager.LevelCost, showTips: true))
            {
                return false;
            }

            // The boosters are handed over only once the energy suffices, and before the caller
            // starts the level.
            mPlayerLevMgr.mGameItems = mBoostViewPanel.GetSelectedBoost();
            return true;
        }
        catch (Exception error)
        {
            // An error counts as a refusal: it is reported and the panel stays open.
            ErrorSink.Report(error, "Preparing the level");
            return false;
        }
    }

    protected void AnswerKitchen(bool isPracticeMode) => mEvtHelper.DispatchEvent(mQuitType == UIQuitType.AGAIN
        ? GamingUIEventRestart.Create()
        : GamingUIEventQuitKitchen.Create(this, mQuitType, isPracticeMode));

    private void ShowLevel(Args? args)
    {
        // Without arguments the player's current restaurant and its open level are used; with
        // them, exactly the level given.
        var rest = args is null ? PlayerManager.Inst.CurRestData : mRestDataMgr.GetRestaurant(args.Level.restaurant_id);
        if (rest is null || (args?.Level ?? FindOpenLevel(rest)) is not { } level)
        {
            CloseOnceOpen().Forget();
            return;
        }

        // These are set before the reload because ShowTexts reads the restaurant's name, and Play
        // later sends the level and mode.
        mCurentLevel = level.id;
        mExLevelMode = args?.ExLevelMode ?? ModeOfRestaurant;
        mRestDisName = rest.display_name;
        ReloadStartPanel(rest.Key, level, mExLevelMode);
        mTesterPanel ??= new GameBeginsTesterPanel(this);
        mTesterPanel.OnInit(rest, level);
    }

    private LevelData? FindOpenLevel(RestaurantProperty rest)
    {
        // An open level below 1 is stored as 1, so that the restaurant's first level is looked up.
        var levelId = PlayerManager.Inst.OpenLevel(rest.Id);
        if (levelId < 1)
        {
            levelId = 1;
            PlayerManager.Inst.SetOpenLevel(rest.Id, levelId);
        }

        return LevelDataManager.GetInstance().GetLevelData(rest.Key, levelId) ?? mPlayerLevMgr.RecheckLevel(rest.Key, levelId, false);
    }

    // Whoever opened the panel adds its close handlers only after this opening has returned.
    private async Task CloseOnceOpen()
    {
        View.Touchable = false;
        await Wait.NextFrame();
        CloseMySelf();
    }

    private void ShowTexts(LevelData level)
    {
        View.board_style.SelectedIndex = level.difficulty >= DifficultType.HARD_LEVEL ? 1 : 0;
        View.Restaurant.Text = KitchenContent(mRestDisName);
        View.Level.Text = PanelTexts.LevelName(level.id);
        View.difficulty.Text = PanelTexts.Ui("HardLevel");
        View.CompleteLogo.Visible = IsRestComplete(level.restaurant_id);
        View.CompleteLogo.Titl.Text = PanelTexts.Ui("UI_Complete");
        View.Shop.Title = PanelTexts.Ui("UI_Shop");
        View.Play.Title = PanelTexts.Ui("UI_Play");
    }

    private void OnPlayGame()
    {
        if (PreparePlay())
        {
            GotoKitchenScene();
        }
    }

    private void GotoKitchenScene()
    {
        // In the kitchen the equipment is reloaded at once and the restart follows on hiding.
        // Elsewhere the chosen level is announced first, and the switch to the kitchen follows on
        // hiding.
        if (IsInKitchen)
        {
            mEvtHelper.DispatchEvent(GameEventReloadEquipments.Create());
            mQuitType = UIQuitType.AGAIN;
        }
        else
        {
            mQuitType = UIQuitType.PLAY;
            mEvtHelper.DispatchEvent(GameEventChangePlayLevel.Create(mPlayerLevMgr.mRestId, mCurentLevel, mExLevelMode));
        }

        CloseMySelf();
    }

    private void OnClickShop()
    {
        mIsOpenedShop = true;
        // The guide's items go along so that the shop receives what the lesson is about; the list
        // is empty when no lesson names any.
        Manager.Create<UI_Shop>()?.SetMixedFoodCwMode(mRestDataMgr.GetRestaurant(mPlayerLevMgr.mRestId), 0, _guideItems);
    }

    private void OnUpgradeItem(object? payload)
    {
        // The purchase may have made the advice out of date, so it is worked out and stored again
        // before the card redraws from it.
        LevelRecommendations.SetRecommendList();
        SetShopBtnTip(false);
        mUpgradePanel.RefreshItems(LocalSettings.Model.RecommendItems);
    }

    private void SetBoosterDebrisPanel()
    {
        var button = View.btnBoosterDebris;
        var (owned, whole) = (PlayerManager.Inst.BoosterDebris, BoosterDebrisManager.BoosterDebris_WholeCount);
        button.Visible = DBGameRecord.Model.GetGameItemUnlock(BoosterDebrisManager.Key_BoosterDebris);
        button.Selected = false;
        // The count owned is red in both orders: 3 of 10 reads 3/10, or 10/3 where text runs right
        // to left.
        button.Title = UiConfig.RightToLeft ? $"{whole}/[color=#ff3333]{owned}[/color]" : $"[color=#ff3333]{owned}[/color]/{whole}";
        Manager.Destroy<UI_TipsBoosterDebris>();
    }

    private void OnBDChanged()
    {
        // An open tip is left alone, so a second change of the button does not stack another over
        // it.
        if (Manager.Find<UI_TipsBoosterDebris>() is null && Manager.Create<UI_TipsBoosterDebris>() is { } tip)
        {
            var button = View.btnBoosterDebris;
            tip.UiComponent.Position = button.Position + button.Size / 2;
            // Placed one step above the button in the view's own child order, so the tip is drawn
            // over it.
            tip.MoveTo(View, View.GetChildIndex(button) + 1);
        }
    }

    private void OnTouchBegin()
    {
        // Any touch on the view puts the tip away and releases the button, so that its next press
        // counts as a change again.
        if (Manager.Find<UI_TipsBoosterDebris>() is { } tip)
        {
            View.btnBoosterDebris.Selected = false;
            tip.Close();
        }
    }

    /// <summary>The level to play again; without it the panel shows the current restaurant's open level.</summary>
    public sealed record Args(LevelData Level, ExLevelMode ExLevelMode) : IUIParams;
}
