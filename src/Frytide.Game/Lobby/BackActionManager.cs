namespace Frytide.Game.Lobby;

// PENDING: the queue of pop-ups that wait for the lobby.
public class BackActionManager
{
    public static BackActionManager I { get; } = new();

    public void RemoveBackAction(Type type)
    {
    }

    public void CheckBackAction(bool force = false) { }

    public void InterruptBackAction() { }

    public void AddBackAction(PopUIBackAction? backAction, bool immediatelyCheck = false) { }
}
