using System.Collections.Concurrent;
using System.Reflection;

namespace Frytide.Engine.Scene;

/// <summary>The components that scene files can name: the engine's own, and those of the assemblies added here.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new();

    static ComponentTypes() => Add(typeof(Component).Assembly);

    public static void Add(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))))
            ByName[type.Name] = type;
    }

    internal static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
