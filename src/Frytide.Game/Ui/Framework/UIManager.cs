using System.Runtime.CompilerServices;

namespace Frytide.Game.Ui.Framework;

/// <summary>Opens, finds, ticks and closes every screen, keeps their stack and answers the back key.</summary>
public sealed partial class UIManager
{
    private readonly Dictionary<Type, UIWidget> _cacheWidget = new(50);
    private readonly List<UIBase> _uiStack = new(20);
    private readonly OrderedDictionary<Type, UIBase> _uiTypeMap = new(20);
    private readonly OrderedDictionary<Type, List<UIBase>> _multiUiTypeMap = new(20);
    private readonly Dictionary<Type, UIBase> _uiGameBases = [];
    private TickingScreen[] _ticking = new TickingScreen[32];
    private RestaurantController? mRestaurantController;

    public UIManager() => UiPackage.Add(BuiltInPackage);

    /// <summary>A screen has finished opening: it is filled in and, if it is a window, its entry animation has ended.</summary>
    public event Action<UIBase>? ScreenOpened;

    public int UICount => _uiStack.Count;

    public RestaurantController? RestController =>
        mRestaurantController is { IsDestroyed: false } ? mRestaurantController : mRestaurantController = RestaurantController.I;

    /// <summary>The open single screen of that type, or null.</summary>
    public UIBase? Find(Type type) => _uiTypeMap.TryGetValue(type, out var screen) && screen.Active ? screen : null;

    public T? Find<T>()
        where T : UIBase => (T?)Find(typeof(T));

    public T? FindWithoutPool<T>()
        where T : UIBase => Find<T>();

    /// <summary>The topmost screen on the stack that is a <typeparamref name="T"/>.</summary>
    public T? FindShownUI<T>()
        where T : UIBase => (T?)_uiStack.FindLast(static screen => screen is T);

    /// <summary>Every instance of a repeat screen, open or pooled; null when there is none.</summary>
    public List<UIBase>? FindAll(Type type) => _multiUiTypeMap.TryGetValue(type, out var instances) ? instances : null;

    public List<UIBase>? FindAll<T>()
        where T : UIBase => FindAll(typeof(T));

    public UIBase? GetLastUI() => _uiStack.Count > 0 ? _uiStack[^1] : null;

    public bool IsLastUI(UIBase ui) => GetLastUI() == ui;

    public List<UIBase> GetAllStack() => _uiStack;

    public IReadOnlyDictionary<Type, UIBase> GetAllValidUIBases() => _uiTypeMap;

    /// <summary>Whether a single window that pauses the scene is up.</summary>
    public bool HasOverlayPanel()
    {
        foreach (var (_, screen) in _uiTypeMap)
        {
            if (screen is { Widget: UIWindow { PauseScene: true }, UIState: not (UIStates.StartHide or UIStates.Hidden) })
            {
                return true;
            }
        }

        return false;
    }

    private int Update()
    {
        Tick(LoopPhase.Update);
        if (Keyboard.WasReleased(Key.Escape) && !QFSysUtils.GetInstance().IsOpenWebView() && !PlatformServices.IsGameCovered)
        {
            AnswerBackKey();
        }

        return EngineBehaviour.EveryFrame;
    }

    private int FixedUpdate() => Tick(LoopPhase.FixedUpdate);

    private int LateUpdate() => Tick(LoopPhase.LateUpdate);

    // Walks a copy, because a tick may open or close screens.
    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Tick(LoopPhase phase)
    {
        int count = CollectTicking();
        for (int i = 0; i < count; i++)
        {
            _ticking[i].Screen.Tick(phase);
        }

        Array.Clear(_ticking, 0, count);
        return EngineBehaviour.EveryFrame;
    }

    /// <summary>Adds the single screens and then the repeat ones, each from the newest to the oldest.</summary>
    private List<UIBase> CollectScreens(List<UIBase> screens)
    {
        for (var i = _uiTypeMap.Count - 1; i >= 0; i--)
        {
            screens.Add(_uiTypeMap.GetAt(i).Value);
        }

        for (var i = _multiUiTypeMap.Count - 1; i >= 0; i--)
        {
            var instances = _multiUiTypeMap.GetAt(i).Value;
            for (var j = instances.Count - 1; j >= 0; j--)
            {
                screens.Add(instances[j]);
            }
        }

        return screens;
    }

    /// <summary>Copies what <see cref="CollectScreens"/> gives into the buffer that a tick walks, and says how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int CollectTicking()
    {
        int count = _uiTypeMap.Count;
        for (var i = 0; i < _multiUiTypeMap.Count; i++)
        {
            count += _multiUiTypeMap.GetAt(i).Value.Count;
        }

        if (_ticking.Length < count)
        {
            _ticking = new TickingScreen[Math.Max(count, 2 * _ticking.Length)];
        }

        int next = 0;
        for (var i = _uiTypeMap.Count - 1; i >= 0; i--)
        {
            _ticking[next++].Screen = _uiTypeMap.GetAt(i).Value;
        }

        for (var i = _multiUiTypeMap.Count - 1; i >= 0; i--)
        {
            var instances = _multiUiTypeMap.GetAt(i).Value;
            for (var j = instances.Count - 1; j >= 0; j--)
            {
                _ticking[next++].Screen = instances[j];
            }
        }

        return next;
    }

    private void AnswerBackKey()
    {
        switch (GetLastUI())
        {
            case { Window.IgnoreBack: false } window:
                window.KeyBack();
                break;
            case null or { Window: null, Widget.IgnoreBack: false }:
                QFEventManager.GetInstance().DispatchEvent(UIEvent.EVENT_PRESS_KEYBACK);
                break;
        }
    }

    // A screen in the copy that a tick walks. An array of these takes a screen of any class without the check of the element's
    // type that an array of screens makes on each store.
    private struct TickingScreen
    {
        public UIBase Screen;
    }
}
