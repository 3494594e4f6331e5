namespace Frytide.Tools;

/// <summary>Finds the tools, checks and journeys of this assembly by their type.</summary>
internal static class Discovery
{
    public static List<T> CreateAll<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
