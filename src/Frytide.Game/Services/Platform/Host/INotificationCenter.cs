namespace Frytide.Game.Services.Platform.Host;

/// <summary>A kind of notification that the player can switch off by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One local notification. It gets its id when it is scheduled.</summary>
public sealed class LocalNotification
{
    public int? Id { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Group { get; set; } = "";
    public DateTime DeliveryTime { get; set; }
    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }
    public int? BadgeNumber { get; set; }
    public bool Reschedule { get; set; }
}

/// <summary>The platform's manager of local notifications.</summary>
public interface INotificationCenter
{
    /// <summary>The notification through which the player opened the game, if any.</summary>
    int? OpeningNotificationId { get; }

    void Initialize(params NotificationChannel[] channels);

    LocalNotification? CreateNotification();

    void Schedule(LocalNotification notification);

    bool IsDelivered(int id);

    void CancelAllScheduled();

    void DismissAllShown();
}
