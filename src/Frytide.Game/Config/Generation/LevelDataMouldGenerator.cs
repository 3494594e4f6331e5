namespace Frytide.Game.Config.Generation;

/// <summary>Makes the levels after a restaurant's last authored one, each from one of its challenge levels as a template.</summary>
public sealed partial class LevelDataMouldGenerator
{
    private const int HistoryBase = 10_000;
    private const int BatchLength = 50;
    private const int NormalLevelsBeforeUpgrade = 2;

    private static readonly int[] NeighbourOffsets = [-3, -2, -1, 1, 2];

    private readonly Random mRandom = Rng.NewSource();
    private readonly Dictionary<int, RequireData> _lastMouldLevsDict = [];
    private readonly Dictionary<int, int> _mouldIdxs = [];
    private RestaurantProperty _curRestData = null!;
    private MainDishGroups _groups = null!;

    public static string ExLevFileDir => Path.Combine(App.DataPath, "leveldata");

    private static LevelDataManager Levels => LevelDataManager.GetInstance();

    private static ChallengeLevelDataManager Templates => ChallengeLevelDataManager.GetInstance();

    /// <summary>The file that keeps a restaurant's generated levels.</summary>
    public static string ExLevFilePath(string restKey) => Path.Combine(ExLevFileDir, restKey + ".json");

    /// <summary>Packs a template and the last level made from it into one entry of the save's history.</summary>
    public static uint GetId(int mouldId, int level) => (uint)(mouldId * HistoryBase + level);

    public static (int MouldId, int Level) ParseLevel(uint idx) => ((int)(idx / HistoryBase), (int)(idx % HistoryBase));

    /// <summary>Makes and registers a level; null when the restaurant has no levels or no usable template.</summary>
    public LevelData? GenerateLevelData(int restId, int levelId, bool isSave2File = true)
    {
        if (RestaurantDataManager.GetInstance().GetRestaurant(restId) is not { } restaurant || AuthoredCount(restaurant) < 1)
        {
            return null;
        }

        _curRestData = restaurant;
        _groups = new(restaurant);
        if (ChooseTemplate(levelId) is not var (template, dishes, isNormal))
        {
            return null;
        }

        var level = Generator(template, levelId, dishes);
        AddLevel(level, template.id, isNormal);
        if (isSave2File)
        {
            SaveToFile(restaurant.Key, restId);
        }

        return level;
    }

    /// <summary>Makes the given level and the fifty after it, and saves once.</summary>
    public void Generate50LevelData(int restId, int levelId)
    {
        for (var id = levelId; id <= levelId + BatchLength; id++)
        {
            GenerateLevelData(restId, id, false);
        }

        SaveToFile(RestaurantDataManager.GetInstance().GetRestaurantKey(restId), restId);
    }

    public void SaveToFile(string restKey, int restId)
    {
        if (RestaurantDataManager.GetInstance().GetRestaurant(restKey) is not { } restaurant)
        {
            return;
        }

        var json = Levels.GetJsonString(restKey, restaurant.level_count + 1, PlayerManager.Inst.RestMaxLevels(restId));
        try
        {
            Directory.CreateDirectory(ExLevFileDir);
            AtomicFile.WriteAllText(ExLevFilePath(restKey), json ?? "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The level is playable as it is, and one that was not saved is made again on demand.
            ErrorSink.Report(error);
        }
    }

    private static int AuthoredCount(RestaurantProperty restaurant) =>
        Math.Min(Levels.GetAllLevels(restaurant.Key)?.Count ?? 0, restaurant.level_count);

    /// <summary>The level-1 rows of every machine that the level's pool orders need.</summary>
    private static List<int> CookwareIds(LevelData level) =>
    [
        .. level.pool_orders
            .SelectMany(order => order.foods)
            .SelectMany(food => FoodDataManager.Inst.GetCookingSteps(food) ?? [])
            .Select(step => CookwareDataManager.GetInstance().GetCookware(step.cookwareType, 1)?.Id)
            .OfType<int>()
            .Distinct(),
    ];

    private (LevelData Template, List<string> Dishes, bool IsNormal)? ChooseTemplate(int levelId)
    {
        // Until the player has the achievements of the last authored dishes, the templates keep their own dishes.
        var lastLevel = Levels.GetLevelData(_curRestData.Key, AuthoredCount(_curRestData));
        var lastDishes = _groups.OfLevel(lastLevel);
        var mayRedish = TaskHelper.IsCompleteAchievementForFood(lastDishes);
        var upgradeTemplates = Templates.GetUpgradeLevels(_curRestData.Key);
        var upgradable = Upgradable(mayRedish ? upgradeTemplates?.Keys : lastLevel is null ? null : CookwareIds(lastLevel));

        List<string> dishes = [];
        if (IsUpgradeTurn() && upgradable.Count > 0)
        {
            var cookwareId = Pick(upgradable);
            dishes = mayRedish ? _groups.OfCookware(cookwareId, mRandom) : lastDishes;
            if (upgradeTemplates?.GetValueOrDefault(cookwareId) is { } upgradeTemplate)
            {
                return (upgradeTemplate, dishes, false);
            }
        }

        var mouldId = RandomMouldId(PraseLastMouldLevelsDict(), levelId);
        return Templates.GetLevelData(_curRestData.Key, mouldId) is { } template
            ? (template, mayRedish ? _groups.Draw(mRandom) : dishes, true)
            : null;
    }

    private List<int> Upgradable(IEnumerable<int>? cookwareIds)
    {
        var mapId = MapDataManager.GetInstance().MapId(_curRestData.Id);
        if (cookwareIds is null || DBUpgradeMapBase.Model(mapId) is not { } upgrades)
        {
            return [];
        }

        var cookware = CookwareDataManager.GetInstance();
        return
        [
            .. cookwareIds.Where(id => cookware.GetCookware(id) is { typeName: var type }
                && upgrades.GetLevel(type, true) != cookware.GetCookwareNormalCount(type)),
        ];
    }

    /// <summary>An even chance after two normal levels in a row, and certain after three.</summary>
    private bool IsUpgradeTurn()
    {
        var normalLevels = DBGameRecord.Model.GetRestData(_curRestData.Id).ContinueNorMouldCnt;
        return normalLevels >= NormalLevelsBeforeUpgrade && normalLevels >= NormalLevelsBeforeUpgrade + mRandom.Next(2);
    }

    /// <summary>Reads the template history, dropping entries whose level is gone.</summary>
    /// <returns>Level id to the template that made it.</returns>
    private Dictionary<int, int> PraseLastMouldLevelsDict()
    {
        _lastMouldLevsDict.Clear();
        _mouldIdxs.Clear();
        var history = DBGameRecord.Model.GetLstMouldLevels(_curRestData.Id);
        history.RemoveAll(entry => Levels.GetLevelData(_curRestData.Key, ParseLevel(entry).Level) is null);

        Dictionary<int, int> used = [];
        foreach (var (position, entry) in history.Index())
        {
            var (mouldId, levelId) = ParseLevel(entry);
            var level = Levels.GetLevelData(_curRestData.Key, levelId)!;
            _lastMouldLevsDict[mouldId] = new(level.requirements, level.score);
            _mouldIdxs[mouldId] = position;
            used[levelId] = mouldId;
        }

        return used;
    }

    /// <summary>A normal template that the neighbouring levels did not use, if there is one; -1 without any template.</summary>
    private int RandomMouldId(Dictionary<int, int> used, int levelId)
    {
        var candidates = (Templates.GetNormalChallengeLevels(_curRestData.Key) ?? [])
            .Where(level => level.type is LevelType.FIXED_TIME or LevelType.FIXED_CUSTOMER
                or LevelType.LOST_CUSTOMER or LevelType.FIXED_TIME_AND_COUNT)
            .Select(level => level.id)
            .ToList();
        if (candidates.Count == 0)
        {
            return -1;
        }

        var authored = AuthoredCount(_curRestData);
        var neighbours = NeighbourOffsets.Select(offset => levelId + offset).TakeWhile(id => id > authored);
        var fresh = candidates.Except(neighbours.Where(used.ContainsKey).Select(id => used[id])).ToList();
        return Pick(fresh.Count > 0 ? fresh : candidates);
    }

    private void AddLevel(LevelData level, int mouldId, bool isNormal)
    {
        var record = DBGameRecord.Model;
        var restId = _curRestData.Id;
        if (level.id > PlayerManager.Inst.RestMaxLevels(restId))
        {
            record.SetTotalLevels(restId, level.id);
        }

        if (isNormal)
        {
            record.AddContinueNormalTimes(restId);
            var history = record.GetLstMouldLevels(restId);
            if (_mouldIdxs.TryGetValue(mouldId, out var position))
            {
                history[position] = GetId(mouldId, level.id);
            }
            else
            {
                history.Add(GetId(mouldId, level.id));
            }
        }
        else
        {
            record.ClearContinueNormalTimes(restId);
        }

        DBGameRecord.Flush();
        Levels.AddLevelData(_curRestData.Key, level);
    }

    private T Pick<T>(List<T> choices) => choices[mRandom.Next(choices.Count)];

    /// <summary>The goals of the last level that was made from a template.</summary>
    private readonly record struct RequireData(Requirements mRequirements, int score);
}
