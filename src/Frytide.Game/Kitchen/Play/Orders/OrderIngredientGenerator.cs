/*
 * Keeps one count per needed key, raised when foods are added and lowered when they are removed.
 * Both directions go through Needs, so removing a food takes off the same keys that adding it put
 * on. Each removal should match an earlier addition with the same count, or keys shared with other
 * foods drop out too early.
 */
namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>Counts the ingredients and intermediate foods that the open orders still need.</summary>
public sealed class OrderIngredientGenerator
{
    private readonly OrderedDictionary<string, int> mUsingIngrdientDict = [];

    public List<string> mOrderIngerdients => [.. mUsingIngrdientDict.Keys];

    public void Init() => Reset();

    public void Reset() => mUsingIngrdientDict.Clear();

    public void AddFoodItems(List<FoodItem> foods) => foods.ForEach(food => AddIng(food, 1));

    public void RemoveFoodItems(List<FoodItem> foods) => foods.ForEach(food => RemoveIng(food, 1));

    public void AddFoods(List<string> foods) => foods.ForEach(food => AddIng(food, 1));

    public void RemoveFoods(List<string> foods) => foods.ForEach(food => RemoveIng(food, 1));

    public void AddIng(FoodItem food, int count) => AddFood(food.Data, count);

    public void RemoveIng(FoodItem food, int count) => DecFood(food.Data, count);

    public void AddIng(string food, int count) => AddFood(FoodDataManager.Inst.GetFood(food), count);

    public void RemoveIng(string food, int count) => DecFood(FoodDataManager.Inst.GetFood(food), count);

    /// <summary>
    /// An any-food has no fixed ingredients and counts under its own key; an unknown food needs
    /// nothing. A key found in both sets is counted twice.
    /// </summary>
    private static IEnumerable<string> Needs(FoodProperty? food) => food switch
    {
        null => [],
        { isAnyFood: true } => [food.Key],
        _ => food.ingredient_set.Concat(food.middleFood_set),
    };

    private void AddFood(FoodProperty? food, int count)
    {
        foreach (var key in Needs(food))
        {
            mUsingIngrdientDict.AddCount(key, count);
        }
    }

    private void DecFood(FoodProperty? food, int count)
    {
        foreach (var key in Needs(food))
        {
            DecCount(key, count);
        }
    }

    /// <summary>
    /// Drops a key instead of storing 0, as mOrderIngerdients lists whatever keys are present: 3
    /// less 1 leaves 2, 1 less 1 removes the key. An absent key is ignored.
    /// </summary>
    private void DecCount(string key, int count)
    {
        if (mUsingIngrdientDict.GetValueOrDefault(key) > count)
        {
            mUsingIngrdientDict[key] -= count;
        }
        else
        {
            mUsingIngrdientDict.Remove(key);
        }
    }
}
