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

    // Read once, by the first to ask: a worker that reads it ahead, or the main thread, which then waits for that worker.
    private readonly Lazy<Index> _index;
    private Dictionary<string, UiItem>[]? _itemsByKind;

    private UiPackage(string address, string description)
    {
        XElement root = Parse(description, address + DescriptionSuffix);
        Address = address;
        Name = (string?)root.Attribute("name") ?? throw new ContentException(address + DescriptionSuffix, 1, "the package has no name");
        _uses = ((string?)root.Attribute("uses") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        _index = new(ReadFiles, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The asset address of its folder.</summary>
    public string Address { get; }

    public IEnumerable<string> ComponentNames => ItemsOf(UiItemKind.Component).Keys;

    internal IEnumerable<UiItem> Items => Enum.GetValues<UiItemKind>().SelectMany(kind => ItemsOf(kind).Values);

    public override string ToString() => Name;

    /// <summary>
    /// Has a worker read the package's files, its components and the pictures of its sheets, while the main thread goes on, so
    /// that the first screen built from it finds them read. What they get wrong is reported when they are first used, as ever.
    /// The task ends on the worker once they are read; a fault is met by that first use.
    /// </summary>
    public Task ReadAhead() => _index.IsValueCreated
        ? Task.CompletedTask
        : Worker.RunAhead(() => _index.Value).ContinueWith(static read => _ = read.Exception, TaskScheduler.Default);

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
            Index index = _index.Value;
            _itemsByKind = index.Items;
            index.Mistakes.ForEach(ErrorSink.Report);
        }

        return _itemsByKind[(int)kind];
    }

    // On whichever thread comes first, so it only reads files and keeps its mistakes for the main thread to report.
    private Index ReadFiles()
    {
        var index = new Index([.. Enum.GetValues<UiItemKind>().Select(_ => new Dictionary<string, UiItem>(StringComparer.OrdinalIgnoreCase))], []);
        foreach (AssetEntry file in EntriesIn(Address))
        {
            index.Attempt(() => ReadFile(index, file));
        }

        return index;
    }

    private void ReadFile(Index index, AssetEntry file)
    {
        if (file.Extension == XmlExtension)
        {
            foreach (UiNode node in UiNode.From(Parse(file.ReadText(), file.FilePath), this, file.FilePath).Children)
            {
                index.Attempt(() => Declare(index, node));
            }

            return;
        }

        AssetEntry[] sheet = [.. EntriesIn(file.Address).Where(entry => entry.Container == file)];
        foreach (AssetEntry picture in sheet.Length > 0 ? sheet : [file])
        {
            UiItem item = ItemFor(index, picture.Item ?? picture.Name, UiItemKind.Picture);
            if (item.Address is not null)
            {
                index.Mistakes.Add($"{file.FilePath}: the picture '{item.Name}' is also at {item.Address}");
            }

            item.Address ??= picture.Address;
        }
    }

    private void Declare(Index index, UiNode node)
    {
        if (!Enum.TryParse(node.Tag, ignoreCase: true, out UiItemKind kind))
        {
            throw node.Error("is not a component, picture, style, transition or sound");
        }

        UiAttribute name = node.Require("name");
        UiItem item = ItemFor(index, name.Value, kind);
        item.Node = item.Node?["name"] is { } first ? throw name.Error($"already declared in {first.File}, line {first.Line}") : node;
    }

    private UiItem ItemFor(Index index, string name, UiItemKind kind)
    {
        Dictionary<string, UiItem> items = index.Items[(int)kind];
        items.TryAdd(name, new UiItem(this, name, kind));
        return items[name];
    }

    /// <summary>The items of each kind by name, and what their files got wrong.</summary>
    private sealed record Index(Dictionary<string, UiItem>[] Items, List<string> Mistakes)
    {
        // One wrong line does not lose the rest of the package.
        public void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (ContentException mistake)
            {
                Mistakes.Add(mistake.Message);
            }
        }
    }
}
