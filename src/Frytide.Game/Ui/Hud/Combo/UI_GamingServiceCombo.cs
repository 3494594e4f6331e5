/*
 * Runs the combo bar from two queues. Callers add serves with AddComboScores and AddComboDish;
 * OnUpdate releases them at intervals, and PlayComboMode sets the step and restarts the window,
 * whose end calls CancelRewardMode. OnInit builds the reward views and registers the update, Start
 * then resets bars and queues for a level, and OnDisable undoes OnInit. The value of
 * mCurProgressBar is the current step itself, so the bar is state and not just display.
 */
namespace Frytide.Game.Ui.Hud.Combo;

/// <summary>Shows a run of quick serves: its five steps, the time left to extend it, and its rewards on their way to the goals.</summary>
public sealed partial class UI_GamingServiceCombo(UI_GamingUI gamingUI, View_server_combo_bar display, UI_GamingColloctBar collectBar)
{
    private const int mMaxCombo = 5;
    private const int FramesBetweenRewards = 8;
    private const float FullWindow = 100;
    private const float CompletedComboSeconds = 0.3f;
    private const float StepDrop = 5;

    private readonly View_server_combo_bar Display = display;
    private readonly PlayerLevelManager _playLevelMgr = PlayerLevelManager.Inst;
    private readonly UI_GamingColloctBar mColloctBar = collectBar;
    private readonly View_combo_window mCurrentInterBar = display.intervalBar_normal;
    private readonly Queue<RewardScoreInfo> mScoreList = [];
    private readonly Queue<RewardScoreInfo> mAddDishList = [];
    /// <summary>
    /// Either the normal or the boost bar. Code that switches it must carry the value over or reset
    /// it.
    /// </summary>
    private UiProgressBar mCurProgressBar = display.countBar_normal;
    private Tween? mInterTweener;
    private float mComboInterTime;
    private bool mUseBoost;
    /// <summary>
    /// While set, coin rewards stay where they appear and the window stands still. AddComboScores
    /// sets it for the whole layout, not for one queued reward.
    /// </summary>
    private bool isGuideCombo;
    private int inter;

    public UI_GamingUI mGamingUI { get; } = gamingUI;

    public View_server_combo_bar ComboBar => Display;

    /// <summary>A combo is running.</summary>
    public bool IsRewardMode { get; private set; }

    /// <summary>
    /// Zero while no level is loaded.
    /// </summary>
    private float LevelInterval => _playLevelMgr.mLevelData?.combo_config.interval ?? 0;

    public void OnInit()
    {
        // Clears an earlier OnInit first, so that calling it again neither registers the update
        // twice nor leaves old views behind.
        OnDisable();
        mCurrentInterBar.Value = mCurProgressBar.Value = 0;
        mUseBoost = false;
        CreateFlyScoresCom();
        createFlyComboDish();
        RegisterListener();
    }

    public void OnDisable()
    {
        RmoveListener();
        DisposeRewards();
    }

    public void Start() => InitDisplay();

    public void Stop()
    {
        KillInterTweener();
        RemoveComboIcon(AllIcons);
        mUseBoost = IsRewardMode = false;
    }

    public void Visible(bool state) => Display.Visible = state;

    public void Pause() => mInterTweener?.TimeScale = 0;

    public void Resume() => mInterTweener?.TimeScale = 1;

    public string ComboExName() => HudArt.ComboSuffix;

    public void AddComboScores(int comboId, int score, long time, bool isGuideMode)
    {
        mScoreList.Enqueue(new RewardScoreInfo(comboId, score, time));
        isGuideCombo = isGuideMode;
    }

    public void AddComboDish(int comboId, int score, long time, bool isGuideMode) =>
        mAddDishList.Enqueue(new RewardScoreInfo(comboId, score, time));

    public void SetUseCommboHelperMode()
    {
        mUseBoost = true;
        // The step is copied before the field is switched, so a running combo keeps its place.
        Display.countBar_boost.Value = mCurProgressBar.Value;
        mCurProgressBar = Display.countBar_boost;
        Display.c1.SelectedIndex = 1;
        SetBoostBufTime();
        if (IsRewardMode && mInterTweener is not null)
        {
            // Keeps the share of the window that was left, measured on the new length: with half
            // left and a boosted window of 12 seconds, 6 seconds remain. SetBoostBufTime has to
            // run before this.
            DrainWindow(mCurrentInterBar.Share * mComboInterTime);
        }
    }

    public void SetBoostBufTime() =>
        mComboInterTime = GameItemPropertiesMgr.GetInstance().GetValue(ItemProperty.enumType.Type_comboTime) * LevelInterval;

    /// <summary>Lets go of the reward that was held still for a guide.</summary>
    public void ContinueFlyRewardCoin()
    {
        if (mGuideCom is { } held && isGuideCombo)
        {
            isGuideCombo = false;
            mGuideCom = null;
            ReleaseHeldRewards(held);
        }

        // The window stood still for the guide, so it starts again in full; 0 means that no
        // waiting time is taken off.
        if (mCurProgressBar.Value > 0)
        {
            PlayComboModeTweener(0);
        }
    }

    private void RegisterListener() => EngineLifeCycleKit.Inst.AddUpdate(OnUpdate);

    private void RmoveListener() => EngineLifeCycleKit.Inst.RemoveUpdate(OnUpdate);

    private int OnUpdate()
    {
        // The counter advances only while something is queued, because the second operand is not
        // evaluated otherwise.
        if (mScoreList.Count + mAddDishList.Count > 0 && ++inter >= FramesBetweenRewards)
        {
            inter = 0;
            // The idle view is checked before dequeuing, so a reward without a view stays in the
            // queue instead of being lost. One coin and one dish reward may start in the same
            // frame.
            if (mRewardScoreViews.Count > 0 && mScoreList.TryDequeue(out RewardScoreInfo? coins))
            {
                PlayComboMode(coins.comboId, coins.score, coins.timeStamp);
            }

            if (mComboDishViews.Count > 0 && mAddDishList.TryDequeue(out RewardScoreInfo? dishes))
            {
                PlayComboDish(dishes.comboId, dishes.score);
            }
        }

        return EngineBehaviour.EveryFrame;
    }

    private void InitDisplay()
    {
        // A boost chosen before Start is applied here. The step it copies over is set back to 0
        // below.
        if (mUseBoost)
        {
            SetUseCommboHelperMode();
        }
        else
        {
            mComboInterTime = LevelInterval;
            Display.c1.SelectedIndex = 0;
            mCurProgressBar = Display.countBar_normal;
        }

        mCurProgressBar.Max = mMaxCombo;
        mCurrentInterBar.Max = FullWindow;
        mCurProgressBar.Value = mCurrentInterBar.Value = 0;
        isGuideCombo = false;
        mScoreList.Clear();
        mAddDishList.Clear();
    }

    private void PlayComboMode(int count, int score, long timeStamp)
    {
        // For a guide the window is shown full but not drained; ContinueFlyRewardCoin starts it
        // later.
        if (isGuideCombo)
        {
            KillInterTweener();
            IsRewardMode = true;
            mCurrentInterBar.Value = count != 0 ? FullWindow : 0;
            mCurProgressBar.Value = count;
        }
        else if (count is < 1 or > mMaxCombo)
        {
            CancelRewardMode();
            return;
        }
        else
        {
            // The bar is still at 5 from a completed combo, so the icon left standing there is
            // removed before the new step is shown.
            if (mCurProgressBar.Value == mMaxCombo)
            {
                RemoveComboIcon(mMaxCombo);
            }

            mCurProgressBar.Value = count;
            if (!Display.t0.Playing)
            {
                Display.t0.Play();
            }

            PlayComboModeTweener(timeStamp);
        }

        // Coins pop up only in levels that collect coins or combo coins. Other levels still get
        // the step and the window.
        if (score >= 1 && (_playLevelMgr.IsLevelColloctCoin() || _playLevelMgr.IsLevelColloctComboCoin()))
        {
            PlayComboScore(score, count);
        }
    }

    /// <param name="startTime">When the serve happened, so that its wait in the queue comes off the window; 0 for now.</param>
    private void PlayComboModeTweener(long startTime)
    {
        IsRewardMode = true;
        // A completed combo cannot be extended, so its window is only 0.3 seconds before the bar
        // resets.
        float seconds = mCurProgressBar.Value == mMaxCombo ? CompletedComboSeconds : mComboInterTime;
        float share = 1;
        if (startTime >= 1 && seconds > CompletedComboSeconds)
        {
            // A time stamp ahead of the clock counts as no wait. Milliseconds become seconds here:
            // 1500 gives 1.5.
            float waited = Math.Max(0, UTCTimeStamp.NowMs - startTime) / 1000f;
            seconds = Math.Max(0, seconds - waited);
            share = seconds > waited ? 1 - (waited / seconds) : 0;
        }

        mCurrentInterBar.Value = share * FullWindow;
        DrainWindow(seconds);
    }

    private void DrainWindow(float seconds) =>
        mInterTweener = mCurrentInterBar.TweenValue(0, seconds).Unscaled(false).OnComplete(CancelRewardMode);

    private void CancelRewardMode()
    {
        IsRewardMode = false;
        mCurProgressBar.Value = 0;
        KillInterTweener();
        RemoveComboIcon(AllIcons);
    }

    private void KillInterTweener()
    {
        mInterTweener = null;
        mCurrentInterBar.Value = 0;
    }

    /// <summary>
    /// Steps divide the bar evenly: with a width of 500, step 3 lies 300 from its left edge and
    /// step 5 at its right end.
    /// </summary>
    private Vector2 ComboIdPosition(int step) =>
        new(mCurProgressBar.X + (mCurProgressBar.Width / mMaxCombo * step), (Display.Height / 2) + StepDrop);
}

/// <summary>A reward that waits to be shown.</summary>
/// <param name="timeStamp">Milliseconds of the game clock, or 0.</param>
public sealed record RewardScoreInfo(int comboId, int score, long timeStamp);
