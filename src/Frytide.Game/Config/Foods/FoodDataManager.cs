/*
 * Turns loaded food rows into complete ones and then answers lookups by key, category and level.
 * Init and the constructor both pass each food through InitExProperty, which fills in tips, recipe
 * steps, waiting time and category. That work reads the ingredient, cookware and restaurant
 * managers, so their data must be ready before Init runs. The category index is shared state: it
 * grows as foods are completed and is emptied by Release.
 */
using System.Globalization;

namespace Frytide.Game.Config.Foods;

/// <summary>Completes the food rows, owns the three built-in foods and answers what a dish pays.</summary>
public sealed class FoodDataManager : Singleton<FoodDataManager>
{
    public const string BurnFoodKey = "BurnFood";
    public const string AnyFoodKey = "anyfood";
    public const string InstanDishKey = "InstanDish";

    private const string DefaultCategory = "def";
    private const float TipShare = 0.2f;
    private const int HandlingSeconds = 5;
    private const int WaitPerWorkSecond = 4;
    private const int MinWaitTime = 30;

    private readonly IngredientDataManager _ingMgr = IngredientDataManager.GetInstance();
    private readonly CookwareDataManager _cwMgr = CookwareDataManager.GetInstance();
    private readonly Dictionary<string, List<string>> m_categoryDict = [];

    private readonly FoodProperty _burnFood = new() { Id = 30000, Key = BurnFoodKey, isBurnFood = true, dis_name_key = "fd_burn_food" };
    private readonly FoodProperty _anyFood = new() { Id = 39999, Key = AnyFoodKey, isAnyFood = true, dis_name_key = "fd_anyfood" };
    private readonly FoodProperty _instanDish = new() { Id = 39998, Key = InstanDishKey };

    private FoodDataManager()
    {
        InitBuiltIn(_burnFood, "tex_burn_food");
        InitBuiltIn(_anyFood, "icon_any_dish");
        InitBuiltIn(_instanDish, "tex_instant_dish");
    }

    /// <summary>What a machine yields when it burns a dish.</summary>
    public static FoodProperty BurnFood => Inst._burnFood;

    /// <summary>Stands for any dish in goals and orders.</summary>
    public static FoodProperty AnyFood => Inst._anyFood;

    /// <summary>The booster's dish, which fills any wish.</summary>
    public static FoodProperty InstanDish => Inst._instanDish;

    /// <summary>Completes the rows in place, so it runs exactly once after each load of the table.</summary>
    public bool Init()
    {
        // A second pass over the same rows would put the folder in front of the texture again and
        // repeat the recipe steps and category entries.
        var restDir = PlayerManager.Inst.RestDir;
        foreach (var food in FoodProperty.ReadList())
        {
            // GetDefaultTexture takes the texture of a flagged food as a full address, so table
            // rows must not carry these flags.
            food.isBurnFood = false;
            food.isAnyFood = false;
            food.textureName = TextureName(food.texture);
            food.texture = restDir + food.texture;
            InitExProperty(food);
        }

        return true;
    }

    /// <summary>
    /// Clears only the category index; without it, the next Init would add its keys to those of the
    /// previous table.
    /// </summary>
    public void Release() => m_categoryDict.Clear();

    public FoodProperty? GetFood(string? key) => FoodProperty.Read(key);

    public FoodProperty? GetFood(int id) => FoodProperty.Read(id);

    public bool IsFoodKey(string? key) => FoodProperty.IsExist(key);

    public bool IsFoodId(int id) => FoodProperty.IsExist(id);

    /// <summary>
    /// The steps come in cooking order, with the dish itself last.
    /// </summary>
    public List<CookingStep>? GetCookingSteps(string? food) => GetFood(food)?.cooking_step_list;

    /// <summary>
    /// Returns the index's own list, so callers must not change it; null for an unknown category.
    /// </summary>
    public List<string>? SameCategory(string name) => m_categoryDict.GetValueOrDefault(name);

    /// <summary>The category's foods that are among <paramref name="includedFoods"/>; all of them when that is empty.</summary>
    public List<string>? SameCategory(string name, IReadOnlyCollection<string>? includedFoods) =>
        includedFoods is { Count: > 0 } ? SameCategory(name)?.Intersect(includedFoods).ToList() : SameCategory(name);

    /// <summary>
    /// Categories keep the order in which the list first mentions them. The any-food key is
    /// skipped, and an unknown key throws.
    /// </summary>
    public OrderedDictionary<string, List<string>> FoodCategoryDict(IEnumerable<string> foodList)
    {
        OrderedDictionary<string, List<string>> categories = [];
        foreach (var key in foodList.Where(key => key != AnyFoodKey))
        {
            var food = GetFood(key) ?? throw new InvalidDataException($"Unknown food \"{key}\".");
            categories.GetOrAddNew(food.category).Add(key);
        }

        return categories;
    }

    /// <summary>Another food of the same category that has a slot on the same machine.</summary>
    public string? GetSameCwFoodKey(string key) => GetFood(key) is { } food
        ? SameCategory(food.category)?.Find(
            other => other != key && GetFood(other) is { mould_id: > 0 } sibling && sibling.cookware_type == food.cookware_type)
        : null;

    /// <summary>The address of the food's picture at level 1.</summary>
    public string GetDefaultTexture(string? key) => GetFood(key) switch
    {
        null => "",
        var food when food.isAnyFood || food.isBurnFood => food.texture,
        var food => food.texture + "1",
    };

    /// <summary>What a customer pays at a dish level; a negative level means the player's own.</summary>
    public int Price(FoodProperty data, int lv = -1) => AtLevel(data.price, data.Key, lv);

    public int Price(string? key, int lvl = -1) => GetFood(key) is { } food ? Price(food, lvl) : 0;

    /// <summary>The tip at a dish level; a negative level means the player's own.</summary>
    public int Tips(FoodProperty data, int lv = -1) => AtLevel(data.tips, data.Key, lv);

    public int Tips(string? key, int lvl = -1) => GetFood(key) is { } food ? Tips(food, lvl) : 0;

    public bool IsMainFood(string? key) => GetFood(key)?.category.Contains("main") ?? false;

    public bool IsHavePrice(FoodProperty? foodData) => foodData is not null && foodData.price.Exists(price => price > 0);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole name is
    /// returned.
    /// </summary>
    internal static string TextureName(string texture) => texture[(texture.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Levels count from 1, and level 0 reads the first value too. With values 10, 12 and 15, level
    /// 3 gives 15, level 0 gives 10, and level 4 gives 0 because it lies past the end.
    /// </summary>
    private static int AtLevel(List<int> values, string key, int level)
    {
        if (level < 0)
        {
            level = PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(key, true) ?? 0;
        }

        var index = Math.Max(level, 1) - 1;
        return index < values.Count ? values[index] : 0;
    }

    /// <summary>
    /// Takes a fifth of each price, rounded to the nearest whole number: 12 gives 2 and 13 gives 3.
    /// </summary>
    private static List<int> FoodTips(List<int> prices) =>
        [.. prices.Where(price => price > 0).Select(price => (int)MathF.Floor(price * TipShare + 0.5f))];

    /// <summary>
    /// The leading digits of the category are its sort number, so "12main" sorts as 12.
    /// </summary>
    private static int GetDisSortId(FoodProperty food)
    {
        var digits = food.category.TakeWhile(char.IsAsciiDigit).Count();
        return digits > 0
            ? int.Parse(food.category.AsSpan(0, digits), CultureInfo.InvariantCulture)
            : throw new InvalidDataException($"The category \"{food.category}\" of \"{food.Key}\" must begin with a digit.");
    }

    /// <summary>
    /// Built-in foods take their picture from the common assets, not from the restaurant's folder
    /// as table rows do.
    /// </summary>
    private void InitBuiltIn(FoodProperty food, string picture)
    {
        food.textureName = picture;
        food.texture = QFResManager.Inst.CommonAssetPath("gaming/" + picture);
        InitExProperty(food);
    }

    private void InitExProperty(FoodProperty fd)
    {
        fd.maxLevel = fd.UpgradeCost.Count;
        if (fd.price.Count > 0)
        {
            // Tips given in the row win over the computed ones.
            fd.tips = fd.tips.Count > 0 ? fd.tips : FoodTips(fd.price);
            fd.UnlockLv = RestaurantDataManager.GetInstance().FoodUnlockLev(fd.Key);
        }

        // Must come before the waiting time, which is summed from the steps collected here.
        GetCookingStep(fd, fd, []);
        // A waiting time below 1 counts as not set.
        if (fd.wait_time < 1)
        {
            fd.wait_time = WaitTime(fd.cooking_step_list);
        }

        fd.suggested_price = fd.price;
        SetFoodCategory(fd);
    }

    private void SetFoodCategory(FoodProperty food)
    {
        // Foods without a category share the default one and sort as 0, which also spares them the
        // leading-digit check.
        if (food.category.Length == 0)
        {
            food.disSordId = 0;
            food.category = DefaultCategory;
        }
        else
        {
            food.disSordId = GetDisSortId(food);
        }

        m_categoryDict.GetOrAddNew(food.category).Add(food.Key);
    }

    /// <summary>
    /// Walks the recipe depth first and gathers all results in destFood. If a burger needs a bun,
    /// which is an ingredient, and a patty, which is a food, the patty's step is added before the
    /// burger's. It works from each part's raw ingredient names, so the order of rows in the table
    /// does not matter.
    /// </summary>
    private void GetCookingStep(FoodProperty food, FoodProperty destFood, HashSet<string> unfinished)
    {
        if (!unfinished.Add(food.Key))
        {
            throw new InvalidDataException($"The recipe of \"{food.Key}\" contains itself.");
        }

        foreach (var name in food.ingredients)
        {
            if (_ingMgr.IsIngredientKey(name))
            {
                destFood.ingredient_set.Add(name);
                continue;
            }

            var part = GetFood(name) ?? throw new InvalidDataException($"\"{food.Key}\" needs \"{name}\", which is no ingredient or food.");
            destFood.middleFood_set.Add(name);
            GetCookingStep(part, destFood, unfinished);
        }

        // Only foods on the current path count as unfinished, so two branches may use the same
        // part without being taken for a loop.
        unfinished.Remove(food.Key);
        destFood.cooking_step_list.Add(new()
        {
            id = food.Id,
            food = food.Key,
            price = food.price,
            cookwareType = food.cookware_type,
            ingredients = [.. food.ingredients],
        });
    }

    private int WaitTime(List<CookingStep> steps)
    {
        // The addition binds tighter than ??, so a step whose machine is not found adds 0, not 5.
        // Work times of 4 and 3 give 9 + 8 = 17 and a wait of 68; a single work time of 2 gives
        // 28, which is raised to 30.
        var seconds = steps.Sum(step => _cwMgr.GetCookware(step.cookwareType, 1)?.work_time + HandlingSeconds ?? 0);
        return Math.Max(MinWaitTime, WaitPerWorkSecond * seconds);
    }
}
