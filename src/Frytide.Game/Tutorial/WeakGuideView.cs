namespace Frytide.Game.Tutorial;

/// <summary>A hint that points at something without blocking the game. Its owner decides when it shows.</summary>
public abstract class WeakGuideView
{
    private readonly UiComponent _view;
    private UiComponent? _parentUi;

    protected WeakGuideView(UiComponent view)
    {
        _view = view;
        view.Visible = view.Touchable = false;
    }

    /// <summary>Seconds, for the owner to count in.</summary>
    public float Time { get; set; }

    public bool State { get; set; }

    public void SetParentCom(UiComponent? parent) => _parentUi = parent;

    public void Reset()
    {
        if (Time == 0 && !State)
        {
            return;
        }

        (Time, State) = (0, false);
        if (!_view.IsDisposed)
        {
            _view.Visible = false;
        }
    }

    public virtual void SetArrowVisible(bool state)
    {
        _view.Visible = State = state;
        if (state)
        {
            _parentUi?.AddChild(_view);
        }
    }

    public bool GetArrowVisible() => _view.Visible;

    public virtual void SetArrowPos(float x, float y) => _view.SetPosition(x, y);

    public void Dispose() => _view.Dispose();
}
