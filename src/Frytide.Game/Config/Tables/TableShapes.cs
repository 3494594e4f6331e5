using Newtonsoft.Json;

namespace Frytide.Game.Config.Tables;

/// <summary>A table whose rows are found by an integer id.</summary>
public abstract class IdTable<T> : ConfigAssetManager<T>
    where T : IdTable<T>
{
    /// <summary>A row that leaves its id out takes the name it is listed under.</summary>
    [JsonProperty(Order = -3)]
    public int Id { get; set; }

    public static OrderedDictionary<int, T> ReadDict() => ReadintDict();

    private protected override void AddToTable(string name)
    {
        var id = ParseRowId(name);
        if (Id == 0)
        {
            Id = id;
        }

        AddUnique(IntRows, id, (T)this);
    }
}

/// <summary>A table whose rows are found by an integer id and by a text key.</summary>
public abstract class KeyedTable<T> : IdTable<T>
    where T : KeyedTable<T>
{
    [JsonProperty(Order = -2)]
    public string Key { get; set; } = "";

    private protected override void IndexKey()
    {
        if (string.IsNullOrEmpty(Key))
        {
            throw new JsonException($"Row {Id} has no Key.");
        }

        StringRows[Key] = (T)this;
    }
}

/// <summary>A table whose rows are found by a text id.</summary>
public abstract class NamedTable<T> : ConfigAssetManager<T>
    where T : NamedTable<T>
{
    /// <summary>A row that leaves its id out takes the name it is listed under.</summary>
    [JsonProperty(Order = -2)]
    public string Id { get; set; } = "";

    public static OrderedDictionary<string, T> ReadDict() => ReadstringDict();

    private protected override void AddToTable(string name)
    {
        if (Id.Length == 0)
        {
            Id = name;
        }

        AddUnique(StringRows, name, (T)this);
    }
}
