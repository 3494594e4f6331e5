/*
 * Runs the entry or exit animation of a window on the view of its screen, Base. DoShowAnimation
 * and DoHideAnimation go through BeginAnimation, which drops the tweens of the run before, and
 * then choose a tween by WindowAnimType. The last step hangs on that tween's completion: OnShown
 * for an entry, HideImmediately for an exit. _motion is the tween that decides when a run ends;
 * _fade only accompanies it in the combined kinds. InAnimation stays true from BeginAnimation
 * until OnShown or OnHide.
 */
namespace Frytide.Game.Ui.Framework;

/// <summary>The toolkit window around a screen: it plays the entry and exit animations and passes their steps on to the screen.</summary>
public sealed class BaseWindow(UIBase @base) : UiWindow
{
    public const float AnimationSeconds = 0.5f;

    private const string OpenSound = "common/menu_open";
    private const string CloseSound = "common/menu_close";
    private const string WrongKindText = "显示UI不能选择此类型";

    private Tween? _motion;
    private Tween? _fade;
    /// <summary>
    /// Tells an exit from an entry while _motion is alive, as both keep their tween in that field.
    /// </summary>
    private bool _isLeaving;

    public WindowAnimType EnterWindowAnim { get; set; }

    public WindowAnimType ExitWindowAnim { get; set; }

    public bool IgnoreBack { get; set; }

    public bool InAnimation { get; private set; }

    public UIBase Base { get; set; } = @base;

    private UiComponent View => Base.UiComponent;

    /// <summary>Brings the window to the front. An animation under way gives way to a new entry, which cancels an exit.</summary>
    public void ShowWindow()
    {
        // Read before Show, because an entry started in there sets InAnimation as well and would
        // look like an interruption.
        var interrupts = InAnimation;
        Show();
        if (interrupts)
        {
            View.KillTweens();
            DoShowAnimation();
        }
    }

    protected override void DoShowAnimation()
    {
        AdjustModalLayer().Forget();
        // Without this, a close during the new entry would find a live _motion, take it for an
        // exit under way and be ignored.
        _isLeaving = false;
        BeginAnimation(OpenSound);
        Base.NotifyShowStarted();
        switch (EnterWindowAnim)
        {
            case WindowAnimType.None or WindowAnimType.Custom:
                // There is no tween to wait for, so the window counts as shown at once; a Custom
                // entry gets its cue from NotifyShowStarted.
                OnShown();
                return;
            case WindowAnimType.FadeIn:
                _motion = Fade(0, 1, Ease.InOutSine);
                break;
            case WindowAnimType.ScaleToNormal:
                _motion = Zoom(0, 1, Ease.OutBack);
                break;
            case WindowAnimType.ScaleFadeIn:
                _fade = Fade(0, 1, Ease.InQuad);
                _motion = Zoom(0, 1, Ease.OutBack);
                break;
            case WindowAnimType.Fall:
                _motion = Slide(-UiStage.Height, 0, Ease.OutBack);
                break;
            case WindowAnimType.Rise:
                _motion = Slide(UiStage.Height, 0, Ease.OutBack);
                break;
            default:
                throw new InvalidOperationException(WrongKindText);
        }

        // Only _motion reports the end. In ScaleFadeIn the fade lasts the same AnimationSeconds,
        // so waiting for one is enough.
        _motion.OnComplete(OnShown);
    }

    protected override void OnShown()
    {
        InAnimation = false;
        Base.NotifyShown();
        Base.Manager.AnnounceIfOpened(Base);
    }

    protected override void DoHideAnimation()
    {
        // A second close would make the window jump back to full size and leave again.
        if (_isLeaving && _motion is { IsAlive: true })
        {
            return;
        }

        _isLeaving = true;
        BeginAnimation(CloseSound);
        switch (ExitWindowAnim)
        {
            case WindowAnimType.None:
                HideImmediately();
                return;
            case WindowAnimType.Custom:
                // The screen plays its own exit here. No tween is made and nothing is hidden, so
                // InAnimation stays true until the window is hidden by another call.
                Base.NotifyHideStarted();
                return;
            case WindowAnimType.FadeOut:
                _motion = Fade(1, 0, Ease.InOutSine);
                break;
            case WindowAnimType.ScaleToZero:
                _motion = Zoom(1, 0, Ease.InBack);
                break;
            case WindowAnimType.ScaleFadeOut:
                _fade = Fade(1, 0, Ease.OutQuad);
                _motion = Zoom(1, 0, Ease.InBack);
                break;
            case WindowAnimType.Fall:
                // Fall keeps its direction through both halves: it enters from -Height to 0 and
                // leaves from 0 to Height. Rise mirrors this.
                _motion = Slide(0, UiStage.Height, Ease.InBack);
                break;
            case WindowAnimType.Rise:
                _motion = Slide(0, -UiStage.Height, Ease.InBack);
                break;
            default:
                throw new InvalidOperationException(WrongKindText);
        }

        _motion.OnComplete(HideImmediately);
    }

    protected override void OnHide()
    {
        // The window can be hidden in the middle of an animation, and a tween left running would
        // still call its completion step afterwards.
        StopAnimation();
        InAnimation = false;
        Base.NotifyHidden();
    }

    // The stage keeps the layer under the topmost modal window; a screen may have hidden it, though.
    private async Task AdjustModalLayer()
    {
        if (Modal)
        {
            await Wait.NextFrame();
            UiStage.ModalLayer.Visible = true;
        }
    }

    private void BeginAnimation(string sound)
    {
        // The old tweens must go first: a leftover exit tween would call HideImmediately on a
        // window that is entering again.
        StopAnimation();
        InAnimation = true;
        MediaManager.Inst.PlayVoice(sound).Forget();
    }

    private void StopAnimation()
    {
        _fade?.Kill();
        _motion?.Kill();
        _fade = _motion = null;
    }

    private Tween Fade(float from, float to, Ease ease)
    {
        View.Alpha = from;
        return View.TweenAlpha(to, AnimationSeconds).Ease(ease);
    }

    private Tween Zoom(float from, float to, Ease ease)
    {
        // The pivot in the middle makes the view grow and shrink around its centre instead of a
        // corner.
        View.Pivot = new Vector2(0.5f);
        View.Scale = new Vector2(from);
        return View.TweenScale(new Vector2(to), AnimationSeconds).Ease(ease);
    }

    private Tween Slide(float fromY, float toY, Ease ease)
    {
        View.Position = new Vector2(0, fromY);
        return View.TweenMoveY(toY, AnimationSeconds).Ease(ease);
    }
}
