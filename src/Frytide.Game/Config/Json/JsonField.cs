using System.Reflection;

namespace Frytide.Game.Config.Json;

/// <summary>Reads a record's text-to-text map by the name of the member that holds it.</summary>
public static class JsonField
{
    private const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T? Get<T>(object? obj, string fieldName)
        where T : class, IDictionary<string, string>
    {
        if (obj is null)
        {
            return null;
        }

        var type = obj.GetType();
        var value = type.GetProperty(fieldName, AnyInstanceMember)?.GetValue(obj)
            ?? type.GetField(fieldName, AnyInstanceMember)?.GetValue(obj);
        return value as T;
    }
}
