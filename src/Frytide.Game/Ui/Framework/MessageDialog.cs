namespace Frytide.Game.Ui.Framework;

/// <summary>What the message dialogs share: buttons that close them, and a callback that runs once as they close.</summary>
public abstract class MessageDialog<T> : UIBase<T>
    where T : UiComponent
{
    private Action? mCloseCallBack0;

    public void SetCloseCallBack(Action? callback) => mCloseCallBack0 = callback;

    public override void CloseMySelf()
    {
        var callback = mCloseCallBack0;
        mCloseCallBack0 = null;
        callback?.Invoke();
        base.CloseMySelf();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mCloseCallBack0 = null;
    }

    protected void CommonSetButton(string title, Action? action, UiButton button)
    {
        button.Text = title;
        button.Clicked.Set(action);
        button.Clicked.Add(CloseMySelf);
    }
}
