using System.Reflection;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Database;

/// <summary>Helpers shared by save records and their drivers.</summary>
public static class DBUtlis
{
    /// <summary>How records are read and written. Texts that look like dates must come back as the same texts.</summary>
    public static readonly JsonSerializerSettings JsonSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>The root folder of every file the game keeps for the player.</summary>
    public static string PersistentDataPath => App.DataPath;

    /// <summary>Whether values of the type are copied by plain assignment.</summary>
    public static bool IsAssignableType(Type type) => type.IsValueType || type == typeof(string);

    /// <summary>An independent copy of the value, or null when its type offers no way to make one.</summary>
    public static object? CloneObject(object? value)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.ExactBinding;
        return value switch
        {
            null => null,
            IDBField field => field.Clone(),
            ICloneable cloneable => cloneable.Clone(),
            _ => value.GetType().GetConstructor(anyInstance, [value.GetType()])?.Invoke([value]),
        };
    }

    internal static T CloneOrSame<T>(T value) => CloneObject(value) is T copy ? copy : value;
}
