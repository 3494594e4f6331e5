using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Config.Tables;

/// <summary>Loads one JSON table into memory and indexes its rows; every row class gets its own set of statics.</summary>
/// <remarks>
/// Row classes derive from <see cref="IdTable{T}"/>, <see cref="KeyedTable{T}"/> or <see cref="NamedTable{T}"/>. A row class that
/// is also an <see cref="IRestaurantParts"/> keeps each restaurant's own rows in that restaurant's folder, as
/// <c>restaurant/group_&lt;key&gt;/db/&lt;table&gt;</c>: loading the table reads only its common rows, and
/// <see cref="LoadRestaurantPart"/> joins a restaurant's with its load. A lookup that misses, and any walk over all rows, first
/// joins every part still left out, so that each answer is the one that the whole table gives.
/// </remarks>
public abstract class ConfigAssetManager<T>
    where T : ConfigAssetManager<T>
{
    private static readonly OrderedDictionary<int, T> IntKeyValue = [];
    private static readonly OrderedDictionary<string, T> StringKeyValue = [];
    private static List<T>? Values;

    private static readonly bool HasRestaurantParts = typeof(IRestaurantParts).IsAssignableFrom(typeof(T));

    /// <summary>The name of the table's file, which each restaurant's part shares; null until the table is loaded.</summary>
    private static string? _partName;

    /// <summary>The restaurants' parts that are in the table, by address.</summary>
    private static readonly HashSet<string> JoinedParts = new(StringComparer.Ordinal);

    private static bool _areAllPartsJoined = true;

    /// <summary>Parts are joined on the main thread as a rule, but a lookup that misses on a worker joins them too.</summary>
    private static readonly Lock PartGate = new();

    /// <summary>Reads the asset at <paramref name="path"/>; without <paramref name="release"/> its rows join those present.</summary>
    /// <returns>False for an empty asset, which leaves the table as it was.</returns>
    public static async Task<bool> Load(string path, bool release = true)
    {
        var text = await ConfigText.Load(path);
        try
        {
            // The rows are made on a worker, which frees the main thread at start-up; only indexing them waits for it.
            if (string.IsNullOrEmpty(text))
            {
                return false;
            }

            var rows = await ConfigText.Make(path, text, Parse);
            lock (PartGate)
            {
                Index(rows, release);
                if (release && HasRestaurantParts)
                {
                    _partName = path[(path.LastIndexOf('/') + 1)..].ToLowerInvariant();
                    _areAllPartsJoined = false;
                }
            }

            return true;
        }
        catch (JsonException error)
        {
            throw new JsonException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Joins the rows that the restaurant keeps in its own folder, if it has any and they are not in the table yet.</summary>
    public static async Task LoadRestaurantPart(string restKey)
    {
        if (PartOf(restKey) is not { } address || IsJoined(address) || !QFResManager.Inst.GlobalResLoader.ContainsKey(address))
        {
            return;
        }

        var loader = QFResManager.Inst.GlobalResLoader;
        var file = await loader.LoadAssetAsync<TextFile>(address);
        try
        {
            var rows = file is { Text.Length: > 0 } ? await Worker.Run(() => Parse(file.Text)) : null;
            lock (PartGate)
            {
                // The whole table may have been asked for, or loaded again, meanwhile.
                if (rows != null && PartOf(restKey) == address && JoinedParts.Add(address))
                {
                    Index(rows, release: false);
                }
            }
        }
        catch (JsonException error)
        {
            throw new JsonException($"{address}: {error.Message}", error);
        }
        finally
        {
            loader.ReleaseAsset(file);
        }
    }

    private static string? PartOf(string restKey) =>
        _partName is null ? null : $"{QFResManager.DIR_REST}{restKey}/db/{_partName}".ToLowerInvariant();

    private static bool IsJoined(string address)
    {
        lock (PartGate)
        {
            return _areAllPartsJoined || JoinedParts.Contains(address);
        }
    }

    /// <summary>Joins every restaurant's part that is not in the table yet; false when there was none left to join.</summary>
    private static bool JoinAllParts()
    {
        bool isAnyJoined = false;
        while (JoinNextPart())
        {
            isAnyJoined = true;
        }

        return isAnyJoined;
    }

    /// <summary>
    /// Joins the first restaurant's part, in the order of their folders, that is not in the table yet; false when none is left. A
    /// lookup that misses joins one at a time until it finds its row, so that a name of one other restaurant reads one file.
    /// </summary>
    private static bool JoinNextPart()
    {
        if (Volatile.Read(ref _areAllPartsJoined))
        {
            return false;
        }

        lock (PartGate)
        {
            if (_areAllPartsJoined || _partName is null)
            {
                return false;
            }

            // Read straight from the catalogue, which answers on any thread, rather than through a loader, which must not be used off the main one.
            var catalog = AssetStore.Catalog;
            var restaurants = catalog.GroupFolders.Values.Distinct()
                .Where(folder => folder.StartsWith(QFResManager.DIR_REST, StringComparison.Ordinal) && folder.IndexOf('/') == folder.LastIndexOf('/'))
                .Order(StringComparer.Ordinal);
            foreach (string folder in restaurants)
            {
                string address = $"{folder}/db/{_partName}";
                if (!JoinedParts.Contains(address) && catalog.Find(address, ".json") is { } part)
                {
                    try
                    {
                        Index(Parse(part.ReadText()), release: false);
                    }
                    catch (JsonException error)
                    {
                        throw new JsonException($"{address}: {error.Message}", error);
                    }

                    JoinedParts.Add(address);
                    return true;
                }
            }

            Volatile.Write(ref _areAllPartsJoined, true);
            return false;
        }
    }

    /// <summary>Has a worker read the table and make its rows before <see cref="Load"/> asks for them; that load still indexes them.</summary>
    public static void ReadAhead(string path) => ConfigText.ReadAhead(path, Parse);

    /// <summary>Indexes the rows of a table text that has already been fetched.</summary>
    public static bool LoadFromJson(string text, bool release = true)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var rows = Parse(text);
        lock (PartGate)
        {
            return Index(rows, release);
        }
    }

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
        lock (PartGate)
        {
            Values?.Clear();
            Values = null;
            IntKeyValue.Clear();
            StringKeyValue.Clear();
            JoinedParts.Clear();
            _partName = null;
            _areAllPartsJoined = true;
        }
    }

    public static T? Read(int id, bool throwException = true)
    {
        T? row;
        while (!TryFind(IntKeyValue, id, out row))
        {
            if (!JoinNextPart())
            {
                return null;
            }
        }

        return row;
    }

    public static T? Read(string? id, bool throwException = true)
    {
        if (id is null)
        {
            return null;
        }

        T? row;
        while (!TryFind(StringKeyValue, id, out row))
        {
            if (!JoinNextPart())
            {
                return null;
            }
        }

        return row;
    }

    /// <summary>
    /// Looks a row up behind the gate that joins take: a restaurant's part joins on the main thread while the loaders look rows up on
    /// workers, and an index read while it grows can miss a row that it holds, or throw.
    /// </summary>
    private static bool TryFind<TId>(OrderedDictionary<TId, T> index, TId id, out T? row)
        where TId : notnull
    {
        lock (PartGate)
        {
            return index.TryGetValue(id, out row);
        }
    }

    public static bool IsExist(int id) => Read(id) is not null;

    public static bool IsExist(string? id) => Read(id) is not null;

    public static OrderedDictionary<int, T> ReadintDict()
    {
        JoinAllParts();
        return IntKeyValue;
    }

    public static OrderedDictionary<string, T> ReadstringDict()
    {
        JoinAllParts();
        return StringKeyValue;
    }

    private protected static OrderedDictionary<int, T> IntRows => IntKeyValue;

    private protected static OrderedDictionary<string, T> StringRows => StringKeyValue;

    /// <summary>All rows in table order. The list is the table's own: read it only, and expect a release to empty it.</summary>
    public static List<T> ReadList()
    {
        JoinAllParts();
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
