namespace Frytide.Game.Lobby;

public static class ExpressPackageHelper
{
    public static void UpdateUpgradeItems()
    {
        // PENDING: rebuilds the current restaurant's lists of items that can be upgraded.
    }
}
