/*
 * Signs in by raising a flag, so StartAuth always reports success, and does so before it returns;
 * Init must have run first for UserId to be set.
 */
namespace Frytide.Game.Services.Backend.Login;

/// <summary>Signs in as this device, which needs nothing from the player.</summary>
public sealed class AuthDeviceId : Singleton<AuthDeviceId>, IAuthenticator
{
    private bool _isAuthed;

    private AuthDeviceId()
    {
    }

    public LoginUserIdType IdType => LoginUserIdType.DeviceId;
    public string? UserId { get; set; }

    public void Init() => UserId = "player-" + PlatformServices.Device.UniqueId;

    public bool IsAuthed() => _isAuthed;

    public void StartAuth(Action<bool> authCallback)
    {
        // Raised before the callback, so that IsAuthed is already true inside it.
        _isAuthed = true;
        authCallback(true);
        QFGameAnalytics.Inst.TrackLogin(IdType.Key, UserId);
    }

    public void SignOut()
    {
        if (!_isAuthed)
            return;

        _isAuthed = false;
        QFGameAnalytics.Inst.TrackLogout("dummy");
    }
}
