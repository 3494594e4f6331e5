namespace Frytide.Game.Services.Platform.Host;

/// <summary>How a fetch of the remote configuration ended.</summary>
public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>The service that holds the values which can be changed without a new build.</summary>
public interface IRemoteConfigService
{
    FetchStatus LastFetchStatus { get; }

    string? LastFetchFailureReason { get; }

    DateTime FetchTime { get; }

    Task SetDefaults(IReadOnlyDictionary<string, object> defaults);

    Task Fetch(TimeSpan cacheExpiration);

    /// <returns>False if there was nothing new to activate.</returns>
    Task<bool> Activate();

    /// <summary>The active value as text, else the default, else an empty text.</summary>
    string GetValue(string key);
}
