namespace Frytide.Game.Kitchen.Scene.Paths;

/// <summary>A route over way-points, with the sum of the squared lengths of its legs.</summary>
public sealed class WayPointPath
{
    public WayPointPath()
    {
    }

    public WayPointPath(WayPointPath other)
    {
        Path.AddRange(other.Path);
        Distance = other.Distance;
    }

    public List<WayPoint> Path { get; } = new(16);

    public float Distance { get; set; }

    internal WayPointPath Extend(WayPoint from, WayPoint to)
    {
        Path.Add(to);
        Distance += from.DistanceTo(to);
        return this;
    }
}
