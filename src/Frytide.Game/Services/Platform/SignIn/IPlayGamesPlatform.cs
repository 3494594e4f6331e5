namespace Frytide.Game.Services.Platform.SignIn;

/// <summary>The games-platform account of the device's user.</summary>
public interface IPlayGamesPlatform
{
    bool IsAuthenticated { get; }
    string? UserId { get; }
    string? UserName { get; }

    /// <summary>Starts the platform and makes it the active social service.</summary>
    void Activate(bool debugLog);

    /// <summary>Signs in, prompting the player if need be; false when that fails or is cancelled.</summary>
    Task<bool> Authenticate();

    void SignOut();
}
