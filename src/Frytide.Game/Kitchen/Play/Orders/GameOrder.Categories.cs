/*
 * Redraws an order's foods from the level's lists of foods per category. RandomFoodList does so
 * while a pool order is set up, and ChangeOrderByCategory works out a later swap but only returns
 * it. Both refill the bags of the categories involved before they draw. An order built without the
 * level's lists has empty bags, so its foods stay as they are.
 */
namespace Frytide.Game.Kitchen.Play.Orders;

// Redrawing foods within their categories. Each category is a shuffle bag: a food comes again only after all the others.
public partial class GameOrder
{
    private readonly Dictionary<string, List<string>> mCurFoodCategory = [];
    private readonly IReadOnlyDictionary<string, List<string>>? mLevelFoodCategory;

    public static OrderedDictionary<string, int> GetFoodDict(List<string> foods) => new(foods.CountBy(food => food));

    public void ReloadFoodCategory(string category)
    {
        if (mLevelFoodCategory?.GetValueOrDefault(category) is { } all && mCurFoodCategory.GetValueOrDefault(category)?.Count != all.Count)
        {
            // Copied, because draws remove foods from the bag and must not shrink the level's own
            // list.
            mCurFoodCategory[category] = [.. all];
        }
    }

    public void ResetCategory(OrderedDictionary<string, int> foodCounts)
    {
        foreach (var food in Rows(foodCounts.Keys).Where(food => !food.isAnyFood))
        {
            ReloadFoodCategory(CategoryOf(food));
        }
    }

    /// <summary>Draws a food out of a category's bag; null when the level has no food of that category.</summary>
    public string? RandQueueFood(string category)
    {
        if (Bag(category).Count == 0)
        {
            ReloadFoodCategory(category);
        }

        // Fetched again, since a refill puts a new list in the dictionary.
        var bag = Bag(category);
        if (bag.Count == 0)
        {
            return null;
        }

        var food = FindExcFood(bag);
        bag.Remove(food);
        return food;
    }

    /// <summary>
    /// Draws from what is left in the food's own bag plus the refilled bags of its related
    /// categories. The pool is a copy, so the drawn food stays in its bag.
    /// </summary>
    public string RandOtherCategory(FoodProperty food)
    {
        List<string> pool = [.. Bag(CategoryOf(food))];
        foreach (var related in food.ran_cates ?? [])
        {
            ReloadFoodCategory(related);
            pool.AddRange(Bag(related));
        }

        return pool.Count > 0 ? FindExcFood(pool) : food.Key;
    }

    /// <summary>
    /// Draws once per distinct food and repeats the result as often as that food occurred: [a, a,
    /// b] can become [x, x, y].
    /// </summary>
    public List<string> RandomFoodList(List<string> foods)
    {
        var counts = GetFoodDict(foods);
        ResetCategory(counts);
        List<string> drawn = [];
        foreach (var food in Rows(counts.Keys))
        {
            var key = food.isAnyFood ? null : RandQueueFood(CategoryOf(food));
            drawn.AddRange(Enumerable.Repeat(key ?? food.Key, counts[food.Key]));
        }

        return drawn;
    }

    /// <summary>The foods that a customer wants instead of the current ones; at least one of those is not drawn again.</summary>
    public List<string> ChangeOrderByCategory(List<string>? currentFoods, List<string> startingFoods)
    {
        if (currentFoods is not { Count: > 0 })
        {
            return [];
        }

        var counts = GetFoodDict(startingFoods);
        ResetCategory(counts);
        var realFoods = Rows(currentFoods).Where(food => !food.isAnyFood).ToList();
        if (realFoods.Count == 0)
        {
            return [.. currentFoods];
        }

        var anchor = realFoods[mRandom.Next(realFoods.Count)];
        // The anchor comes from the current foods, so its category may be missing among the
        // starting foods refilled above.
        ReloadFoodCategory(CategoryOf(anchor));
        if (!mCurFoodCategory.TryGetValue(CategoryOf(anchor), out var anchorBag))
        {
            return [.. currentFoods];
        }

        // Taken out before any draw, so that the anchor's own bag cannot hand it back.
        anchorBag.Remove(anchor.Key);
        List<string> changed = [];
        foreach (var food in Rows(counts.Keys))
        {
            changed.AddRange(Enumerable.Repeat(Replacement(food, CategoryOf(anchor)), counts[food.Key]));
            if (changed.Count >= currentFoods.Count)
            {
                break;
            }
        }

        return changed;
    }

    private static string CategoryOf(FoodProperty food) => food.category ?? "";

    private List<string> Bag(string category) => mCurFoodCategory.GetValueOrDefault(category) ?? [];

    private string Replacement(FoodProperty food, string anchorCategory)
    {
        if (food.isAnyFood)
        {
            return food.Key;
        }

        var category = CategoryOf(food);
        var left = Bag(category).Count;
        // A single food left outside the anchor's category may be the very one to replace, so the
        // choice is widened; in the anchor's category the anchor is already gone.
        return left == 0 || (left == 1 && category != anchorCategory) ? RandOtherCategory(food) : RandQueueFood(category) ?? food.Key;
    }
}
