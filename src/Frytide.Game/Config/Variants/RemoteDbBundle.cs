/*
 * Keeps one data variant current for the whole game and records one per restaurant in the game
 * record. StartLoad either assigns a variant from configuration or takes up the recorded one, and
 * LoadRestDbBundleRes later switches to that of a given restaurant. Setting DbBundleId only
 * updates the asset paths, so the tables keep their old rows until ReloadDbRes has run.
 * LocalDbBundleId answers 0, the default data, when the variant has no levels for the restaurant.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Config.Variants;

/// <summary>Chooses which variant of the game's data each restaurant plays with, and reloads the tables when it changes.</summary>
public sealed class RemoteDbBundle : Singleton<RemoteDbBundle>
{
    private const string RemoteKey = "game_db_config";
    private const string TestConfigPath = "/db/gamedata/DBBundleTestConfig";
    private const int NoVariant = -1;
    private const int UnopenedRestaurantVariant = 2;

    private DBBundleConfig _dbBundleConfig = new();
    private int _dbBundleId;
    private string _testBundleJson = "";

    private RemoteDbBundle()
    {
    }

    public int DbBundleId
    {
        get => _dbBundleId;
        set
        {
            if (_dbBundleId != value)
            {
                _dbBundleId = value;
                Assets.UpdateCommonPaths(value);
            }
        }
    }

    public int OptimizedFunId
    {
        get => _dbBundleConfig.OptimizedFunId;
        set => _dbBundleConfig.OptimizedFunId = value;
    }

    public bool IsNewFeature => true;

    private static QFResManager Assets => QFResManager.Inst;

    /// <summary>Chooses the current variant after login; false, to be tried again, until remote configuration has arrived.</summary>
    public async Task<bool> StartLoad(bool isNewUser)
    {
        // Must come before a variant is chosen, since RemoteDbBundleId takes a tester's
        // configuration from the text kept here.
        if (QuillfenCommands.TESTER_FOR_GAME)
        {
            await LoadLocalJsonConfig();
        }

        if (!QFRemoteConfigFirebase.Inst.IsConfigFetched())
        {
            Log.Info("等待Firebase远程参数拉取...");
            return false;
        }

        var player = PlayerManager.Inst;
        // A player with no level open in the first restaurant and no restaurant beyond it is
        // assigned a variant like a new one; others keep what their current restaurant plays with.
        if (isNewUser || (player.OpenLevel(RestaurantDataManager.FirstRestaurantId) == 0 && player.MaxRestId == RestaurantDataManager.FirstRestaurantId))
        {
            JoinTest();
        }
        else
        {
            DbBundleId = LocalDbBundleId(player.CurRestId);
            SetRestDbBundleId(DbBundleId, player.CurRestId);
        }

        if (QuillfenCommands.TESTER_FOR_GAME)
        {
            // Comes after JoinTest, which may replace the whole configuration and this value with
            // it.
            OptimizedFunId = LocalSettings.Model.OptimizedFunId;
        }

        if (Assets.CommonResPaths.Count > 1)
        {
            await ReloadDbRes(player.CurRestId);
        }

        return true;
    }

    /// <summary>Makes the restaurant's variant current and loads whatever that needs.</summary>
    public Task LoadRestDbBundleRes(int restId)
    {
        var id = LocalDbBundleId(restId);
        SetRestDbBundleId(id, restId);
        if (id == DbBundleId)
        {
            return LoadDBAchievement(restId);
        }

        // The paths must change first, because the reload asks for its tables through them.
        DbBundleId = id;
        return ReloadDbRes(restId);
    }

    /// <summary>
    /// The managers release their data before the tables load, and are set up again only when all
    /// the loads are done. restId chooses the achievements; the map loaded last is that of the
    /// player's current restaurant.
    /// </summary>
    public async Task ReloadDbRes(int restId)
    {
        RestaurantDataManager.GetInstance().ReleaseNormal();
        FoodDataManager.Inst.Release();
        PropDataManager.GetInstance().Release();
        await Task.WhenAll(
            RestaurantProperty.Load(Assets.CommonAssetPath("/db/gamedata/restaurant")),
            FoodProperty.Load(Assets.CommonAssetPath("/db/gamedata/food")),
            BoostsProperty.Load(Assets.CommonAssetPath("/db/gamedata/boosts")),
            StoryProperty.Load(Assets.CommonAssetPath("/db/Restaurant/story")),
            LoadDBAchievement(restId));

        RestaurantDataManager.GetInstance().Init();
        ParseSceneConfig.Parse();
        FoodDataManager.Inst.Init();
        PropDataManager.GetInstance().Init();
        await Assets.LoadCurMapRest(MapDataManager.GetInstance().MapId(PlayerManager.Inst.CurRestId));
    }

    /// <summary>
    /// The sign of the answer decides: above 0 loads nothing, below 0 loads the achievements as a
    /// whole, and 0 loads this restaurant's for the current variant.
    /// </summary>
    public Task LoadDBAchievement(int restId) => Assets.IsReloadAchievements(restId, DbBundleId) switch
    {
        > 0 => Task.CompletedTask,
        < 0 => Assets.LoadDBAchievements(),
        0 => Assets.LoadDBRestAchievement(restId, DbBundleId, Assets.CommonResPaths.Values.FirstOrDefault()),
    };

    public async Task LoadLocalJsonConfig()
    {
        if (_testBundleJson.Length == 0)
        {
            _testBundleJson = await Assets.LoadData(Assets.CommonAssetPath(TestConfigPath));
        }
    }

    /// <summary>The variant that remote (or, for testers, local) configuration names; -1 when it names none or is unreadable.</summary>
    public int RemoteDbBundleId()
    {
        var json = QuillfenCommands.TESTER_FOR_GAME ? _testBundleJson : QFRemoteConfigFirebase.Inst.GetConfig<string>(RemoteKey);
        if (ReadConfig(json) is not { } config)
        {
            return NoVariant;
        }

        // OptimizedFunId comes from this object too, so asking for the variant also changes that
        // setting. Without a usable configuration the former object stays.
        _dbBundleConfig = config;
        return config.DBBundleId;
    }

    /// <summary>The variant that a restaurant (the current one below 1) plays with; 0 for the default data.</summary>
    public int LocalDbBundleId(int restId = -1)
    {
        restId = OrCurrent(restId);
        var record = DBGameRecord.Model;
        // A restaurant with no open level asks for variant 2, whatever is recorded, and gets it
        // only if variant 2 has levels for that restaurant, else 0.
        var id = record.GetOpenLevelId(restId) < 1 ? UnopenedRestaurantVariant : record.GetDbBundleId(restId);
        return IsRestDBBundleExist(id, restId) ? id : 0;
    }

    /// <summary>Whether the variant has levels of its own for the restaurant.</summary>
    public bool IsRestDBBundleExist(int bundleId, int restId)
    {
        if (RestaurantDataManager.GetInstance().GetRestaurant(restId) is not { } restaurant)
        {
            return false;
        }

        var levels = $"group_common{bundleId}/db/gamedata/levels/{restaurant.Key}";
        // A variant without an asset list counts as having no levels.
        return Assets.DBBundleAssetList(bundleId)?.Any(address => address.Contains(levels)) ?? false;
    }

    /// <summary>Fixes the variant of a restaurant whose first level is being opened.</summary>
    public void SetRestRemoteDbBundleId(int restId)
    {
        // Only the record is written here; DbBundleId and the tables follow when
        // LoadRestDbBundleRes runs for the restaurant.
        var id = AssignedVariant(restId);
        SetRestDbBundleId(IsRestDBBundleExist(id, restId) ? id : 0, restId);
    }

    public void SetRestDbBundleId(int bundleId, int restId = -1)
    {
        restId = OrCurrent(restId);
        // The record is written and flushed only when the variant differs.
        if (DBGameRecord.Model.GetDbBundleId(restId) != bundleId)
        {
            DBGameRecord.Model.SetDbBundleId(restId, bundleId);
            DBGameRecord.Flush();
        }
    }

    private static int OrCurrent(int restId) => restId < 1 ? PlayerManager.Inst.CurRestId : restId;

    /// <summary>
    /// Null stands for missing text as well as for text that fails with a JsonException, so callers
    /// handle both as no configuration.
    /// </summary>
    private static DBBundleConfig? ReadConfig(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonUtils.DeserializeObject<DBBundleConfig>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"Ignoring an unreadable \"{RemoteKey}\": {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A configured id above 0 wins; 0 or -1 falls back to the local choice.
    /// </summary>
    private int AssignedVariant(int restId) => RemoteDbBundleId() is > 0 and var id ? id : LocalDbBundleId(restId);

    private void JoinTest()
    {
        QFGameAnalytics.Inst.TrackLevelTest(RestaurantDataManager.GetInstance().GetRestaurantKey(RestaurantDataManager.FirstRestaurantId));
        LocalSettings.Model.IsJoinAB = true;
        LocalSettings.Flush();
        DbBundleId = AssignedVariant(PlayerManager.Inst.CurRestId);
        // Recorded under the first restaurant, where LocalDbBundleId finds it once a level is open
        // there.
        SetRestDbBundleId(DbBundleId, RestaurantDataManager.FirstRestaurantId);
    }
}
