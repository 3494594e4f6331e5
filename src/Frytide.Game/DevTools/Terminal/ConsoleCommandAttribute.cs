namespace Frytide.Game.DevTools.Terminal;

/// <summary>Offers a public static method in the debug console. Its parameters may be whole numbers, flags and texts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute(string name, string description) : Attribute
{
    public string Name => name;

    public string Description => description;
}
