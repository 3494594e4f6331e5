namespace Frytide.Game.Resources;

// PENDING: the restaurant and map scopes, start-up steps, tables and pictures.
public sealed partial class QFResManager : Singleton<QFResManager>
{
    private readonly IResLoader _resLoader = new SceneObject("ResLoader (Global)") { SurvivesSceneLoad = true }.GetResLoader();

    public static QFResManager Instance => Inst;

    public IResLoader GlobalResLoader => _resLoader;

    public Dictionary<int, int> AchievementRestBundle { get; } = [];

    public Task Init() => Task.CompletedTask;

    public Task LoadCommonRes() => Task.CompletedTask;

    public Task LoadResAfterDB() => Task.CompletedTask;

    public Task LoadCurMapRest(int mapId) => Task.CompletedTask;

    public Task LoadDBAchievements() => Task.CompletedTask;

    public Task LoadDBRestAchievement(int restId, int dbBundleId = 0, List<string>? assetKeys = null) => Task.CompletedTask;

    public int IsReloadAchievements(int restId, int dbBundleId) => 0;
}
