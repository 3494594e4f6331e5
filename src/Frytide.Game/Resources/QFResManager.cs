namespace Frytide.Game.Resources;

// PENDING: the resource manager.
public sealed class QFResManager : Singleton<QFResManager>
{
    public QFResManager GlobalResLoader => this;
    public OrderedDictionary<string, List<string>> CommonResPaths { get; } = [];
    public Task<T?> LoadAssetAsync<T>(string address) where T : class => Task.FromResult(AssetStore.TryLoad<T>(address));
    public string CommonAssetPath(string? path) => "group_common/" + path?.ToLowerInvariant().TrimStart('/');
    public void UpdateCommonPaths(int variant) { }
    public List<string>? DBBundleAssetList(int variant) => null;
    public Task<string> LoadData(string address) => Task.FromResult("");
    public Task LoadCurMapRest(int mapId) => Task.CompletedTask;
    public Task LoadDBAchievements() => Task.CompletedTask;
    public Task LoadDBRestAchievement(int restId, int variant, List<string>? assets) => Task.CompletedTask;
    public int IsReloadAchievements(int restId, int variant) => 0;
}
