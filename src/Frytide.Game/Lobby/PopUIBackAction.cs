namespace Frytide.Game.Lobby;

/// <summary>Opens a screen when the lobby's queue reaches it, and holds the queue until that screen has closed.</summary>
public sealed class PopUIBackAction(Type type, IUIParams? uiParams = null, int sortingWeight = 0, Action? onFinished = null) : IBackAction
{
    private readonly Action? _onFinished = onFinished;
    private UIBase? _uiBase;

    public int SortingWeight { get; } = sortingWeight;

    public bool Finished { get; set; }

    public Type UIType { get; set; } = type;

    public IUIParams? UIParams { get; } = uiParams;

    public void Execute()
    {
        _uiBase = UIKit.Inst.Create(UIType, async: false, UIParams);
        if (_uiBase is null)
        {
            Finished = true;
            return;
        }

        if (!_uiBase.Active)
        {
            // It closed itself while opening, so its event may be over already.
            OnWindowClosed();
            return;
        }

        if (_uiBase.Window is null)
        {
            _uiBase.OnClose.Add(OnWindowClosed);
        }
        else
        {
            _uiBase.OnWindowClosed += OnWindowClosed;
        }

        if (_uiBase is UI_Shop shop)
        {
            shop.SetFoodMode(UIKit.Inst.Find<UI_Main>(), PlayerManager.Inst.CurRestData, 0, null);
        }

        if (_uiBase.Widget is UIWindow { PauseScene: false })
        {
            Finished = true;
        }
    }

    private void OnWindowClosed()
    {
        Finished = true;
        _uiBase?.OnWindowClosed -= OnWindowClosed;
        _onFinished?.Invoke();
    }
}
