namespace Frytide.Game.Ui.Hud;

// The bars at the three edges slide in for a level and out again after it.
public partial class UI_GamingUI
{
    private const float BASE_SCREEN_RATE = 16f / 9;
    private const float VeryWideExcess = 0.2f;
    private const float VeryWideMargin = 100;
    private const float SlideSeconds = 0.25f;
    private const float TopShownY = -6;
    private const float LeftHiddenGap = 18;
    private const float PauseInset = 10;
    private const float PauseInsetAfterTurn = 20;

    private DisplayState mUIState;

    public enum DisplayState
    {
        UNKNOWED = 0,
        SHOW = 1,
        HIDE = 2,
    }

    /// <summary>Whether the bars at the edges are in, as during play.</summary>
    public bool BarsShown => mUIState == DisplayState.SHOW;

    private static float LeftInset => DeviceOrientationManager.Inst.LeftSafeAreaX;

    private static float RightInset => DeviceOrientationManager.Inst.RightSafeAreaX;

    private static float RightEdge => UiStage.Width - RightInset - RightMargin(Screen.Size, RightInset);

    private UiObject[] EdgeParts => [View.Top, View.Left, View.Right, View.pause];

    /// <summary>On a wide screen the buttons move in from the edge, to stay near the kitchen.</summary>
    public static float RightMargin(Vector2 screen, float rightInset)
    {
        float excess = (screen.X / screen.Y) - BASE_SCREEN_RATE;
        if (rightInset > 0 || excess <= 0)
        {
            return 0;
        }

        float beyondDesign = ((Screen.DesignHeight / screen.Y * screen.X) - Screen.DesignWidth) / 2;
        return beyondDesign > VeryWideMargin && excess > VeryWideExcess ? VeryWideMargin : Math.Max(0, beyondDesign);
    }

    protected virtual void ShowNormalModeUI()
    {
        mUIState = DisplayState.SHOW;
        ShowClosingSign(false);
        foreach (UiObject part in EdgeParts)
        {
            part.KillTweens();
            part.TweenAlpha(1, SlideSeconds).Unscaled(false);
        }

        View.Top.TweenMoveY(TopShownY, SlideSeconds);
        View.Left.TweenMoveX(LeftInset, SlideSeconds);
        View.Right.TweenMoveX(RightEdge - View.Right.Width, SlideSeconds);
        View.pause.TweenMoveX(RightEdge - View.pause.Width - PauseInset, SlideSeconds).OnComplete(() =>
        {
            EnableTouch(true);
            mEvtHelper.DispatchEvent(GamingUIEventShowFinish.Create());
        });

        View.switchbtn.Visible = false;
        UIGamingCondition.Start();
        UIGamingColloctBar.Start();
        ServiceComboBar.Start();
        ArrangeTopBar();
        CollectViews(_kitchenLayout?.mSeatControllerList ?? [], SeatViews);
    }

    protected virtual void HideUI()
    {
        if (mUIState != DisplayState.HIDE)
        {
            mUIState = DisplayState.HIDE;
            foreach (UiObject part in EdgeParts)
            {
                part.KillTweens();
                part.TweenAlpha(0, SlideSeconds);
            }

            // The goals keep what was reached while they slide away; emptied at once, the last thing seen would be 0.
            View.Top.TweenMoveY(-View.Top.Height, SlideSeconds).Ease(Ease.Linear).OnComplete(() =>
            {
                if (mUIState == DisplayState.HIDE)
                {
                    UIGamingColloctBar.Stop();
                }
            });
            View.Left.TweenMoveX(-LeftHiddenGap - View.Left.Width, SlideSeconds).Ease(Ease.InBack);
            View.Right.TweenMoveX(UiStage.Width + View.Right.Width, SlideSeconds).Ease(Ease.InBack);
            View.pause.TweenMoveX(UiStage.Width + (View.pause.Width / 2), SlideSeconds).OnComplete(() => EnableTouch(true));
        }
        else
        {
            UIGamingColloctBar.Stop();
        }

        UIGamingCondition.Stop();
        BoostBar.Stop();
        ServiceComboBar.Stop();
        ShowClosingSign(false);
        onFinish();
    }

    /// <summary>
    /// Where the top bar's counters are drawn on the stage while the bars are in: the combo, each goal, timer and limit of the
    /// level, and the pause button.
    /// </summary>
    public IEnumerable<Rect> CountersOnStage()
    {
        if (!BarsShown || View.IsDisposed)
        {
            yield break;
        }

        UiObject[] singles = [View.combo_bar, View.waiter_combo_bar, View.pause];
        var counters = singles.Concat(new[] { View.targetList, View.conditionList, View.allowList }.SelectMany(list => list.Children));
        foreach (var counter in counters)
        {
            if (counter is { Visible: true, IsDisposed: false })
            {
                var origin = counter.PivotAsAnchor ? counter.Pivot * counter.Size : Vector2.Zero;
                var (corner, far) = (counter.LocalToRoot(-origin), counter.LocalToRoot(counter.Size - origin));
                yield return Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far));
            }
        }
    }

    /// <summary>
    /// The lowest edge of the top bar's counters between <paramref name="left"/> and <paramref name="right"/> on the stage, below
    /// which a pop-up is read in full; 0 where no counter stands, or while the bars are out.
    /// </summary>
    public float BarsBottomBetween(float left, float right)
    {
        float bottom = 0;
        foreach (var bar in CountersOnStage())
        {
            if (bar.XMax > left && bar.X < right)
            {
                bottom = Math.Max(bottom, bar.YMax);
            }
        }

        return bottom;
    }

    /// <summary>Puts each view into the slot that the digit at the end of its marker's name tells, counting from 1.</summary>
    protected static void CollectViews<T>(IEnumerable<T> views, T?[] slots)
        where T : Component
    {
        Array.Clear(slots);
        foreach (T view in views)
        {
            if (view.GetComponent<DisplayPosition>()?.Position is [.., >= '1' and <= '9' and var digit] && digit - '1' < slots.Length)
            {
                slots[digit - '1'] = view;
            }
        }
    }

    /// <summary>The title bar comes down over the goals while a panel such as the pause wants it, so the goals give way.</summary>
    private void OnPanelChangeState(object? payload)
    {
        if (payload is RestaurantController.PanelChangeEventParams { UIBase: UI_GameTitle, UIState: var state } && mUIState == DisplayState.SHOW)
        {
            bool isTitleShown = state is UIStates.StartShow or UIStates.Showing;
            View.Top.KillTweens(complete: true);
            View.Top.TweenAlpha(isTitleShown ? 0 : 1, SlideSeconds);
        }
    }

    private void OnShowUI(GameEventShowUI evt)
    {
        if (evt.mlevelData.type is not (LevelType.PRACTICE or LevelType.TEACHING))
        {
            ShowNormalModeUI();
        }
    }

    private void LayOutHidden()
    {
        mUIState = DisplayState.HIDE;
        foreach (UiObject part in EdgeParts)
        {
            part.KillTweens();
            part.Alpha = 0;
        }

        View.Top.Y = -View.Top.Height;
        View.Left.X = -LeftHiddenGap - View.Left.Width;
        View.pause.X = UiStage.Width;
        View.Right.X = UiStage.Width + View.Right.Width;
        View.rest_close.Title.Text = Localization_UIProperty.Text("UI_Close");
        View.rest_close.Visible = View.switchbtn.Visible = View.waiter_combo_bar.Visible = false;
    }

    /// <summary>The device has been turned, or the window resized.</summary>
    private void OnStageChanged()
    {
        if (mUIState == DisplayState.SHOW)
        {
            View.pause.KillTweens(complete: true);
            View.Right.KillTweens(complete: true);
            View.Left.X = LeftInset;
            View.pause.X = RightEdge - View.pause.Width - PauseInsetAfterTurn;
            View.Right.X = RightEdge - View.Right.Width;
            ArrangeTopBar();
        }
    }

    private void ArrangeTopBar() => TopBarLayout.Arrange(View, LeftInset, UiStage.Width - RightEdge);
}
