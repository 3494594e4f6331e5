/*
 * Turns a level's data into the sets of foods, ingredients, cookware and customers that the rest
 * of the class reads. SetOrders resets the old state, InitOrder picks the source that fits the
 * order mode, and AddOrder and AddFood fill the sets, which SetOrders then copies into the public
 * lists. Reading has a side effect: OwnedLevel stores level 1 for items that the player lacks.
 * RepairGeneratedLevel runs after all this, since its collision check needs the filled sets.
 */
namespace Frytide.Game.Kitchen.Play.Levels;

// Reading a level's orders for the foods, ingredients, cookware, customers and tutorial scripts in them.
public partial class PlayerLevelManager
{
    private const int RepairVersion = 144;
    private const int RepairRestId = 15;
    private const int LastAuthoredLevel = 120;
    private const string TruckSuffix = "_truck";

    private static readonly string[] TruckDemoDropped = ["OnionRings", "BlueberryMuffin"];
    private static readonly string[] TruckDemoFoods = ["FrenchFries", "FriedEgg", "StarwberryMuffin"];

    /// <summary>Notes a food and what it needs, and gives the player the first level of whatever is new to them.</summary>
    public virtual void AddFood(string food, float weight)
    {
        // A food without data is left out altogether, so it reaches neither the sets nor the
        // lists.
        if (_foodDataMgr.GetFood(food) is not { } data)
        {
            return;
        }

        mFoodSet.Add(food);
        DishMaxPrice = Math.Max(DishMaxPrice, _foodDataMgr.Price(data, OwnedLevel(food)));
        CookwareProperty? machine = null;
        foreach (var step in data.cooking_step_list)
        {
            mIngredientSet.UnionWith(step.ingredients.Where(IngredientDataManager.GetInstance().IsIngredientKey));
            // Overwritten on each pass, so after the loop machine belongs to the last step, and is
            // null if that step needs no cookware. The waiter check below depends on this.
            machine = string.IsNullOrEmpty(step.cookwareType) ? null : _cwMgr.GetCookware(step.cookwareType, OwnedLevel(step.cookwareType));
            if (machine is { Id: not 0 })
            {
                mCookwareSet.Add(step.cookwareType);
            }
        }

        if (machine is { Id: not 0 } && !string.IsNullOrEmpty(machine.GetRKDisplayPostion()))
        {
            mWaiterFoodSet.Add(food);
        }
    }

    /// <summary>Rewrites the current level into the food truck's demonstration.</summary>
    public void SetTruckDemoLevelData()
    {
        Level.max_order = 6;
        Level.first_arrivals = [1, 4, 8, 15, 18, 20];
        foreach (var order in Level.pool_orders)
        {
            // Except also removes duplicates, so an order can shrink even without a dropped dish.
            // The loop below refills it to its old length while spares last.
            var foods = order.foods.Except(TruckDemoDropped).ToList();
            var spares = TruckDemoFoods.Except(foods).ToList();
            while (foods.Count < order.foods.Count && spares.Count > 0)
            {
                foods.Add(spares[Rng.Range(0, spares.Count)]);
                // Removing the drawn food keeps it from being drawn twice. OnionRings with
                // FrenchFries becomes FrenchFries plus either FriedEgg or StarwberryMuffin.
                spares.Remove(foods[^1]);
            }

            // Foods outside the demo list keep their plain name. Suffixed names match neither
            // list, so a second call leaves the foods as they are.
            order.foods = foods.ConvertAll(food => TruckDemoFoods.Contains(food) ? food + TruckSuffix : food);
        }
    }

    /// <summary>Whether two of the level's shelves, or two of its machines, would stand in the same place.</summary>
    public bool IsRegenerateDataForV1_4_4(string restKey)
    {
        var ingredients = IngredientDataManager.GetInstance();
        // Must come before the positions are read below.
        ingredients.SetDefaultIngDp(restKey);
        var lastLevel = _restDataMgr.GetRestaurant(restKey)?.level_count ?? 0;
        return Collide(mIngredientSet.Select(key => ingredients.GetIngredient(key)?.GetDisplayPosition(restKey, lastLevel)))
            || Collide(mCookwareSet.Select(type => _cwMgr.GetCookware(type, 1)?.GetDisplayPosition(restKey, lastLevel)));

        // An item without data or without a position also counts as a collision. CountBy needs a
        // key that is not null, hence the empty string, and the second test finds a single null
        // that counting would let through.
        static bool Collide(IEnumerable<string?> places) =>
            places.CountBy(place => place ?? "").Any(place => place.Value > 1) || places.Contains(null);
    }

    private static CustomConfigOrder? ReadScript(string json)
    {
        try
        {
            return JsonUtils.DeserializeObject<CustomConfigOrder>(json);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            // A malformed script is reported and skipped, so the rest of the level still loads.
            ErrorSink.Report(error);
            return null;
        }
    }

    /// <summary>
    /// Returns at least the stored first level: an item below 1 is set to 1 and saved without
    /// waiting for the write. Without upgrade data it returns 1 and stores nothing.
    /// </summary>
    private static int OwnedLevel(string key)
    {
        if (PlayerManager.Inst.DBUpgradeMapObj is not { } upgrades)
        {
            return 1;
        }

        if (upgrades.Model.GetLevel(key, true) < 1)
        {
            upgrades.Model.SetLevel(key, 1);
            upgrades.Flush().Forget();
        }

        return upgrades.Model.GetLevel(key, true);
    }

    private void RepairGeneratedLevel(ExLevelMode exMode)
    {
        // The cheap checks on version, restaurant and level id come first, so the collision test
        // and the generator run just for levels above 120 of that one restaurant. If generation
        // gives null, the level already set stays.
        if (QFUtils.VersionIntId(App.Version) == RepairVersion && Level is { restaurant_id: RepairRestId, id: > LastAuthoredLevel }
            && IsRegenerateDataForV1_4_4(_restKey)
            && new LevelDataMouldGenerator().GenerateLevelData(RepairRestId, Level.id, true) is { } level)
        {
            InitWithLevelData(level, exMode);
        }
    }

    private void SetOrders(LevelData level, ExLevelMode exMode)
    {
        // Has to precede the two assignments, because Reset puts the mode back to NORMAL, and
        // InitOrder, because it empties the sets.
        Reset();
        _levelData = level;
        _exLevelMode = exMode;
        InitOrder(level);
        // The lists are snapshots, so a later AddFood call changes the sets but not these.
        IngredientList = [.. mIngredientSet];
        FoodList = [.. mFoodSet];
        CookwareList = [.. mCookwareSet];
    }

    private void InitOrder(LevelData level)
    {
        switch (level.order_mode)
        {
            case OrderMode.ORDER_POOL:
                mCustomerSet.UnionWith(level.customer_pool);
                level.pool_orders.ForEach(order => AddOrder(order.customer, order.foods, 0));
                break;
            case OrderMode.DISH_NUMBER:
                mCustomerSet.UnionWith(level.customer_pool);
                level.food_pool.ForEach(entry => AddFood(entry.food, entry.weight));
                level.dessert_pool.ForEach(entry => AddFood(entry.food, entry.weight));
                break;
            default:
                level.orders.ForEach(order => AddOrder(order.customer, order.foods, order.weight));
                break;
        }
    }

    private void AddOrder(string? customer, List<string> foods, float weight)
    {
        if (!string.IsNullOrEmpty(customer))
        {
            mCustomerSet.Add(customer);
        }

        foreach (var food in foods)
        {
            if (food == GameDef.CUSTOM_CONFIG_ORDER)
            {
                // The marker makes the whole entry a tutorial script, so nothing after it is added
                // as a food. The customer has already been noted.
                InitCustomOrders(foods);
                return;
            }

            AddFood(food, weight);
        }
    }

    /// <summary>Reads a tutorial script; one that has been seen and does not repeat is dropped.</summary>
    private void InitCustomOrders(List<string> entries)
    {
        // The JSON is the second element, after the marker. A missing or empty one is ignored, and
        // a script without a guidename has no seen flag to check, so it is kept.
        if (entries is [_, { Length: > 0 } json, ..] && ReadScript(json) is { } script
            && (script.is_repeat || string.IsNullOrEmpty(script.guidename) || !DBGameRecord.Model.GetGuide(script.guidename)))
        {
            _guideOrders.Add(script);
        }
    }
}
