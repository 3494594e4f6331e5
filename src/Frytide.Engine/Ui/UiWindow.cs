namespace Frytide.Engine.Ui;

/// <summary>Wraps a component that comes on stage and leaves it in steps which a subclass can animate.</summary>
public class UiWindow : UiComponent
{
    private bool _isInitialised;

    /// <summary>The window and its content keep each other's size.</summary>
    public UiComponent? Content
    {
        get;
        set
        {
            field?.SizeChanged.Remove(MatchContent);
            field?.RemoveFromParent();
            field = value;
            if (value is not null)
            {
                MatchContent();
                AddChild(value).SizeChanged.Add(MatchContent);
            }
        }
    }

    /// <summary>The stage's modal layer lies directly under the topmost modal window.</summary>
    public bool Modal { get; set; }

    public bool IsShowing => Parent is not null;

    /// <summary>Puts it on stage, or only brings it to the front when it is there.</summary>
    public void Show() => UiStage.Root.AddChild(this);

    public void Hide()
    {
        if (IsShowing)
        {
            DoHideAnimation();
        }
    }

    public void HideImmediately() => RemoveFromParent();

    /// <summary>Runs before the first show.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Runs when the window has come on stage; it must lead to <see cref="OnShown"/>.</summary>
    protected virtual void DoShowAnimation() => OnShown();

    protected virtual void OnShown()
    {
    }

    /// <summary>Must lead to <see cref="HideImmediately"/>.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    /// <summary>Runs when the window has left the stage, before <see cref="UiObject.RemovedFromStage"/>.</summary>
    protected virtual void OnHide()
    {
    }

    private protected override void OnStageChanged()
    {
        bool isArriving = OnStage;
        base.OnStageChanged();
        if (!isArriving)
        {
            OnHide();
            return;
        }

        if (!_isInitialised)
        {
            _isInitialised = true;
            OnInit();
        }

        DoShowAnimation();
    }

    private protected override void OnReshaped(Vector2 movement, Vector2 growth) => Content?.Size = Size;

    private void MatchContent() => Size = Content!.Size;
}
