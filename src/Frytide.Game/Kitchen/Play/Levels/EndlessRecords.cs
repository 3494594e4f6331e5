namespace Frytide.Game.Kitchen.Play.Levels;

/// <summary>A stage target of an endless level, and its rewards by reward type.</summary>
public sealed class TargetRewardPair
{
    public readonly OrderedDictionary<int, int> rewards = [];
    public int target;
}

/// <summary>The queue of one restaurant's endless levels.</summary>
public sealed class CacheGuInfiniteLevInfo
{
    public readonly List<int> levels = [];
    public readonly List<int> played_sections = [];
    public int restId;
}
