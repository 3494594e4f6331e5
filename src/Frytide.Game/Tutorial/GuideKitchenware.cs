namespace Frytide.Game.Tutorial;

/// <summary>A machine that the tutorial fills with ready dishes at the level's start.</summary>
public sealed class GuideKitchenware
{
    public string cwType = "";
    public string foodKey = "";
    public int defaultCount;

    /// <summary>Filled in by the cookware station.</summary>
    public CookwareItem? cwItem;
}
