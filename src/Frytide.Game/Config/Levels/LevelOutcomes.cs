namespace Frytide.Game.Config.Levels;

/// <summary>An item that a level's result names as a reward.</summary>
public sealed class RewardData
{
    public int itemID { get; set; }
    public int itemCount { get; set; }
}

/// <summary>The advice given after a failure; in a challenge file its items mark an upgrade template.</summary>
public sealed class FailTipData
{
    public FailTipType type { get; set; }
    public List<TipItem> item_list { get; set; } = [];
    public string? tipKey { get; set; }
}

/// <summary>A machine, named by its level-1 row, and the level advised for it.</summary>
public sealed class TipItem
{
    public int id { get; set; }
    public int level { get; set; }
}

/// <summary>A reward of a challenge level.</summary>
public sealed class ChallengeReward
{
    public int time { get; set; }
    public int coin { get; set; }
    public int gem { get; set; }
    public string[]? items { get; set; }
}

/// <summary>One stage of an endless level: its target, and its rewards by item id.</summary>
public sealed class InfiniteIndexReward(int target)
{
    public int target { get; set; } = target;
    public OrderedDictionary<int, int> rewards { get; } = [];
}
