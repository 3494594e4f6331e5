namespace Frytide.Engine.Ui.Packages;

public sealed partial class UiPackage
{
    private static readonly OrderedDictionary<string, UiPackage> Added = new(StringComparer.OrdinalIgnoreCase);
    private static Dictionary<string, string> _stringTable = [];

    /// <summary>A language code: an item named "x@code" then stands in for "x".</summary>
    public static string? Branch { get; set; }

    /// <summary>The address of every package in the content, added or not.</summary>
    public static IEnumerable<string> AllAddresses => AssetStore.Catalog.FileAddresses
        .Where(address => address.EndsWith(DescriptionSuffix, StringComparison.Ordinal))
        .Select(address => address[..^DescriptionSuffix.Length]);

    /// <summary>Adds the package in a folder; one of the same name that is already there stays.</summary>
    /// <param name="address">The folder's asset address.</param>
    /// <param name="description">The text of the asset "&lt;address&gt;_pkg", if the caller has loaded it.</param>
    public static UiPackage Add(string address, string? description = null)
    {
        UiPackage package = Read(AssetCatalog.Normalize(address), description);
        Added.TryAdd(package.Name, package);
        return Added[package.Name];
    }

    /// <summary>Forgets the package and lets go of its pictures. Objects that were made from it keep working.</summary>
    public static void Remove(string name)
    {
        if (Added.Remove(name, out UiPackage? package) && package._itemsByKind is not null)
        {
            foreach (UiItem picture in package.ItemsOf(UiItemKind.Picture).Values)
            {
                picture.Unload();
            }
        }
    }

    /// <summary>The added package of that name, or null.</summary>
    public static UiPackage? Find(string name) => Added.GetValueOrDefault(name);

    /// <summary>Builds a component as its view class.</summary>
    /// <exception cref="ContentException">There is no such component.</exception>
    public static UiComponent Create(string url) => UiBuilder.Create(Require(url, UiItemKind.Component));

    public static UiComponent Create(string package, string component) => Create($"{package}/{component}");

    /// <summary>
    /// Loads every picture now, or those of them that <paramref name="wanted"/> names, so that workers have rasterised them before
    /// the frame that first shows them.
    /// </summary>
    public void PreparePictures(Func<string, bool>? wanted = null)
    {
        foreach (UiItem item in Items.Where(item => item.Kind == UiItemKind.Picture && (wanted?.Invoke(item.Name) ?? true)).ToList())
        {
            _ = item.Sprite;
        }
    }

    /// <summary>Null when there is no such picture.</summary>
    public static Sprite? GetSprite(string url) => FindItem(url, UiItemKind.Picture)?.Sprite;

    /// <summary>The asset address behind a sound item; a missing one is reported and gives null.</summary>
    public static string? GetSoundAddress(string url)
    {
        string? address = FindItem(url, UiItemKind.Sound)?.Node!["src"]?.Value;
        if (address is null)
        {
            ErrorSink.Report($"There is no sound {url}.");
        }

        return address;
    }

    /// <summary>Replaces texts in components built from now on: &lt;string name="Package/Component/child"&gt;text&lt;/string&gt;.</summary>
    public static void SetStringTable(string? xml)
    {
        _stringTable = [];
        foreach (var entry in xml is null ? [] : Parse(xml, "string table").Elements("string"))
        {
            _stringTable[UrlPrefix + (string?)entry.Attribute("name")] = entry.Value;
        }
    }

    internal static string? FindString(string? componentUrl, string child) =>
        _stringTable.Count == 0 ? null : _stringTable.GetValueOrDefault($"{componentUrl}/{child}");

    internal static UiItem? FindItem(string url, UiItemKind kind)
    {
        int start = url.StartsWith(UrlPrefix, StringComparison.Ordinal) ? UrlPrefix.Length : 0;
        int slash = url.IndexOf('/', start);
        return slash < 0 ? null : FindOrAdd(url[start..slash])?.Own(url[(slash + 1)..], kind);
    }

    internal static UiItem Require(string url, UiItemKind kind) =>
        FindItem(url, kind) ?? throw new ContentException(url, null, $"there is no such {kind.ToString().ToLowerInvariant()}");

    /// <summary>The first item of that name in the added packages or those that they use.</summary>
    internal static UiItem? FindAnywhere(string name, UiItemKind kind) =>
        Added.Values.ToArray().Select(package => package.Resolve(name, kind)).FirstOrDefault(item => item is not null);

    private static UiPackage Read(string address, string? description = null) => new(address, description
        ?? AssetStore.Catalog.Find(address + DescriptionSuffix, XmlExtension)?.ReadText()
        ?? throw new ContentException(address, null, "there is no UI package at this address"));

    private static UiPackage? FindOrAdd(string name)
    {
        if (Find(name) is null && AllAddresses.Select(address => Read(address))
            .FirstOrDefault(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found)
        {
            Added.Add(found.Name, found);
        }

        return Find(name);
    }
}
