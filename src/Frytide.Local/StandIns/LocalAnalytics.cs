using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.StandIns;

/// <summary>An analytics service that only appends to a file of bounded size in the data folder.</summary>
public sealed class LocalAnalytics(string service) : IAnalyticsClient
{
    public const int LargestFile = 256 * 1024;

    public static string FilePath => Path.Combine(App.DataPath, "analytics.jsonl");

    public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public Task RequestTrackingAuthorization() => Task.CompletedTask;

    public void RegisterAppId(string platform, string appId) => Send("session", "app_id", (platform, appId));

    public void Start() => Send("session", "start");

    // The player's id is enough to log in with, so it stays out of a file that people may pass around.
    public void SetUserId(string? userId) => Send("session", "user_set");

    public void SetUserProperty(string name, string value) => Send("session", "user_property", (name, value));

    public void Send(string kind, string name, params IEnumerable<(string Name, object? Value)> values)
    {
        var fields = new JObject();
        foreach (var (key, value) in values)
        {
            fields[key] = new JValue(key == "user_id" ? "(withheld)" : value);
        }

        var line = JsonConvert.SerializeObject(new { time = WallClock.UtcNow, service, kind, name, values = fields });
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: >= LargestFile })
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            Directory.CreateDirectory(App.DataPath);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was dropped: {error.Message}");
        }
    }
}
