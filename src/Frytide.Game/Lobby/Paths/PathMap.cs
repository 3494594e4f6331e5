/*
 * Answers where a walker can go in the lobby. Requests come in as points, ids or world positions,
 * are resolved to two points, and end in FindPath. That handles missing and adjacent points itself
 * and leaves the rest to FindPossiblePaths, a layer-by-layer search whose result the caller's
 * chooser narrows to one route. The tagged arrays that supply random starts and goals are filled
 * once in OnCreate, so the points must be in place by then.
 */
namespace Frytide.Game.Lobby.Paths;

/// <summary>The way-point graph of a lobby. A route lists its start first, and is null when there is none.</summary>
public sealed partial class PathMap : Component
{
    private PathPoint[] m_StartWayPoints = [];
    private PathPoint[] m_StandardWayPoints = [];
    private PathPoint[] m_PackageWayPoints = [];

    private enum SearchStep
    {
        DeadEnd = -1,
        Extended = 0,
        Arrived = 1,
    }

    [SceneField]
    public List<PathPoint> points { get; set; } = [];

    public PathPoint[] PasserbyWayPoints { get; private set; } = [];

    public PathPoint[] CarMovePoints { get; private set; } = [];

    /// <summary>
    /// Points are stored relative to the map, so this is subtracted from a world position before
    /// the two are compared.
    /// </summary>
    public Vector2 WorldPosition => SceneObject.Position.XY();

    /// <summary>Of equally near points the first wins.</summary>
    public static PathPoint? FindNearByPoint(Vector2 position, IEnumerable<PathPoint> candidates) =>
        candidates.MinBy(point => Vector2.DistanceSquared(point.Position, position));

    /// <param name="position">Relative to the map.</param>
    public PathPoint? FindNearByPoint(Vector2 position, bool package) =>
        FindNearByPoint(position, points.Where(point => (point.Tag == PathPoint.PackageTag) == package));

    /// <summary>
    /// Scans the list and gives null for an unknown id.
    /// </summary>
    public PathPoint? FindPointById(int id) => points.Find(point => point.ID == id);

    /// <summary>The cheapest of the routes with the fewest links.</summary>
    public List<PathPoint>? FindShortestPath(PathPoint? start, PathPoint? target) => FindPath(start, target, routes => routes[0]);

    public List<PathPoint>? FindShortestPath(Vector2 start, PathPoint? target) => FindShortestPath(Nearest(start), target);

    public List<PathPoint>? FindShortestPath(Vector2 start, int targetId) => FindShortestPath(start, FindPointById(targetId));

    /// <summary>Any of the routes with the fewest links.</summary>
    public List<PathPoint>? FindRandomPath(PathPoint? start, PathPoint? target) => FindPath(start, target, routes => routes.PickOne()!);

    public List<PathPoint>? FindRandomPath(Vector2 start, PathPoint? target) => FindRandomPath(Nearest(start), target);

    public List<PathPoint>? FindStartToStrollPath() => FindShortestPath(m_StartWayPoints.PickOne(), m_StandardWayPoints.PickOne());

    public List<PathPoint>? FindStrollRandomPath(Vector2 start) => FindStrollRandomPath(Nearest(start));

    /// <summary>
    /// The start is left out of the draw so that the stroll leads somewhere else. If no other
    /// standard point exists, the route is null.
    /// </summary>
    public List<PathPoint>? FindStrollRandomPath(PathPoint? start) =>
        FindRandomPath(start, Array.FindAll(m_StandardWayPoints, point => point.ID != start?.ID).PickOne());

    public List<PathPoint>? FindStart2TargetShortestPath(PathPoint? target) => FindShortestPath(m_StartWayPoints.PickOne(), target);

    public List<PathPoint>? FindStart2TargetShortestPath(int targetId) => FindStart2TargetShortestPath(FindPointById(targetId));

    public List<PathPoint>? FindStart2TargetShortestPath(Vector2 target) => FindStart2TargetShortestPath(Nearest(target));

    /// <param name="region">How many links away the goal may lie; below 1, any package point will do.</param>
    public List<PathPoint>? FindPackagePath(Vector2 position, int region)
    {
        if (FindNearByPoint(position - WorldPosition, m_PackageWayPoints) is not { } start)
        {
            return null;
        }

        // The rings grow from the start alone, following links whatever the tag of the points they
        // reach.
        List<PathPoint> candidates = region < 1 ? [.. m_PackageWayPoints] : [start];
        for (int ring = 0; ring < region; ring++)
        {
            // The list must be complete before AddRange runs, because the query reads candidates
            // while AddRange changes it.
            candidates.AddRange(candidates.SelectMany(Neighbours).Where(point => !candidates.Contains(point)).ToList());
        }

        // The start is no goal. If nothing else is left, PickOne gives null and so does the
        // search.
        candidates.Remove(start);
        return FindShortestPath(start, candidates.PickOne());
    }

    /// <summary>Every route with the fewest links, cheapest first.</summary>
    public List<FindingPath> FindPossiblePaths(PathPoint start, PathPoint target)
    {
        List<FindingPath> found = [];
        // Each route begins with its first link already taken. The start is marked as searched, so
        // no route can come back to it.
        List<FindingPath> searching = [.. Neighbours(start).Select(point => new FindingPath(start).Append(point))];
        HashSet<PathPoint> searched = [start];
        while (searching.Count > 0)
        {
            // Marking a whole layer at once keeps every route that reaches a point within that layer.
            searched.UnionWith(searching.Select(route => route.path[^1]));
            // Runs backwards because NextPoint adds forks at the end and finished routes are
            // removed. Neither shifts an index still to be visited, and the new forks wait for the
            // next layer.
            for (int i = searching.Count - 1; i >= 0; i--)
            {
                var step = NextPoint(searching, i, searched, target);
                if (step == SearchStep.Arrived)
                {
                    // Once the target is reached it is also marked, so the longer routes still
                    // being searched can never enter it. That is why only routes with the fewest
                    // links are found.
                    found.Add(searching[i]);
                }

                if (step != SearchStep.Extended)
                {
                    searching.RemoveAt(i);
                }
            }
        }

        // Cost adds squared lengths, which favours even segments: 2 and 2 cost 8, while 1 and 3
        // cost 10, though both routes measure 4.
        return [.. found.OrderBy(route => route.distance)];
    }

    protected override void OnCreate() => InitTagPoints();

    private void InitTagPoints()
    {
        m_StartWayPoints = Tagged(PathPoint.StartTag);
        m_StandardWayPoints = Tagged(PathPoint.StandardTag);
        m_PackageWayPoints = Tagged(PathPoint.PackageTag);
        PasserbyWayPoints = Tagged(PathPoint.PasserbyTag);
        CarMovePoints = Tagged(PathPoint.CarTag);
    }

    private PathPoint[] Tagged(string tag) => [.. points.Where(point => point.Tag == tag)];

    private PathPoint? Nearest(Vector2 worldPosition) => FindNearByPoint(worldPosition - WorldPosition, package: false);

    /// <summary>
    /// Ids that match no point are dropped by OfType, which filters out nulls.
    /// </summary>
    private IEnumerable<PathPoint> Neighbours(PathPoint point) => point.LinkedPointIndexs.Select(FindPointById).OfType<PathPoint>();

    private List<PathPoint>? FindPath(PathPoint? start, PathPoint? target, Func<List<FindingPath>, FindingPath> choose)
    {
        if (start == null || target == null)
        {
            return null;
        }

        // The search cannot find a route from a point to itself, since the start is marked from
        // the outset. Here that case gives the same point twice, and a direct link needs no
        // search.
        if (start == target || start.LinkedPointIndexs.Contains(target.ID))
        {
            return [start, target];
        }

        // The chooser is called only with at least one route, so it may take the first or draw one
        // without checking.
        return FindPossiblePaths(start, target) is { Count: > 0 } routes ? choose(routes).path : null;
    }

    /// <summary>
    /// Takes one route a link further. With three onward points, two copies are added for the
    /// second and third, and the route itself takes the first.
    /// </summary>
    private SearchStep NextPoint(List<FindingPath> searching, int index, HashSet<PathPoint> searched, PathPoint target)
    {
        var route = searching[index];
        if (route.path[^1] == target)
        {
            return SearchStep.Arrived;
        }

        var onward = Neighbours(route.path[^1]).Where(point => !searched.Contains(point)).ToList();
        if (onward.Count == 0)
        {
            return SearchStep.DeadEnd;
        }

        // The copies must be made before the route grows, or they would contain the first onward
        // point as well.
        searching.AddRange(onward.Skip(1).Select(point => new FindingPath(route).Append(point)));
        route.Append(onward[0]);
        return SearchStep.Extended;
    }
}
