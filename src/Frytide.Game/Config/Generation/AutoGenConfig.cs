/*
 * Holds the input of the level generator: values that are copied into the level, and weights,
 * decays and goal switches from which its orders, score and goals are worked out.
 */
namespace Frytide.Game.Config.Generation;

/// <summary>The short setting from which <see cref="LevelDataGenerator"/> works out a whole level.</summary>
public sealed class AutoGenConfig
{
    public LevelType type { get; set; }
    /// <summary>
    /// Read according to type: a number of customers for FIXED_CUSTOMER, a length of time for
    /// FIXED_TIME.
    /// </summary>
    public int total { get; set; }
    public int count { get; set; }
    public int maxOrder { get; set; }

    /// <summary>From 1 to 5.</summary>
    public int difficulty { get; set; }

    public List<float> firstArrivals { get; set; } = [];
    public List<string> customerList { get; set; } = [];
    /// <summary>
    /// Each dish's share of the orders; the shares have to add up to 1 for the generator's weighted
    /// sums to be averages.
    /// </summary>
    public OrderedDictionary<string, float> foodWeightList { get; set; } = [];
    public int specialNum { get; set; }
    public bool isSequenceOrder { get; set; }
    public int fullPatienceNum { get; set; }
    public RangeData<float> orderInterval { get; set; } = new(0, 0);
    public RangeData<int> litterInterval { get; set; } = new(0, 0);
    public RangeData<int> brokenInterval { get; set; } = new(0, 0);
    public DecayData waitDecay { get; set; } = new();
    public DecayData cookingDecay { get; set; } = new();
    public DecayData burnDecay { get; set; } = new();
    public DecayData orderDecay { get; set; } = new();
    public bool random_customer_requirement { get; set; }
    /// <summary>
    /// Asks for the dish with the greatest weight; nothing is drawn by chance.
    /// </summary>
    public bool random_food_requirement { get; set; }
    public bool random_like_requirement { get; set; }
    public bool any_customer_requirement { get; set; }
}
