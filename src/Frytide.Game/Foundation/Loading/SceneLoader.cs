namespace Frytide.Game.Foundation.Loading;

/// <summary>Switches to a scene of content/scenes and hands control to its entry.</summary>
public static class SceneLoader
{
    private const string Folder = "scenes/";
    private const string EntryName = "Entry";

    private static readonly List<SceneTemplate> OpenScenes = [];
    private static readonly Dictionary<string, Task<SceneTemplate>> ReadAheads = new(StringComparer.OrdinalIgnoreCase);

    public static string ActiveScene { get; private set; } = "Boot";

    /// <summary>
    /// Reads a scene's file alongside other loads, so that loading the scene afterwards does not wait a frame for a worker to read
    /// it. Nothing when the scene is already active. The file is held until the scene is loaded.
    /// </summary>
    public static Task ReadAhead(string sceneName)
    {
        if (ActiveScene.Equals(sceneName, StringComparison.OrdinalIgnoreCase))
        {
            return Task.CompletedTask;
        }

        // One that failed is read again, as a load tried again would be.
        if (!ReadAheads.TryGetValue(sceneName, out var reading) || reading.IsFaulted)
        {
            ReadAheads[sceneName] = reading = AssetStore.LoadAsync<SceneTemplate>(Folder + sceneName);
        }

        return reading;
    }

    public static async Task LoadScene(string sceneName, bool releasePrevious)
    {
        if (ActiveScene.Equals(sceneName, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        var scene = await AssetStore.LoadAsync<SceneTemplate>(Folder + sceneName);
        if (ReadAheads.Remove(sceneName, out var readAhead))
        {
            GiveBack(readAhead).Forget();
        }

        if (releasePrevious)
        {
            World.UnloadScene();
            Texture.CloseEarlierScenes();
            OpenScenes.ForEach(AssetStore.Release);
            OpenScenes.Clear();
        }

        Open(scene);
        ActiveScene = sceneName;
        if (releasePrevious)
        {
            UIKit.Inst.UnLoadAllUI(true);
            LoadLeftovers.CollectAlongside();
        }

        await Wait.NextFrame();
        if (World.Find(EntryName) is not { } entry)
        {
            return;
        }

        if (entry.GetComponent<SceneEntry>() is { } sceneEntry)
        {
            await sceneEntry.OnEnter();
        }

        entry.Destroy();
    }

    // The scene's own load took a hold of its own; the one read ahead goes back as soon as it has been read.
    private static async Task GiveBack(Task<SceneTemplate> readAhead) => AssetStore.Release(await readAhead);

    // The file's root only holds the scene together. Its children become roots, so that each can outlive the scene on its own.
    private static void Open(SceneTemplate scene)
    {
        OpenScenes.Add(scene);
        foreach (var child in scene.Instantiate().Children.ToArray())
        {
            child.SetParent(null);
        }
    }
}
