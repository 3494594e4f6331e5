namespace Frytide.Game.Services.Platform;

/// <summary>Holds the place of push messages: it obtains no token and delivers nothing.</summary>
public sealed class QFRemoteMessage
{
    private static readonly QFRemoteMessage Instance = new();

    public string? FCMToken => null;

    public static QFRemoteMessage GetInstance() => Instance;

    public void Init()
    {
        if (!FirebaseEventChecked.IsAvailable)
        {
            QFEventManager.GetInstance().AddEventListener(FirebaseEventChecked.EVENT_ID, static _ => { });
        }
    }
}
