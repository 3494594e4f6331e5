using System.Diagnostics.CodeAnalysis;

namespace Frytide.Engine.Ui;

/// <summary>A component that answers the pointer: a push button, a check box or a radio button.</summary>
public class UiButton : UiComponent, IUiAnimation
{
    private const float PressedScale = 0.93f;
    private const float HoverScale = 1.04f;

    /// <summary>Wide buttons would swell too far by a share of their size.</summary>
    private const float LargestFeedbackSize = 360;

    private const float FeedbackPerFrame = 0.4f;
    private const float FeedbackAtRest = 0.001f;

    // Ten seconds of frames: a picture whose worker failed would never be ready, and it is not looked for in every frame for good.
    private const int MostFramesToForesee = 600;

    private UiController? _stateController;
    private UiPageCondition? _tabPage;
    private float _feedbackScale = 1;
    private bool _isPressed;
    private bool _isHovered;
    private int _hiddenForeseenIn;
    private Action<Painter>? _foreseeHidden;

    public UiButton() => Opaque = true;

    public UiButtonMode Mode { get; set; }

    /// <summary>The click's sound item: null for <see cref="UiConfig.ButtonSound"/>, empty for none.</summary>
    public string? Sound { get; set; }

    /// <summary>Whether it swells under the pointer and gives way when pressed.</summary>
    public bool HasFeedback { get; set; } = true;

    /// <summary>Raised when a click has changed <see cref="Selected"/>; not when code sets it.</summary>
    public UiSignal Changed => Signal(nameof(Changed));

    [AllowNull]
    public string Title
    {
        get => Text;
        set => Text = value;
    }

    public UiText? TitleText => TitleChild as UiText ?? (TitleChild as UiButton)?.TitleText;

    public bool Selected
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            ShowState();
            if (value)
            {
                _tabPage?.Controller.SelectedIndex = _tabPage.FirstPage;
            }
        }
    }

    internal override float FeedbackScale => float.Lerp(1, _feedbackScale, Math.Min(1, LargestFeedbackSize / Math.Max(Width, 1)));

    private float WantedFeedbackScale => !HasFeedback || !_isHovered ? 1 : _isPressed ? PressedScale : HoverScale;

    bool IUiAnimation.Advance()
    {
        float wanted = WantedFeedbackScale;
        bool isMoving = Math.Abs(wanted - _feedbackScale) > FeedbackAtRest;
        _feedbackScale = isMoving ? float.Lerp(_feedbackScale, wanted, FeedbackPerFrame) : wanted;
        return isMoving;
    }

    /// <summary>Makes the button a tab: it selects the page, and is selected on it.</summary>
    internal void BindToPage(UiPageCondition page)
    {
        _tabPage = page;
        Mode = UiButtonMode.Radio;
        UiPageCondition.Watch([page], () => Selected = true, () => Selected = false);
    }

    internal override void OnAssembled()
    {
        base.OnAssembled();
        _stateController = GetController("button");
        ShowState();
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "mode":
                Mode = attribute.AsEnum<UiButtonMode>();
                return true;
            case "selected":
                Selected = attribute.AsBool();
                return true;
            case "sound":
                Sound = attribute.Value == "none" ? "" : attribute.AsItem(UiItemKind.Sound).Url;
                return true;
            case "feedback":
                HasFeedback = attribute.AsChoice("scale", "none") == 0;
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    internal override void DrawContent(Painter painter)
    {
        base.DrawContent(painter);

        // The pictures of the looks that its pages hide for now, such as a check box's tick or a pressed face, are made on workers
        // once it shows, at the scale at which it shows, so that the frame in which it is ticked or pressed does not make them.
        if (_hiddenForeseenIn < MostFramesToForesee && !painter.Foresees && !painter.IsExact)
        {
            _hiddenForeseenIn = FrameDrawing.Foresee(painter, _foreseeHidden ??= ForeseeHidden) ? MostFramesToForesee : _hiddenForeseenIn + 1;
        }
    }

    private protected override void OnGreyChanged() => ShowState();

    private protected override void OnPointerEvent(string name, UiEventArgs args)
    {
        if (name == nameof(Clicked))
        {
            OnClick();
            return;
        }

        if (name == nameof(TouchMoved))
        {
            _isPressed &= !UiInput.IsDragging;
        }
        else
        {
            _isPressed = name == nameof(TouchBegan) || (_isPressed && name != nameof(TouchEnded));
            _isHovered = name == nameof(PointerEntered) || (_isHovered && name != nameof(PointerLeft));
        }

        ShowState();
        UiAnimator.Start(this);
    }

    private protected virtual void OnClick()
    {
        UiConfig.PlaySoundItem(Sound ?? UiConfig.ButtonSound);
        bool selected = Mode == UiButtonMode.Radio || (Mode == UiButtonMode.Check ? !Selected : Selected);
        if (selected != Selected)
        {
            Selected = selected;
            Raise(nameof(Changed));
        }
    }

    private void ForeseeHidden(Painter painter)
    {
        foreach (UiObject child in Children)
        {
            child.ForeseeIfHiddenByAPage(painter);
        }
    }

    private void ShowState()
    {
        bool ShowIf(bool condition, string page)
        {
            bool applies = condition && _stateController is not null && _stateController.HasPage(page);
            if (applies)
            {
                _stateController!.SelectedPage = page;
            }

            return applies;
        }

        _ = ShowIf(Grey, "disabled") || ShowIf(_isPressed && _isHovered, "pressed") || ShowIf(Selected, "down")
            || ShowIf(_isHovered, "over") || ShowIf(true, "up");
    }
}
