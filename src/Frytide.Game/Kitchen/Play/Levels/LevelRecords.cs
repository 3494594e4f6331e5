namespace Frytide.Game.Kitchen.Play.Levels;

/// <summary>The setting that a level is played in.</summary>
public enum ExLevelMode
{
    NORMAL = 0,
    EX_MODE_TRUCK = 1,
    EX_MODE_EARNCOIN = 2,
    EX_MODE_CHALLENGE = 3,
    EX_MODE_GUILD = 4,
    EX_HELP_FRIEND = 5,
    EX_MULT_PLAYER = 6,
}

/// <summary>The chef's unique skills.</summary>
public enum EnergryFreeMthod
{
    START_ENERGRY_ID = -1,
    ADD_FOOD_PRICE = 0,
    FULL_PATIENCE = 1,
    ADD_FRESH_TIME = 2,
    SLOW_TIME = 3,
}

/// <summary>The failures and boosters of all attempts at one level.</summary>
public sealed class LevStatistical
{
    public readonly OrderedDictionary<string, int> mTotalUsedBoosters = [];
    public int id;
    public int failedcount;
}

/// <summary>The guild activity that a level is played for.</summary>
public sealed class PlayerGuildAct
{
    public string id = "";
    public uint round;
    public int mode;
}
