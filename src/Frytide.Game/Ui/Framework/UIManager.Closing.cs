/*
 * Closes screens; every public method here ends in Destroy for a single screen, which reports a
 * failure to the error sink so that a bulk close goes on to the next one. Close then takes one of
 * three ways. A window is only told to hide, and OnRemoveWindow does the rest when it leaves the
 * stage. A pooled panel is taken off the stage but stays registered, so that it can be opened
 * again. Other panels, and forced ones, are unregistered, destroyed and disposed at once.
 */
namespace Frytide.Game.Ui.Framework;

public sealed partial class UIManager
{
    /// <summary>Closes a screen. <paramref name="force"/> skips a window's exit animation and gives up a pooled panel.</summary>
    public void Destroy(UIBase? @base, bool force = false)
    {
        if (@base is null or { IsDisposed: true })
        {
            return;
        }

        try
        {
            Close(@base, force);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, $"Closing {@base.Type.Name}");
        }
    }

    /// <summary>
    /// Looks only among the single screens; repeat screens are reached through DestroyAll.
    /// </summary>
    public void Destroy(Type type) => Destroy(_uiTypeMap.TryGetValue(type, out var screen) ? screen : null);

    public void Destroy<T>()
        where T : UIBase => Destroy(typeof(T));

    public void DestroyAll(Type type)
    {
        Destroy(type);
        DestroyNewestFirst(FindAll(type) ?? []);
    }

    public void DestroyAll<T>()
        where T : UIBase => DestroyAll(typeof(T));

    public void RemoveAll() => DestroyNewestFirst(_uiStack);

    /// <summary>Closes the screen below the top.</summary>
    public void RemoveParent()
    {
        // Matches from two entries up: with A, B, C on the stack it closes B, and with one or none
        // it does nothing.
        if (_uiStack is [.., var parent, _])
        {
            Destroy(parent);
        }
    }

    /// <param name="affectDontDestory">True spares the screens that survive scene loads.</param>
    public void UnLoadAllUI(bool affectDontDestory)
    {
        foreach (var screen in CollectScreens([]))
        {
            if (!(affectDontDestory && screen.Widget.DontDestroyOnLoad))
            {
                Destroy(screen, force: true);
            }
        }
    }

    private void DestroyNewestFirst(List<UIBase> screens)
    {
        // Works on a copy, since closing removes entries from the very list passed in, be it the
        // stack or a type's instances.
        foreach (var screen in Enumerable.Reverse(screens).Distinct().ToList())
        {
            Destroy(screen);
        }
    }

    private void Close(UIBase screen, bool force)
    {
        screen.BaseDisable();
        if (screen.Window is { } window)
        {
            if (force)
            {
                window.HideImmediately();
            }
            else
            {
                window.Hide();
            }
        }
        else if (screen.Widget.Pool && !force)
        {
            screen.UiComponent.RemoveFromParent();
        }
        else
        {
            Unregister(screen);
            screen.BaseDestroy();
            screen.UiComponent.Dispose();
        }

        // A handler of the close may have opened the screen anew, and then its entry stays.
        if (!screen.Active)
        {
            _uiStack.Remove(screen);
        }
    }

    private void OnRemoveWindow(UIBase uiBase)
    {
        // A pooled window keeps its map entry for the next opening.
        if (uiBase is { Widget.Pool: true, IsDisposed: false })
        {
            uiBase.Visible = uiBase.Window!.IsShowing;
        }
        else
        {
            Unregister(uiBase);
            uiBase.BaseDestroy();
        }
    }

    private void Unregister(UIBase screen)
    {
        RemoveRepeatUi(screen);
        RemoveNormalUi(screen);
    }

    private void RemoveNormalUi(UIBase screen)
    {
        // A newer screen of the same type may have taken the entry, and must not lose it when the
        // older one goes.
        if (_uiTypeMap.TryGetValue(screen.Type, out var registered) && registered == screen)
        {
            _uiTypeMap.Remove(screen.Type);
        }
    }

    private void RemoveRepeatUi(UIBase screen)
    {
        // The type's entry goes with its last instance, so that FindAll gives null again.
        if (FindAll(screen.Type) is { } instances && instances.Remove(screen) && instances.Count == 0)
        {
            _multiUiTypeMap.Remove(screen.Type);
        }
    }
}
