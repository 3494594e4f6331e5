namespace Frytide.Game.Tutorial;

/// <summary>Where a finished guide is recorded.</summary>
public enum GUIDE_TYPE
{
    PROP_ITEM = 0,
    COOKINGWARE = 1,
    GAME_PLAY = 2,
}
