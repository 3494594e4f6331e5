namespace Frytide.Game.Lobby;

// PENDING: shows the deliveries that have arrived.
[UIWindow]
public class UI_ExpressPackage : PendingScreen
{
    protected override void OnHide()
    {
        base.OnHide();
        ExpressPackageHelper.StartAnimation();
    }
}
