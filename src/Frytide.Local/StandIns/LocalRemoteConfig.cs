using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.StandIns;

/// <summary>The remote configuration from a file that ships with the game, overridden key by key by one in the data folder.</summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private JObject _defaults = [];
    private JObject _active = [];
    private JObject? _fetched;

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;

    public string? LastFetchFailureReason => null;

    public DateTime FetchTime { get; private set; }

    public Task SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = JObject.FromObject(defaults);
        return Task.CompletedTask;
    }

    public async Task Fetch(TimeSpan cacheExpiration)
    {
        await Wait.NextFrame();
        _fetched = Read(Path.Combine(App.ContentPath, "..", FileName));
        foreach (var (key, value) in Read(Path.Combine(App.DataPath, FileName)))
        {
            _fetched[key] = value;
        }

        FetchTime = WallClock.UtcNow;
        LastFetchStatus = FetchStatus.Success;
    }

    public Task<bool> Activate()
    {
        var isNew = _fetched is not null;
        (_active, _fetched) = (_fetched ?? _active, null);
        return Task.FromResult(isNew);
    }

    public string GetValue(string key) => (_active[key] ?? _defaults[key]) switch
    {
        null or { Type: JTokenType.Null } => "",
        JValue { Value: string text } => text,
        var other => other.ToString(Formatting.None),
    };

    // A broken file is reported and skipped: a failed fetch would keep the player on the login screen for good.
    private static JObject Read(string path)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.Exists(path) ? File.ReadAllText(path) : "{}"));
            reader.DateParseHandling = DateParseHandling.None;
            return JObject.Load(reader);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            ErrorSink.Report(error, path);
            return [];
        }
    }
}
