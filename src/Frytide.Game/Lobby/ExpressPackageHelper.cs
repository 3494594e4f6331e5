namespace Frytide.Game.Lobby;

public static class ExpressPackageHelper
{
    public static void UpdateUpgradeItems()
    {
        // PENDING: rebuilds the current restaurant's lists of items that can be upgraded.
    }

    // PENDING: takes in the deliveries that are due.
    public static bool CheckPackages() => false;

    // PENDING: closes the screens that hide a presentation.
    public static void CloseAllValidUI() { }
}
