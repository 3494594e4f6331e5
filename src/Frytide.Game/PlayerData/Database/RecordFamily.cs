namespace Frytide.Game.PlayerData.Database;

/// <summary>Finds the record classes of a family, whose names are a common head and the number of a world map or restaurant.</summary>
internal sealed class RecordFamily<T>(string head) where T : DBModel
{
    private readonly Dictionary<int, Type?> _types = [];

    public Type? TypeOf(int id)
    {
        if (!_types.TryGetValue(id, out Type? type))
            _types[id] = type = typeof(T).Assembly.GetType($"{typeof(T).Namespace}.{head}{id}");
        return type;
    }

    /// <summary>The local user's record with that number; null when the family has no such class.</summary>
    public IDBObjectModel<T>? Object(int id) => TypeOf(id) is { } type ? DBService.GetDBObject(type) as IDBObjectModel<T> : null;
}
