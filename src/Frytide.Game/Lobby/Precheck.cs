namespace Frytide.Game.Lobby;

/// <summary>The checks made at start-up and on entering the lobby.</summary>
public static class Precheck
{
    // PENDING: downloads and loads the package of the gift pop-ups.
    public static Task DownloadMainGiftPackageResources() => Task.CompletedTask;

    public static void CheckRestaurantUnlock()
    {
        // PENDING: completes and unlocks restaurants by their opened levels.
    }

    public static void CheckBeginnerFlag()
    {
        // PENDING: sets the beginner flags on the very first run.
    }

    public static void CheckNewFashion()
    {
        // PENDING: marks the suits on sale as already shown.
    }
}
