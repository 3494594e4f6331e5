using System.Runtime.ExceptionServices;

namespace Frytide.Game.Config.Tables;

/// <summary>Fetches the text of a configuration asset that must exist, and makes objects of it on a worker.</summary>
internal static class ConfigText
{
    // Main thread only, like the asset store.
    private static readonly Dictionary<string, Task<(string Text, object? Made, ExceptionDispatchInfo? Fault)>> MadeAhead = [];

    public static async Task<string> Load(string path)
    {
        var asset = await QFResManager.Inst.GlobalResLoader.LoadAssetAsync<TextFile>(path);
        return asset?.Text ?? throw new FileNotFoundException($"The configuration asset \"{path}\" is missing.", path);
    }

    /// <summary>
    /// Has a worker read the asset and make its objects before its load asks for them, such as while the window opens. The load
    /// still fetches the text as ever, and takes what was made ahead only when it was made from that very text.
    /// </summary>
    public static void ReadAhead<T>(string path, Func<string, T> make)
    {
        string key = AssetCatalog.Normalize(path);
        if (!MadeAhead.ContainsKey(key) && AssetStore.ReadAhead(key, file => MakeOf(file.Text, make)) is { } reading)
        {
            MadeAhead.Add(key, reading);
        }
    }

    /// <summary>The objects of the text that a load fetched: what was made of it ahead, or else made now on a worker.</summary>
    public static async Task<T> Make<T>(string path, string text, Func<string, T> make)
    {
        if (MadeAhead.Remove(AssetCatalog.Normalize(path), out var ahead) && await Ahead(ahead) is ({ } read, var made, var fault)
            && ReferenceEquals(read, text))
        {
            fault?.Throw();
            return (T)made!;
        }

        return await Worker.Run(() => make(text));
    }

    // Reading it failed, and the load has read it again since.
    private static async Task<(string, object?, ExceptionDispatchInfo?)?> Ahead(Task<(string, object?, ExceptionDispatchInfo?)> reading)
    {
        try
        {
            return await reading;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    // A fault is kept for the load, which meets it only if it takes these objects.
    private static (string, object?, ExceptionDispatchInfo?) MakeOf<T>(string text, Func<string, T> make)
    {
        try
        {
            return (text, text.Length > 0 ? make(text) : null, null);
        }
        catch (Exception error)
        {
            return (text, null, ExceptionDispatchInfo.Capture(error));
        }
    }
}
