namespace Frytide.Game.Config.Rewards;

/// <summary>A task that may be drawn for one of the day's three slots.</summary>
public sealed class DailyTaskProperty : IdTable<DailyTaskProperty>
{
    /// <summary>Slots 1 and 3 draw from group 1, slot 2 from group 2.</summary>
    public int TaskGroup { get; set; }

    public int TaskType { get; set; }
    public List<int>? TaskCustomerValue { get; set; }
    public int RestaurantId { get; set; }
    public string TargetPanel { get; set; } = "";
    public int FinishCondition { get; set; }

    /// <summary>The level of the first restaurant from which the task is drawn.</summary>
    public int UnlockCondition { get; set; }

    /// <summary>Resource id to count.</summary>
    public OrderedDictionary<string, int> TaskReward { get; set; } = [];
}
