using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Platform.SignIn;

/// <summary>The social network's sign-in and its graph of profiles.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string? UserId { get; }
    bool AdvertiserTrackingEnabled { get; set; }

    /// <param name="onInitialized">Called when the start has ended, well or not.</param>
    /// <param name="onHideGame">Called with false when the network's own screens cover the game, and with true afterwards.</param>
    void Init(Action onInitialized, Action<bool> onHideGame);

    void ActivateApp();

    /// <summary>Completes when the player has answered; <see cref="IsLoggedIn"/> tells how.</summary>
    Task LogInWithReadPermissions(IReadOnlyList<string> permissions);

    void LogOut();

    Task<GraphResult> Graph(string path, HttpMethod method);
}

/// <summary>The answer to a graph request.</summary>
public sealed record GraphResult(JObject? Result, string? Error = null, bool Cancelled = false);
