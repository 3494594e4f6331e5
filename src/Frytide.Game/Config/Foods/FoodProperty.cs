using Newtonsoft.Json;

namespace Frytide.Game.Config.Foods;

/// <summary>A dish or an intermediate food, completed by <see cref="FoodDataManager"/> after loading.</summary>
public sealed class FoodProperty : KeyedTable<FoodProperty>
{
    public const float BASE_FRESH_TIME = 5;

    public string dis_name_key { get; set; } = "";

    /// <summary>Begins with its sort number; "main" in it marks a main dish.</summary>
    public string category { get; set; } = "";

    public string category_dis { get; set; } = "";

    /// <summary>Other categories whose dishes may stand in for this one in an order.</summary>
    public List<string> ran_cates { get; set; } = [];

    /// <summary>The group of main dishes that generated levels swap as a whole.</summary>
    public string ex_groupname { get; set; } = "";

    /// <summary>One entry for each dish level, as are <see cref="tips"/>, <see cref="points"/> and <see cref="UpgradeCost"/>.</summary>
    public List<int> price { get; set; } = [];

    public List<int> tips { get; set; } = [];
    public List<int> points { get; set; } = [];
    public string cookware_type { get; set; } = "";

    /// <summary>The food's slot on a machine that makes several: on a two-tap machine 1 is the main part and 2 the other.</summary>
    public int mould_id { get; set; }

    public int animation_id { get; set; }
    public int cook_time { get; set; }
    public float fresh_time { get; set; }

    /// <summary>Seconds of patience that the dish gives an order; estimated from the recipe when left out.</summary>
    public int wait_time { get; set; }

    public int best_price_time { get; set; }
    public int burn_time { get; set; }

    /// <summary>Above 0 for a treat, which restores patience and never fills an order.</summary>
    public int recoveryPatienceVal { get; set; }

    /// <summary>Keys of the ingredients and intermediate foods that are combined into this food.</summary>
    public List<string> ingredients { get; set; } = [];

    public string texture { get; set; } = "";
    public List<Price> UpgradeCost { get; set; } = [];

    [JsonIgnore]
    public float best_fresh_time => BASE_FRESH_TIME;

    public bool isBurnFood { get; set; }
    public bool isAnyFood { get; set; }
    public int maxLevel { get; set; }
    public string textureName { get; set; } = "";
    public string platetex { get; set; } = "";
    public string plateTexName { get; set; } = "";
    public bool IsHavePlate { get; set; }
    public int UnlockLv { get; set; }

    /// <summary>Every raw ingredient in the whole recipe tree.</summary>
    public HashSet<string> ingredient_set { get; set; } = [];

    public HashSet<string> middleFood_set { get; set; } = [];

    /// <summary>The steps that make the food: intermediate foods first, the food itself last.</summary>
    public List<CookingStep> cooking_step_list { get; set; } = [];

    public List<int> suggested_price { get; set; } = [];
    public int disSordId { get; set; }

    /// <summary>The table row, or else the built-in food, with that id.</summary>
    public static FoodProperty? Read(int id) =>
        Read(id, false)
        ?? (id == FoodDataManager.BurnFood.Id ? FoodDataManager.BurnFood
            : id == FoodDataManager.AnyFood.Id ? FoodDataManager.AnyFood
            : id == FoodDataManager.InstanDish.Id ? FoodDataManager.InstanDish
            : null);

    /// <summary>The table row, or else the built-in food, with that key.</summary>
    public static FoodProperty? Read(string? key) => Read(key, false) ?? key switch
    {
        FoodDataManager.BurnFoodKey => FoodDataManager.BurnFood,
        FoodDataManager.AnyFoodKey => FoodDataManager.AnyFood,
        FoodDataManager.InstanDishKey => FoodDataManager.InstanDish,
        _ => null,
    };

    public static new bool IsExist(int id) => Read(id) is not null;

    public static new bool IsExist(string? key) => Read(key) is not null;
}
