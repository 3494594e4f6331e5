/*
 * Wraps Json.NET so that callers share one set of settings unless they pass their own. A passed
 * settings object or serializer replaces the shared one and is not merged with it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Config.Json;

/// <summary>Reads and writes JSON with the game's shared settings: nulls and unknown members are skipped.</summary>
public static class JsonUtils
{
    private static readonly JsonSerializerSettings _defaultSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Formatting = Formatting.None,
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below _defaultSettings, or it
    /// would be created from null.
    /// </summary>
    public static JsonSerializer DefaultSerializer { get; } = JsonSerializer.Create(_defaultSettings);

    /// <summary>
    /// A null object gives empty text, not the JSON word "null". The fmt argument overrides any
    /// Formatting in the settings.
    /// </summary>
    public static string SerializeObject(object? obj, Formatting fmt = Formatting.None, JsonSerializerSettings? settings = null) =>
        obj is null ? "" : JsonConvert.SerializeObject(obj, fmt, settings ?? _defaultSettings);

    public static object? DeserializeObject(string json, Type type, JsonSerializerSettings? settings = null) =>
        JsonConvert.DeserializeObject(json, type, settings ?? _defaultSettings);

    public static T? DeserializeObject<T>(string json, JsonSerializerSettings? settings = null) =>
        JsonConvert.DeserializeObject<T>(json, settings ?? _defaultSettings);

    public static object? ToObject(JToken? jObj, Type type, JsonSerializer? serializer = null) =>
        jObj?.ToObject(type, serializer ?? DefaultSerializer);

    /// <summary>
    /// A null token gives the default of T, such as 0 for int.
    /// </summary>
    public static T? ToObject<T>(JToken? jObj, JsonSerializer? serializer = null) =>
        jObj is null ? default : jObj.ToObject<T>(serializer ?? DefaultSerializer);
}
