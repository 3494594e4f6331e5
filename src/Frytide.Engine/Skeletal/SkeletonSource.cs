using System.Runtime.CompilerServices;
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

    /// <summary>
    /// The files that many skeletons extend, such as the rig that every person is built on, are parsed once for all the skeletons
    /// that load while one of them still holds the file, and parsed again only once all have let it go, or once it has been written.
    /// </summary>
    private static readonly Dictionary<AssetEntry, (WeakReference<JObject> File, DateTime Written)> Parsed = [];

    private static readonly ConditionalWeakTable<JObject, HashSet<string>> Texts = [];

    private IReadOnlySet<string>[]? _pictureIds;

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
        foreach (JObject file in _files)
        {
            names.UnionWith(Texts.GetValue(file, NamesIn));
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

    /// <summary>The texts of a file that could name pictures, gathered once for every skeleton that shares the file.</summary>
    private static HashSet<string> NamesIn(JObject file)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (JToken token in file.DescendantsAndSelf())
        {
            if (token.Type == JTokenType.String && ((string)token!).TrimEnd('?') is { Length: > 0 } name && !name.Contains('/'))
            {
                names.Add(name);
            }
        }

        return names;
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

    private static IReadOnlySet<string> SvgPictureIds(AssetEntry sheet) => SvgFile.Open(sheet.FilePath).SymbolIds;

    private static AssetEntry Locate(JToken token, string extension)
    {
        string address = Address(token, SkeletonJson.AsText(token));
        return AssetStore.Catalog.Find(address, extension) ?? throw SkeletonJson.Error(token, $"there is no file \"{address}{extension}\"");
    }

    /// <summary>The file's tokens, which are only read from here on, so that the skeletons that load on workers can share them.</summary>
    private static JObject Parse(AssetEntry entry)
    {
        DateTime written = File.GetLastWriteTimeUtc(entry.FilePath);
        lock (Parsed)
        {
            if (Parsed.TryGetValue(entry, out var known) && known.Written == written && known.File.TryGetTarget(out var shared))
            {
                return shared;
            }
        }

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
        lock (Parsed)
        {
            // Another worker may have parsed it meanwhile; all take the same tokens.
            if (Parsed.TryGetValue(entry, out var known) && known.Written == written && known.File.TryGetTarget(out var shared))
            {
                return shared;
            }

            Parsed[entry] = (new WeakReference<JObject>(file), written);
            return file;
        }
    }

    private void Add(AssetEntry entry, List<AssetEntry> descendants)
    {
        JObject file = Parse(entry);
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
