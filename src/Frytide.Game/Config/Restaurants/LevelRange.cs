namespace Frytide.Game.Config.Restaurants;

/// <summary>One section of a restaurant's levels; both ends are included.</summary>
public sealed class LevelRange
{
    public int min { get; set; }
    public int max { get; set; }

    public bool contain(int id) => min <= id && id <= max;
}
