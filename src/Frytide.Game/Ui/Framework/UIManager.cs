namespace Frytide.Game.Ui.Framework;

// PENDING: the window manager.
public class UIManager
{
    public Task Init() => Task.CompletedTask;

    public Task LoadUIPackage(string name, IResLoader? rLoader = null) => Task.CompletedTask;

    public void UnloadPackage(string name)
    {
    }

    public T? Create<T>(IUIParams? p = null)
        where T : UIBase => null;

    public void UnLoadAllUI(bool keep)
    {
    }
}
