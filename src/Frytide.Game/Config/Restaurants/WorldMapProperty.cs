namespace Frytide.Game.Config.Restaurants;

/// <summary>An area of the world: its restaurants and how the map screen draws them.</summary>
public sealed class WorldMapProperty : IdTable<WorldMapProperty>
{
    public string AreaNameKey { get; set; } = "";
    public string AreaIconName { get; set; } = "";
    public List<int> IncludeRestaurants { get; set; } = [];

    /// <summary>Where each restaurant's button sits on the map art, in the order of <see cref="IncludeRestaurants"/>.</summary>
    public List<Vector2> RestaurantSite { get; set; } = [];

    public List<bool> UnderForeLayer { get; set; } = [];
    public string AnimationPreFix { get; set; } = "";
    public List<string> BackgroundAnimation { get; set; } = [];
    public List<string> ForegroundAnimation { get; set; } = [];
    public bool isLocal { get; set; }
}
