namespace Frytide.Game.Config.Levels;

/// <summary>An order that a level draws by weight.</summary>
public sealed class CustomerOrder
{
    /// <summary>The order must have come by this many customers; 0 for no such rule.</summary>
    public int latestFirstCome { get; set; }

    public float weight { get; set; }
    public string customer { get; set; } = "";
    public List<string> foods { get; set; } = [];
    public RangeData<int> interval { get; set; } = new(0, 0);
    public bool needFresh { get; set; }

    /// <summary>The percentage by which the customer's starting patience is lowered.</summary>
    public int initPatienceVal { get; set; }
}

/// <summary>An order of a level's pool.</summary>
public sealed class PoolOrder
{
    public PoolOrder()
    {
    }

    public PoolOrder(PoolOrder other)
    {
        foods = [.. other.foods];
        initPatienceVal = other.initPatienceVal;
        randInCat = other.randInCat;
        alterTime = other.alterTime;
        displayTime = other.displayTime;
        hideTime = other.hideTime;
        customer = other.customer;
    }

    public List<string> foods { get; set; } = [];

    /// <summary>The customer's starting patience in percent.</summary>
    public int initPatienceVal { get; set; } = 100;

    /// <summary>The foods may be swapped for others of their category.</summary>
    public bool randInCat { get; set; }

    public float alterTime { get; set; }
    public float displayTime { get; set; }
    public float hideTime { get; set; }

    /// <summary>Null lets the level pick from its customer pool.</summary>
    public string? customer { get; set; }
}

/// <summary>A dish and its share in the draw.</summary>
public sealed class FoodAndWeight(string food, float weight)
{
    public float weight { get; set; } = weight;
    public string food { get; set; } = food;
}

/// <summary>A customer whose order has to be guessed.</summary>
public sealed class SecretCustomer
{
    public string customer { get; set; } = "";
    public int showOrder { get; set; }
}

/// <summary>A team of guests in the chef-and-waiter mode.</summary>
public sealed class TeamOrderData
{
    public int customer_count { get; set; }
    public TABLE_COLOR color { get; set; }
    public int dessert_count { get; set; }
    public int food_count { get; set; }
}

/// <summary>A dining table: its <see cref="TABLE_COLOR"/> and its seats.</summary>
public sealed class TableDefault(int color, int person)
{
    public int color { get; set; } = color;
    public int person { get; set; } = person;
}
