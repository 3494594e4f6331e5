using System.Reflection;

namespace Frytide.Engine.Scene;

/// <summary>The components that scene files can name: the engine's own, and those of the assemblies added here.</summary>
/// <remarks>
/// Listing an assembly's types loads every one of them, which for the game's takes tens of milliseconds; the lists are made on
/// workers as soon as their assemblies are added, and only the first lookup waits for what is not made yet.
/// </remarks>
public static class ComponentTypes
{
    private static readonly Lock Guard = new();
    private static readonly List<Task<Type[]>> Listing = [];
    private static readonly Dictionary<string, Type> ByName = [];

    static ComponentTypes() => Add(typeof(Component).Assembly);

    public static void Add(Assembly assembly)
    {
        Task<Type[]> listing = Worker.RunAhead(() => assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))).ToArray());
        lock (Guard)
        {
            Listing.Add(listing);
        }
    }

    internal static Type? Find(string name)
    {
        lock (Guard)
        {
            // In the order added, so that a later assembly's component stands for an earlier one of the same name.
            foreach (Task<Type[]> listing in Listing)
            {
                foreach (Type type in listing.GetAwaiter().GetResult())
                {
                    ByName[type.Name] = type;
                }
            }

            Listing.Clear();
            return ByName.GetValueOrDefault(name);
        }
    }
}
