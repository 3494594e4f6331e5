namespace Frytide.Game.Ui.Framework;

/// <summary>A screen as the window manager sees it: its attributes, its state, and the hooks of its life. See docs/screens.md.</summary>
public class UIBase
{
    private const float SizeTolerance = 0.1f;

    protected readonly QFEventListenerHelper mEvtHelper = new();

    private bool mIsDirty;
    private bool _isEnabled;
    private IResLoader? _resLoader;
    private CancellationTokenSource? _cancellationOnDisable;
    private UiSignal? mOnClose;
    private UiSignal? mOnHideComplete;

    public delegate void WindowClosedHandler();

    /// <summary>The window has left the stage.</summary>
    public event WindowClosedHandler? OnWindowClosed;

    public UIWidget Widget { get; internal set; } = UIWidget.Default;

    public Type Type => GetType();

    public UIManager Manager { get; } = UIKit.Inst;

    /// <summary>True from an opening to the next close.</summary>
    public bool Active { get; private set; }

    public UIStates UIState { get; private set; }

    public UIBase? Parent { get; set; }

    public UiComponent UiComponent { get; set; } = null!;

    /// <summary>Null for a panel.</summary>
    public BaseWindow? Window { get; set; }

    /// <summary>Runs once for each close, with the screen as data. Add handlers after opening: a fresh opening drops them.</summary>
    public UiSignal OnClose => mOnClose ??= UiComponent.Signal(nameof(OnClose));

    public UiSignal OnHideComplete => mOnHideComplete ??= UiComponent.Signal(nameof(OnHideComplete));

    public bool IsDisposed => StageObject is null or { IsDisposed: true };

    public bool Visible
    {
        get => UiComponent is { Visible: true };
        set => UiComponent.Visible = value;
    }

    public virtual TitlePanelStates TitlePanelState => TitlePanelStates.Default;

    public virtual TitleShowStates TitleShowState => TitleShowStates.Default;

    /// <summary>The screen's own loader; closing the screen cancels what it is still loading.</summary>
    public virtual IResLoader ViewResLoader
    {
        get
        {
            if (_resLoader is null)
            {
                _resLoader = UiComponent.SceneObject.GetResLoader();
                RenewLoadToken();
            }

            return _resLoader;
        }
    }

    /// <summary>What lies on the stage for this screen: its window, or a panel's view.</summary>
    internal UiComponent StageObject => Window ?? UiComponent;

    public static HashSet<Type> GetAllUITypes() =>
    [
        .. typeof(UIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract)
            .Where(type => !type.Name.StartsWith(nameof(UIBase), StringComparison.Ordinal)),
    ];

    public static void ExitGame() => QFSysUtils.GetInstance().QuitApp();

    /// <summary>False refuses an asynchronous opening.</summary>
    public virtual bool Prepared() => true;

    public virtual void OnFocus()
    {
    }

    public virtual void OnLostFocus()
    {
    }

    public virtual void MobileBack()
    {
    }

    /// <summary>The back key was pressed while this window was on top.</summary>
    public virtual void KeyBack() => CloseMySelf();

    public virtual void CloseMySelf() => Manager.Destroy(this, force: false);

    public void BaseStart(IUIParams? p)
    {
        if (!Widget.DontFullScreen
            && Math.Abs(UiComponent.Width - Screen.DesignWidth) <= SizeTolerance
            && Math.Abs(UiComponent.Height - Screen.DesignHeight) <= SizeTolerance)
        {
            StageObject.MakeFullScreen();
        }

        OnInit(p);
    }

    public void BaseEnable(IUIParams? p)
    {
        var wasActive = Active;
        Active = true;
        UiComponent.Touchable = true;
        if (!_isEnabled)
        {
            _isEnabled = true;
            AnnounceTitleWishes();
            OnClose.Clear();
        }

        OnEnable(p, refresh: !wasActive);
    }

    public void BaseDisable()
    {
        var wasActive = Active;
        Active = false;
        if (Widget.Pool && wasActive)
        {
            OnClose.Call(this);
        }

        UiComponent.Touchable = false;
        OnDisable(refresh: wasActive);
    }

    public void BaseDestroy()
    {
        if (!Widget.Pool)
        {
            OnClose.Call(this);
        }

        OnRelease();
    }

    public void ChangeState(UIStates newState)
    {
        if (newState != UIState)
        {
            UIState = newState;
            mEvtHelper.DispatchEvent(UIEvent.EVENT_UI_PANEL_CHANGE_STATE, new RestaurantController.PanelChangeEventParams(this, newState));
        }
    }

    public void TriggerOnWindowClosedEvent() => OnWindowClosed?.Invoke();

    /// <param name="index">-1 stands for the place of the container's last child.</param>
    public void MoveTo(UiComponent container, int index = -1) =>
        container.AddChildAt(UiComponent, index == -1 ? Math.Max(0, container.ChildCount - 1) : index);

    /// <summary>Gives the screen a <see cref="Widget"/> of its own, which it may then change.</summary>
    public void MarkDirty()
    {
        if (!mIsDirty)
        {
            mIsDirty = true;
            Widget = Widget.Clone();
        }
    }

    internal void Tick(LoopPhase phase)
    {
        if (!Active || UiComponent.IsDisposed)
        {
            return;
        }

        try
        {
            switch (phase)
            {
                case LoopPhase.Update:
                    Update();
                    break;
                case LoopPhase.LateUpdate:
                    LateUpdate();
                    break;
                default:
                    FixedUpdate();
                    break;
            }
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, Type.Name);
        }
    }

    internal void NotifyShowStarted() => DoShowAnimation();

    internal void NotifyShown() => OnShown();

    internal void NotifyHideStarted() => DoHideAnimation();

    internal void NotifyHidden() => OnHide();

    /// <summary>Runs once for each screen object, before it is first shown.</summary>
    protected virtual void OnInit(IUIParams? p)
    {
    }

    /// <summary>Runs when the screen is given up rather than kept in the pool.</summary>
    protected virtual void OnRelease()
    {
        if (_isEnabled)
        {
            _isEnabled = false;
            ChangeState(UIStates.Hidden);
        }
    }

    /// <param name="refresh">False when the screen was already open.</param>
    protected virtual void OnEnable(IUIParams? p, bool refresh) => RenewLoadToken();

    /// <param name="refresh">False when the screen was already closed.</param>
    protected virtual void OnDisable(bool refresh)
    {
        var cancellation = _cancellationOnDisable;
        _cancellationOnDisable = null;
        cancellation?.Cancel();
        cancellation?.Dispose();
    }

    protected virtual void DoShowAnimation() => ChangeState(UIStates.StartShow);

    /// <summary>Runs only for <see cref="WindowAnimType.Custom"/>; the screen must then hide its window itself.</summary>
    protected virtual void DoHideAnimation() => ChangeState(UIStates.StartHide);

    protected virtual void OnShown() => ChangeState(UIStates.Showing);

    protected virtual void OnHide()
    {
        _isEnabled = false;
        ChangeState(UIStates.Hidden);
        TriggerOnWindowClosedEvent();
        OnHideComplete.Call(this);
        if (Widget is UIWindow { Pool: false })
        {
            DisposeWindowNextFrame().Forget();
        }
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    private void AnnounceTitleWishes()
    {
        if (TitlePanelState != TitlePanelStates.Default)
        {
            mEvtHelper.DispatchEvent(UIEvent.EVENT_ENABLE_TITLE_PANEL_STATE, TitlePanelState);
        }

        if (TitleShowState != TitleShowStates.Default)
        {
            mEvtHelper.DispatchEvent(UIEvent.EVENT_ENABLE_TITLE_SHOW_STATE, TitleShowState);
        }
    }

    private void RenewLoadToken()
    {
        if (_resLoader is not null && _cancellationOnDisable is null)
        {
            _cancellationOnDisable = new CancellationTokenSource();
            _resLoader.LoadCancellationToken = _cancellationOnDisable.Token;
        }
    }

    private async Task DisposeWindowNextFrame()
    {
        await Wait.NextFrame();
        try
        {
            Window?.Dispose();
        }
        catch (Exception error)
        {
            ErrorSink.Report($"释放Window{Type}出错: {error}");
        }
    }
}
