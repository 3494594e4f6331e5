namespace Frytide.Game.Config.Generation;

/// <summary>A restaurant's dishes in the groups that a generated level swaps as a whole, such as all burgers for all hot dogs.</summary>
public sealed class MainDishGroups
{
    private readonly OrderedDictionary<string, List<string>> _restAllMainFood = [];

    public MainDishGroups(RestaurantProperty restaurant)
    {
        var foods = FoodDataManager.Inst;
        var dishes = restaurant.food_list.Select(foods.GetFood).OfType<FoodProperty>().Where(foods.IsHavePrice).ToList();
        foreach (var dish in dishes)
        {
            if (dish.ex_groupname.Length > 0)
            {
                _restAllMainFood.GetOrAddNew(dish.ex_groupname).Add(dish.Key);
            }
            else if (foods.IsMainFood(dish.Key))
            {
                AddMainDish(dish);
            }
        }

        if (dishes.TrueForAll(dish => dish.ex_groupname.Length == 0))
        {
            dishes.FindAll(dish => !foods.IsMainFood(dish.Key)).ForEach(AddSideDish);
        }
    }

    public IEnumerable<string> AllFoods => _restAllMainFood.Values.SelectMany(group => group);

    /// <summary>The group of the level's first grouped dish; empty when it has none.</summary>
    public List<string> OfLevel(LevelData? level) =>
        level?.pool_orders
            .SelectMany(order => order.foods)
            .Select(food => Find(group => group.Contains(food)))
            .FirstOrDefault(group => group is not null)
        ?? [];

    /// <summary>The first group that needs the machine, or a random one when none does.</summary>
    public List<string> OfCookware(int cookwareId, Random random)
    {
        var type = CookwareProperty.Read(cookwareId)?.typeName;
        return Find(group => group.Exists(food => StepsOf(food).Exists(step => step.cookwareType == type))) ?? Draw(random);
    }

    /// <summary>A random group, whose chance is its share of all the foods; empty when there are no groups.</summary>
    public List<string> Draw(Random random)
    {
        var draw = random.Next(AllFoods.Count());
        return Find(group => (draw -= group.Count) < 0) ?? [];
    }

    private static List<CookingStep> StepsOf(string food) => FoodProperty.Read(food, false)?.cooking_step_list ?? [];

    private List<string>? Find(Func<List<string>, bool> match) => _restAllMainFood.Values.FirstOrDefault(match)?.ToList();

    private void AddMainDish(FoodProperty dish)
    {
        var firstStep = dish.cooking_step_list.SelectMany(step => step.ingredients).FirstOrDefault(part => StepsOf(part).Count == 1)
            ?? throw new InvalidDataException($"The main dish \"{dish.Key}\" needs an ex_groupname or a one-step food in its recipe.");
        _restAllMainFood.TryAdd(firstStep, [firstStep]);
        if (!_restAllMainFood[firstStep].Contains(dish.Key))
        {
            _restAllMainFood[firstStep].Add(dish.Key);
        }
    }

    private void AddSideDish(FoodProperty dish)
    {
        var baseFood = dish.cooking_step_list.SelectMany(step => _restAllMainFood.Keys.Where(step.ingredients.Contains)).FirstOrDefault();
        if (baseFood is not null)
        {
            _restAllMainFood[baseFood].Add(dish.Key);
        }
    }
}
