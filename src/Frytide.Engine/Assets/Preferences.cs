/*
 * Keeps settings as strings in one sorted dictionary, backed by a JSON file. The first access to
 * Values reads the file and hooks Save to quitting and pausing, so nothing is loaded or hooked
 * until a setting is used. Setters and deletions touch only the dictionary and raise _changed;
 * Save writes the whole dictionary when that flag is up. Numbers pass through invariant-culture
 * text, so the file reads the same under any system language.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Engine.Assets;

/// <summary>Small stored key-value settings, kept in the data folder and written on <see cref="Save"/>, pause and exit.</summary>
public static class Preferences
{
    private static SortedDictionary<string, string>? _values;
    private static bool _changed;

    public static string FilePath => Path.Combine(App.DataPath, "preferences.json");

    private static SortedDictionary<string, string> Values => _values ??= Open();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not a whole number, such as "1.5", gives the fallback, just as a missing key
    /// does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Compared before the assignment below, so storing an equal value again makes no write
        // due.
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        _changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the file when something changed. A failed write is reported and stays due.</summary>
    public static void Save()
    {
        if (!_changed)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(FilePath, JsonConvert.SerializeObject(Values, Formatting.Indented));
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ErrorSink.Report(error);
        }
    }

    private static SortedDictionary<string, string> Open()
    {
        App.Quitting += Save;
        App.PauseChanged += _ => Save();
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(FilePath))
        {
            return values;
        }

        try
        {
            // Json.NET would otherwise read date-like text as a date and could hand back a
            // differently formatted string.
            var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
            JsonConvert.PopulateObject(File.ReadAllText(FilePath), values, settings);
        }
        catch (JsonException error)
        {
            // Entries read before the fault may already be in the dictionary; clearing them gives
            // an empty start instead of a partial one.
            values.Clear();
            Log.Warning($"Unreadable preferences were kept as {AtomicFile.SetAside(FilePath)}: {error.Message}");
        }

        return values;
    }
}
