using Newtonsoft.Json;

namespace Frytide.Game.Config.Restaurants;

/// <summary>A restaurant: its levels, dishes and customers, and the level at which each thing unlocks.</summary>
public sealed class RestaurantProperty : KeyedTable<RestaurantProperty>
{
    public string display_name { get; set; } = "";

    /// <summary>Authored levels; later ones are generated from the challenge levels.</summary>
    public int level_count { get; set; }

    public int cha_level_count { get; set; }
    public int endless_level_count { get; set; }

    /// <summary>The level sections; the first is section 1.</summary>
    public List<LevelRange> range_list { get; set; } = [];

    public List<string> food_list { get; set; } = [];
    public List<string> customer_list { get; set; } = [];
    public List<string> special_customer_list { get; set; } = [];
    public OrderedDictionary<string, int> food_unlock_level { get; set; } = [];

    /// <summary>Cookware row key or booster key to the level at which it unlocks.</summary>
    public OrderedDictionary<string, int> item_unlock_level { get; set; } = [];

    [JsonIgnore]
    public OrderedDictionary<int, List<string>> FoodsSectionDict { get; } = [];

    [JsonIgnore]
    public OrderedDictionary<int, List<string>> ItemSectionDict { get; } = [];

    [JsonIgnore]
    public SceneConfigProperty scene { get; set; } = new();

    /// <summary>Level id to the upgrades that this level is the first to advise.</summary>
    public OrderedDictionary<int, List<UpgradedItem>> ItemsUpgradedMap { get; set; } = [];

    public float RoleSpeed { get; set; }

    public bool IsSpecialCustomer(string customer) => special_customer_list.Contains(customer);

    public void InitUpgradedMap()
    {
        ItemsUpgradedMap.Clear();
        for (var levelId = 1; levelId <= level_count; levelId++)
        {
            var tips = LevelDataManager.GetInstance().GetLevelData(Key, levelId)?.fail_tips?.item_list ?? [];
            foreach (var tip in tips.Where(IsAddToList))
            {
                ItemsUpgradedMap.GetOrAddNew(levelId).Add(new(tip.id, tip.level));
            }
        }
    }

    public bool IsAddToList(TipItem tip) => !ItemsUpgradedMap.Values.Any(items => items.Contains(new(tip.id, tip.level)));
}
