/*
 * Shows the player's energy and currencies over the other screens and slides in or out as the top
 * screen asks. Changes reach it as events: RefreshDisplay posts a request, and the callback either
 * redraws the numbers at once or has the matching counters animate. OnInit builds those counters,
 * so it must run before any refresh. Energy has a state of its own, since restaurants and food
 * trucks draw on different pools and the countdown must tick between events. Listeners and the
 * timer live from OnEnable to OnDisable.
 */
using static Frytide.Game.Tutorial.GuideDataType;

namespace Frytide.Game.Ui.Hub;

/// <summary>The bar along the top: the heroine's picture, the energy and the currencies, as far as the top screen wants them.</summary>
[UIWidget(Depth = UIDeepEnum.UI_GAME_TITLE, Pool = true, IgnoreBack = true, GetControl = true, DontDestroyOnLoad = true)]
public class UI_GameTitle : UIBase<View_GameTitle>, IGuideExecution
{
    public const string EventKeyEnergyRecover = GameEnergy.EventKey_EnergyRecover;
    public const string EventKeyRefreshDisplay = "EventKey_RefreshGameTitleDisplay";

    public static readonly Color NormalTextColor = new(0, 0.4f, 0.8f);

    private const double TickSeconds = 0.5;
    private const int MostEnergyForRefill = 40;
    private const int FirstLevelWithDressUp = 3;
    private const float NotchGap = 3;

    private readonly OrderedDictionary<ResType, TitleCounter> _counters = [];
    private float _defaultLeftX;

    // Measured from the right edge, as the window can be resized.
    private float _defaultRightX;
    /// <summary>
    /// Changes as soon as a slide is asked for, while UIState reaches Hidden or Showing only when
    /// the slide has ended.
    /// </summary>
    private bool _panelHidden;
    private EnergyTypes _energyType;
    /// <summary>
    /// Belongs to _energyType and is replaced together with it in UpdateEnergyState; null until the
    /// first refresh.
    /// </summary>
    private GameEnergy? _gameEnergy;
    private IDisposable? _tick;

    private static PlayerManager Player => PlayerManager.Inst;

    /// <summary>
    /// Takes whichever lies further in, the laid-out place or the edge of the safe area.
    /// </summary>
    private float LeftContentX => Math.Max(DeviceOrientationManager.Inst.LeftSafeAreaX, _defaultLeftX);

    /// <summary>
    /// If the group was laid out at 1500 in a width of 1920, the offset is -420. A window of 2000
    /// then gives 1580, and an inset of 50 moves it to 1527, with the gap of 3 included. Without an
    /// inset there is no gap.
    /// </summary>
    private float RightContentX =>
        View.Width + _defaultRightX - (DeviceOrientationManager.Inst.RightSafeAreaX is var inset and not 0 ? inset + NotchGap : 0);

    private bool IsBankOpen => Manager.Find<UI_Bank>() is { Active: true };

    /// <summary>
    /// Goes through the event manager, so callers need no reference to the bar, and a bar that is
    /// not enabled does not react. No resource type means all of them; the quantity serves only the
    /// pop-up effect, which otherwise works out the change itself.
    /// </summary>
    public static void RefreshDisplay(RefreshDisplayEffectType effectType, ResType? resType = null, int? quantity = null) =>
        QFEventManager.GetInstance().DispatchEvent(EventKeyRefreshDisplay, new RefreshTitleParams(effectType, resType, quantity));

    /// <summary>
    /// The default panel value leaves the current layout alone, and a show value other than Hide or
    /// Show leaves the bar in or out as it is.
    /// </summary>
    public void AutoRefreshPanelState(TitleShowStates show, TitlePanelStates panel, bool showTip)
    {
        if (panel != TitlePanelStates.Default)
        {
            View.c1.SelectedIndex = (int)panel;
        }

        if (show == TitleShowStates.Hide)
        {
            PlayHideAnimation();
        }
        else if (show == TitleShowStates.Show)
        {
            PlayShowAnimation();
        }

        RefreshCoinDisplay();
        // Without force, the energy is redrawn only when the restaurant mode now calls for the
        // other pool.
        UpdateEnergyState(force: false);
        RefreshAddGemButtonVisible();
    }

    public virtual void StartGuide(string guideName, Action<object?> onComplete) => RunGuide(guideName, onComplete).Forget();

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _defaultLeftX = View.LeftTop.X;
        // Negative or zero while the group starts within the window; RightContentX adds it to the
        // current width.
        _defaultRightX = View.RightTop.X - View.Width;
        View.PersonBar.Clicked.Set(OpenDIYFashionPanel);
        View.EnergyBar.AddHealth.Clicked.Set(OpenNoEnergyTipPanel);
        View.GemBar.btnAdd.Clicked.Set(OpenBankPanel);
        View.GemBar.icon.Url = "ui://Common/cash_icon";
        View.VoucherBar.icon.Url = "ui://Common/icon_dresscoin";

        var energy = View.EnergyBar;
        _counters[ResType.coin] = new(View, View.CoinBar.txtNum, View.CoinBar.icon, () => Player.GetCoin(), RefreshCoinDisplay);
        _counters[ResType.energy] = new(View, energy.energy, energy.HealthIcon, () => _gameEnergy?.Energy ?? 0, RefreshEnergyDisplay);
        _counters[ResType.gem] = new(View, View.GemBar.txtNum, View.GemBar.icon, () => Player.Gem, RefreshGemDisplay);
        _counters[ResType.voucher] = new(View, View.VoucherBar.txtNum, View.VoucherBar.icon, () => Player.Voucher, RefreshVoucherDisplay);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.RestLevelBar.Visible = false;
        View.CoinBar.btnAdd.Visible = false;
        // Registered only on a refresh, so that enabling without it does not add a second set of
        // listeners and run each event twice.
        if (refresh)
        {
            mEvtHelper.AddEventListener(EventKeyRefreshDisplay, OnRefreshDisplayCallback);
            mEvtHelper.AddEventListener(AllDataLoadedEvent.EVENT_ID, _ => RefreshAllCurrencyDisplay());
            mEvtHelper.AddEventListener(SysEventDeviceOrientationChange.EVENT_ID, OnDeviceOrientationChange);
            mEvtHelper.AddEventListener(CharConfig.EVENT_REFRESH, _ => OnRefreshHead().Forget());
            mEvtHelper.AddEventListener(EventKeyEnergyRecover, _ => RefreshEnergyDisplay());
        }

        ChangeState(UIStates.Showing);
        OnRefreshHead().Forget();
        RefreshAllCurrencyDisplay();
        // An existing timer is kept, so repeated enabling does not stack timers.
        _tick ??= Every.Interval(TickSeconds, UpdateEnergyRecoverDisplay, unscaled: true);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        _tick?.Dispose();
        // Cleared so that the next OnEnable starts a new timer instead of keeping the disposed
        // one.
        _tick = null;
    }

    private void OpenDIYFashionPanel()
    {
        // Below this level a tap on the picture does nothing.
        if (Player.OpenLevelWithMode(1, RestMode.Restaurant) >= FirstLevelWithDressUp)
        {
            Manager.Create<UI_Fashion>();
        }
    }

    private void OpenNoEnergyTipPanel() => Manager.Create<UI_NoEnergyTips>();

    private void OpenBankPanel()
    {
        if (!IsBankOpen)
        {
            Manager.Create<UI_Bank>();
        }
    }

    private void OnRefreshDisplayCallback(object? payload)
    {
        if (payload is not RefreshTitleParams request)
        {
            return;
        }

        // Direct redraws without animation; the other kinds go to the counters, where Popup has
        // its own effect and the rest play the beat.
        if (request.EffectType == RefreshDisplayEffectType.Direct)
        {
            RefreshCurrencyDisplay(request.ResType);
            return;
        }

        foreach (var (resource, counter) in _counters)
        {
            // A request without a type compares the resource with itself, so it passes for every
            // counter.
            if (resource != (request.ResType ?? resource))
            {
                continue;
            }

            if (request.EffectType == RefreshDisplayEffectType.Popup)
            {
                counter.PlayPopupEffect(request.Quantity);
            }
            else
            {
                counter.PlayBeatEffect();
            }
        }
    }

    private void RefreshCurrencyDisplay(ResType? resource)
    {
        // A type that the bar does not show gives null, and nothing is redrawn.
        Action? refresh = resource switch
        {
            null => RefreshAllCurrencyDisplay,
            ResType.coin => RefreshCoinDisplay,
            ResType.gem => RefreshGemDisplay,
            ResType.energy => RefreshEnergyDisplay,
            ResType.voucher => RefreshVoucherDisplay,
            _ => null,
        };
        refresh?.Invoke();
    }

    private void RefreshAllCurrencyDisplay()
    {
        RefreshCoinDisplay();
        RefreshGemDisplay();
        RefreshVoucherDisplay();
        // Forced, because the pool must be fetched again even when the mode is the same, for
        // instance after all data has been loaded.
        UpdateEnergyState(force: true);
    }

    private void RefreshCoinDisplay()
    {
        // The coin picture comes from the player's state as the amount does, so it is set again
        // with each redraw.
        View.CoinBar.icon.Url = Player.RestCoinUrl();
        _counters[ResType.coin].ShowAmount();
    }

    private void RefreshGemDisplay() => _counters[ResType.gem].ShowAmount();

    private void RefreshVoucherDisplay() => _counters[ResType.voucher].ShowAmount();

    private void RefreshEnergyDisplay()
    {
        _counters[ResType.energy].ShowAmount();
        UpdateEnergyRecoverDisplay();
    }

    private void UpdateEnergyState(bool force)
    {
        // Every mode other than Restaurant uses the food truck's pool.
        var wanted = Player.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;
        if (force || wanted != _energyType)
        {
            _energyType = wanted;
            _gameEnergy = EnergyManager.Inst.GetGameEnergy(wanted);
            RefreshEnergyDisplay();
        }
    }

    /// <summary>
    /// Called by the timer and by each energy redraw. It updates the page, the countdown and the
    /// refill button, but not the energy number, which only the counter writes.
    /// </summary>
    private void UpdateEnergyRecoverDisplay()
    {
        if (_gameEnergy is not { } pool)
        {
            return;
        }

        var bar = View.EnergyBar;
        bool isTruck = _energyType == EnergyTypes.FoodTruckEnergy;
        // The truck never shows the infinite page, even if its pool reports that state.
        bool isInfinite = !isTruck && pool.IsInfinite;
        bar.c1.SelectedPage = isTruck ? "truck" : isInfinite ? "infinite" : "normal";
        // A full pool has nothing to count down to, unless the time left of infinite energy is to
        // be shown.
        bar.TImeBG.Visible = bar.timer.Visible = isInfinite || !pool.IsFull;
        if (bar.timer.Visible)
        {
            // A part of a second counts as a whole one, so that the count reads 00:01 until the point comes, never 00:00 before it.
            long seconds = Math.Max(0, isInfinite ? pool.InfiniteRemainTimeStamp : (long)Math.Ceiling(pool.RemainTimeStamp));
            // Minutes are not carried into hours: 3725 seconds read 62:05.
            bar.timer.Text = FormattableString.Invariant($"{seconds / 60:d2}:{seconds % 60:d2}");
        }

        // Offered at 40 points and hidden at 41. This asks the pool itself, so an infinite truck
        // pool hides the button too.
        bar.AddHealth.Visible = pool.Energy <= MostEnergyForRefill && !pool.IsInfinite;
    }

    private void RefreshAddGemButtonVisible() => View.GemBar.btnAdd.Visible = !IsBankOpen;

    /// <summary>
    /// Calling this on a bar already in view starts no animation but still puts both groups in
    /// place, which also makes up for a change of orientation missed while hidden.
    /// </summary>
    private void PlayShowAnimation()
    {
        if (_panelHidden)
        {
            _panelHidden = false;
            // Taps were turned off by PlayHideAnimation and are accepted again from the start of
            // the slide.
            View.Touchable = true;
            ChangeState(UIStates.StartShow);
            View.Out.Stop();
            View.Out.PlayReverse(onComplete: () => ChangeState(UIStates.Showing));
        }

        RefreshButtonPosition();
    }

    private void PlayHideAnimation()
    {
        if (!_panelHidden)
        {
            // A bar on its way out takes no taps: its bank button would otherwise open the bank over a level that plays on.
            _panelHidden = true;
            View.Touchable = false;
            ChangeState(UIStates.StartHide);
            View.Out.Stop();
            View.Out.Play(() => ChangeState(UIStates.Hidden));
        }
    }

    private void OnDeviceOrientationChange(object? payload)
    {
        // A hidden bar is left alone, as PlayShowAnimation places it on its return.
        if (!_panelHidden && UIState != UIStates.StartShow)
        {
            RefreshButtonPosition();
        }
    }

    private void RefreshButtonPosition() => (View.LeftTop.X, View.RightTop.X) = (LeftContentX, RightContentX);

    private async Task OnRefreshHead()
    {
        // The picture must be refreshed before its sprite is read for the bar.
        await CharTextureUtils.RefreshDefaultHead();
        View.PersonBar.role.head.Sprite = CharTextureUtils.DefHeadUiTex;
        await CharTextureUtils.RefreshDefaultUpperBody();
    }

    private async Task RunGuide(string guideName, Action<object?> onComplete)
    {
        // Waits frame by frame until the bar stands still in view, so a guide asked for while the
        // bar is hidden is held back until it returns.
        while (UIState != UIStates.Showing)
        {
            await Wait.NextFrame();
        }

        var guides = GuideManager.Inst;
        // The two intro guides point at the heroine's picture and then wait, while the booster
        // debris and extinguisher guides share one step at the button that opens the bank.
        List<GuideStep>? steps = guideName switch
        {
            GUIDE_INTRO_FEATURES => [Step("intro_feature_1", View.PersonBar), guides.CreateGuideWait()],
            GUIDE_INTRO_FASHIONS => [Step("intro_fashion_1", View.PersonBar), guides.CreateGuideWait()],
            GUIDE_SHOP_UNLOCK_BOOSTER_DEBRIS or GUIDE_PURCHASE_EXTINGUISHER => [Step("guide_extinguisher1", View.GemBar.btnAdd)],
            _ => null,
        };
        if (steps is null)
        {
            onComplete(null);
        }

        HubGuide.Show(guideName, steps, mEvtHelper, onComplete);

        GuideStep Step(string textKey, UiObject target) => guides.CreatGuideStep(Localization_UIProperty.Text(textKey), target);
    }
}
