/*
 * Loading a restaurant stores its levels through the three-argument Add, then drops and rebuilds
 * four indexes from GetAllLevels. Endless levels are grouped by the level that opens them. The
 * others are indexed by id and sorted into upgrade or normal templates, which level generation
 * draws on.
 */
namespace Frytide.Game.Config.Levels;

/// <summary>Holds each restaurant's challenge levels: templates for generated levels, and the endless levels.</summary>
public sealed class ChallengeLevelDataManager : LevelDataManager
{
    private static ChallengeLevelDataManager? _instance;

    private readonly Dictionary<string, Dictionary<int, int>> m_chall_levelIndexes = [];
    private readonly Dictionary<string, List<LevelData>> _normalChallLevelDataDict = [];
    private readonly Dictionary<string, OrderedDictionary<int, LevelData>> _upgradeChallLevelDataDict = [];
    private readonly Dictionary<string, OrderedDictionary<int, InfiniteIndexLevel>> m_infinite_levelIndexes = [];

    public static new ChallengeLevelDataManager GetInstance() => _instance ??= new();

    public bool LoadFromJson(string restaurant, string? jsonStr) => Add(restaurant, ReadLevels(jsonStr));

    /// <summary>Adds a restaurant's challenge levels that <see cref="LevelDataManager.ReadLevels"/> has read.</summary>
    public bool Add(string restaurant, List<LevelData>? levels)
    {
        // The levels must be stored first because the rebuild reads them back. The indexes are
        // rebuilt whatever this returns.
        var loaded = Add(restaurant, RestaurantDataManager.GetInstance().GetRestaurantId(restaurant), levels);
        // Without this, a second load would throw on the first repeated level id.
        RemoveOldRestData(restaurant);
        InitLevelIndexMap(restaurant);
        return loaded;
    }

    public List<LevelData>? GetNormalChallengeLevels(string restKey) => _normalChallLevelDataDict.GetValueOrDefault(restKey);

    /// <summary>The upgrade templates, by the id of the machine that each one advises.</summary>
    public OrderedDictionary<int, LevelData>? GetUpgradeLevels(string restKey) => _upgradeChallLevelDataDict.GetValueOrDefault(restKey);

    public int LevelCount(string restaurant) => m_chall_levelIndexes.GetValueOrDefault(restaurant)?.Count ?? 0;

    /// <summary>The number of endless groups.</summary>
    public int InfiniteLevelCount(string restaurant) => GetInfiniteLevIndex(restaurant)?.Count ?? 0;

    /// <summary>The number of endless levels that open below a level.</summary>
    public int InfiniteLevelCount(string restaurant, int openlev) =>
        GetInfiniteLevIndex(restaurant)?.Where(group => group.Key < openlev).Sum(group => group.Value.modeLevels.Count) ?? 0;

    public OrderedDictionary<int, InfiniteIndexLevel>? GetInfiniteLevIndex(string restaurant) =>
        m_infinite_levelIndexes.GetValueOrDefault(restaurant);

    /// <summary>
    /// First means first added, not lowest opening level. It throws when the restaurant has no
    /// endless levels or its first group has no mode.
    /// </summary>
    public int InfiniteLevStartID(string restKey) => m_infinite_levelIndexes[restKey].GetAt(0).Value.modeLevels.GetAt(0).Value;

    /// <summary>
    /// The first match wins, so a level with both likes and combo coins counts as a like level.
    /// Only the first required food is looked at.
    /// </summary>
    private static GuildLevelMode? ModeOf(LevelData level) => level.requirements switch
    {
        { likeCount: > 0 } => GuildLevelMode.LEVEL_COLLOCT_LIKE,
        { comboCoin: > 0 } => GuildLevelMode.LEVEL_COLLOCT_COMBO_COIN,
        { requiredFoods: [{ name: FoodDataManager.AnyFoodKey, number: > 0 }, ..] } => GuildLevelMode.LEVEL_COLLOCT_ANY_DISH,
        _ => null,
    };

    private void RemoveOldRestData(string restaurant)
    {
        m_chall_levelIndexes.Remove(restaurant);
        _normalChallLevelDataDict.Remove(restaurant);
        _upgradeChallLevelDataDict.Remove(restaurant);
        m_infinite_levelIndexes.Remove(restaurant);
    }

    private void InitLevelIndexMap(string restaurant)
    {
        foreach (var (position, level) in (GetAllLevels(restaurant) ?? []).Index())
        {
            if (level.type == LevelType.INFINITE)
            {
                AddEndlessLevel(restaurant, level);
            }
            else
            {
                // Add throws on a duplicate, so ids must be unique among a restaurant's levels
                // that are not endless.
                m_chall_levelIndexes.GetOrAddNew(restaurant).Add(level.id, position);
                PraseChallLevel(restaurant, level);
            }
        }
    }

    private void PraseChallLevel(string restaurant, LevelData level)
    {
        // The first advised item decides: its id becomes the template's key, and a null or empty
        // list makes the level a normal template.
        if (level.fail_tips.item_list is [var advised, ..])
        {
            // When two levels advise the same machine, the later one replaces the earlier here,
            // though both stay in the id index.
            _upgradeChallLevelDataDict.GetOrAddNew(restaurant)[advised.id] = level;
        }
        else
        {
            _normalChallLevelDataDict.GetOrAddNew(restaurant).Add(level);
        }
    }

    private void AddEndlessLevel(string restaurant, LevelData level)
    {
        // Two levels that open at 10, one for likes and one for combo coins, share one group with
        // two entries. InfiniteLevelCount then gives 2 for openlev 11 and 0 for openlev 10.
        var group = m_infinite_levelIndexes.GetOrAddNew(restaurant).GetOrAddNew(level.cha_open_lvl);
        group.sectionId = level.section;
        group.cha_open_lvl = level.cha_open_lvl;
        // A level without a known mode still creates its group, but its id is not kept.
        if (ModeOf(level) is { } mode)
        {
            // A later level of the same mode replaces the id but keeps the mode's place in the
            // order.
            group.modeLevels[mode] = level.id;
        }
    }
}
