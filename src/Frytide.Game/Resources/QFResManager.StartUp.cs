namespace Frytide.Game.Resources;

public sealed partial class QFResManager
{
    public const string LoginBackgroundPath = "group_common/Image/LoginBackground";
    public const string LoginSkeletonPath = "group_common/Animation/Login/Login_page_skeletondata";

    private const string LoginPackageName = "Log_in";
    private const string LoginPackagePath = "group_common/ui/common/Log_in/Log_in";
    private const string GamingAtlasPath = "gaming/" + NAME_GAMING_ATLAS;
    private const string IngredientAtlasPath = "ingredient/" + NAME_ING_ATLAS0;

    // The folders that the common start-up steps load.
    private static readonly string[] AheadFolders = ["resticon", "Boosts", "Story", "Roles"];

    /// <summary>
    /// Has workers read the login screen's picture and skeleton, the common game atlas and the heroine while the window opens, before
    /// <see cref="LoadAhead"/> asks for them: their loads then find that part done. Once the asset store can be used.
    /// </summary>
    public static void ReadAhead()
    {
        AssetStore.PrepareAhead<Sprite>(LoginBackgroundPath);
        AssetStore.PrepareAhead<SkeletonAsset>(LoginSkeletonPath);
        AssetStore.PrepareAhead<SpriteAtlas>($"{NAME_COMMON}/{GamingAtlasPath}");
        AssetStore.PrepareAhead<SkeletonAsset>(CharConfig.MAIN_SKE_PATH);
    }

    /// <summary>
    /// Starts loading what the start-up's steps will load, the login screen's picture and skeleton and the common assets, all
    /// at once and beside the tables, so that each step finds its assets ready or on the way. The steps still come in their
    /// order and load as they always do; a failure here is left for its step to meet. The login screen's pictures are made as
    /// soon as they are loaded, ahead of all the others, which wait until that screen takes a tap.
    /// </summary>
    public void LoadAhead()
    {
        Ahead(MakeReady(LoginResloader.LoadAssetAsync<Texture>(LoginBackgroundPath)));
        Ahead(MakeReady(LoginResloader.LoadAssetAsync<SkeletonAsset>(LoginSkeletonPath)));
        Ahead(_resLoader.LoadAssetAsync<SpriteAtlas>(CommonAssetPath(GamingAtlasPath)));
        foreach (string folder in AheadFolders)
        {
            Ahead(LoadCommonFolder(folder));
        }

        Ahead(_resLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH));

        static void Ahead(Task load) => load.ContinueWith(static done => _ = done.Exception, TaskScheduler.Default);
    }

    private static async Task MakeReady(Task<Texture?> load)
    {
        if (await load is { } picture)
        {
            picture.MakeReady().Forget();
        }
    }

    private static async Task MakeReady(Task<SkeletonAsset?> load)
    {
        if (await load is not { } skeleton)
        {
            return;
        }

        IEnumerable<Texture> pictures = skeleton.Skins.SelectMany(skin => skin.Entries)
            .Select(entry => entry.Attachment.Sprite?.Texture).OfType<Texture>().Distinct();
        foreach (Texture picture in pictures)
        {
            picture.MakeReady().Forget();
        }
    }

    /// <summary>Starts the data managers on the loaded start-up tables. It needs no save data.</summary>
    public Task Init()
    {
        try
        {
            _ = DeviceOrientationManager.Inst;
            _restDataMgr.Init();
            IngredientDataManager.GetInstance().Init();
            FoodDataManager.Inst.Init();
            PropDataManager.GetInstance().Init();
            GuideDataManger.GetInstance().Init();
            CustomerDataManager.GetInstance().Init();
            MapDataManager.GetInstance().Init();
            GameTipDataManager.Inst.Init();
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public async Task LoadCommonRes()
    {
        await LoadAtlas();
        await LoadRestIcon();
        await LoadBoostAnimate();
        await LoadStoryRes();
        await LoadRoleRes();
        string orders = await LoadData(CommonAssetPath(DIR_DB_GAME + ORDER_FILE));
        if (orders.Length > 0 && OrderDataManager.GetInstance().LoadFromJson(orders))
        {
            ParseSceneConfig.Parse();
            UpdateCommonPaths(0);
        }
    }

    public async Task LoadResAfterDB()
    {
        int restId = PlayerManager.Inst.CurRestId;
        int mapId = MapDataManager.GetInstance().MapId(restId);
        RestaurantProperty? rest = _restDataMgr.GetRestaurant(restId);
        await LoadCurMapRest(mapId);
        await LoadDBAchievements();
        await LoadLoginRes();
        InitCachedRes((rest ?? throw UnknownRestaurant(restId)).Key);
        InitMapCached(PlayerManager.Inst.MapId);
    }

    public async Task LoadLoginRes()
    {
        await LoginResloader.LoadAssetAsync<Texture>(LoginBackgroundPath);
        await LoginResloader.LoadAssetAsync<SkeletonAsset>(LoginSkeletonPath);
        await UIKit.Inst.LoadUIPackage(LoginPackagePath, LoginResloader);
    }

    public void UnloadLoginRes()
    {
        UIKit.Inst.UnloadPackage(LoginPackageName);
        LoginResloader.ReleaseAll();
    }

    /// <summary>
    /// The ingredients' atlas is a sheet for each restaurant: the common cache takes them all, but reads one only when something
    /// shows a picture in it, or when its restaurant loads, so that the start reads none.
    /// </summary>
    private async Task LoadAtlas()
    {
        await CommonCachedRes.AddAtlas(CommonAssetPath(GamingAtlasPath));
        CommonCachedRes.AddSheets(CommonAssetPath(IngredientAtlasPath), IngredientDataManager.GetInstance().SheetOf);
    }

    private Task LoadRestIcon() => LoadCommonFolder("resticon");

    private Task LoadBoostAnimate() => LoadCommonFolder("Boosts");

    private Task LoadStoryRes() => LoadCommonFolder("Story");

    private Task LoadParticles() => LoadCommonFolder("particles");

    private Task LoadSound() => LoadCommonFolder("sound");

    private Task LoadLocalMapRes() => _resLoader.LoadAssetsInGroupAsync("group_map1");

    private Task LoadCommonFolder(string folder) => _resLoader.LoadAssetsInResFolderAsync(CommonAssetPath(folder), recursively: true);

    private async Task LoadRoleRes()
    {
        await LoadCommonFolder("Roles");
        await LoadAndCacheRoleAnimation();
    }

    /// <summary>The kitchen asks the cache for the heroine by her full address, which a lookup by name would suffix again.</summary>
    private async Task LoadAndCacheRoleAnimation()
    {
        if (await _resLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is { } heroine)
        {
            CommonCachedRes.AddSkeletonDataAsset(CharConfig.MAIN_SKE_PATH, heroine);
        }
    }
}
