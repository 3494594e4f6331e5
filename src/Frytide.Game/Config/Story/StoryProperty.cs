namespace Frytide.Game.Config.Story;

/// <summary>A restaurant's four reward packages, which open as its story is watched.</summary>
public sealed class StoryProperty : IdTable<StoryProperty>
{
    /// <summary>Scenes to watch for each package.</summary>
    public List<int> RewardNeed { get; set; } = [];

    public OrderedDictionary<string, int> Reward_1 { get; set; } = [];
    public OrderedDictionary<string, int> Reward_2 { get; set; } = [];
    public OrderedDictionary<string, int> Reward_3 { get; set; } = [];
    public OrderedDictionary<string, int> Reward_4 { get; set; } = [];
}
