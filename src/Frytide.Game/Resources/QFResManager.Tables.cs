namespace Frytide.Game.Resources;

public sealed partial class QFResManager
{
    /// <summary>False after a failed load, which can leave a map's levels in place without its cookware or food.</summary>
    private bool _areKitchenTablesWhole;

    /// <summary>The level files of a world map that <see cref="ReadMapAhead"/> began to read, by address, until its load takes them.</summary>
    private readonly Dictionary<string, Task<(bool Present, List<LevelData>? Levels)>> _levelsAhead = [];

    /// <summary>Restaurant id to the data variant its achievements were asked for in; 0 is the common group.</summary>
    public Dictionary<int, int> AchievementRestBundle { get; } = [];

    /// <summary>Replaces the levels, cookware and food with those of a world map.</summary>
    public async Task LoadCurMapRest(int mapId)
    {
        ReleaseKitchenTables();
        await Task.WhenAll(
            LoadLevelData(mapId),
            ConfigAssetManager<CookwareProperty>.Load(CookwarePath(mapId)),
            ConfigAssetManager<FoodProperty>.Load(CommonAssetPath(DIR_DB_GAME + FOOD_FILE)));
        InitKitchenManagers();
    }

    /// <summary>
    /// Has workers read the levels and the tables of the world map that the save's restaurant lies on, and the achievements, once
    /// the save is open, so that the start's load of them, which comes after the screens' packages, finds them read or on the way.
    /// That load still comes in its turn, reads anew what it finds read from another map, and meets what is wrong.
    /// </summary>
    public void ReadMapAhead()
    {
        var player = PlayerManager.Inst;
        int mapId = MapDataManager.GetInstance().MapId(Math.Min(player.CurRestId, player.MaxRestId));
        if (WorldMapProperty.Read(mapId) is null)
        {
            return;
        }

        foreach (RestaurantProperty rest in RestaurantsOf(mapId))
        {
            ReadLevelsOnce(LevelsOf(rest));
            if (rest.cha_level_count >= 1)
            {
                ReadLevelsOnce(LevelsOf(rest) + ChallengeSuffix);
            }
        }

        ConfigAssetManager<CookwareProperty>.ReadAhead(CookwarePath(mapId));
        ConfigAssetManager<FoodProperty>.ReadAhead(CommonAssetPath(DIR_DB_GAME + FOOD_FILE));
        ConfigAssetManager<AchievementProperty>.ReadAhead(AchievementsPath);

        void ReadLevelsOnce(string address) => _levelsAhead.TryAdd(address, ReadLevelsAhead(address));
    }

    /// <summary>Reloads the general achievements and those of every unlocked restaurant, each from its own data variant.</summary>
    public async Task LoadDBAchievements()
    {
        AchievementRestBundle.Clear();
        ConfigAssetManager<AchievementProperty>.Release();
        await ConfigAssetManager<AchievementProperty>.Load(AchievementsPath, release: false);
        var keysByBundle = new Dictionary<int, List<string>?>();
        var loads = new List<Task>();
        for (int restId = 1; restId <= PlayerManager.Inst.MaxRestId; restId++)
        {
            // The world may be built out of order: a restaurant that is not in the table yet has no achievements to load.
            if (!RestaurantProperty.IsExist(restId))
            {
                continue;
            }

            int bundle = Math.Max(DBGameRecord.Model.GetDbBundleId(restId), 0);
            if (!keysByBundle.TryGetValue(bundle, out List<string>? keys))
            {
                keysByBundle.Add(bundle, keys = DBBundleAssetList(bundle));
            }

            loads.Add(LoadDBRestAchievement(restId, bundle, keys));
        }

        await Task.WhenAll(loads);
    }

    public async Task LoadDBRestAchievement(int restId, int dbBundleId = 0, List<string>? assetKeys = null)
    {
        if (AchievementRestBundle.ContainsKey(restId))
        {
            return;
        }

        string relative = $"{DIR_DB_RESTAURANT}Achievement_{restId}";
        string variant = $"{NAME_COMMON}{dbBundleId}{relative}".ToLowerInvariant();
        string address = assetKeys?.Contains(variant) == true ? variant : NAME_COMMON + relative;
        await ConfigAssetManager<AchievementProperty>.Load(address, release: false);
        AchievementRestBundle[restId] = dbBundleId;
    }

    /// <summary>0 when the restaurant's achievements are not loaded, 1 when they are from this variant, -1 when from another.</summary>
    public int IsReloadAchievements(int restId, int dbBundleId) =>
        !AchievementRestBundle.TryGetValue(restId, out int loaded) ? 0 : loaded == dbBundleId ? 1 : -1;

    /// <summary>Registers the restaurants of a food-truck event.</summary>
    public Task LoadActivityRest(string dirPath) =>
        ReadIfPresent(dirPath + DIR_DB_GAME + RESTAURANT_FILE, text => _restDataMgr.LoadActivityRestFromJson(text));

    private static KeyNotFoundException UnknownRestaurant(object idOrKey) => new($"There is no restaurant \"{idOrKey}\".");

    private void ReleaseKitchenTables()
    {
        _areKitchenTablesWhole = false;
        ConfigAssetManager<CookwareProperty>.Release();
        ConfigAssetManager<FoodProperty>.Release();
        ConfigAssetManager<TruckLocalizationProperty>.Release();
        FoodDataManager.Inst.Release();
    }

    private void InitKitchenManagers()
    {
        CookwareDataManager.GetInstance().Init();
        FoodDataManager.Inst.Init();
        _areKitchenTablesWhole = true;
    }

    /// <summary>Levels that were generated past the authored ones. An unreadable file is skipped: they are made again on demand.</summary>
    private static void LoadGeneratedLevels(RestaurantProperty rest)
    {
        string file = LevelDataMouldGenerator.ExLevFilePath(rest.Key);
        try
        {
            if (File.Exists(file) && File.ReadAllText(file) is { Length: > 0 } text)
            {
                LevelDataManager.GetInstance().LoadFromJson(rest.Key, rest.Id, text);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"Skipped the generated levels in {file}: {error.Message}");
        }
    }

    /// <summary>For calling by hand while editing tables: foods and ingredients are looked up by the same keys.</summary>
    private static void EditModeCheckRepeatKey()
    {
        foreach (FoodProperty food in FoodProperty.ReadList().Where(food => IngredientProperty.IsExist(food.Key)))
        {
            Log.Info($"\"{food.Key}\" is both a food and an ingredient.");
        }
    }

    private async Task LoadRestTables(string restKey, RestMode restMode)
    {
        RestaurantProperty Row() => _restDataMgr.GetRestaurant(restKey) ?? throw UnknownRestaurant(restKey);

        if (restMode == RestMode.Restaurant)
        {
            Task ownRows = RestaurantParts.Load(restKey);
            Task ownIngredients = CommonCachedRes.AddSheet(restKey.ToLowerInvariant());
            if (!_areKitchenTablesWhole || !LevelDataManager.GetInstance().IsExistRest(restKey))
            {
                await LoadCurMapRest(MapDataManager.GetInstance().MapId(Row().Id));
            }

            await ownRows;
            await ownIngredients;
        }
        else if (restMode == RestMode.FoodTruck)
        {
            await LoadActivityRest(DIR_ACTIVITY + restKey);
            await LoadActivityItemData(Row(), DIR_ACTIVITY + restKey);
        }
    }

    private const string ChallengeSuffix = "_cha";

    private static string AchievementsPath => $"{NAME_COMMON}{DIR_DB_RESTAURANT}Achievement";

    private string CookwarePath(int mapId) => CommonAssetPath(DIR_DB_GAME + COOKWARE_FILE + (mapId == 1 ? "" : $"{mapId}"));

    private string LevelsOf(RestaurantProperty rest) => CommonAssetPath(DIR_DB_GAME + LEVEL_DIR + rest.Key);

    private static List<RestaurantProperty> RestaurantsOf(int mapId)
    {
        WorldMapProperty map = WorldMapProperty.Read(mapId) ?? throw new KeyNotFoundException($"There is no world map {mapId}.");
        return RestaurantProperty.ReadList().FindAll(row => map.IncludeRestaurants.Contains(row.Id));
    }

    private async Task LoadLevelData(int mapId)
    {
        LevelDataManager.GetInstance().Clear();
        ChallengeLevelDataManager.GetInstance().Clear();
        List<RestaurantProperty> rests = RestaurantsOf(mapId);

        // Every file of the map is read and turned into levels on workers side by side, or was read ahead; they are added in the
        // map's order. What was read ahead for another map is dropped.
        Task<(bool Present, List<LevelData>? Levels)> Levels(string address) =>
            _levelsAhead.Remove(address, out var ahead) ? ahead : ReadLevelsAhead(address);
        var normal = rests.ConvertAll(rest => Levels(LevelsOf(rest)));
        var challenge = rests.ConvertAll(rest => rest.cha_level_count >= 1 ? Levels(LevelsOf(rest) + ChallengeSuffix) : null);

        // A fault of what is dropped is met again by the load that reads it.
        foreach (var dropped in _levelsAhead.Values)
        {
            _ = dropped.ContinueWith(static read => _ = read.Exception, TaskScheduler.Default);
        }

        _levelsAhead.Clear();
        for (int i = 0; i < rests.Count; i++)
        {
            RestaurantProperty rest = rests[i];
            if (await normal[i] is (true, var levels))
            {
                LevelDataManager.GetInstance().Add(rest.Key, rest.Id, levels);
            }

            rest.InitUpgradedMap();
            if (challenge[i] is { } pending && await pending is (true, var challengeLevels))
            {
                ChallengeLevelDataManager.GetInstance().Add(rest.Key, challengeLevels);
            }

            if (rest.level_count < PlayerManager.Inst.RestMaxLevels(rest.Id))
            {
                LoadGeneratedLevels(rest);
            }
        }
    }

    private async Task LoadActivityItemData(RestaurantProperty restData, string dirPath)
    {
        ReleaseKitchenTables();
        string tables = dirPath + DIR_DB_GAME;
        await Task.WhenAll(
            LoadRestLevel(restData, dirPath),
            ConfigAssetManager<FoodProperty>.Load(tables + FOOD_FILE),
            ConfigAssetManager<CookwareProperty>.Load(tables + COOKWARE_FILE),
            ConfigAssetManager<TruckLocalizationProperty>.Load(tables + "TruckLocalization"),
            LoadActivityIng(tables + INGREDIENT_FILE));
        InitKitchenManagers();
    }

    /// <summary>An event with several level ranges has one numbered file for each.</summary>
    private async Task LoadRestLevel(RestaurantProperty rest, string dirpath)
    {
        LevelDataManager.GetInstance().Clear();
        string levels = dirpath + DIR_DB_GAME + LEVEL_DIR + rest.Key;
        int ranges = rest.range_list?.Count ?? 0;
        foreach (string address in ranges > 1 ? Enumerable.Range(1, ranges).Select(number => levels + number) : [levels])
        {
            await ReadLevels(rest, address);
        }

        rest.InitUpgradedMap();
    }

    private Task LoadActivityIng(string path) =>
        ReadIfPresent(path, text => IngredientDataManager.GetInstance().LoadActivityFromJson(text));

    private Task ReadLevels(RestaurantProperty rest, string address) =>
        ReadIfPresent(address, text => LevelDataManager.GetInstance().LoadFromJson(rest.Key, rest.Id, text));

    /// <summary>A level file read on a worker; not present when it is missing or empty, which leaves the levels as they are.</summary>
    private async Task<(bool Present, List<LevelData>? Levels)> ReadLevelsAhead(string address) =>
        await LoadData(address) is { Length: > 0 } text ? (true, await Worker.Run(() => LevelDataManager.ReadLevels(text))) : (false, null);

    private async Task ReadIfPresent(string address, Action<string> read)
    {
        if (await LoadData(address) is { Length: > 0 } text)
        {
            read(text);
        }
    }
}
