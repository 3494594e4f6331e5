namespace Frytide.Game.Tutorial;

/// <summary>Where a finished guide is recorded: with a booster, with a machine, or under its own name.</summary>
public enum GUIDE_TYPE
{
    PROP_ITEM,
    COOKINGWARE,
    GAME_PLAY,
}
