namespace Frytide.Game.Kitchen.Play;

// Turning the level's data into the machines, shelves and seats of a kitchen.
public abstract partial class GamePlay
{
    protected readonly OrderedDictionary<string, IngredientItem> mIngredientItems = [];
    protected readonly OrderedDictionary<int, CookwareItem> mCookwareItems = [];

    /// <summary>By cookware type id: its share of the level's cooking steps, largest first.</summary>
    protected readonly OrderedDictionary<int, float> mCookwareWeightDict = [];
    protected int mTotalCookwareWeight;

    public OrderedDictionary<string, IngredientItem> IngredientItems => mIngredientItems;

    /// <summary>The level's machines by cookware type id.</summary>
    public OrderedDictionary<int, CookwareItem> CookwareItems => mCookwareItems;

    public TrashItem TrashItem { get; protected set; } = null!;

    public List<CustomerSeat> CustomerSeatList { get; protected set; } = [];

    public CookwareUseCounter CWUsedCounter { get; protected set; } = new(0, 0);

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
        mTotalCookwareWeight = 0;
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

        CalcCookwareShares(level);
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
            if (AddCookingStep(step, type => mDBUpgradeMapModel?.GetLevel(type, true) ?? 1))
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
                hasChanged |= PlaceHelpCookware(type, level);
            }
            else if (_cwDataMgr.GetCookware(type, 1) is { } row)
            {
                hasChanged |= mCookwareItems.Remove(row.typeId);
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

    /// <summary>Adds a step's shelves and its machine at the given upgrade level; false when it has no machine.</summary>
    protected bool AddCookingStep(CookingStep step, Func<string, int> levelOfType)
    {
        foreach (var key in step.ingredients.Where(key => _ingDataMgr.IsIngredientKey(key) && !mIngredientItems.ContainsKey(key)))
        {
            mIngredientItems.Add(key, new IngredientItem(key));
        }

        var row = string.IsNullOrEmpty(step.cookwareType)
            ? null
            : _cwDataMgr.GetCookware(step.cookwareType, levelOfType(step.cookwareType));
        if (row is null or { Id: 0 } || PlaceCookware(row) is not { } machine)
        {
            return false;
        }

        machine.AddFood(step.food);
        machine.mOtherItem?.AddFood(step.food);
        mCookwareWeightDict[row.typeId] = mCookwareWeightDict.GetValueOrDefault(row.typeId) + 1;
        mTotalCookwareWeight++;
        return true;
    }

    protected bool PlaceHelpCookware(string type, int level) =>
        _cwDataMgr.GetCookware(type, level) is { } row && !mCookwareItems.ContainsKey(row.typeId) && PlaceCookware(row) != null;

    /// <summary>Turns the counted steps into shares, and lets only the busiest few machines break.</summary>
    protected void CalcCookwareShares(LevelData level)
    {
        mCookwareWeightDict.Refill(mCookwareWeightDict
            .Select(entry => KeyValuePair.Create(entry.Key, entry.Value / mTotalCookwareWeight))
            .OrderByDescending(entry => entry.Value));
        if (level.broken_interval.min <= 0 && level.broken_interval.max <= 0)
        {
            return;
        }

        var machines = mCookwareWeightDict.Keys.Select(mCookwareItems.GetValueOrDefault).OfType<CookwareItem>();
        foreach (var machine in machines.Where(machine => machine.mIsWastage).Skip(GameDef.MAX_BROKEN_COUNT))
        {
            machine.mIsWastage = false;
        }
    }

    protected void SetExtendCustomerType(string type)
    {
        foreach (var key in LevData.extend_customers)
        {
            CustomerDataManager.GetInstance().GetCustomer(key)?.cus_type = type;
        }
    }

    private CookwareItem? PlaceCookware(CookwareProperty row)
    {
        if (!mCookwareItems.ContainsKey(row.typeId) && CookwareFactory.GetInstance().Spawn(this, row.Key) is { } machine)
        {
            mCookwareItems.Add(row.typeId, machine);
        }

        return mCookwareItems.GetValueOrDefault(row.typeId);
    }
}
