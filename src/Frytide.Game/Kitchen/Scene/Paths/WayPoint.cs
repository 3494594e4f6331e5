namespace Frytide.Game.Kitchen.Scene.Paths;

/// <summary>A node of the graph that characters walk on. The route with the fewest steps wins, and of those the cheapest.</summary>
public sealed class WayPoint : Component
{
    private const int Reached = 1;
    private const int Growing = 0;
    private const int DeadEnd = -1;
    private const float KeyStepsPerUnit = 1000;

    // Shared by all searches, which therefore cannot be nested.
    private static readonly List<WayPointPath> PossiblePaths = new(10);
    private static readonly List<WayPointPath> SearchingPaths = new(10);
    private static readonly HashSet<WayPoint> SearchedPoints = [];
    private static readonly Dictionary<(string From, string To), WayPointPath> WayPointPathMap = new(1024);

    public string Key { get; set; } = "";

    /// <summary>The points that are one step away. A link leads one way only.</summary>
    [SceneField]
    public WayPoint[] ConnectedPoints { get; private set; } = [];

    public Vector3 Position => SceneObject.Position;

    /// <summary>The points after <paramref name="from"/>, ending with <paramref name="to"/>. Cached: do not change it.</summary>
    public static WayPointPath? FindPath(WayPoint from, WayPoint to)
    {
        if (!WayPointPathMap.TryGetValue((from.Key, to.Key), out var path) && (path = Search(from, to)) != null)
        {
            WayPointPathMap[(from.Key, to.Key)] = path;
        }

        return path;
    }

    /// <summary>Like <see cref="FindPath"/>, but the caller's own, and with the start at its head.</summary>
    public static WayPointPath? FindCompletelyPath(WayPoint from, WayPoint to)
    {
        var path = Search(from, to);
        path?.Path.Insert(0, from);
        return path;
    }

    /// <summary>All routes with the fewest steps. The list is valid until the next search.</summary>
    public static List<WayPointPath> FindPossiblePaths(WayPoint from, WayPoint to)
    {
        PossiblePaths.Clear();
        SearchingPaths.Clear();
        SearchedPoints.Clear();
        SearchedPoints.Add(from);
        foreach (var link in from.ConnectedPoints)
        {
            SearchedPoints.Add(link);
            SearchingPaths.Add(new WayPointPath().Extend(from, link));
        }

        while (SearchingPaths.Count > 0)
        {
            for (int i = SearchingPaths.Count - 1; i >= 0; i--)
            {
                int outcome = NextPoint(SearchingPaths, i, SearchedPoints, to);
                if (outcome == Reached)
                {
                    PossiblePaths.Add(SearchingPaths[i]);
                }

                if (outcome != Growing)
                {
                    SearchingPaths.RemoveAt(i);
                }
            }

            // Marked only after the pass, so that routes of equal length can share a point.
            foreach (var path in SearchingPaths)
            {
                SearchedPoints.Add(path.Path[^1]);
            }
        }

        return PossiblePaths;
    }

    /// <summary>Grows one route by a step, forking it where there is a choice: 1 at the target, -1 at a dead end, otherwise 0.</summary>
    public static int NextPoint(List<WayPointPath> paths, int index, HashSet<WayPoint> searched, WayPoint to)
    {
        var path = paths[index];
        var last = path.Path[^1];
        if (ReferenceEquals(last, to))
        {
            return Reached;
        }

        WayPoint? first = null;
        foreach (var link in last.ConnectedPoints)
        {
            if (searched.Contains(link))
            {
                continue;
            }

            if (first == null)
            {
                first = link;
            }
            else
            {
                paths.Add(new WayPointPath(path).Extend(last, link));
            }
        }

        if (first == null)
        {
            return DeadEnd;
        }

        path.Extend(last, first);
        return Growing;
    }

    public void Init(IEnumerable<WayPoint>? points) => ConnectedPoints = [.. points ?? []];

    /// <summary>The squared distance in the plane.</summary>
    public float DistanceTo(WayPoint other) => Vector2.DistanceSquared(Position.XY(), other.Position.XY());

    public WayPoint? GetFrontPoint() => ConnectedPoints.Length > 0 ? ConnectedPoints[0] : null;

    public WayPoint? GetPointByIdx(int index) => index >= 0 && index < ConnectedPoints.Length ? ConnectedPoints[index] : GetFrontPoint();

    public override bool Equals(object? obj) => obj is WayPoint other && other.Key == Key;

    public override int GetHashCode() => Key.GetHashCode();

    protected override void OnCreate() =>
        Key = FormattableString.Invariant($"{SceneObject.Name}:{(int)(Position.X * KeyStepsPerUnit)}{(int)(Position.Y * KeyStepsPerUnit)}");

    protected override void OnDestroy() => WayPointPathMap.Clear();

    private static WayPointPath? Search(WayPoint from, WayPoint to)
    {
        if (ReferenceEquals(from, to))
        {
            return null;
        }

        if (Array.IndexOf(from.ConnectedPoints, to) >= 0)
        {
            return new WayPointPath().Extend(from, to);
        }

        WayPointPath? cheapest = null;
        foreach (var path in FindPossiblePaths(from, to))
        {
            if (cheapest == null || path.Distance < cheapest.Distance)
            {
                cheapest = path;
            }
        }

        return cheapest;
    }
}
