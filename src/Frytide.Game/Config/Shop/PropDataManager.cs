/*
 * Prepares the booster rows: Init gives each its unlock point and its effects by enum type, then
 * builds the level-sorted list and, from that, the key lists of the two screens. The booster and
 * restaurant tables must be loaded first. Menu and gaming checks search the lists Init fills,
 * while other lookups read the booster table directly.
 */
namespace Frytide.Game.Config.Shop;

/// <summary>Completes the booster rows and sorts them by the level at which they unlock.</summary>
public sealed class PropDataManager
{
    private static PropDataManager? _instance;

    /// <summary>Keys of the level-start panel's boosters.</summary>
    public List<string> mMenumProps { get; } = [];

    /// <summary>Keys of the in-level bar's boosters.</summary>
    public List<string> mGamingProps { get; } = [];

    /// <summary>
    /// Ordered by level alone: level 5 of restaurant 2 comes before level 8 of restaurant 1, and
    /// boosters without an unlock lead at level 0.
    /// </summary>
    public List<BoostsProperty> AllSortProps { get; } = [];

    public static PropDataManager GetInstance() => _instance ??= new();

    public bool Init()
    {
        // A filled list marks the work as done, so a repeated call adds no duplicates until
        // Release empties it.
        if (AllSortProps.Count > 0)
        {
            return true;
        }

        foreach (var booster in GetAllProps())
        {
            SetPropertysMap(booster);
            booster.unlock = PraseUnlockLevel(booster.Key);
        }

        // The sort is stable: boosters that share a level keep their table order.
        AllSortProps.AddRange(GetAllProps().OrderBy(booster => booster.unlock.levId));
        // KeysOffered filters the sorted list, so this must follow the sort.
        mMenumProps.AddRange(KeysOffered(BoostsProperty.MenuUI));
        mGamingProps.AddRange(KeysOffered(BoostsProperty.GamingUI));
        return true;
    }

    public void Release()
    {
        mMenumProps.Clear();
        mGamingProps.Clear();
        AllSortProps.Clear();
    }

    public List<BoostsProperty> GetAllProps() => BoostsProperty.ReadList();

    public BoostsProperty? GetProp(string? key) => BoostsProperty.Read(key);

    public BoostsProperty? GetProp(int id) => BoostsProperty.Read(id);

    public bool IsPropKey(string? key) => BoostsProperty.IsExist(key);

    public bool IsPropId(int id) => BoostsProperty.IsExist(id);

    public bool IsGamingProp(string key) => mGamingProps.Contains(key);

    public bool IsMenuProp(string key) => mMenumProps.Contains(key);

    public bool IsPropExCookSpeed(string? key) => key == BoostsName.PROP_KEY_COOK_SPEED;

    public bool IsPropMultCoin(string? key) => key == BoostsName.PROP_KEY_FOOD_PRICE;

    private static void SetPropertysMap(BoostsProperty booster)
    {
        booster.PropertysMap.Clear();
        foreach (var (name, value) in booster.Propertys)
        {
            // If two names map to one type, the later value wins.
            booster.PropertysMap[GameItemPropertiesMgr.GetInstance().ItemPropertyType(name)] = value;
        }
    }

    private static Unlock PraseUnlockLevel(string key)
    {
        // The first listed restaurant that has levels and names the key decides the unlock.
        var restaurant = RestaurantDataManager.GetInstance().GetAllRestaurants()
            .Find(row => row.level_count > 0 && row.item_unlock_level.ContainsKey(key));
        return restaurant is null ? new(0, 0) : new(restaurant.Id, restaurant.item_unlock_level[key]);
    }

    private IEnumerable<string> KeysOffered(string ui) => AllSortProps.Where(booster => booster.UI == ui).Select(booster => booster.Key);
}
