namespace Frytide.Game.Kitchen.Play;

// Turning the level's data into the machines, shelves and seats of a kitchen.
public abstract partial class GamePlay
{
    private readonly KitchenFitting _fitting;

    public OrderedDictionary<string, IngredientItem> IngredientItems => _fitting.IngredientItems;

    /// <summary>The level's machines by cookware type id.</summary>
    public OrderedDictionary<int, CookwareItem> CookwareItems => _fitting.CookwareItems;

    public TrashItem TrashItem { get; private set; } = null!;

    public List<CustomerSeat> CustomerSeatList { get; private set; } = [];

    public CookwareUseCounter CWUsedCounter { get; private set; } = new(0, 0);

    /// <summary>The kitchen's shelves and machines, which the modes fit out in their own ways.</summary>
    protected KitchenFitting Fitting => _fitting;

    /// <summary>Puts the foods that take the most steps, then the most ingredients, first.</summary>
    public static void AdjustFoodQueue(List<string> foods)
    {
        var sorted = foods
            .Select(food => (Key: food, Steps: FoodDataManager.Inst.GetCookingSteps(food) ?? []))
            .OrderByDescending(food => food.Steps.Count)
            .ThenByDescending(food => food.Steps.Sum(step => step.ingredients.Count))
            .ToList();
        foods.Clear();
        foods.AddRange(sorted.Select(food => food.Key));
    }

    public virtual void InitWithLevelData(LevelData level)
    {
        _fitting.RestartStepCount();
        if (level.order_mode == OrderMode.ORDER_POOL)
        {
            foreach (var food in level.pool_orders.SelectMany(order => order.foods.TakeWhile(food => food != GameDef.CUSTOM_CONFIG_ORDER)))
            {
                AddFood(food, 0);
            }
        }
        else if (level.order_mode == OrderMode.DISH_NUMBER)
        {
            foreach (var entry in level.food_pool.Concat(level.dessert_pool))
            {
                AddFood(entry.food, entry.weight);
            }
        }

        foreach (var order in level.orders)
        {
            AdjustFoodQueue(order.foods);
            AddOrder(order);
        }

        ApplyLevelRules(level);
    }

    /// <summary>
    /// Reads the rest of the level once its foods are in: the machines' shares, litter and wear, the first arrivals, the
    /// extension customers and the foods that the fail tips name.
    /// </summary>
    protected void ApplyLevelRules(LevelData level)
    {
        _fitting.CalcCookwareShares(level);
        mGarbageGenerator = new GarbageGenerator(level.litter_interval.min, level.litter_interval.max);
        CWUsedCounter = new CookwareUseCounter(level.broken_interval.min, level.broken_interval.max);
        mOrderGenerator.LevelRequirements = level.requirements;
        mGenOrderTimeList.Clear();
        mGenOrderTimeList.AddRange(level.first_arrivals);
        mCustomerCount = 0;
        SetExtendCustomerType(CustomerFactory.TYPE_CUSTOMER_EXTERNLEV);

        mPlayData.needUpgradeFoods.Clear();
        foreach (var tip in level.fail_tips.item_list)
        {
            if (_foodDataMgr.GetFood(tip.id) is { } food)
            {
                mPlayData.needUpgradeFoods[food.Key] = tip.level;
            }
        }
    }

    public virtual void AddOrder(CustomerOrder order)
    {
        var kind = CustomerFactory.GetInstance().CustomerType(order.customer);
        var factor = kind switch
        {
            < 0 => _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_badCustomer),
            > 0 => _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_helpCustomer),
            _ => 1,
        };

        if (order.interval.min < 1)
        {
            mOrderGenerator.AddOrdinaryOrder(
                order.customer, order.foods, order.weight * factor, order.latestFirstCome, order.initPatienceVal, order.needFresh);
        }
        else
        {
            mOrderGenerator.AddIntervalOrder(
                order.customer, order.foods, Scale(order.interval.min), Scale(order.interval.max), order.initPatienceVal, order.needFresh);
        }

        order.foods.ForEach(food => AddFood(food, order.weight));

        int Scale(int interval) => kind < 0 ? (int)MathF.Ceiling(interval * factor) : (int)(interval * factor);
    }

    /// <summary>Puts the shelves and machines that a food needs into the kitchen.</summary>
    public virtual void AddFood(string food, float weight)
    {
        foreach (var step in _foodDataMgr.GetCookingSteps(food) ?? [])
        {
            if (_fitting.AddCookingStep(step, type => mDBUpgradeMapModel?.GetLevel(type, true) ?? 1))
            {
                IngredientsInter.AddIngRepeatUse(step.ingredients, step.cookwareType);
            }
        }
    }

    /// <summary>Places the help cookware that the player owns and removes the rest; true when the machines changed.</summary>
    public virtual bool InitHelpCookWare()
    {
        if (!InitBasicKit())
        {
            return false;
        }

        if (MGamingGuide.IsHoldPlateGuide(LevData.restaurant_id))
        {
            MGamingGuide.FillHoldPlateGuideOrder();
        }
        else
        {
            MGamingGuide.ClearGuideOrder();
        }

        var hasChanged = false;
        foreach (var type in _cwDataMgr.GetHelpCookwares(LevData.restaurant_id) ?? [])
        {
            if (mDBUpgradeMapModel?.GetLevel(type, true) is >= 1 and { } level)
            {
                hasChanged |= _fitting.PlaceHelpCookware(type, level);
            }
            else if (_cwDataMgr.GetCookware(type, 1) is { } row)
            {
                hasChanged |= _fitting.RemoveCookware(row.typeId);
            }
        }

        return hasChanged;
    }

    protected virtual void InitCustomerSeats(int seatCount)
    {
        CustomerSeatList = [.. Enumerable.Range(1, seatCount).Select(id => new CustomerSeat(this, id))];
        CustomerSeatsInter ??= new GameCusSeats(this);
        CustomerSeatsInter.Init(new GameCusSeats.Params(CustomerSeatList));
    }

    /// <summary>Gives the chef her two hands and the kitchen its bin; false for practice, which gets nothing more.</summary>
    protected bool InitBasicKit()
    {
        MCharacter.SetHoldingCapacity(1, 1);
        if (TrashItem == null)
        {
            TrashItem = new TrashItem();
            TrashItem.Init(this);
        }

        mPlayData.tryItems.Clear();
        return GetLevelType() != LevelType.PRACTICE;
    }

    protected void SetExtendCustomerType(string type)
    {
        foreach (var key in LevData.extend_customers)
        {
            CustomerDataManager.GetInstance().GetCustomer(key)?.cus_type = type;
        }
    }
}
