using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Skeletal;

/// <summary>A skeleton file laid over the files that it extends. Every token remembers its own file, for error messages.</summary>
internal sealed class SkeletonSource
{
    private static readonly JsonLoadSettings Strict = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    private static readonly string[] FileKeys =
        ["extends", "sheets", "scale", "mix", "colors", "switches", "bones", "slots", "skins", "clips", "animations"];

    /// <summary>The furthest ancestor comes first.</summary>
    private readonly List<JObject> _files = [];

    private HashSet<string>[]? _pictureIds;

    public SkeletonSource(AssetEntry entry)
    {
        Add(entry, []);
        List<string> sheets = [];
        string ownSheet = entry.Address[..^SkeletonAsset.AddressSuffix.Length];
        if (AssetStore.Catalog.Find(ownSheet, ".svg") != null)
        {
            sheets.Add(ownSheet);
        }

        foreach (var token in Enumerable.Reverse(_files).SelectMany(file => SkeletonJson.OneOrMany(file["sheets"])))
        {
            sheets.Add(Locate(token, ".svg").Address);
        }

        Sheets = [.. sheets.Distinct()];
    }

    /// <summary>Addresses in the order in which they are searched for a picture.</summary>
    public IReadOnlyList<string> Sheets { get; }

    /// <summary>The first of the sheets that has a picture of that name, or null.</summary>
    public string? SheetOf(string name)
    {
        _pictureIds ??= [.. Sheets.Select(sheet => SvgPictureIds(AssetStore.Catalog.Find(sheet, ".svg")!))];
        for (int i = 0; i < Sheets.Count; i++)
        {
            if (_pictureIds[i].Contains(name))
            {
                return Sheets[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The addresses of the sheets' pictures that the files name. Any text that is a picture's name counts, which may take in a
    /// few that are never shown but never leaves out one that is.
    /// </summary>
    public List<string> SheetPictures()
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (JToken token in _files.SelectMany(file => file.DescendantsAndSelf()))
        {
            if (token.Type == JTokenType.String && ((string)token!).TrimEnd('?') is { Length: > 0 } name && !name.Contains('/'))
            {
                names.Add(name);
            }
        }

        List<string> pictures = [];
        foreach (string name in names)
        {
            if (SheetOf(name) is { } sheet)
            {
                pictures.Add($"{sheet}/{name}");
            }
        }

        return pictures;
    }

    public JToken? Setting(string name) => _files.Select(file => file[name]).LastOrDefault(token => token != null);

    /// <summary>The entries of a section in the order of their first mention, each with all of its mentions.</summary>
    public OrderedDictionary<string, List<JToken>> Section(string name)
    {
        OrderedDictionary<string, List<JToken>> entries = [];
        foreach (var property in _files.SelectMany(file => SkeletonJson.Properties(file[name])))
        {
            entries.TryAdd(property.Name, []);
            entries[property.Name].Add(property.Value);
        }

        return entries;
    }

    /// <summary>Resolves "./" and "../" against the file that holds the token.</summary>
    public static string Address(JToken token, string text)
    {
        if (!text.StartsWith('.'))
        {
            return text;
        }

        List<string> parts = [];
        foreach (string part in $"{token.Root.Annotation<AssetEntry>()!.Folder}/{text}".Split('/'))
        {
            if (part == ".." && parts.Count > 0)
            {
                parts.RemoveAt(parts.Count - 1);
            }
            else if (part is not ("." or ""))
            {
                parts.Add(part);
            }
        }

        return string.Join('/', parts);
    }

    private static HashSet<string> SvgPictureIds(AssetEntry sheet) =>
        new(SvgFile.Open(sheet.FilePath).Symbols.Select(symbol => SvgFile.IdOf(symbol)!), StringComparer.OrdinalIgnoreCase);

    private static AssetEntry Locate(JToken token, string extension)
    {
        string address = Address(token, SkeletonJson.AsText(token));
        return AssetStore.Catalog.Find(address, extension) ?? throw SkeletonJson.Error(token, $"there is no file \"{address}{extension}\"");
    }

    private void Add(AssetEntry entry, List<AssetEntry> descendants)
    {
        JObject file;
        try
        {
            file = JObject.Parse(entry.ReadText(), Strict);
        }
        catch (JsonException error)
        {
            throw ContentException.From(entry.FilePath, error);
        }

        file.AddAnnotation(entry);
        SkeletonJson.AllowOnly(file, FileKeys);
        foreach (var token in SkeletonJson.OneOrMany(file["extends"]))
        {
            var parent = Locate(token, ".json");
            if (parent == entry || descendants.Contains(parent))
            {
                throw SkeletonJson.Error(token, $"\"{parent.Address}\" extends itself");
            }

            if (!_files.Exists(known => known.Annotation<AssetEntry>() == parent))
            {
                Add(parent, [.. descendants, entry]);
            }
        }

        _files.Add(file);
    }
}
