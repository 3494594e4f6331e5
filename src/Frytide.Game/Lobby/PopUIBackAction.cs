namespace Frytide.Game.Lobby;

// PENDING: opens a screen when the lobby's queue reaches it.
public class PopUIBackAction
{
    public PopUIBackAction(Type type, IUIParams? uiParams = null, int sortingWeight = 0, Action? onFinished = null)
    {
    }
}
