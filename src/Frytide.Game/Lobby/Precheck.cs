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

    // PENDING: re-evaluates the achievements.
    public static void CheckAchievements() { }

    // PENDING: downloads the next restaurant ahead.
    public static void PreloadResources4NextRestaurant() { }

    // PENDING: unlocks hub buttons by level.
    public static void CheckMenuButtonsUnlock() { }

    // PENDING: queues the guides that are due.
    public static void CheckGuide() { }

    // PENDING: queues the naming pop-up.
    public static void CheckUserName() { }

    // PENDING: queues the daily check-in.
    public static void CheckCheckin() { }

    // PENDING: queues the pop-ups that are due.
    public static void CheckPopupUI() { }

    // PENDING: asks to allow notifications.
    public static void CheckOpenNotification() { }
}
