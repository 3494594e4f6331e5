/*
 * Schedules local notifications through the notification centre that the start-up hands to
 * InitManager, which has to run first. The convenience methods fill in badge and channel and end
 * in SendNotification, which builds one notification and schedules it. Without a centre, sending
 * gives null, delivery checks give false and clearing does nothing.
 */
namespace Frytide.Game.Services.Platform;

/// <summary>Schedules and clears local notifications; <see cref="NotificationManager"/> decides what they say and when.</summary>
public sealed class QFGameNotifications : Singleton<QFGameNotifications>
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";

    private INotificationCenter? _manager;
    private bool _isInitialized;

    private QFGameNotifications()
    {
    }

    /// <inheritdoc cref="INotificationCenter.OpeningNotificationId"/>
    public int? OpeningNotificationId => _manager?.OpeningNotificationId;

    /// <summary>
    /// Counts from the start of the current hour: at 14:20, an argument of 45 gives 14:45.
    /// </summary>
    public static DateTime GetNextEvent(int minutesOnTheHour) =>
        WallClock.Now.Date.AddHours(WallClock.Now.Hour).AddMinutes(minutesOnTheHour);

    /// <summary>
    /// A null manager is accepted and leaves every later call without effect.
    /// </summary>
    public void InitManager(INotificationCenter? manager)
    {
        _manager = manager;
        manager?.Initialize(
            new NotificationChannel(ChannelId, "Game Alerts", "Game notifications"),
            new NotificationChannel(ReminderChannelId, "Reminders", "Reminder notifications"));
        // Cancels what is still pending, such as reminders set on an earlier pause, but leaves
        // shown ones alone.
        manager?.CancelAllScheduled();
        _isInitialized = true;
    }

    public bool IsDelivered(int id) => _isInitialized && _manager?.IsDelivered(id) == true;

    public int? SendNotification(
        string title,
        string body,
        DateTime deliveryTime,
        int? badgeNumber = null,
        bool reschedule = false,
        string? channelId = null,
        string? smallIcon = null,
        string? largeIcon = null)
    {
        // Null both without a manager and when the manager creates no notification, so callers
        // must expect a missing id.
        if (_manager?.CreateNotification() is not { } notification)
        {
            return null;
        }

        notification.Title = title;
        notification.Body = body;
        notification.Group = string.IsNullOrEmpty(channelId) ? ChannelId : channelId;
        notification.DeliveryTime = deliveryTime;
        notification.SmallIcon = smallIcon;
        notification.LargeIcon = largeIcon;
        // Without a badge number the notification keeps the one it was created with.
        notification.BadgeNumber = badgeNumber ?? notification.BadgeNumber;
        notification.Reschedule = reschedule;
        _manager.Schedule(notification);
        // This is the id that IsDelivered takes.
        return notification.Id;
    }

    public int? RetentionGameChannel(string title, string body, DateTime deliveryTime, string? smallIcon, string? largeIcon) =>
        SendNotification(title, body, deliveryTime, 1, false, ChannelId, smallIcon, largeIcon);

    public int? RetentionReminder(string title, string body, DateTime deliveryTime, string? smallIcon, string? largeIcon) =>
        SendNotification(title, body, deliveryTime, 1, false, ReminderChannelId, smallIcon, largeIcon);

    public void RetentionReminder(string title, string body, int seconds, string? smallIcon, string? largeIcon) =>
        RetentionGameChannel(title, body, WallClock.UtcNow.AddSeconds(seconds), smallIcon, largeIcon);

    public void EventAlarm(string title, string body, int minutesOnTheHour, string? smallIcon, string? largeIcon) =>
        RetentionGameChannel(
            title, $"{body}  It's {minutesOnTheHour} minutes after the hour", GetNextEvent(minutesOnTheHour), smallIcon, largeIcon);

    /// <summary>
    /// Unlike the cancelling in InitManager, this also takes down notifications already on display.
    /// </summary>
    public void ClearScheduledNotifications()
    {
        _manager?.CancelAllScheduled();
        _manager?.DismissAllShown();
    }
}
