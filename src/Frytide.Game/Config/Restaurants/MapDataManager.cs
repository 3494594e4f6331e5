namespace Frytide.Game.Config.Restaurants;

/// <summary>Finds the world map that a restaurant belongs to.</summary>
public sealed class MapDataManager
{
    private const int FirstTruckId = 10_001;
    private const int TrucksPerMap = 10;

    private static MapDataManager? _instance;

    private readonly OrderedDictionary<int, WorldMapProperty> m_indexMap = [];

    public static MapDataManager GetInstance() => _instance ??= new();

    public void Init()
    {
        m_indexMap.Clear();
        foreach (var map in WorldMapProperty.ReadList())
        {
            m_indexMap[map.Id] = map;
        }
    }

    /// <summary>The map that lists the restaurant. Unlisted food trucks share a map in tens; anything else has map 0.</summary>
    public int MapId(int restId) =>
        MapDataWithRestId(restId)?.Id ?? (restId < FirstTruckId ? 0 : FirstTruckId + (restId - FirstTruckId) / TrucksPerMap);

    public WorldMapProperty? MapDataWithRestId(int restId)
    {
        foreach (var (_, map) in m_indexMap)
        {
            if (map.IncludeRestaurants.Contains(restId))
            {
                return map;
            }
        }

        return null;
    }
}
