using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Config.Tables;

/// <summary>Loads one JSON table into memory and indexes its rows; every row class gets its own set of statics.</summary>
/// <remarks>Row classes derive from <see cref="IdTable{T}"/>, <see cref="KeyedTable{T}"/> or <see cref="NamedTable{T}"/>.</remarks>
public abstract class ConfigAssetManager<T>
    where T : ConfigAssetManager<T>
{
    private static readonly OrderedDictionary<int, T> IntKeyValue = [];
    private static readonly OrderedDictionary<string, T> StringKeyValue = [];
    private static List<T>? Values;

    /// <summary>Reads the asset at <paramref name="path"/>; without <paramref name="release"/> its rows join those present.</summary>
    /// <returns>False for an empty asset, which leaves the table as it was.</returns>
    public static async Task<bool> Load(string path, bool release = true)
    {
        var text = await ConfigText.Load(path);
        try
        {
            // The rows are made on a worker, which frees the main thread at start-up; only indexing them waits for it.
            return !string.IsNullOrEmpty(text) && Index(await Worker.Run(() => Parse(text)), release);
        }
        catch (JsonException error)
        {
            throw new JsonException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Indexes the rows of a table text that has already been fetched.</summary>
    public static bool LoadFromJson(string text, bool release = true) => !string.IsNullOrEmpty(text) && Index(Parse(text), release);

    private static OrderedDictionary<string, T?> Parse(string text) =>
        JsonUtils.DeserializeObject<OrderedDictionary<string, T?>>(text) ?? throw new JsonException("A table must be an object.");

    private static bool Index(OrderedDictionary<string, T?> rows, bool release)
    {
        if (release)
        {
            Release();
        }

        foreach (var (name, row) in rows)
        {
            (row ?? throw new JsonException($"Row \"{name}\" is null.")).AddToTable(name);
        }

        foreach (var row in IntKeyValue.Values)
        {
            row.IndexKey();
        }

        return true;
    }

    public static void Release()
    {
        Values?.Clear();
        Values = null;
        IntKeyValue.Clear();
        StringKeyValue.Clear();
    }

    public static T? Read(int id, bool throwException = true) => IntKeyValue.TryGetValue(id, out var row) ? row : null;

    public static T? Read(string? id, bool throwException = true) =>
        id is not null && StringKeyValue.TryGetValue(id, out var row) ? row : null;

    public static bool IsExist(int id) => Read(id) is not null;

    public static bool IsExist(string? id) => Read(id) is not null;

    public static OrderedDictionary<int, T> ReadintDict() => IntKeyValue;

    public static OrderedDictionary<string, T> ReadstringDict() => StringKeyValue;

    /// <summary>All rows in table order. The list is the table's own: read it only, and expect a release to empty it.</summary>
    public static List<T> ReadList()
    {
        ICollection<T> rows = IntKeyValue.Count > 0 ? IntKeyValue.Values : StringKeyValue.Values;
        if (Values is null || Values.Count != rows.Count)
        {
            Values = [.. rows];
        }

        return Values;
    }

    private protected static int ParseRowId(string name) =>
        int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new JsonException($"Row name \"{name}\" is not an integer.");

    private protected static void AddUnique<TId>(OrderedDictionary<TId, T> index, TId id, T row)
        where TId : notnull
    {
        if (!index.TryAdd(id, row))
        {
            throw new JsonException($"Row {id} is already in the table.");
        }
    }

    private protected abstract void AddToTable(string name);

    private protected virtual void IndexKey()
    {
    }
}
