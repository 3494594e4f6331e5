namespace Frytide.Game.Config.Levels;

/// <summary>The endless levels that open together, one for each mode.</summary>
public sealed class InfiniteIndexLevel(int sectionId, int openLevel, OrderedDictionary<GuildLevelMode, int> modeLevels)
{
    public InfiniteIndexLevel()
        : this(0, 0, [])
    {
    }

    public OrderedDictionary<GuildLevelMode, int> modeLevels { get; } = modeLevels;
    public int sectionId { get; set; } = sectionId;
    public int cha_open_lvl { get; set; } = openLevel;
}
