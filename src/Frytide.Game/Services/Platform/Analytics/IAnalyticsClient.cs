namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>The client library of one analytics service.</summary>
public interface IAnalyticsClient
{
    /// <returns>What the service lacks on this device; null if it can run.</returns>
    Task<string?> CheckDependencies();

    /// <summary>Completes when the player has answered, whatever the answer.</summary>
    Task RequestTrackingAuthorization();

    void RegisterAppId(string platform, string appId);

    void Start();

    void SetUserId(string? userId);

    void SetUserProperty(string name, string value);

    /// <param name="kind">The service's own class of event, such as "standard", "custom" or "resource".</param>
    void Send(string kind, string name, params IEnumerable<(string Name, object? Value)> values);
}

/// <summary>The client behind each of the three providers.</summary>
public sealed record AnalyticsClients(IAnalyticsClient Attribution, IAnalyticsClient Design, IAnalyticsClient Usage);
