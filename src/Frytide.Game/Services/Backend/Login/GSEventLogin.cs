namespace Frytide.Game.Services.Backend.Login;

/// <summary>A login has failed, or has ended with the save in step with the cloud.</summary>
public sealed partial class GSEventLogin : QFPooledGameEvent<GSEventLogin>
{
    public bool isSuccess { get; private set; }
    public string? PlayerId { get; private set; }

    /// <summary>The player whose save this device held before.</summary>
    public string? PreviousId { get; private set; }

    public bool isNewUser { get; private set; }
}
