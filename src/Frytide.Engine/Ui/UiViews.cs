namespace Frytide.Engine.Ui;

/// <summary>Finds the generated view class of a component, by name and only when it is first needed.</summary>
public static class UiViews
{
    private static readonly List<Type> Markers = [];

    /// <summary>Generated code calls this with a type in the namespace that holds one namespace for each package.</summary>
    public static void Register(Type marker) => Markers.Add(marker);

    internal static Type? Find(string package, string component) => Markers
        .Select(marker => marker.Assembly.GetType($"{marker.Namespace}.{Identifier(package)}.View_{Identifier(component)}"))
        .FirstOrDefault(type => type is not null);

    private static string Identifier(string name) => string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '_'));
}
