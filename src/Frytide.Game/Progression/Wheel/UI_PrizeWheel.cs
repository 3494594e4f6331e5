/*
 * Drives the wheel window through a spin. A click on the free or paid button sets the busy state
 * and reaches StartSpin; Update then steps _motion, which was given DrawPrize to obtain its
 * target, until it reports a stop. SpinComplete reads the prize under the pointer and ShowReward
 * opens a reward window, whose closing leads to RefreshSpin and so to the next spin.
 * Record.SpinTimes decides between free and paid, and _spinPrice holds the resulting price, null
 * for a free spin. PrizeWheelTimer feeds the countdown and announces the daily reset.
 */
namespace Frytide.Game.Progression.Wheel;

/// <summary>The prize wheel: one free spin a day, and more for coins at a rising price.</summary>
[UIWindow(Enter = WindowAnimType.ScaleFadeIn, Exit = WindowAnimType.ScaleFadeOut, Pool = true)]
public sealed class UI_PrizeWheel : UIBase<View_PrizeWheel>
{
    public const string EVENT_SPIN = "Event_Spin";

    private const int PriceStep = 250;
    private const float CloseFadeSeconds = 0.5f;
    private const float SwingSpeedUp = 2.5f;
    private const int WinFlashes = 3;
    private const int ManyRewards = 3;

    private PrizeDraw _draw = null!;
    private WheelMotion _motion = null!;
    private Countdown _countdown = null!;
    private Price? _spinPrice;

    /// <summary>From the click until the reward is on show.</summary>
    private bool _isBusy;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    public IReadOnlyList<PrizeInfo> Segments => _draw.Segments;

    private static DBGameRecord Record => DBGameRecord.Model;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _draw = new PrizeDraw();
        _motion = new WheelMotion(Segments.Count, DrawPrize);
        _countdown = new Countdown(View.txtCountdown);
        // Icons and numbers are set by segment index, so the disc has to keep the order in which
        // _draw picks.
        foreach (var (index, prize) in Segments.Index())
        {
            View.disc.GetChild<UiLoader>($"loader{index}")?.Url = prize.IconUrl;
            View.disc.GetChild($"txt{index}")?.Text = PanelTexts.Number(prize.Num);
        }

        View.btnSpinFree.Clicked.Set(OnFreeSpin);
        View.btnSpinPaid.Clicked.Set(OnPaidSpin);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        SetBusy(false);
        RefreshSpin();
        View.anim_spinning.Stop();
        View.anim_stop.Play();
        // Stops the fade that SetBusy has just started. On a refresh the button starts invisible
        // and OnShown fades it in.
        View.Close.KillTweens();
        View.Close.Alpha = refresh ? 0 : 1;
        // Cleared before adding, so that enabling the window again doesn't register the handler
        // twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(PrizeWheelTimer.EVENT_RESET, OnResetSpinHandler);
        PrizeWheelTimer.Inst.AddListener(nameof(UI_PrizeWheel), _countdown.Show);
    }

    protected override void OnShown()
    {
        base.OnShown();
        View.Close.TweenAlpha(1, CloseFadeSeconds);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
        PrizeWheelTimer.Inst.RemoveListener(nameof(UI_PrizeWheel));
    }

    protected override void Update()
    {
        bool hasStopped = _motion.Step();
        View.disc.Rotation = _motion.Rotation;
        // The pointer swings at normal speed when the disc rests and at 3.5 times that at
        // ConstantSpeed (1 * 2.5 + 1).
        View.pointer.swing.TimeScale = (_motion.Speed / WheelMotion.ConstantSpeed * SwingSpeedUp) + 1;
        if (hasStopped)
        {
            SpinComplete();
        }
    }

    /// <summary>
    /// The step between prices grows by 250 each time: 1 spin made gives 250, 2 give 500, 3 give
    /// 1000 and 4 give 1750. The other parts of the price come from the configuration.
    /// </summary>
    private static Price CalculatePrice(int spins) =>
        new(GlobalConfigProperty.Read("SpinPrice")!.Value) { Coin = PriceStep * (1 + (spins * (spins - 1) / 2)) };

    private static bool MayDoubleByVideo(RewardInfo reward) => (ResType)reward.Id switch
    {
        ResType.gem => Record.GemAdsRewardTimes < 1,
        ResType.voucher => Record.VoucherAdsRewardTimes < 1,
        ResType.booster_debris => Record.DebrisAdsRewardTimes < 1,
        _ => false,
    };

    /// <summary>
    /// Writes the price paid, 0 for a free spin, and the rewards as count and kind, such as
    /// "5_gem,2_voucher". Without rewards or a level record nothing is written.
    /// </summary>
    private static void SetSpinRecord(Price? price, List<RewardInfo> rewards)
    {
        if (rewards.Count > 0 && PlayerManager.Inst.LocalLevelRecord is { } ledger)
        {
            ledger.Model.AddSpinRecord(price?.Coin ?? 0, string.Join(',', rewards.Select(reward => $"{reward.Count}_{(ResType)reward.Id}")));
            ledger.Flush().Forget();
        }
    }

    private void RefreshSpin()
    {
        _spinPrice = Record.SpinTimes < 1 ? null : CalculatePrice(Record.SpinTimes);
        if (_spinPrice is null)
        {
            // Drops the stored order, so the next PrizeDraw shuffles anew. _draw has its own copy,
            // and the wheel on show doesn't change.
            LocalSettings.Model.PrizeWheelItems.Clear();
            LocalSettings.Flush();
            Record.SpinTimes = 0;
        }
        else
        {
            View.txtFreeSpinTime.Text = PanelTexts.Ui("FreeSpinTime");
            View.btnSpinPaid.Title = PanelTexts.Number(_spinPrice.Coin);
            View.btnSpinPaid.coin.Url = PlayerManager.Inst.RestCoinUrl(PlayerManager.Inst.MaxRestId);
            _countdown.Show(PrizeWheelTimer.Inst.TargetTime - TimeUtils.Now);
        }

        View.state.SelectedPage = _spinPrice is null ? "free" : "paid";
        // SetBusy only disables these buttons; they come back here, once the reward has been dealt
        // with.
        View.btnSpinFree.Enabled = View.btnSpinPaid.Enabled = true;
        _motion.Idle();
        View.pointer.swing.Play(UiTransition.Endless);
    }

    private void SetBusy(bool isBusy)
    {
        _isBusy = isBusy;
        Window!.IgnoreBack = isBusy;
        View.Close.Enabled = !isBusy;
        View.Close.KillTweens();
        View.Close.TweenAlpha(isBusy ? 0 : 1, CloseFadeSeconds);
        if (isBusy)
        {
            View.btnSpinFree.Enabled = View.btnSpinPaid.Enabled = false;
        }
    }

    private void OnResetSpinHandler(object? payload)
    {
        // A reset during a spin isn't lost: the timer has already set SpinTimes to 0, and
        // RefreshSpin reads it when the reward window closes.
        if (!_isBusy && _motion.State == WheelMotion.SpinState.Auto)
        {
            RefreshSpin();
        }
    }

    private void OnFreeSpin()
    {
        SetBusy(true);
        StartSpin();
        // The timer pauses itself after a reset. Using the free spin starts it again, with the
        // next midnight as target.
        PrizeWheelTimer.Inst.Resume();
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
    }

    private void OnPaidSpin()
    {
        // Spend takes the coins here, before any animation; if it refuses, a tip is shown and no
        // spin starts.
        if (_spinPrice is null || !PlayerManager.Inst.Spend(_spinPrice, ItemType.Spin))
        {
            TipsManager.OpenLegacyTips(PanelTexts.Ui("NoEnoughCoin")).SetButtonOne("OK");
            return;
        }

        // Set before the coin effect is awaited, so a second click can't pay twice.
        SetBusy(true);
        SpinOncePaid().Forget();
    }

    private async Task SpinOncePaid()
    {
        if (RewardPayout.IsTitleBarOpen)
        {
            await FlyResChangedEffect.Play(ResType.coin, View.btnSpinPaid.coin.Size, View.btnSpinPaid.coin.LocalToRoot());
        }

        StartSpin();
    }

    private void StartSpin()
    {
        _motion.Spin();
        View.anim_spinning.Play(UiTransition.Endless);
        // Free spins count too, which makes the next one paid.
        Record.SpinTimes++;
    }

    /// <summary>
    /// Passed to _motion as a callback. GetTargetIndex changes the saved countdowns, so an extra
    /// call would use up a draw.
    /// </summary>
    private int DrawPrize()
    {
        int index = _draw.GetTargetIndex();
        QFGameAnalytics.Inst.TrackSpinWheel($"{Segments[index].Type}:{Segments[index].Num}");
        return index;
    }

    private void SpinComplete()
    {
        // The prize is read from where the disc stands, so the player gets what the pointer shows.
        var prize = Segments[_motion.SegmentUnderPointer];
        Record.RecordSpinReward((int)prize.Type, prize.Num);
        View.pointer.swing.Stop();
        View.anim_spinning.Stop();
        View.anim_complete.Play(WinFlashes, onComplete: () => ShowReward(_draw.CreateRewardInfo(prize)));
    }

    private void ShowReward(List<RewardInfo> rewards)
    {
        View.anim_stop.Play();
        SetBusy(false);
        // One or two rewards get the window with the video offer; three or more, as a jackpot can
        // give, get the plain list.
        if (rewards.Count < ManyRewards)
        {
            var args = new UI_PopRewardMult.Args(
                rewards, SourceType.Spin, disc: "", adsMode: rewards.Exists(MayDoubleByVideo), autoShowDebrisPopupPanel: true);
            Manager.Create<UI_PopRewardMult>(args)?.OnClose.Add(RefreshSpin);
        }
        else
        {
            Manager.Create<UI_NormalRewards>(new UI_NormalRewards.Params(rewards, SourceType.Spin))?.OnClose.Add(() => OnClaimedReward(rewards));
        }

        mEvtHelper.DispatchEvent(EVENT_SPIN);
        // _spinPrice still holds the price of this spin, as RefreshSpin replaces it when the
        // reward window closes.
        SetSpinRecord(_spinPrice, rewards);
    }

    private void OnClaimedReward(List<RewardInfo> rewards)
    {
        int debris = rewards.FindIndex(reward => reward.Id == (int)ResType.booster_debris);
        // The refresh waits for the debris popup to close. Without debris or a popup it has to run
        // directly, or the spin buttons would stay disabled.
        if (debris >= 0 && Manager.Create<UI_DebrisPopup>(new IntParams(rewards[debris].Count)) is { } popUp)
        {
            popUp.OnClose.Add(RefreshSpin);
        }
        else
        {
            RefreshSpin();
        }
    }
}
