/*
 * Loads the named scene and reports 0.9 while it loads and 1 once it is in; Pause and Stop do
 * nothing, so a started load runs on.
 */
namespace Frytide.Game.Lobby.Flow;

/// <summary>Opens a stand-alone kitchen scene.</summary>
public sealed class KitchenLoader(string sceneName) : IAsyncLoader
{
    private const float WhileSceneLoads = 0.9f;

    private ValueProgress _curProgress;
    private Task? _sceneLoad;

    public IProgressStatus GetLoadingProgress() => _curProgress;

    public async Task Load()
    {
        _curProgress.Progress = WhileSceneLoads;
        // The task is kept before it is awaited, so that GetException can read its failure.
        await (_sceneLoad = SceneLoader.LoadScene(sceneName, true));
        _curProgress.Progress = 1;
    }

    public Exception? GetException() => _sceneLoad?.Exception?.InnerException;

    public void Pause(bool paused)
    {
    }

    public void Stop()
    {
    }

    public void Dispose()
    {
    }
}
