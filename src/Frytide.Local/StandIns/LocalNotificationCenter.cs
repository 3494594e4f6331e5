/*
 * Holds scheduled notifications in memory and treats one as delivered once its time has come. No
 * timer runs: IsDue compares the delivery time with the clock at each question, and that splits
 * the list into what can be cancelled and what can be dismissed.
 */
namespace Frytide.Local.StandIns;

/// <summary>Keeps the notifications that a phone would show while the game is away. None of them reaches the desktop.</summary>
public sealed class LocalNotificationCenter : INotificationCenter
{
    private readonly List<LocalNotification> _notifications = [];
    private int _lastId;

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    public IReadOnlyList<LocalNotification> Notifications => _notifications;

    public int? OpeningNotificationId => null;

    public void Initialize(params NotificationChannel[] channels) => Channels = channels;

    public LocalNotification CreateNotification() => new();

    public void Schedule(LocalNotification notification)
    {
        // Ids count up from 1 and are not used again after a removal.
        notification.Id = ++_lastId;
        _notifications.Add(notification);
    }

    /// <summary>
    /// A dismissed notification is gone from the list, so this turns false again.
    /// </summary>
    public bool IsDelivered(int id) => _notifications.Exists(notification => notification.Id == id && IsDue(notification));

    public void CancelAllScheduled() => _notifications.RemoveAll(notification => !IsDue(notification));

    public void DismissAllShown() => _notifications.RemoveAll(IsDue);

    /// <summary>
    /// Comparing dates ignores their kind, so the clock has to match it: UTC against UTC, anything
    /// else against local time. The exact moment already counts as due.
    /// </summary>
    private static bool IsDue(LocalNotification notification) =>
        notification.DeliveryTime <= (notification.DeliveryTime.Kind == DateTimeKind.Utc ? WallClock.UtcNow : WallClock.Now);
}
