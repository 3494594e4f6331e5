/*
 * Keeps two lists of restaurants, one read from the restaurant table by Init and one from event
 * JSON by LoadActivityRestFromJson, each with an index from key and id to list position. Lookups
 * try the table's rows first and then the event's, and the other queries build on them or search
 * the lists in the same order. Init has to run before ordinary restaurants can be found, and
 * ReleaseNormal lets it read the table again. The event list can be reloaded on its own.
 */
namespace Frytide.Game.Config.Restaurants;

/// <summary>Indexes the ordinary restaurants and the food-truck event's, and knows where foods and items unlock.</summary>
public sealed class RestaurantDataManager
{
    /// <summary>The restaurant every player starts in; the tutorials and the first milestones belong to it.</summary>
    public const int FirstRestaurantId = 1;

    public const string FirstRestaurantKey = "hamburger";

    /// <summary>
    /// Bounds only the search for the highest id; rows above it are still listed and indexed.
    /// </summary>
    private const int LastOrdinaryId = 99;
    private const float EventRoleSpeed = 7;

    private static RestaurantDataManager? _instance;

    private readonly List<RestaurantProperty> _normalRestList = [];
    /// <summary>
    /// Holds positions in the list above, so both must change together; a row removed or moved
    /// without a rebuild leaves lookups pointing at the wrong place.
    /// </summary>
    private readonly KeyIndexMap<int> _normalIndexMap = new();
    private readonly List<RestaurantProperty> _activityRestList = [];
    private readonly KeyIndexMap<int> _activityIndexMap = new();

    public int MaxRestID { get; private set; }
    public string MaxRestKey { get; private set; } = "";
    /// <summary>
    /// Hands out the live list, not a copy: adding or removing rows through it puts the event index
    /// out of step.
    /// </summary>
    public List<RestaurantProperty> ActRestaurants => _activityRestList;

    public static RestaurantDataManager GetInstance() => _instance ??= new();

    public bool Init()
    {
        // Repeated calls cost nothing while rows are held; after ReleaseNormal the table is read
        // again.
        if (_normalRestList.Count > 0)
        {
            return true;
        }

        _normalIndexMap.Clear();
        MaxRestID = 0;
        foreach (var row in RestaurantProperty.ReadList())
        {
            if (row.Id <= LastOrdinaryId && row.Id > MaxRestID)
            {
                MaxRestID = row.Id;
                MaxRestKey = row.Key;
            }

            InitSectionDict(row);
            // The count before the row is added is the position it is about to take.
            _normalIndexMap.AddValue(row.Key, row.Id, _normalRestList.Count);
            _normalRestList.Add(row);
        }

        return true;
    }

    public bool LoadActivityRestFromJson(string? jsonStr)
    {
        if (string.IsNullOrEmpty(jsonStr))
        {
            return false;
        }

        // From here the previous event is gone, even if the text yields no rows and the result is
        // false; empty text, refused above, leaves it in place.
        _activityRestList.Clear();
        _activityIndexMap.Clear();
        if (JsonUtils.DeserializeObject<OrderedDictionary<int, RestaurantProperty>>(jsonStr) is not { } rows)
        {
            return false;
        }

        foreach (var (id, row) in rows)
        {
            // A row without an id of its own takes the one it is filed under.
            row.Id = row.Id != 0 ? row.Id : id;
            // Lasts until ParseSceneConfig.Parse finds a scene for this restaurant and sets that
            // scene's speed. Each load brings new rows, so the scenes have to be attached again
            // afterwards.
            row.RoleSpeed = EventRoleSpeed;
            // The last row with a key wins and moves to the end: A, B, A leaves B, A. Removal
            // shifts positions, which is why the index is built only after this loop.
            _activityRestList.RemoveAll(earlier => earlier.Key == row.Key);
            _activityRestList.Add(row);
        }

        foreach (var (position, row) in _activityRestList.Index())
        {
            _activityIndexMap.AddValue(row.Key, row.Id, position);
        }

        return true;
    }

    /// <summary>
    /// Leaves the event restaurants and the highest id and key as they are.
    /// </summary>
    public void ReleaseNormal()
    {
        _normalRestList.Clear();
        _normalIndexMap.Clear();
    }

    /// <summary>
    /// An id held by both lists gives the table's row.
    /// </summary>
    public RestaurantProperty? GetRestaurant(int id) =>
        _normalIndexMap.GetValue(id, out var at) ? _normalRestList[at]
        : _activityIndexMap.GetValue(id, out at) ? _activityRestList[at]
        : null;

    public RestaurantProperty? GetRestaurant(string? key) =>
        _normalIndexMap.GetValue(key, out var at) ? _normalRestList[at]
        : _activityIndexMap.GetValue(key, out at) ? _activityRestList[at]
        : null;

    public int GetRestaurantId(string? key) => GetRestaurant(key)?.Id ?? 0;

    public string GetRestaurantKey(int id) => GetRestaurant(id)?.Key ?? "";

    public List<RestaurantProperty> GetAllRestaurants() => [.. _normalRestList, .. _activityRestList];

    /// <summary>
    /// True for any row loaded from the table, whatever its id; false for all of them after
    /// ReleaseNormal.
    /// </summary>
    public bool IsNormalRest(int restId) => _normalIndexMap.IsExist(restId);

    public bool IsSpecialCustomer(int restId, string customer) => GetRestaurant(restId)?.IsSpecialCustomer(customer) ?? false;

    public bool IsSpecialCustomer(string restKey, string customer) => GetRestaurant(restKey)?.IsSpecialCustomer(customer) ?? false;

    /// <summary>The level at which a cookware row or booster unlocks in the first restaurant that lists it; 0 when none does.</summary>
    public int ItemUnlockLev(string key, out int restId)
    {
        var restaurant = FindFirst(row => row.item_unlock_level.ContainsKey(key));
        restId = restaurant?.Id ?? 0;
        return restaurant?.item_unlock_level[key] ?? 0;
    }

    public int FoodUnlockLev(string key) => FindFirst(row => row.food_unlock_level.ContainsKey(key))?.food_unlock_level[key] ?? 0;

    /// <summary>The section, counted from 1, that holds a level; 0 for an unknown restaurant or a level outside every section.</summary>
    public int GetLevelSection(string rest, int level) => GetRestaurant(rest)?.range_list switch
    {
        null => 0,
        { Count: < 2 } => 1,
        var ranges => ranges.FindIndex(range => range.contain(level)) + 1,
    };

    public string GetRoleModelDir(string restKey)
    {
        var model = GetRestaurant(restKey)?.scene.role_model ?? throw new ArgumentException($"Unknown restaurant \"{restKey}\".");
        // Keeps the last slash: "roles/chef" gives "roles/". Without a slash the index is -1 and
        // the result is empty, as it is while no scene is attached.
        return model[..(model.LastIndexOf('/') + 1)];
    }

    /// <summary>Replaces a row in the table's own list; this manager's lists keep the old one.</summary>
    public void SetRestaurant(RestaurantProperty rest, int index) => RestaurantProperty.ReadList()[index] = rest;

    public string GetJsonString() => JsonUtils.SerializeObject(RestaurantProperty.ReadDict(), Newtonsoft.Json.Formatting.Indented);

    /// <summary>
    /// Runs only for the table's rows, so event rows do not get their section dictionaries filled
    /// here.
    /// </summary>
    private static void InitSectionDict(RestaurantProperty rd)
    {
        FileBySection(rd.item_unlock_level, rd.range_list, rd.ItemSectionDict);
        FileBySection(rd.food_unlock_level, rd.range_list, rd.FoodsSectionDict);
    }

    private static void FileBySection(
        OrderedDictionary<string, int> unlockLevels, List<LevelRange> ranges, OrderedDictionary<int, List<string>> sections)
    {
        // Keeps a row that is filed again from listing its keys twice.
        sections.Clear();
        foreach (var (key, level) in unlockLevels)
        {
            // With sections 1-20 and 21-40, level 25 matches position 1 and is filed under section
            // 2. A level in overlapping sections goes into each, and one outside them all is left
            // out.
            foreach (var (position, _) in ranges.Index().Where(range => range.Item.contain(level)))
            {
                sections.GetOrAddNew(position + 1).Add(key);
            }
        }
    }

    private RestaurantProperty? FindFirst(Predicate<RestaurantProperty> match) =>
        _normalRestList.Find(match) ?? _activityRestList.Find(match);
}
