namespace Frytide.Game.Config.Rewards;

/// <summary>The reward of one of the seven check-in days; types are resource ids as text.</summary>
public sealed class CheckInProperty : IdTable<CheckInProperty>
{
    public string TaskRewardType { get; set; } = "";
    public int TaskRewardQuantity { get; set; }
    public string TaskRewardType_beginner { get; set; } = "";
    public int TaskRewardQuantity_beginner { get; set; }
}
