/*
 * Runs the life of the level screen. OnInit builds the bars once, OnEnable hides them and
 * registers the listeners afresh, and from then on events drive the screen until OnDisable removes
 * them. Effects live as children of View, so pausing, resuming and ending them all go through
 * ForEachEffect. Hiding, quitting and disabling share the cleanup in onFinish. Update keeps the
 * closing sign clear of guests and chef while it is visible.
 */
namespace Frytide.Game.Ui.Hud;

/// <summary>The screen over the kitchen during a level. It owns the four bars, and pauses, resumes and stops what moves on it.</summary>
[UIWidget(Pool = true, GetControl = true)]
public partial class UI_GamingUI : UIBase<View_GamingUI>
{
    private const int PromptRepeats = 3;
    private const float ClosingSignGap = 6;

    /// <summary>How far, beside the sign's edge, the middle of the chef may come before the sign moves off her: half her face and a step.</summary>
    private const float ClosingSignFaceRoom = 130;

    /// <summary>
    /// Static, so every instance of the screen shares it. It is null until first needed and again
    /// after OnDisable.
    /// </summary>
    private static Dictionary<string, QFObjectPool>? mUiObjectPoolMap;

    /// <summary>
    /// Built in OnInit like the other bars, and null before it.
    /// </summary>
    public UI_GamingBoosts BoostBar = null!;

    protected PlayerLevelManager _playerLevMgr = null!;

    /// <summary>
    /// Comes from SetGamingUI, which has to run before the bars slide in, or no seat view is
    /// collected.
    /// </summary>
    private KitchenLayout? _kitchenLayout;
    private UI_GamePause? mPausePanel;
    private View_MenuBarPrompt? mMultCwWorkTip;
    /// <summary>
    /// Read once, before the sign is first moved; read later, it would give a spot at the counter
    /// instead.
    /// </summary>
    private Vector2? _closingSignHome;
    /// <summary>
    /// Middles for the sign in stage x, rebuilt at each call of HangClosingSign.
    /// </summary>
    private readonly List<float> _closingSpots = [];
    /// <summary>
    /// An index into _closingSpots, kept between frames so that the sign stays put; -1 while none
    /// is chosen.
    /// </summary>
    private int _closingSpot = -1;

    public delegate EffectBase InstantiateObject();

    public UI_GamingColloctBar UIGamingColloctBar { get; private set; } = null!;

    public UI_GamingServiceCombo ServiceComboBar { get; private set; } = null!;

    public UI_GamingCondition UIGamingCondition { get; private set; } = null!;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    /// <summary>
    /// Keeps the pools that exist, and returns true in either case.
    /// </summary>
    public static bool InitUiObjectPool()
    {
        mUiObjectPoolMap ??= [];
        return true;
    }

    public static void DestroyUiObjectPool()
    {
        // Loops over a copy, so the map may change while items are destroyed; a null map gives an
        // empty loop.
        foreach (QFObjectPool pool in mUiObjectPoolMap?.Values.ToList() ?? [])
        {
            pool.ForEach(item => (item as UiObjectPoolItem)?.DestroyPoolItem());
        }

        mUiObjectPoolMap = null;
    }

    /// <summary>Takes an effect from the pool of that name, which the first request makes.</summary>
    public UiObjectPoolItem? CreateUiOject(string name, int count, InstantiateObject? creator)
    {
        mUiObjectPoolMap ??= [];
        // The count and creator matter only for the request that makes the pool; later ones with
        // the same name get items from the first creator. With neither a pool nor a creator the
        // result is null.
        if (!mUiObjectPoolMap.TryGetValue(name, out QFObjectPool? pool) && creator is not null)
        {
            pool = mUiObjectPoolMap[name] = new QFObjectPool(count, () => new UiObjectPoolItem(creator()));
        }

        var item = pool?.GetAvailableObject() as UiObjectPoolItem;
        // An item that was hidden while in the pool has to be shown again before use.
        item?.uiObject?.Visible = true;
        return item;
    }

    public void SetGamingUI(LevelType type, IEnumerable<KeyValuePair<string, PropItem>> gamingBoostItems, KitchenLayout kitchenLayout)
    {
        _kitchenLayout = kitchenLayout;
        // A practice level gets no boosts, whatever was handed in.
        BoostBar.OnInit(type == LevelType.PRACTICE ? [] : gamingBoostItems);
    }

    public void SetScore(CollectType type, int score)
    {
        if (UIGamingColloctBar.GetColloctCom(type) is { } counter && counter.CurrentScore != score)
        {
            counter.SetScore(score);
        }
    }

    /// <summary>
    /// 0 also stands for a goal that has no counter.
    /// </summary>
    public int GetScore(CollectType type) => UIGamingColloctBar.GetColloctCom(type)?.CurrentScore ?? 0;

    public virtual void OnMoveCameraCompleted()
    {
    }

    public void DisableTouch() => EnableTouch(false);

    public void OnContinuePlay() => EnableTouch(true);

    public void OnHideUI(bool isWin) => HideUI();

    /// <summary>
    /// Stops the combo and boost bars alone; time, sound and the effects run on unless OnPauseUI is
    /// the caller.
    /// </summary>
    public void OnPauseUIWithGuide()
    {
        ServiceComboBar.Pause();
        BoostBar.Pause();
    }

    public virtual void OnShowPauseUI(bool isShowPanel, LevelData levData, List<string> props)
    {
        if (isShowPanel)
        {
            mPausePanel = UIKit.Inst.Create<UI_GamePause>();
            mPausePanel?.SetNormalMode(this, levData.id, levData.restaurant_id, props);
        }

        // Time and sound stop with or without the panel; isShowPanel decides only on the panel and
        // the two voices below.
        TimerManager.Inst.Pause();
        MediaManager.Inst.PauseAllVoice();
        MediaManager.Inst.PauseMusic();
        if (!isShowPanel)
        {
            // These two may be the very reason for the pause, and should be heard out.
            MediaManager.Inst.ResumeVoice(GameDef.SOUND_CUSTOMER_LOST);
            // Has to come after PauseAllVoice, which would silence both voices again.
            MediaManager.Inst.ResumeVoice(GameDef.SOUND_TRASH);
        }

        OnPauseUI();
    }

    public virtual void OnResumeUI()
    {
        ResumeTimeAndSound();
        ForEachEffect(effect => effect.OnResume());
        ServiceComboBar.Resume();
        BoostBar.Resume();
        if (mPausePanel is { Active: true })
        {
            mPausePanel.CloseMySelf();
        }
    }

    /// <summary>The player has walked out of the level.</summary>
    public void OnStopUIPanel(object? evt = null)
    {
        // The timer and media managers outlive this screen, so a pause is lifted before leaving,
        // or it would last beyond the level. Music and voices are stopped right after.
        ResumeTimeAndSound();
        MediaManager.Inst.StopMusic();
        MediaManager.Inst.StopAllVoice();
        DropPausePanel();
        onFinish();
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        RegisterButtonClick();
        _playerLevMgr = PlayerLevelManager.Inst;
        BoostBar = new UI_GamingBoosts(this, View.PropList, mEvtHelper);
        UIGamingColloctBar = new UI_GamingColloctBar(View);
        UIGamingCondition = new UI_GamingCondition(View);
        // Takes the collect bar, so that one must be built before it.
        ServiceComboBar = new UI_GamingServiceCombo(this, View.combo_bar, UIGamingColloctBar);
        // Clearing mEvtHelper does not remove this handler, so it is added here and not in
        // OnEnable, which runs again at each replay.
        View.SizeChanged.Add(OnStageChanged);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // The bars wait outside the edges until GameEventShowUI brings them in.
        LayOutHidden();

        // A replay enables the screen again without having disabled it.
        mEvtHelper.Clear();
        RegisterListener();
        UIGamingCondition.OnInit();
        ServiceComboBar.OnInit();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        // Listeners go before the cleanup, so that no event can add an effect after it.
        mEvtHelper.Clear();
        onFinish();
        UIGamingCondition.OnDestroy();
        BoostBar.OnDisable();
        ServiceComboBar.OnDisable();
        DestroyUiObjectPool();
    }

    /// <summary>
    /// The button only sends the event; nothing is paused here.
    /// </summary>
    protected virtual void RegisterButtonClick() =>
        View.pause.Clicked.Set(() => mEvtHelper.DispatchEvent(GamingUIEventPause.Create(showPausePanel: true)));

    /// <summary>
    /// All listeners go through mEvtHelper, so that one Clear removes them. An override should
    /// register its own the same way.
    /// </summary>
    protected virtual void RegisterListener()
    {
        mEvtHelper.Listen<GameEventShowReadyPanel>(_ => UIKit.Inst.Create<UI_ReadyPanel>()?.ShowNormalMode(this));
        mEvtHelper.Listen<GameEventShowHelpGestures>(_ => UIKit.Inst.Create<UI_RecommendGestures>());
        mEvtHelper.Listen<GameEventShowUI>(OnShowUI);
        mEvtHelper.Listen<GameEventRestColse>(evt => ShowClosingSign(evt.state));
        mEvtHelper.Listen<GameEventTimerWaring>(evt => UIGamingCondition.SetWaringState(evt.isWaring).Forget());
        mEvtHelper.Listen<GamingUIEventRestart>(_ => DropPausePanel());
        mEvtHelper.Listen<GameEventCustomerLeftEffect>(OnCustomerLeftEffect);
        mEvtHelper.Listen<GameEventRemoveSeatEffect>(OnRemoveSeatEffect);
        mEvtHelper.Listen<GameEventCustomerPayingWithoutLeftEffect>(OnCustomerPayingWithoutLeftEffect);
        mEvtHelper.Listen<GameEventCustomerReceivedEffect>(OnCustomerCustomerReceivedEffect);
        mEvtHelper.Listen<GameEventCollectComboDish>(OnCollectComboDish);
        mEvtHelper.Listen<GameEventPatienceAddEftShow>(OnCustomerShowPatienceAddEft);
        mEvtHelper.Listen<GameEventPatienceAlwaysFullShow>(OnCustomerAlwaysFullPatienceEft);
        mEvtHelper.Listen<GameEventPatienceAlwaysFullHide>(OnCustomerAlwaysFullPatienceHideEft);
        mEvtHelper.Listen<GameItemEventRefreshCount>(evt => BoostBar.RefreshCount(evt.mGameItem));
        mEvtHelper.Listen<GameItemEventUsed>(OnGameItemUsed);
        mEvtHelper.Listen<GameItemEventFinishUse>(OnGameItemFinished);
        mEvtHelper.Listen<GameEventAskContinuePlay>(OfferToContinue);
        mEvtHelper.Listen<GameEventAskContinueStudy>(_ => UIKit.Inst.Create<UI_GameQuit>()?.ShowStudyOKMode(this));
        mEvtHelper.Listen<GameEventMultWorkWarning>(_ => ShowMultWorkTip());
        mEvtHelper.Listen<GamingUIEventQuitKitchen>(OnQuitKitchen);
        mEvtHelper.Listen<GameEventServerReward>(OnServerRewardUpdata);
        mEvtHelper.AddEventListener(SysEventDeviceOrientationChange.EVENT_ID, _ => OnStageChanged());
        mEvtHelper.AddEventListener(UIEvent.EVENT_UI_PANEL_CHANGE_STATE, OnPanelChangeState);
    }

    protected virtual void OnAskContinue()
    {
        ForEachEffect(effect => effect.OnAskContinue());
        ServiceComboBar.StopFlyEffect();
    }

    private void OnPauseUI()
    {
        ForEachEffect(effect => effect.OnPause());
        OnPauseUIWithGuide();
    }

    private void ResumeTimeAndSound()
    {
        MediaManager.Inst.ResumeMusic();
        MediaManager.Inst.ResumeAllVoice();
        TimerManager.Inst.Resume();
        // Runs after the timers have resumed, so that the resume cannot undo what it sets.
        UIGamingCondition.CheckFrozenMode();
    }

    private void EnableTouch(bool state)
    {
        View.pause.Touchable = View.Right.Touchable = state;
        BoostBar.Touchable(state);
    }

    private void DropPausePanel()
    {
        // A panel that is no longer active is only forgotten, not closed again.
        if (mPausePanel is { Active: true })
        {
            mPausePanel.RestartAndClose();
        }

        mPausePanel = null;
    }

    /// <summary>
    /// Can run more than once for a level, as when hiding is followed by disabling. A repeat finds
    /// the tip null and the slots empty.
    /// </summary>
    private void onFinish()
    {
        ForEachEffect(effect => effect.OnDestory());
        RemoveMultWorkTip();
        // A slot left filled would make StartPatienceLoop refuse that seat in the next level.
        Array.Clear(mCusPatienceFullEft);
    }

    /// <summary>Goes over a copy, as an effect may remove itself.</summary>
    private void ForEachEffect(Action<EffectBase> action) => View.Children.OfType<EffectBase>().ToList().ForEach(action);

    private void OnCollectComboDish(GameEventCollectComboDish evt)
    {
        if (!evt.AddImmediately)
        {
            ServiceComboBar.AddComboDish(evt.ComboId, evt.Count, evt.TimeStamp, false);
        }
    }

    private void ShowClosingSign(bool state)
    {
        View.rest_close.Visible = state;
        View.rest_close.t0.Stop();
        // Forgets the last spot, so that the sign next appears at the one farthest from the chef
        // at that time.
        _closingSpot = -1;
        if (state)
        {
            // Placed before the animation starts, so that it does not show for a frame where it
            // last hung.
            HangClosingSign();
            View.rest_close.t0.Play();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (View.rest_close.Visible)
        {
            HangClosingSign();
        }
    }

    /// <summary>
    /// The sign hangs from the front of the counter, just below the places of the guests, whose boxes take in their orders too,
    /// so that it hides none of them nor what they wait for; of the spots there between two places, at the one farthest from
    /// where the chef stands. She walks on while the last guests are served, and her face passes just below the counter: when
    /// she comes near the sign, it moves over at once to the spot then farthest from her, rather than sliding across her. Without
    /// places on screen it hangs below the top bar's counters.
    /// </summary>
    private void HangClosingSign()
    {
        var sign = View.rest_close;
        var home = _closingSignHome ??= sign.Position;
        // Stays 0 when no place is found, which sends the sign to its home position below.
        float below = 0;
        _closingSpots.Clear();
        foreach (var seat in _kitchenLayout?.mSeatControllerList ?? [])
        {
            // A level with a dining room seats no one at the counter.
            if (seat.SceneObject.ActiveInScene && seat.Item != null && seat.GetComponent<BoxCollider>() is { } box)
            {
                var bounds = box.WorldBounds;
                // The flip to stage coordinates turns the corners upside down, so the larger y of
                // the two is the lower edge.
                var (low, high) = (WorldPosToUGloblePos(new Vector3(bounds.Min, 0), Camera.Main), WorldPosToUGloblePos(new Vector3(bounds.Max, 0), Camera.Main));
                below = Math.Max(below, Math.Max(low.Y, high.Y));
                _closingSpots.Add(Math.Max(low.X, high.X));
            }
        }

        if (below <= 0)
        {
            float bars = BarsBottomBetween(home.X, home.X + sign.Width);
            // With home at y 80 and the counters ending at 100, the sign hangs at 106; with no
            // counters above it, it stays at 80.
            sign.Position = home with { Y = Math.Max(home.Y, bars + ClosingSignGap) };
            return;
        }

        // The right edge of each place but the last is where the next begins.
        _closingSpots.Sort();
        // Sorting first makes the last entry the rightmost edge, which has no neighbour. Edges
        // 900, 300 and 600 leave 300 and 600. The list cannot be empty here, since a positive
        // lower edge comes from a place that was added.
        _closingSpots.RemoveAt(_closingSpots.Count - 1);
        // The middle of the stage is added as a spot too, so one remains even with a single
        // guest's place.
        _closingSpots.Add(UiStage.Width / 2);
        // Without a chef the middle is assumed, so any other spot is preferred to the middle one.
        float chef = _kitchenLayout?.RoleModel is { } role ? WorldPosToUGloblePos(role.Position, Camera.Main).X : UiStage.Width / 2;
        // The old spot is kept until the chef comes close or the list grows too short for it. For
        // a sign 200 wide the limit is 230: with the sign at 600, a chef at 360 leaves it there,
        // and one at 380 makes it move.
        if (_closingSpot < 0 || _closingSpot >= _closingSpots.Count
            || Math.Abs(_closingSpots[_closingSpot] - chef) < (sign.Width / 2) + ClosingSignFaceRoom)
        {
            // The search starts from the middle spot, and only a strictly greater distance
            // replaces it, so it wins a tie.
            _closingSpot = _closingSpots.Count - 1;
            for (int each = 0; each < _closingSpots.Count; each++)
            {
                _closingSpot = Math.Abs(_closingSpots[each] - chef) > Math.Abs(_closingSpots[_closingSpot] - chef) ? each : _closingSpot;
            }
        }

        // A spot is the sign's middle, while its position is its left edge.
        sign.SetPosition(_closingSpots[_closingSpot] - (sign.Width / 2), below + ClosingSignGap);
    }

    private void ShowMultWorkTip()
    {
        // A further warning leaves the tip that is playing as it is, neither restarted nor
        // doubled.
        if (mMultCwWorkTip is not null)
        {
            return;
        }

        View_MenuBarPrompt tip = mMultCwWorkTip = View.AddChild(View_MenuBarPrompt.CreateInstance());
        tip.SetPosition((View.Width - tip.Width) / 2, 0);
        tip.cw1.Sprite = HudArt.CookwarePicture("K1Hamburgerplate");
        tip.cw2.Sprite = HudArt.CookwarePicture("K1CuttingBoard");
        tip.content.Text = KitchenLocalizationProperty.Text("mult_works");
        // The tip removes itself after its last repeat, unless onFinish has done so before.
        tip.t0.Play(PromptRepeats, onComplete: RemoveMultWorkTip);
    }

    private void RemoveMultWorkTip()
    {
        mMultCwWorkTip?.Dispose();
        // Set to null so that the next warning can show a tip again, and a second removal does
        // nothing.
        mMultCwWorkTip = null;
    }
}
