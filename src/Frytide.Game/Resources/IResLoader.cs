namespace Frytide.Game.Resources;

/// <summary>Loads assets by address for one owner and remembers them, so that the owner can give them all back at once.</summary>
public interface IResLoader
{
    delegate void DownloadStatusUpdate(bool isDone, long downloadedBytes, long totalBytes, Exception? exception);

    enum DownloadResult
    {
        SUCCESS = 1,
        FAILED = 2,
        INVALID = 3,
    }

    /// <summary>Ends pending loads. Until it is set, it is cancelled with the loader's scene object.</summary>
    CancellationToken LoadCancellationToken { get; set; }

    bool ContainsKey(string key);

    /// <summary>Labels, unlike keys, are compared in their exact letter case.</summary>
    bool ContainsLabel(string label);

    Task<DownloadResult> DownloadAssetsWithLabels(IEnumerable<string>? labels, DownloadStatusUpdate? statusUpdate = null);

    Task<DownloadResult> DownloadAllRemoteAssets(DownloadStatusUpdate? statusUpdate = null);

    /// <summary>Null when there is no such asset. A failed read is retried until cancelled; a malformed file throws.</summary>
    Task<T?> LoadAssetAsync<T>(string assetPath)
        where T : class;

    /// <summary>Null for an unknown address or a failed load.</summary>
    T? LoadAsset<T>(string assetPath)
        where T : class;

    Task LoadAssetsInGroupAsync(string groupName);

    void LoadAssetsInGroup(string groupName);

    /// <summary>Null for an unknown group. Like all bulk operations it leaves templates out.</summary>
    List<string>? GetAssetKeysInGroup(string groupName);

    Task LoadAssetsInResFolderAsync(string folder, bool recursively = false);

    void LoadAssetsInResFolder(string folder, bool recursively = false);

    /// <param name="ofFiles">Takes whole files by their address; the pictures or sounds in a file come with it, and only the
    /// files it takes are opened to list them.</param>
    List<string> GetAssetKeysInResFolder(string folder, bool recursively = false, Func<string, bool>? ofFiles = null);

    /// <summary>With neither position nor rotation, the template's own placement is kept in the parent's space.</summary>
    Task<SceneObject> InstantiateAsync(string path, Vector3? position = null, Vector3? rotation = null, SceneObject? parent = null);

    SceneObject? Instantiate(string path, Vector3? position = null, Vector3? rotation = null, SceneObject? parent = null);

    Task<Sprite?> LoadSpriteInAtlasAsync(string atlasKey, string spriteName);

    Sprite? LoadSpriteInAtlas(string atlasKey, string spriteName);

    void ReleaseAsset<T>(T? asset)
        where T : class;

    void ReleaseGroupAssets(string groupName);

    void ReleaseInstance(SceneObject? instance);

    void ReleaseAll();
}
