namespace Frytide.Engine.Assets;

/// <summary>What stands behind an address: a file, a table joined from fragments, or one item inside a container file.</summary>
public sealed class AssetEntry
{
    private readonly List<string> _files = [];

    internal AssetEntry(string address, string extension)
    {
        Address = address;
        Extension = extension;
    }

    internal AssetEntry(AssetEntry container, string item)
    {
        Address = container.Address + "/" + item.ToLowerInvariant();
        Extension = container.Extension;
        Container = container;
        Item = item;
        _files = container._files;
    }

    public string Address { get; }

    /// <summary>The file's extension in lower case with its dot, such as ".svg".</summary>
    public string Extension { get; }

    /// <summary>The whole file that holds this item; null when the entry is a whole file itself.</summary>
    public AssetEntry? Container { get; }

    /// <summary>The item's id inside its container, in the container's own letter case.</summary>
    public string? Item { get; }

    /// <summary>The last part of the address.</summary>
    public string Name => Address[(Address.LastIndexOf('/') + 1)..];

    /// <summary>The address without its last part and without a closing slash.</summary>
    public string Folder => Address[..Math.Max(0, Address.LastIndexOf('/'))];

    /// <summary>The full path of the file; for a joined table, of the folder with its last fragment.</summary>
    public string FilePath => IsJoined ? Path.GetDirectoryName(_files[^1])! : _files[0];

    /// <summary>Every file that goes into the asset, in joining order.</summary>
    public IReadOnlyList<string> Files => _files;

    public bool IsJoined { get; private set; }

    /// <summary>A whole folder, which only an atlas can be made of.</summary>
    public bool IsFolder { get; private init; }

    internal List<AssetEntry>? Items { get; set; }

    public string ReadText() => IsJoined ? RowJoiner.Join(_files) : File.ReadAllText(_files[0]);

    public byte[] ReadBytes() => IsJoined ? System.Text.Encoding.UTF8.GetBytes(ReadText()) : File.ReadAllBytes(_files[0]);

    public override string ToString() => Address;

    internal static AssetEntry ForFolder(string address) => new(address, "") { IsFolder = true, _files = { address } };

    internal void SetFile(string path)
    {
        _files.Clear();
        _files.Add(path);
        IsJoined = false;
        Items = null;
    }

    internal void AddFragment(string path)
    {
        int replaced = IsJoined ? _files.FindIndex(file => Path.GetFileName(file) == Path.GetFileName(path) && file != path) : -1;
        if (replaced >= 0 && Path.GetDirectoryName(_files[replaced])!.EndsWith(AssetCatalog.RowsSuffix, StringComparison.Ordinal))
        {
            _files[replaced] = path;
        }
        else
        {
            _files.Add(path);
        }

        IsJoined = true;
    }
}
