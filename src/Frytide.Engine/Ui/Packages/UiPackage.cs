using System.Xml;
using System.Xml.Linq;

namespace Frytide.Engine.Ui.Packages;

/// <summary>A folder of components, pictures, styles, stock transitions and sounds, read when first asked for.</summary>
public sealed partial class UiPackage
{
    public const string UrlPrefix = "ui://";

    private const string DescriptionSuffix = "_pkg";
    private const string XmlExtension = ".xml";

    private readonly string[] _uses;
    private Dictionary<string, UiItem>[]? _itemsByKind;

    private UiPackage(string address, string description)
    {
        XElement root = Parse(description, address + DescriptionSuffix);
        Address = address;
        Name = (string?)root.Attribute("name") ?? throw new ContentException(address + DescriptionSuffix, 1, "the package has no name");
        _uses = ((string?)root.Attribute("uses") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public string Name { get; }

    /// <summary>The asset address of its folder.</summary>
    public string Address { get; }

    public IEnumerable<string> ComponentNames => ItemsOf(UiItemKind.Component).Keys;

    internal IEnumerable<UiItem> Items => Enum.GetValues<UiItemKind>().SelectMany(kind => ItemsOf(kind).Values);

    public override string ToString() => Name;

    /// <summary>Finds what a name written in this package means.</summary>
    internal UiItem? Resolve(string reference, UiItemKind kind)
    {
        if (reference.Contains('/'))
        {
            return FindItem(reference, kind);
        }

        UiItem? item = Own(reference, kind);
        for (int i = 0; item is null && i < _uses.Length; i++)
        {
            item = FindOrAdd(_uses[i])?.Own(reference, kind);
        }

        return item;
    }

    private static XElement Parse(string xml, string file)
    {
        try
        {
            return XElement.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw ContentException.From(file, error);
        }
    }

    private static IEnumerable<AssetEntry> EntriesIn(string folder) =>
        AssetStore.Catalog.List(folder, recursively: false).SelectMany(AssetStore.Catalog.Find);

    private UiItem? Own(string name, UiItemKind kind)
    {
        Dictionary<string, UiItem> items = ItemsOf(kind);
        return (string.IsNullOrEmpty(Branch) ? null : items.GetValueOrDefault($"{name}@{Branch}")) ?? items.GetValueOrDefault(name);
    }

    private Dictionary<string, UiItem> ItemsOf(UiItemKind kind)
    {
        if (_itemsByKind is null)
        {
            _itemsByKind = [.. Enum.GetValues<UiItemKind>().Select(_ => new Dictionary<string, UiItem>(StringComparer.OrdinalIgnoreCase))];
            foreach (AssetEntry file in EntriesIn(Address))
            {
                UiNode.Attempt(() => ReadFile(file));
            }
        }

        return _itemsByKind[(int)kind];
    }

    private void ReadFile(AssetEntry file)
    {
        if (file.Extension == XmlExtension)
        {
            foreach (UiNode node in UiNode.From(Parse(file.ReadText(), file.FilePath), this, file.FilePath).Children)
            {
                UiNode.Attempt(() => Declare(node));
            }

            return;
        }

        AssetEntry[] sheet = [.. EntriesIn(file.Address).Where(entry => entry.Container == file)];
        foreach (AssetEntry picture in sheet.Length > 0 ? sheet : [file])
        {
            UiItem item = ItemFor(picture.Item ?? picture.Name, UiItemKind.Picture);
            if (item.Address is not null)
            {
                ErrorSink.Report($"{file.FilePath}: the picture '{item.Name}' is also at {item.Address}");
            }

            item.Address ??= picture.Address;
        }
    }

    private void Declare(UiNode node)
    {
        if (!Enum.TryParse(node.Tag, ignoreCase: true, out UiItemKind kind))
        {
            throw node.Error("is not a component, picture, style, transition or sound");
        }

        UiAttribute name = node.Require("name");
        UiItem item = ItemFor(name.Value, kind);
        item.Node = item.Node?["name"] is { } first ? throw name.Error($"already declared in {first.File}, line {first.Line}") : node;
    }

    private UiItem ItemFor(string name, UiItemKind kind)
    {
        Dictionary<string, UiItem> items = ItemsOf(kind);
        items.TryAdd(name, new UiItem(this, name, kind));
        return items[name];
    }
}
