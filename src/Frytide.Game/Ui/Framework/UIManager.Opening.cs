using System.Reflection;

namespace Frytide.Game.Ui.Framework;

public sealed partial class UIManager
{
    /// <summary>Opens a screen. A failure goes to the error sink and gives null.</summary>
    public T? Create<T>(IUIParams? p = null)
        where T : UIBase => (T?)Create(typeof(T), async: false, p);

    /// <summary>Like <see cref="Create{T}"/>, but a new screen may refuse through <see cref="UIBase.Prepared"/>.</summary>
    public T? SuperCreate<T>(IUIParams? p = null)
        where T : UIBase, new() => (T?)Create(typeof(T), async: true, p);

    public UIBase? Create(Type t, bool async = false, IUIParams? uiParams = null)
    {
        try
        {
            return Open(t, async, uiParams);
        }
        catch (Exception error)
        {
            ErrorSink.Report($"加载类型为{t}的界面错误\n{error}");
            return null;
        }
    }

    /// <summary>Builds the pooled screens ahead of their first opening, a few in each frame.</summary>
    public async Task PreCreatUI()
    {
        _uiGameBases.Clear();
        var batchSize = Math.Max(1, Environment.ProcessorCount - 1);
        HashSet<string?> builtViews = [];
        var visited = 0;
        foreach (var type in UIBase.GetAllUITypes())
        {
            var isRegistered = _uiTypeMap.ContainsKey(type) || _multiUiTypeMap.ContainsKey(type);
            if (!isRegistered && WidgetOf(type).Pool && CreateInstance(type) is { IsDisposed: false } screen)
            {
                if (builtViews.Add(screen.UiComponent.ResourceUrl))
                {
                    _uiGameBases[type] = screen;
                }
                else
                {
                    screen.StageObject.Dispose();
                }
            }

            if (++visited % batchSize == 0)
            {
                await Wait.NextFrame();
            }
        }
    }

    /// <summary>
    /// Builds a pooled screen ahead of its first opening and loads its pictures, a few milliseconds' worth in each frame, so that it
    /// opens without making them, even when Play is pressed at once: a screen that covers all, such as the loading screen, would
    /// otherwise make them all in the frame it first shows.
    /// </summary>
    public async Task MakeAhead<T>()
        where T : UIBase
    {
        // Not in the frame that asks, which has its own work to show, such as the button that opens this screen: only once that
        // frame is out, however many steps it takes on a slow machine.
        await Wait.NextDrawnFrame();
        var type = typeof(T);
        if (!WidgetOf(type).Pool || _uiTypeMap.ContainsKey(type) || _multiUiTypeMap.ContainsKey(type) || _uiGameBases.ContainsKey(type)
            || CreateInstance(type) is not { IsDisposed: false } screen)
        {
            return;
        }

        _uiGameBases[type] = screen;

        // However long the player waits before the screen opens, and at the size at which the screen shows it.
        await screen.UiComponent.KeepShownPicturesReady();
    }

    // A window without an entry animation is shown before it is filled in, so both steps ask and the later one announces.
    internal void AnnounceIfOpened(UIBase screen)
    {
        if (screen is { Active: true, Window: null or { InAnimation: false } })
        {
            ScreenOpened?.Invoke(screen);
        }
    }

    private UIBase? Open(Type type, bool async, IUIParams? uiParams)
    {
        var screen = FindReusable(type);
        var depth = UIDeepEnum.Default;
        if (screen is null)
        {
            screen = _uiGameBases.Remove(type, out var ready) ? ready : CreateInstance(type);

            // A screen without a view could never be closed, and would hold the top of the stack for good.
            if (screen.IsDisposed)
            {
                Log.Warning($"{type.Name} has no view.");
                return null;
            }

            depth = screen.Widget.Depth;
            Register(screen);
            if (async && !screen.Prepared())
            {
                Destroy(screen, force: true);
                Unregister(screen);
                return null;
            }

            screen.BaseStart(uiParams);
        }
        else if (!screen.IsDisposed)
        {
            // A screen has one entry, however often it is opened: opening it again only brings it to the top.
            screen.Visible = true;
            _uiStack.Remove(screen);
            Push(screen);
        }

        if (screen.IsDisposed)
        {
            return null;
        }

        if (screen.Window is { } window)
        {
            window.ShowWindow();
        }
        else
        {
            UiStage.Root.AddChild(screen.UiComponent);
        }

        screen.BaseEnable(uiParams);
        if (depth != UIDeepEnum.Default)
        {
            screen.StageObject.SortingOrder = (int)depth;
        }

        AnnounceIfOpened(screen);
        return screen;
    }

    private UIBase? FindReusable(Type type)
    {
        var instances = FindAll(type);
        instances?.RemoveAll(static screen => screen.IsDisposed);
        return instances?.FindLast(static screen => !screen.Active) ?? (_uiTypeMap.TryGetValue(type, out var single) ? single : null);
    }

    private UIWidget WidgetOf(Type type)
    {
        if (!_cacheWidget.TryGetValue(type, out var widget))
        {
            _cacheWidget[type] = widget = type.GetCustomAttributes<UIWidget>().FirstOrDefault() ?? UIWidget.Default;
        }

        return widget;
    }

    private UIBase CreateInstance(Type type)
    {
        var screen = (UIBase)Activator.CreateInstance(type, nonPublic: true)!;
        screen.Widget = WidgetOf(type);
        if (screen is { IsDisposed: false, Widget: UIWindow attribute })
        {
            screen.Window = new BaseWindow(screen)
            {
                Content = screen.UiComponent,
                EnterWindowAnim = attribute.Enter,
                ExitWindowAnim = attribute.Exit,
                Modal = attribute.Modal,
                IgnoreBack = attribute.IgnoreBack,
            };
        }

        return screen;
    }

    private void Register(UIBase screen)
    {
        Push(screen);
        if (screen.Widget.Repeat)
        {
            AddRepeatUi(screen.Type, screen);
        }
        else
        {
            AddNormalUi(screen.Type, screen);
        }

        screen.Window?.Data = screen;
        screen.Window?.RemovedFromStage.Add(() => OnRemoveWindow(screen));
    }

    private void Push(UIBase screen)
    {
        if (!screen.Widget.GetControl)
        {
            _uiStack.Add(screen);
        }
    }

    private void AddNormalUi(Type type, UIBase screen) => _uiTypeMap[type] = screen;

    private void AddRepeatUi(Type type, UIBase screen)
    {
        _multiUiTypeMap.TryAdd(type, []);
        _multiUiTypeMap[type].Add(screen);
    }
}
