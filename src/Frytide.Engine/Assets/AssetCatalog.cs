namespace Frytide.Engine.Assets;

/// <summary>
/// Knows every address in the content folder. An address is a file's path without its extension, in any letter case;
/// a folder named <c>group_*</c> is a group, and its content can be asked for under the label <c>remote-group_*</c>.
/// </summary>
public sealed class AssetCatalog
{
    public const string RowsSuffix = ".rows";

    private const string GroupPrefix = "group_";
    private const string LabelPrefix = "remote-";

    private readonly Dictionary<string, List<AssetEntry>> _entries = [];
    private readonly List<string> _sortedAddresses = [];
    private readonly Dictionary<string, string> _groupFolders = [];
    private readonly SortedSet<string> _labels = new(StringComparer.Ordinal);

    /// <summary>Loaders look addresses up from worker threads, and containers are opened on first use.</summary>
    private readonly Lock _gate = new();

    /// <summary>Group name to folder. A group's name is its folder with dashes for slashes; its last part alone also finds it.</summary>
    public IReadOnlyDictionary<string, string> GroupFolders => _groupFolders;

    public IReadOnlySet<string> Labels => _labels;

    /// <summary>The addresses of whole files, in ordinal order.</summary>
    public IReadOnlyList<string> FileAddresses => _sortedAddresses;

    public static string Normalize(string address) => address.ToLowerInvariant();

    /// <summary>Adds a content folder. Its files replace those at the same address; its table fragments join the earlier rows.</summary>
    public void Mount(string root)
    {
        lock (_gate)
        {
            if (Directory.Exists(root))
            {
                Scan(Path.GetFullPath(root), "");
            }

            _sortedAddresses.Clear();
            _sortedAddresses.AddRange(_entries.Keys);
            _sortedAddresses.Sort(StringComparer.Ordinal);
        }
    }

    public bool Exists(string address) => Find(address).Count > 0;

    /// <summary>The entries at an address: none, one, or several when files differ only in their extension.</summary>
    public IReadOnlyList<AssetEntry> Find(string address)
    {
        address = Normalize(address);
        lock (_gate)
        {
            if (_entries.TryGetValue(address, out List<AssetEntry>? files))
            {
                return files;
            }

            // An item's id may itself contain slashes, so every shorter address could be its container.
            for (int slash = address.LastIndexOf('/'); slash > 0; slash = address.LastIndexOf('/', slash - 1))
            {
                if (_entries.TryGetValue(address[..slash], out files)
                    && files.SelectMany(ItemsOf).FirstOrDefault(item => item.Address == address) is { } found)
                {
                    return [found];
                }
            }

            return [];
        }
    }

    /// <summary>The entry at an address that has the given extension, or null.</summary>
    public AssetEntry? Find(string address, string extension) => Find(address).FirstOrDefault(entry => entry.Extension == extension);

    /// <summary>The addresses under a folder in ordinal order. A container is both an address and the folder of its items.</summary>
    public List<string> List(string folder, bool recursively)
    {
        folder = Normalize(folder).TrimEnd('/');
        string prefix = folder.Length == 0 ? "" : folder + "/";
        var found = new SortedSet<string>(StringComparer.Ordinal);
        lock (_gate)
        {
            foreach (string address in _sortedAddresses)
            {
                bool inside = address.StartsWith(prefix, StringComparison.Ordinal);
                if (inside)
                {
                    found.Add(address);
                }

                if (inside ? recursively : IsAtOrAbove(address, prefix))
                {
                    found.UnionWith(_entries[address].SelectMany(ItemsOf).Select(item => item.Address));
                }
            }
        }

        return [.. found.Where(address =>
            address.StartsWith(prefix, StringComparison.Ordinal) && (recursively || address.IndexOf('/', prefix.Length) < 0))];
    }

    private static bool IsAtOrAbove(string address, string prefix) =>
        prefix.Length > address.Length && prefix[address.Length] == '/' && prefix.StartsWith(address, StringComparison.Ordinal);

    private static List<AssetEntry> ItemsOf(AssetEntry file)
    {
        if (file.Items == null)
        {
            file.Items = [];
            try
            {
                file.Items.AddRange(AssetLoaders.ListItems(file).Select(item => new AssetEntry(file, item)));
            }
            catch (Exception error)
            {
                ErrorSink.Report(ContentException.From(file.FilePath, error));
            }
        }

        return file.Items;
    }

    private void Scan(string directory, string prefix)
    {
        foreach (string file in Directory.GetFiles(directory).Order(StringComparer.Ordinal))
        {
            string name = Normalize(Path.GetFileName(file));
            if (!name.StartsWith('.') && !name.EndsWith(".md", StringComparison.Ordinal))
            {
                EntryFor(prefix + Path.GetFileNameWithoutExtension(name), Path.GetExtension(name)).SetFile(file);
            }
        }

        foreach (string child in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
        {
            string name = Normalize(Path.GetFileName(child));
            if (name.EndsWith(RowsSuffix, StringComparison.Ordinal))
            {
                foreach (string fragment in Directory.GetFiles(child, "*.json").Order(StringComparer.Ordinal))
                {
                    EntryFor(prefix + name[..^RowsSuffix.Length], ".json").AddFragment(fragment);
                }

                continue;
            }

            if (name.StartsWith(GroupPrefix, StringComparison.Ordinal))
            {
                _groupFolders[(prefix + name).Replace('/', '-')] = prefix + name;
                _groupFolders.TryAdd(name, prefix + name);
                _labels.Add(LabelPrefix + name);
            }

            Scan(child, prefix + name + "/");
        }
    }

    private AssetEntry EntryFor(string address, string extension)
    {
        if (!_entries.TryGetValue(address, out List<AssetEntry>? files))
        {
            _entries.Add(address, files = []);
        }

        AssetEntry? entry = files.Find(file => file.Extension == extension);
        if (entry == null)
        {
            files.Add(entry = new AssetEntry(address, extension));
        }

        return entry;
    }
}
