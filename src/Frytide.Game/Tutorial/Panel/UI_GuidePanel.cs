/*
 * Runs one guide step at a time, from SetPanel until a tap passes it or the player skips. SetPanel
 * raises the block layer while the hole shrinks onto the target; OnHoleReady then lowers it and
 * decides who receives the tap. Taps from the target, the touch layer or the background end in
 * PassStep, which clears ShownStep and dispatches the close event. ShownStep doubles as a token:
 * delayed callbacks compare it with the step they began with. The two layers arrive through Args
 * in OnEnable and are closed in OnDisable.
 */
namespace Frytide.Game.Tutorial.Panel;

/// <summary>Shows one guide step: a dark screen with a hole over the target, an arrow, a tip and perhaps a recipe.</summary>
[UIWidget(Depth = UIDeepEnum.UI_GUIDE, Pool = true, IgnoreBack = true)]
public sealed partial class UI_GuidePanel : UIBase<View_GuidePanel>
{
    private const float HoleStartScale = 2.5f;
    private const float HoleSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    private const float LetterSeconds = 0.02f;
    private const int WorldTargetFrames = 5;

    private UI_GuideMaskLayer? _maskTouchLayer;
    private UI_GuideBlockLayer? _blockTouchLayer;
    private UiTypewriter _typingEffect = null!;
    /// <summary>
    /// Seconds since the last Print call; zero means that a letter is due in this frame.
    /// </summary>
    private float _typingOffset;
    private bool _isNeedTapRect;
    private Tween? _maskRectTween;
    private Tween? _kuangRectTween;
    private Action? _uiBtnCall;
    /// <summary>
    /// Set only while a UI target that must be tapped is hooked; OnLayerTouch reads it to choose
    /// between press and click.
    /// </summary>
    private UiObject? _uiObject;

    /// <summary>The frame in which a tap in the hole over a kitchen target passed a step; the kitchen takes that tap too.</summary>
    public int HoleTapFrame { get; private set; } = -1;

    /// <summary>The step on screen; null once it has been tapped through.</summary>
    public GuideStep? ShownStep { get; private set; }

    private UiObject Mask => View.bkg.Mask;

    /// <summary>Whether the step's words are still being typed out.</summary>
    public bool IsTyping => _typingEffect.IsTyping;

    /// <summary>
    /// Typing holds back a tap only on steps that can be tapped anywhere. A step that needs its
    /// target tapped can be passed while the words still run.
    /// </summary>
    private bool IsStillTelling => _typingEffect.IsTyping && !_isNeedTapRect;

    public void SetPanel(GuideStep guideStep)
    {
        // Must come before CloseInOn, which may overwrite _uiObject; the old target would then
        // keep its handler with no reference left to remove it. ShownStep and _isNeedTapRect must
        // also be set by then, because CheckUiTarget reads both.
        Unhook();
        ShownStep = guideStep;

        // A step that lost its target must not ask for a tap that cannot be made.
        var target = HasPlace(guideStep.targetInfo) ? guideStep.targetInfo : null;
        _isNeedTapRect = guideStep.isNeedTapRect && target != null;
        View.skipBtn.Visible = guideStep.isNeedSkip;
        SetViewGroup(true);
        KillMaskTween();
        SetMaskTouchVisible(false);
        View.c2.SelectedIndex = target == null ? 0 : 1;
        SetBlockLayer(target != null);
        if (target != null)
        {
            CloseInOn(target, guideStep);
        }

        SetContentView(guideStep.contentStr);
        LayOut(guideStep);
        SetPanelBkg(guideStep.isDisplayBg);
        if (target == null || !guideStep.isDisplayMask)
        {
            HideMaskView();
        }
    }

    public void ForceQuit()
    {
        // State is cleared before the event goes out, so a listener that shows another step at
        // once does not have it wiped. Skipping sends its own event and not the close event.
        Unhook();
        ShownStep = null;
        _typingEffect.Cancel();
        KillMaskTween();
        mEvtHelper.DispatchEvent(GuideEventSkip.Create());
    }

    public void OnMaskTouch()
    {
        // A non-null tween means that the hole is still closing, so a touch in that half second is
        // ignored.
        if (ShownStep != null && !IsStillTelling && _maskRectTween == null)
        {
            PassStep();
        }
    }

    public void SetViewGroup(bool state)
    {
        if (View.IsDisposed)
        {
            return;
        }

        View.normal.KillTweens();
        View.normal.TweenAlpha(state ? 1 : 0, FadeSeconds);
        if (!state)
        {
            // The hole vanishes at once while the rest fades. The tween has to be killed too, or
            // it would scale the hole up again.
            Mask.Scale = Vector2.Zero;
            KillMaskTween();
        }
    }

    public void SetBlockLayer(bool state) => SetLayerVisible(_blockTouchLayer, state);

    public void SetMaskTouchVisible(bool state) => SetLayerVisible(_maskTouchLayer, state);

    public void HideMaskView()
    {
        Mask.Scale = Vector2.Zero;
        HideKuang();
    }

    public void HideKuang() => View.bkg.kuang.Visible = false;

    public void KillMaskTween()
    {
        _maskRectTween?.Kill();
        _kuangRectTween?.Kill();
        _maskRectTween = _kuangRectTween = null;
    }

    public void PlayCloseButtonSound() => UiConfig.PlaySound?.Invoke(UiPackage.GetSoundAddress(GameDef.SOUND_BUTTON_CLICK)!);

    protected override void OnInit(IUIParams? p)
    {
        _typingEffect = new UiTypewriter(View.tipboard.content);
        View.MakeFullScreen();
        View.bkg.SetMask(Mask, reversed: true);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.skipBtn.titel.Text = KitchenLocalizationProperty.Text("txt_skip");
        // Only opening with Args resets the look and replaces the layers; enabling without them
        // keeps what is there.
        if (p is Args args)
        {
            ShownStep = null;
            ForgetTheLessonsLook();
            View.tipboard.Visible = View.skipBtn.Visible = View.recipe.Visible = View.studyok.Visible = false;
            View.c2.SelectedIndex = 0;
            HideKuang();
            View.normal.Alpha = 1;
            SetViewGroup(false);
            (_maskTouchLayer, _blockTouchLayer) = args;
            SetMaskTouchVisible(false);
            args.MaskTouchLayer.View.TouchBegan.Set(() => OnLayerTouch(isClick: false));
            args.MaskTouchLayer.View.Clicked.Set(() => OnLayerTouch(isClick: true));
        }

        View.bkg.Clicked.Set(OnBackgroundTap);
        View.skipBtn.Clicked.Set(OnQuitButton);
        View.studyok.Clicked.Set(OnQuitButton);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        Unhook();
        KillMaskTween();
        ShownStep = null;
        _maskTouchLayer?.CloseMySelf();
        _blockTouchLayer?.CloseMySelf();
        _typingEffect.Cancel();
        mEvtHelper.DispatchEvent(GuideEventPanelDisable.Create());
    }

    protected override void Update()
    {
        base.Update();
        // Runs before the typing check, so the target is followed after the words are complete as
        // well.
        FollowTarget();
        if (!_typingEffect.IsTyping)
        {
            return;
        }

        if (Pointer.IsDown)
        {
            _typingEffect.PrintAll();
            return;
        }

        if (_typingOffset == 0)
        {
            _typingEffect.Print();
        }

        // The remainder is dropped at each reset. At 60 frames a second the offset goes 0, 0.017,
        // 0.033 and back to 0, so Print runs every second frame.
        _typingOffset += Time.UnscaledDelta;
        if (_typingOffset >= LetterSeconds)
        {
            _typingOffset = 0;
        }
    }

    /// <summary>
    /// Both sides of the area must be above zero: 120 by 0 counts as no target. A null object is
    /// fine, since that is a world target, but a disposed one is not.
    /// </summary>
    private static bool HasPlace(TargetInfo? info) => info is { targetArea: { X: > 0, Y: > 0 }, targetObj: null or { IsDisposed: false } };

    private static void SetLayerVisible(UIBase? layer, bool state)
    {
        if (layer is { IsDisposed: false })
        {
            layer.Visible = state;
        }
    }

    private void CloseInOn(TargetInfo target, GuideStep step)
    {
        bool isUiTarget = CheckUiTarget(target);
        var frame = View.bkg.kuang;
        frame.Visible = true;
        // A hole 200 wide starts at 500 and shrinks to 200.
        frame.Scale = Mask.Scale = new Vector2(HoleStartScale);
        _kuangRectTween = frame.TweenScale(Vector2.One, HoleSeconds).Ease(Ease.OutSine);
        _maskRectTween = Mask.TweenScale(Vector2.One, HoleSeconds).Ease(Ease.OutSine).OnComplete(() => OnHoleReady(step, isUiTarget).Forget());
    }

    private async Task OnHoleReady(GuideStep step, bool isUiTarget)
    {
        _maskRectTween = _kuangRectTween = null;
        mEvtHelper.DispatchEvent(GuideEventPanelShow.Create());
        if (!isUiTarget)
        {
            await Wait.Frames(WorldTargetFrames);
        }

        // Another step may have been shown, or this one passed, during the wait; its layers must
        // then be left alone.
        if (ShownStep == step)
        {
            SetBlockLayer(false);
            // The touch layer stays hidden only for a UI target that must be tapped, so that the
            // tap reaches the target itself.
            SetMaskTouchVisible(!isUiTarget || !_isNeedTapRect);
        }
    }

    /// <summary>A target that must be tapped gets the tap itself, and the panel listens in.</summary>
    private bool CheckUiTarget(TargetInfo info)
    {
        if (info.targetObj is not { } target)
        {
            return false;
        }

        if (_isNeedTapRect)
        {
            var step = ShownStep;
            info.targetPos = GetUiTargetPos(info, target);
            (_uiObject, _uiBtnCall) = (target, () => OnUiBtnCall(step));
            // Added, not set, so the target keeps its own handlers.
            target.Clicked.Add(_uiBtnCall);
        }

        return true;
    }

    private void OnUiBtnCall(GuideStep? step)
    {
        // The target's own handler ran first, and may have put another step on screen.
        if (step == ShownStep)
        {
            Unhook();
            OnMaskTouch();
        }
    }

    private void Unhook()
    {
        _uiObject?.Clicked.Remove(_uiBtnCall);
        (_uiObject, _uiBtnCall) = (null, null);
    }

    private void OnLayerTouch(bool isClick)
    {
        // With a hooked UI target only the click counts, otherwise only the press, so one tap is
        // never handled twice.
        if (isClick == (_uiObject != null))
        {
            var step = ShownStep;
            OnMaskTouch();
            // Compared with the old step and not with null, because a listener to the close event
            // may already have shown the next one.
            if (!isClick && step != null && ShownStep != step)
            {
                HoleTapFrame = Time.FrameCount;
            }
        }
    }

    private void OnBackgroundTap()
    {
        if (ShownStep != null && !IsStillTelling && !(_maskTouchLayer != null && _isNeedTapRect))
        {
            PlayCloseButtonSound();
            PassStep();
        }
    }

    private void OnQuitButton()
    {
        ForceQuit();
        PlayCloseButtonSound();
    }

    private void PassStep()
    {
        // Cleared first and announced last: a listener may call SetPanel inside the dispatch, and
        // later clean-up would hide the new step.
        ShownStep = null;
        SetViewGroup(false);
        SetBlockLayer(false);
        SetMaskTouchVisible(false);
        mEvtHelper.DispatchEvent(GuideEventPanelClose.Create());
    }

    private void SetContentView(string? content)
    {
        _typingEffect.Cancel();
        View.tipboard.Visible = !string.IsNullOrEmpty(content);
        if (View.tipboard.Visible)
        {
            View.tipboard.content.Text = content!;
            _typingEffect.Start();
        }
    }

    private void SetPanelBkg(bool state)
    {
        View.bkg.Visible = state;
        View.Opaque = !state;
        // With the background hidden, the whole view takes its taps; with it shown, the view's
        // handler is removed so that one tap does not count twice.
        View.Clicked.Set(state ? null : OnBackgroundTap);
    }

    public sealed record Args(UI_GuideMaskLayer MaskTouchLayer, UI_GuideBlockLayer GuideBlockLayer) : IUIParams;
}
