using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Platform.SignIn;

/// <summary>The social network's sign-in and its graph of profiles.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string? UserId { get; }
    string AppId { get; }
    string GraphBaseUrl { get; }
    string GraphApiVersion { get; }
    bool AdvertiserTrackingEnabled { get; set; }

    /// <param name="onInitialized">Called when the start has ended, well or not.</param>
    /// <param name="onHideGame">Called with false when the network's own screens cover the game, and with true afterwards.</param>
    void Init(Action onInitialized, Action<bool> onHideGame);

    void ActivateApp();

    /// <summary>Completes when the player has answered; <see cref="IsLoggedIn"/> tells how.</summary>
    Task LogInWithReadPermissions(IReadOnlyList<string> permissions);

    void LogOut();

    Task<GraphResult> Graph(string path, HttpMethod method);

    Task<GraphResult> AppRequest(
        string message, IReadOnlyList<string>? recipients = null, string? filter = null, string? data = null, string? title = null);

    /// <summary>Opens whichever share dialog suits the device, with the link and nothing else.</summary>
    Task<GraphResult> ShareLink(ShareUri link);
}

/// <summary>The answer to a graph request.</summary>
public sealed record GraphResult(JObject? Result, string? Error = null, bool Cancelled = false)
{
    public bool HasError => !string.IsNullOrEmpty(Error);

    public bool IsSuccess => !Cancelled && !HasError;
}
