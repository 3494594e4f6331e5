namespace Frytide.Game.Config.Levels;

/// <summary>The complete description of one kitchen level, as it is stored in a level file.</summary>
public sealed class LevelData
{
    /// <summary>An order whose first food is this marker carries a <see cref="CustomConfigOrder"/> as its second.</summary>
    public const string CUSTOM_CONFIG_ORDER = "custom_config_order";

    public string? version { get; set; }
    public OrderMode order_mode { get; set; }
    public int id { get; set; }
    public int restaurant_id { get; set; }
    public LevelType type { get; set; }
    public ComboConfig combo_config { get; set; } = new();

    /// <summary>By type: seconds, customers, customers that may be lost, or an endless level's step in percent.</summary>
    public int total { get; set; }

    /// <summary>The customers of a time-and-count level; 0 for no limit.</summary>
    public int max_customer { get; set; }

    /// <summary>The coin target.</summary>
    public int score { get; set; }

    public List<int> required_items { get; set; } = [];

    /// <summary>The most orders at once, and so the number of seats.</summary>
    public int max_order { get; set; }

    public int full_patience_num { get; set; }
    public int min_instruct_steps { get; set; }
    public float min_customer_interval { get; set; }

    /// <summary>When the first customers come; each later one follows a customer who left.</summary>
    public List<float> first_arrivals { get; set; } = [];

    public RangeData<float> order_interval { get; set; } = new(0, 0);

    /// <summary>Customers between two that leave litter.</summary>
    public RangeData<int> litter_interval { get; set; } = new(0, 0);

    /// <summary>Uses after which a machine breaks.</summary>
    public RangeData<int> broken_interval { get; set; } = new(0, 0);

    public DecayData waiting_decay { get; set; } = new();
    public DecayData cooking_decay { get; set; } = new();
    public DecayData burn_decay { get; set; } = new();
    public DecayData order_decay { get; set; } = new();
    public List<CustomerOrder> orders { get; set; } = [];
    public List<PoolOrder> pool_orders { get; set; } = [];
    public List<string> customer_pool { get; set; } = [];
    public bool is_random_order_sequence { get; set; }
    public int order_sequence_length { get; set; }
    public List<SecretCustomer> secret_customers { get; set; } = [];
    public List<string> extend_customers { get; set; } = [];
    public List<int> unlock_items { get; set; } = [];
    public List<RewardData> rewards { get; set; } = [];
    public FailTipData fail_tips { get; set; } = new();
    public Requirements requirements { get; set; } = new();
    public string comments { get; set; } = "";
    public DifficultType difficulty { get; set; }
    public List<string> required_tasks { get; set; } = [];

    /// <summary>The restaurant's level section, counted from 1.</summary>
    public int section { get; set; }

    public bool coin_lvl_enable { get; set; } = true;
    public List<TeamOrderData> team_orders { get; set; } = [];
    public List<FoodAndWeight> food_pool { get; set; } = [];
    public List<FoodAndWeight> dessert_pool { get; set; } = [];
    public RangeData<int> append_order { get; set; } = new(0, 0);
    public RangeDecayData<int> rush_order { get; set; } = new(0, 0, 0, 0);
    public List<TableDefault> TalbelDefaults { get; set; } = [];

    /// <summary>The open level under which endless levels are grouped.</summary>
    public int cha_open_lvl { get; set; }

    public float cha_score_factor { get; set; }
    public List<ChallengeReward> cha_rewards { get; set; } = [];

    public static LevelData? ParseFromJson(string json) => JsonUtils.DeserializeObject<LevelData>(json);

    public string GetJsonString() => JsonUtils.SerializeObject(this);
}
