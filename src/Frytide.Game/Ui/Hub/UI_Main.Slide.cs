/*
 * Moves the hub's blocks off the screen and back. ChangeDisplay only notes a request;
 * CheckDisplay, run each frame, carries it out through Open or Hide after a short wait. These flip
 * _isOut and start one tween per block, and touch stays off until CheckAnimationComplete finds no
 * tween alive and announces the resting state. RememberLayout must have run before the first
 * slide, because the bottom blocks return to offsets it stores.
 */
namespace Frytide.Game.Ui.Hub;

// Slides the hub's blocks out of the way of other screens, and keeps them clear of the screen's edges.
public partial class UI_Main
{
    /// <summary>A request waits this many frames, so that the hub stays out while one pop-up follows another.</summary>
    private const int StickFrame = 3;
    private const float LeftMargin = 20;
    private const float RightMargin = 30;
    private const float NotchGap = 3;
    private const float ShowSeconds = 0.5f;
    private const float HideSeconds = 0.3f;
    private const float HiddenLeftX = -250;
    private const float HiddenRightGap = 50;
    private const float HiddenListGap = 150;

    private readonly List<Tween> _animTweenr = [];
    /// <summary>
    /// Changes as a slide starts, not as it ends; _isPlayingAnim tells whether the blocks are still
    /// moving.
    /// </summary>
    private bool _isOut;
    private bool _isPlayingAnim;
    /// <summary>
    /// Null means that no request is waiting.
    /// </summary>
    private bool? _displayFlag;
    private int _stickyFrameTimer;

    // Measured from the bottom right corner, as the window can be resized.
    private Vector2 _originPosition_LeftBottom;
    private Vector2 _originPosition_RightBottom;
    private Vector2 _originPosition_RightList;

    /// <summary>
    /// The safe area counts only once it exceeds the margin: an inset of 0 gives 20, one of 44
    /// gives 44.
    /// </summary>
    private static float LeftContentX => Math.Max(DeviceOrientationManager.Inst.LeftSafeAreaX, LeftMargin);

    private float RightContentX => RestingX(View.Right);

    private float RightBottomContentX => RestingX(View.RightBottom);

    private float RightListContentX => RestingX(View.RightList);

    /// <summary>
    /// The latest request replaces a waiting one and starts the count anew.
    /// </summary>
    public void ChangeDisplay(bool show) => (_displayFlag, _stickyFrameTimer) = (show, 0);

    private static float RestingX(UiObject block)
    {
        float inset = DeviceOrientationManager.Inst.RightSafeAreaX;
        // On a stage 1000 wide, a block of 100 rests at 870 without an inset, and at 853 with an
        // inset of 44.
        return UiStage.Width - block.Width - (inset == 0 ? RightMargin : inset + NotchGap);
    }

    private void RememberLayout()
    {
        // The offsets are negative for blocks inside the view: y 880 in a height of 1000 is kept
        // as -120, and a stage 800 high then puts the block at 680.
        _originPosition_LeftBottom = Corner.Position - View.Size;
        _originPosition_RightBottom = View.RightBottom.Position - View.Size;
        _originPosition_RightList = View.RightList.Position - View.Size;
    }

    private void OnDeviceOrientationChange(object? payload)
    {
        RefreshButtonPosition();
        _weakGuide.Reset();
    }

    private void RefreshButtonPosition()
    {
        // During a slide the tweens own the positions, and while the hub is out a move would bring
        // the blocks back into sight. Open works out the resting places afresh.
        if (!_isPlayingAnim && !_isOut)
        {
            View.LeftList.X = Corner.X = LeftContentX;
            View.Right.X = RightContentX;
            View.RightBottom.X = RightBottomContentX;
            View.RightList.X = RightListContentX;
        }
    }

    // A slide under way was aimed at the old edges of the window, and would leave the bottom blocks off a shorter one.
    private void AimSlideAtNewEdges()
    {
        if (!_isPlayingAnim)
        {
            return;
        }

        if (_isOut)
        {
            PlayHideAnimation(fromWhereTheyAre: true);
        }
        else
        {
            PlayShowAnimation(fromWhereTheyAre: true);
        }
    }

    private void CheckDisplay()
    {
        // The count rises only while a request waits. Two frames return here and the third acts.
        if (_displayFlag is not { } show || ++_stickyFrameTimer < StickFrame)
        {
            return;
        }

        _displayFlag = null;
        if (show)
        {
            Open();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>
    /// Acts at once, without the wait of ChangeDisplay; a guide calls it directly. Does nothing if
    /// the hub is in or on its way in.
    /// </summary>
    private void Open()
    {
        if (_isOut)
        {
            _isOut = false;
            View.Shop.tips.Visible = false;
            PlayShowAnimation();
        }
    }

    private void Hide()
    {
        if (!_isOut)
        {
            // Must be set before the slide starts, as Slide picks its duration and easing by it.
            _isOut = true;
            HideWeakGuideArrow();
            PlayHideAnimation();
        }
    }

    private void PlayShowAnimation(bool fromWhereTheyAre = false)
    {
        BeginSlide(fromWhereTheyAre);
        Slide(View.LeftList, LeftContentX, View.LeftList.Y);
        Slide(View.Right, RightContentX, View.Right.Y);
        Slide(View.RightBottom, RightBottomContentX, UiStage.Height + _originPosition_RightBottom.Y);
        Slide(Corner, LeftContentX, UiStage.Height + _originPosition_LeftBottom.Y);
        // The list never rests further right than its remembered place: with 870 from the edge
        // rule and 800 from the layout, it goes to 800.
        Slide(View.RightList, Math.Min(RightListContentX, UiStage.Width + _originPosition_RightList.X), View.RightList.Y);
        ChangeState(UIStates.StartShow);
    }

    private void PlayHideAnimation(bool fromWhereTheyAre = false)
    {
        BeginSlide(fromWhereTheyAre);
        Slide(View.LeftList, HiddenLeftX, View.LeftList.Y);
        Slide(View.Right, UiStage.Width + HiddenRightGap, View.Right.Y);
        // The bottom blocks leave downwards and keep their x; the others leave sideways and keep
        // their y.
        Slide(View.RightBottom, View.RightBottom.X, UiStage.Height);
        Slide(Corner, Corner.X, UiStage.Height);
        Slide(View.RightList, UiStage.Width + HiddenListGap, View.RightList.Y);
        ChangeState(UIStates.StartHide);
    }

    private void BeginSlide(bool fromWhereTheyAre)
    {
        // A re-aimed slide drops the old tweens without completing them, so that the blocks do not
        // jump to the old targets first.
        ClearAnimationCache(complete: !fromWhereTheyAre);
        View.Touchable = false;
        _isPlayingAnim = true;
    }

    private void Slide(UiObject block, float x, float y) =>
        _animTweenr.Add(block.TweenMove(new Vector2(x, y), _isOut ? HideSeconds : ShowSeconds).Ease(_isOut ? Ease.InBack : Ease.OutBack));

    private void ClearAnimationCache(bool complete)
    {
        foreach (var tween in _animTweenr)
        {
            tween.Kill(complete);
        }

        _animTweenr.Clear();
    }

    private void CheckAnimationComplete()
    {
        // The list holds only the latest slide's tweens, since BeginSlide empties it, so an
        // earlier slide cannot end this one.
        if (_isPlayingAnim && !_animTweenr.Exists(static tween => tween.IsAlive))
        {
            _animTweenr.Clear();
            _isPlayingAnim = false;
            View.Touchable = true;
            ChangeState(_isOut ? UIStates.Hidden : UIStates.Showing);
        }
    }
}
