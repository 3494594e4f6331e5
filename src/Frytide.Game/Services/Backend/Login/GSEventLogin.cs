namespace Frytide.Game.Services.Backend.Login;

/// <summary>A login has failed, or has ended with the save in step with the cloud.</summary>
public sealed class GSEventLogin : QFPooledGameEvent<GSEventLogin>
{
    public bool isSuccess { get; private set; }
    public string? PlayerId { get; private set; }

    /// <summary>The player whose save this device held before.</summary>
    public string? PreviousId { get; private set; }

    public bool isNewUser { get; private set; }

    public static GSEventLogin Create(bool isSuccess, string? playerId, string? previousId, bool isNewUser)
    {
        GSEventLogin evt = GetEvent();
        evt.isSuccess = isSuccess;
        evt.PlayerId = playerId;
        evt.PreviousId = previousId;
        evt.isNewUser = isNewUser;
        return evt;
    }

    public override void Release()
    {
        PlayerId = null;
        PreviousId = null;
        base.Release();
    }
}
