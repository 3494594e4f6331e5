namespace Frytide.Game.Services.Platform;

// PENDING: schedules and clears local notifications through the platform.
public sealed class QFGameNotifications : Singleton<QFGameNotifications>
{
    /// <summary>The notification through which the player opened the game, if any.</summary>
    public int? OpeningNotificationId => null;

    public bool IsDelivered(int id) => false;

    public int? RetentionGameChannel(string title, string body, DateTime deliveryTime, string? smallIcon, string? largeIcon) => null;

    public void ClearScheduledNotifications()
    {
    }
}
