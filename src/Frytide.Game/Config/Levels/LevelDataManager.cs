using System.Globalization;

namespace Frytide.Game.Config.Levels;

/// <summary>Holds the levels of each loaded restaurant and finds them by id.</summary>
public class LevelDataManager
{
    private const string VersionStampFormat = "yyyyMMdd-HHmmss";

    private static LevelDataManager? _instance;

    private readonly Dictionary<string, List<LevelData>> m_levelDataDict = [];
    private readonly Dictionary<string, Dictionary<int, int>> m_levelIndexes = [];
    private List<LevelData> m_guidelevels = [];

    protected LevelDataManager()
    {
    }

    public static LevelDataManager GetInstance() => _instance ??= new();

    public void Clear()
    {
        m_levelDataDict.Clear();
        m_levelIndexes.Clear();
        m_guidelevels.Clear();
    }

    /// <summary>Reads a level file. A restaurant's later files are merged by id over what it already has.</summary>
    public bool LoadFromJson(string? restaurant, int restID, string? jsonStr) =>
        !string.IsNullOrEmpty(restaurant) && Add(restaurant, restID, ReadLevels(jsonStr));

    /// <summary>
    /// Adds the levels of a file that <see cref="ReadLevels"/> has read, which may be done on a worker, as
    /// <see cref="LoadFromJson(string?, int, string?)"/> adds those that it reads.
    /// </summary>
    public bool Add(string? restaurant, int restID, List<LevelData>? levels)
    {
        if (string.IsNullOrEmpty(restaurant) || levels is null)
        {
            return false;
        }

        if (!m_levelDataDict.TryAdd(restaurant, levels))
        {
            Merge(m_levelDataDict[restaurant], levels);
        }

        RebuildIndex(restaurant, restID);
        return true;
    }

    /// <summary>Reads the guide levels, which belong to no restaurant.</summary>
    public bool LoadFromJson(string? jsonStr)
    {
        if (ReadLevels(jsonStr) is not { } levels)
        {
            return false;
        }

        m_guidelevels = levels;
        return true;
    }

    /// <summary>
    /// A range of levels as a level file, or null when it holds none. A start of 0 means all;
    /// an end of <see cref="int.MaxValue"/> means up to the first gap.
    /// </summary>
    public string? GetJsonString(string restaurant, int startLvl = 0, int endLvl = 0)
    {
        var levels = startLvl == 0 ? GetAllLevels(restaurant) : Collect(restaurant, startLvl, endLvl);
        return levels is { Count: > 0 } ? JsonUtils.SerializeObject(levels) : null;
    }

    public LevelData? GetLevelData(string restaurant, int levelId) =>
        m_levelIndexes.TryGetValue(restaurant, out var index) && index.TryGetValue(levelId, out var position)
            ? m_levelDataDict[restaurant][position]
            : null;

    /// <summary>Appends a level to a loaded restaurant; an id that is already known now names the new record.</summary>
    public void AddLevelData(string restaurant, LevelData levelData)
    {
        if (m_levelIndexes.TryGetValue(restaurant, out var index))
        {
            var levels = m_levelDataDict[restaurant];
            index[levelData.id] = levels.Count;
            levels.Add(levelData);
        }
    }

    public List<LevelData>? GetAllLevels(string restaurant) => m_levelDataDict.GetValueOrDefault(restaurant);

    public LevelData? GetGuideLevel(int levelId) => m_guidelevels.Find(level => level.id == levelId);

    public int GetMaxLevel(string restaurant) => GetAllLevels(restaurant) is { Count: > 0 } levels ? levels.Max(level => level.id) : 0;

    public bool IsExistRest(string restKey) => m_levelIndexes.ContainsKey(restKey);

    /// <summary>The levels of a level file, or null for an empty one; it touches nothing else, so any thread may read.</summary>
    public static List<LevelData>? ReadLevels(string? json) =>
        string.IsNullOrEmpty(json) ? null : JsonUtils.DeserializeObject<List<LevelData>>(json);

    private static void Merge(List<LevelData> stored, List<LevelData> levels)
    {
        var stamp = WallClock.Now.ToString(VersionStampFormat, CultureInfo.InvariantCulture);
        foreach (var level in levels)
        {
            if (string.IsNullOrEmpty(level.version))
            {
                level.version = stamp;
            }

            var position = stored.FindLastIndex(other => other.id == level.id);
            if (position >= 0)
            {
                stored[position] = level;
            }
            else
            {
                stored.Add(level);
            }
        }
    }

    private void RebuildIndex(string restaurant, int restID)
    {
        m_levelIndexes.Remove(restaurant);
        Dictionary<int, int> index = [];
        foreach (var (position, level) in m_levelDataDict[restaurant].Index())
        {
            level.restaurant_id = restID;
            if (level.difficulty < DifficultType.EASY_LEVEL)
            {
                level.difficulty = DifficultType.EASY_LEVEL;
            }

            if (!index.TryAdd(level.id, position))
            {
                throw new InvalidDataException($"\"{restaurant}\" has level {level.id} twice.");
            }
        }

        m_levelIndexes[restaurant] = index;
    }

    private List<LevelData> Collect(string restaurant, int startLvl, int endLvl)
    {
        List<LevelData> levels = [];
        for (var id = startLvl; id <= endLvl; id++)
        {
            if (GetLevelData(restaurant, id) is { } level)
            {
                levels.Add(level);
            }
            else if (endLvl == int.MaxValue)
            {
                break;
            }
        }

        return levels;
    }
}
