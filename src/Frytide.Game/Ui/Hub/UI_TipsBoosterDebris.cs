namespace Frytide.Game.Ui.Hub;

// PENDING: explains booster debris.
public class UI_TipsBoosterDebris : PendingScreen
{
    public void Close() => CloseMySelf();
}
