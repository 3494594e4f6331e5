namespace Frytide.Game.Ui.Framework;

// PENDING: the base of screens that are not built yet. It closes at once; delete it with the last of them.
public abstract class PendingScreen : UIBase<View_Overlay>
{
    protected override void Update() => CloseMySelf();
}
