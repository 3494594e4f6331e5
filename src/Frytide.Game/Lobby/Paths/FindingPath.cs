namespace Frytide.Game.Lobby.Paths;

/// <summary>A route under construction during a search.</summary>
public sealed class FindingPath(params IEnumerable<PathPoint> points)
{
    public readonly List<PathPoint> path = [.. points];

    /// <summary>The sum of the squared lengths of the segments.</summary>
    public float distance;

    public FindingPath(FindingPath other) : this(other.path) => distance = other.distance;

    internal FindingPath Append(PathPoint point)
    {
        distance += path[^1].SqrDistanceTo(point);
        path.Add(point);
        return this;
    }
}
