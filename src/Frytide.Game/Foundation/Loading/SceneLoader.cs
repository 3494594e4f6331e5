namespace Frytide.Game.Foundation.Loading;

/// <summary>Switches to a scene of content/scenes and hands control to its entry.</summary>
public static class SceneLoader
{
    private const string Folder = "scenes/";
    private const string EntryName = "Entry";

    private static readonly List<SceneTemplate> OpenScenes = [];

    public static string ActiveScene { get; private set; } = "Boot";

    public static async Task LoadScene(string sceneName, bool releasePrevious)
    {
        if (ActiveScene.Equals(sceneName, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        var scene = await AssetStore.LoadAsync<SceneTemplate>(Folder + sceneName);
        if (releasePrevious)
        {
            World.UnloadScene();
            OpenScenes.ForEach(AssetStore.Release);
            OpenScenes.Clear();
        }

        Open(scene);
        ActiveScene = sceneName;
        if (releasePrevious)
        {
            UIKit.Inst.UnLoadAllUI(true);
            GC.Collect();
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
