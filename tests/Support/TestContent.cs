namespace Frytide.Testing;

/// <summary>Lays files written by a test over the game's content.</summary>
public static class TestContent
{
    /// <summary>Call it after the host has started and before the files' addresses are loaded. Returns the folder.</summary>
    public static string Mount(params (string Path, string Text)[] files)
    {
        string root = TempFolder.Create();
        foreach ((string path, string text) in files)
        {
            string file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }

        AssetStore.Catalog.Mount(root);
        return root;
    }
}
