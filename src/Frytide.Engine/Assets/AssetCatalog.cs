namespace Frytide.Engine.Assets;

/// <summary>
/// Knows every address in the content folder. An address is a file's path without its extension, in any letter case;
/// a folder named <c>group_*</c> is a group, and its content can be asked for under the label <c>remote-group_*</c>.
/// </summary>
/// <remarks>
/// A mounted folder is read at once, except its groups: every restaurant, map, truck and suit has one, and a run uses few of
/// them, so a group's folder is read when an address in it, or a listing that reaches into it, is first asked for. Only the
/// group's name is known before. A group inside another is known once the outer one has been read.
/// </remarks>
public sealed class AssetCatalog
{
    public const string RowsSuffix = ".rows";

    private const string GroupPrefix = "group_";
    private const string LabelPrefix = "remote-";

    private readonly Dictionary<string, List<AssetEntry>> _entries = new(StringComparer.Ordinal);

    /// <summary>The addresses of <see cref="_entries"/> in ordinal order, made again after a read has added some.</summary>
    private readonly List<string> _sortedAddresses = [];
    private bool _isSorted = true;

    /// <summary>A group's address to the folders, in mounting order, whose files are still to be read into it.</summary>
    private readonly Dictionary<string, List<string>> _unreadGroups = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> _groupFolders = [];
    private readonly SortedSet<string> _labels = new(StringComparer.Ordinal);

    // Copies for readers, so that a group found while another is read never changes a collection that someone walks.
    private IReadOnlyDictionary<string, string> _groupFoldersView = new Dictionary<string, string>();
    private IReadOnlySet<string> _labelsView = new SortedSet<string>(StringComparer.Ordinal);
    private bool _areNamesNew;

    /// <summary>Loaders look addresses up from worker threads, and groups and containers are read on first use.</summary>
    private readonly Lock _gate = new();

    /// <summary>Group name to folder. A group's name is its folder with dashes for slashes; its last part alone also finds it.</summary>
    public IReadOnlyDictionary<string, string> GroupFolders => Volatile.Read(ref _groupFoldersView);

    public IReadOnlySet<string> Labels => Volatile.Read(ref _labelsView);

    /// <summary>The addresses of whole files, in ordinal order. This reads every group.</summary>
    public IReadOnlyList<string> FileAddresses
    {
        get
        {
            lock (_gate)
            {
                ReadGroupsUnder("");
                return [.. SortedAddresses()];
            }
        }
    }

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

            ShowNewNames();
        }
    }

    public bool Exists(string address) => Find(address).Count > 0;

    /// <summary>The entries at an address: none, one, or several when files differ only in their extension.</summary>
    public IReadOnlyList<AssetEntry> Find(string address)
    {
        address = Normalize(address);
        lock (_gate)
        {
            ReadGroupsOf(address);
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
    public List<string> List(string folder, bool recursively) => List(folder, recursively, static _ => true);

    /// <summary>
    /// The addresses under a folder of the files that <paramref name="takesFile"/> takes by their address, with their items. Only
    /// those files are opened to list their items, so a listing of a few people among many reads only their sheets.
    /// </summary>
    public List<string> List(string folder, bool recursively, Func<string, bool> takesFile)
    {
        folder = Normalize(folder).TrimEnd('/');
        string prefix = folder.Length == 0 ? "" : folder + "/";
        var found = new SortedSet<string>(StringComparer.Ordinal);
        lock (_gate)
        {
            ReadGroupsOf(folder);
            if (recursively)
            {
                ReadGroupsUnder(prefix);
            }

            // The files inside the folder, and the items of those that hold some.
            List<string> addresses = SortedAddresses();
            int first = addresses.BinarySearch(prefix, StringComparer.Ordinal);
            for (int i = first < 0 ? ~first : first; i < addresses.Count && addresses[i].StartsWith(prefix, StringComparison.Ordinal); i++)
            {
                if (!takesFile(addresses[i]))
                {
                    continue;
                }

                found.Add(addresses[i]);
                if (recursively)
                {
                    found.UnionWith(_entries[addresses[i]].SelectMany(ItemsOf).Select(item => item.Address));
                }
            }

            // A container at the folder or above it may hold items that lie in the folder.
            for (int slash = prefix.IndexOf('/'); slash > 0; slash = prefix.IndexOf('/', slash + 1))
            {
                if (_entries.TryGetValue(prefix[..slash], out List<AssetEntry>? files) && takesFile(prefix[..slash]))
                {
                    found.UnionWith(files.SelectMany(ItemsOf).Select(item => item.Address));
                }
            }
        }

        return [.. found.Where(address =>
            address.StartsWith(prefix, StringComparison.Ordinal) && (recursively || address.IndexOf('/', prefix.Length) < 0))];
    }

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

    private List<string> SortedAddresses()
    {
        if (!_isSorted)
        {
            _sortedAddresses.Clear();
            _sortedAddresses.AddRange(_entries.Keys);
            _sortedAddresses.Sort(StringComparer.Ordinal);
            _isSorted = true;
        }

        return _sortedAddresses;
    }

    /// <summary>Reads the groups that hold the address, or are it, outer ones first, so that one inside is found before it is needed.</summary>
    private void ReadGroupsOf(string address)
    {
        if (_unreadGroups.Count == 0)
        {
            return;
        }

        var unread = _unreadGroups.GetAlternateLookup<ReadOnlySpan<char>>();
        for (int end = address.IndexOf('/'); ; end = address.IndexOf('/', end + 1))
        {
            ReadOnlySpan<char> folder = end < 0 ? address : address.AsSpan(0, end);
            if (unread.TryGetValue(folder, out string? group, out List<string>? directories))
            {
                ReadGroup(group, directories);
            }

            if (end < 0)
            {
                return;
            }
        }
    }

    /// <summary>Reads every group in the folder of that prefix, with the groups found inside them meanwhile.</summary>
    private void ReadGroupsUnder(string prefix)
    {
        while (_unreadGroups.Keys.FirstOrDefault(group => group.StartsWith(prefix, StringComparison.Ordinal)) is { } group)
        {
            ReadGroup(group, _unreadGroups[group]);
        }
    }

    private void ReadGroup(string group, List<string> directories)
    {
        _unreadGroups.Remove(group);
        foreach (string directory in directories)
        {
            Scan(directory, group + "/");
        }

        ShowNewNames();
    }

    private void ShowNewNames()
    {
        if (_areNamesNew)
        {
            Volatile.Write(ref _groupFoldersView, new Dictionary<string, string>(_groupFolders));
            Volatile.Write(ref _labelsView, new SortedSet<string>(_labels, StringComparer.Ordinal));
            _areNamesNew = false;
        }
    }

    /// <summary>Reads a folder, but of each group in it only the name.</summary>
    private void Scan(string directory, string prefix)
    {
        foreach (string child in ScanFiles(directory, prefix))
        {
            string name = Normalize(Path.GetFileName(child));
            if (!name.StartsWith(GroupPrefix, StringComparison.Ordinal))
            {
                Scan(child, prefix + name + "/");
                continue;
            }

            string group = prefix + name;
            _groupFolders[group.Replace('/', '-')] = group;
            _groupFolders.TryAdd(name, group);
            _labels.Add(LabelPrefix + name);
            _areNamesNew = true;
            if (!_unreadGroups.TryGetValue(group, out List<string>? directories))
            {
                _unreadGroups.Add(group, directories = []);
            }

            directories.Add(child);
        }
    }

    /// <summary>Reads a folder's files and table fragments, and gives its other folders.</summary>
    private List<string> ScanFiles(string directory, string prefix)
    {
        foreach (string file in Directory.GetFiles(directory).Order(StringComparer.Ordinal))
        {
            string name = Normalize(Path.GetFileName(file));
            if (!name.StartsWith('.') && !name.EndsWith(".md", StringComparison.Ordinal))
            {
                EntryFor(prefix + Path.GetFileNameWithoutExtension(name), Path.GetExtension(name)).SetFile(file);
            }
        }

        var folders = new List<string>();
        foreach (string child in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
        {
            string name = Normalize(Path.GetFileName(child));
            if (!name.EndsWith(RowsSuffix, StringComparison.Ordinal))
            {
                folders.Add(child);
                continue;
            }

            foreach (string fragment in Directory.GetFiles(child, "*.json").Order(StringComparer.Ordinal))
            {
                EntryFor(prefix + name[..^RowsSuffix.Length], ".json").AddFragment(fragment);
            }
        }

        return folders;
    }

    private AssetEntry EntryFor(string address, string extension)
    {
        if (!_entries.TryGetValue(address, out List<AssetEntry>? files))
        {
            _entries.Add(address, files = []);
            _isSorted = false;
        }

        AssetEntry? entry = files.Find(file => file.Extension == extension);
        if (entry == null)
        {
            files.Add(entry = new AssetEntry(address, extension));
        }

        return entry;
    }
}
