/*
 * Answers questions about the catalogue and runs the loader's bulk work: loading or releasing a
 * group or folder, and downloading by label. Groups are resolved to a folder by KeysInGroup, and
 * the keys found there go one by one through LoadAssetAsync or LoadAsset, which fill the shared
 * _assetsDict. Bulk loads skip templates, because Instantiate takes its own hold on a template and
 * does not look in that dictionary.
 */
namespace Frytide.Game.Resources;

public sealed partial class AASResLoader
{
    private static AssetCatalog AllKeys => AssetStore.Catalog;

    private static IReadOnlySet<string> AllLabels => AssetStore.Catalog.Labels;

    public bool ContainsKey(string key) => AllKeys.Exists(key);

    public bool ContainsLabel(string label) => AllLabels.Contains(label);

    public List<string>? GetAssetKeysInGroup(string groupName) => KeysInGroup(groupName)?.FindAll(key => !IsTemplate(key));

    public async Task LoadAssetsInGroupAsync(string groupName)
    {
        // Keys load in turn, so an exception, such as for a malformed file or a cancelled load,
        // leaves the rest unloaded. The synchronous form reports a ContentException and goes on to
        // the next key.
        foreach (string key in GetAssetKeysInGroup(groupName) ?? [])
        {
            await LoadAssetAsync<object>(key);
        }
    }

    public void LoadAssetsInGroup(string groupName) => GetAssetKeysInGroup(groupName)?.ForEach(key => LoadAsset<object>(key));

    public List<string> GetAssetKeysInResFolder(string folder, bool recursively = false, Func<string, bool>? ofFiles = null) =>
        AllKeys.List(folder, recursively, ofFiles ?? (static _ => true)).FindAll(key => !IsTemplate(key));

    public async Task LoadAssetsInResFolderAsync(string folder, bool recursively = false)
    {
        int batchSize = Math.Max(Environment.ProcessorCount - 1, 1);
        // The filter is lazy: each key is checked as its batch is drawn, so one that was loaded in
        // the meantime is skipped. With 8 processors, 20 missing keys load as 7, 7 and 6.
        IEnumerable<string> missing = GetAssetKeysInResFolder(folder, recursively).Where(key => !_assetsDict.ContainsKey(key));
        foreach (string[] batch in missing.Chunk(batchSize))
        {
            await Task.WhenAll(batch.Select(LoadAssetAsync<object>));
        }
    }

    public void LoadAssetsInResFolder(string folder, bool recursively = false) =>
        GetAssetKeysInResFolder(folder, recursively).ForEach(key => LoadAsset<object>(key));

    public void ReleaseGroupAssets(string groupName)
    {
        foreach (string key in KeysInGroup(groupName) ?? [])
        {
            // One key can fill several slots, as SlotOf keeps a second picture form apart. An
            // empty slot yields null, which ReleaseAsset ignores.
            foreach (string slot in new[] { key, PictureSlot<Sprite>(key), PictureSlot<Texture>(key), PictureSlot<SpriteAtlas>(key) })
            {
                ReleaseAsset(_assetsDict.GetValueOrDefault(slot));
            }
        }
    }

    public async Task<IResLoader.DownloadResult> DownloadAssetsWithLabels(
        IEnumerable<string>? labels, IResLoader.DownloadStatusUpdate? statusUpdate = null)
    {
        List<string> valid = [.. labels?.Where(ContainsLabel) ?? []];
        if (valid.Count == 0)
        {
            return IResLoader.DownloadResult.INVALID;
        }

        // Nothing left to fetch counts as success, and statusUpdate is then not called.
        if (await AssetStore.Delivery.GetDownloadSize(valid).WaitAsync(LoadCancellationToken) == 0)
        {
            return IResLoader.DownloadResult.SUCCESS;
        }

        using IContentDownload download = AssetStore.Delivery.Download(valid);
        while (!download.IsDone)
        {
            statusUpdate?.Invoke(false, download.DownloadedBytes, download.TotalBytes, null);
            await Wait.NextFrame(LoadCancellationToken);
        }

        // A download can end without an error and still be short of bytes; that counts as failed.
        bool isComplete = download.Error == null && download.DownloadedBytes == download.TotalBytes;
        statusUpdate?.Invoke(isComplete, download.DownloadedBytes, download.TotalBytes, download.Error);
        return isComplete ? IResLoader.DownloadResult.SUCCESS : IResLoader.DownloadResult.FAILED;
    }

    public Task<IResLoader.DownloadResult> DownloadAllRemoteAssets(IResLoader.DownloadStatusUpdate? statusUpdate = null) =>
        DownloadAssetsWithLabels(AllLabels, statusUpdate);

    private static string ValidateKey(string key) => AssetCatalog.Normalize(key);

    /// <summary>
    /// Only a name with a forward slash is taken as a folder: "Activity/Group_1" becomes
    /// "activity-group_1". Other names keep their letter case.
    /// </summary>
    private static string ValidateGroup(string groupName) => groupName.Contains('/') ? GroupNameOfFolder(groupName) : groupName;

    private static string GroupNameOfFolder(string folder) => folder.Replace('/', '-').Replace('\\', '-').ToLowerInvariant();

    private static List<string>? KeysInGroup(string groupName) =>
        AllKeys.GroupFolders.TryGetValue(ValidateGroup(groupName), out string? folder) ? AllKeys.List(folder, recursively: true) : null;

    private static bool IsTemplate(string key) => AssetStore.TypeOf(key) == typeof(SceneTemplate);
}
