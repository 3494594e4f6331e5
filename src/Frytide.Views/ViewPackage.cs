using System.Xml.Linq;

namespace Frytide.Views;

/// <summary>A package as far as the generator needs it: its components, and where their bare names are looked up.</summary>
internal sealed class ViewPackage(string name, string[] uses)
{
    public string Name => name;

    public string[] Uses => uses;

    public SortedDictionary<string, ViewComponent> Components { get; } = new(StringComparer.OrdinalIgnoreCase);
}

/// <summary>A component's element and where it was written.</summary>
internal sealed class ViewComponent(string name, ViewPackage package, string path, XElement element)
{
    public string Name => name;

    public ViewPackage Package => package;

    public string Path => path;

    public XElement Element => element;
}
