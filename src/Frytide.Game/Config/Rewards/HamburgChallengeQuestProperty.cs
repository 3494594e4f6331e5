namespace Frytide.Game.Config.Rewards;

/// <summary>The three stages of the hamburger challenge and their rewards.</summary>
public sealed class HamburgChallengeQuestProperty : IdTable<HamburgChallengeQuestProperty>
{
    /// <summary>Levels to win in a row for each stage.</summary>
    public List<int> condition { get; set; } = [];

    public OrderedDictionary<string, int> reward_0 { get; set; } = [];
    public OrderedDictionary<string, int> reward_1 { get; set; } = [];
    public OrderedDictionary<string, int> reward_2 { get; set; } = [];
}
