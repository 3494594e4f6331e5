/*
 * Answers questions about seats, tables and routes from the lists and the PathMap that Init fills
 * from the instantiated table group. Before Init the lists are empty and PathMap is null, so seat
 * and table lookups find nothing and routes are null. Path queries are passed to PathMap, and
 * Route wraps the resulting points together with the map's world position.
 */
namespace Frytide.Game.Lobby.Scene;

// What the guests and cars ask about seats, tables and ways. A route that cannot be found is empty.
public sealed partial class Restaurant
{
    private const int PackageRegion = 5;

    private List<LobbyTable> m_LobbyTables = [];
    private List<LobbySeat> m_LobbySeats = [];
    /// <summary>
    /// Filled on the first successful GetCarMovePoints call and handed out again afterwards.
    /// Callers share this one array, so writing to it would change the way for the others too.
    /// </summary>
    private Vector2[]? carMovePointWorldPositionCache;

    public PathMap? PathMap { get; private set; }

    /// <summary>Prefers a seat at a table where nobody sits.</summary>
    public LobbySeat? GetEmptySeat(bool needClear)
    {
        var free = m_LobbySeats.FindAll(seat => seat.CanSit);
        // Free seats that are also clear come first. If there are none, needClear decides between
        // null and a pick from the remaining free seats.
        return free.FindAll(seat => seat.IsClear).PickOne() ?? (needClear ? null : free.PickOne());
    }

    public List<LobbyTable> GetClearTable() => m_LobbyTables.FindAll(table => table is { IsClear: true, LobbyGarbage: not null });

    public LobbyTable? GetSingleCustomerTable() =>
        m_LobbyTables.FindAll(table => table is { CurrentCustomerCount: 1, LobbyGarbage: not null }).PickOne();

    public bool HasGarbage() => m_LobbyTables.Exists(table => table.HasGarbage);

    public void HideGarbage() => m_LobbyTables.ForEach(table => table.HideGarbage(immediately: true));

    public void PauseAllSeat() => m_LobbyTables.ForEach(table => table.OnPause());

    public void ResumeAllSeat() => m_LobbyTables.ForEach(table => table.OnResume());

    /// <summary>
    /// A way needs at least two points, so a map with one point gives null just as a missing map
    /// does. Each point is shifted by the map's world position.
    /// </summary>
    public Vector2[]? GetCarMovePoints() => PathMap is { CarMovePoints.Length: >= 2 } map
        ? carMovePointWorldPositionCache ??= Array.ConvertAll(map.CarMovePoints, point => point.Position + map.WorldPosition)
        : null;

    public PathPoint? GetPathPointById(int id) => PathMap?.FindPointById(id);

    public MovementPath? FindStartToStrollPath() => Route(PathMap?.FindStartToStrollPath());

    public MovementPath? FindStrollRandomPath(Vector2 start) => Route(PathMap?.FindStrollRandomPath(start));

    public MovementPath? FindStart2TargetShortestPath(int targetId) => Route(PathMap?.FindStart2TargetShortestPath(targetId));

    public MovementPath? FindStart2TargetShortestPath(Vector2 target) => Route(PathMap?.FindStart2TargetShortestPath(target));

    public MovementPath? FindShortestPath(Vector2 start, int targetId) => Route(PathMap?.FindShortestPath(start, targetId));

    public MovementPath? GetPackageMovementPath(Vector2 start) => Route(PathMap?.FindPackagePath(start, PackageRegion));

    /// <summary>
    /// A draw of 0 walks the way points from last to first, any other draw in their listed order.
    /// </summary>
    public MovementPath? GetPasserbyMovementPath() =>
        Route(Rng.Range(0, 2) == 0 ? PathMap?.PasserbyWayPoints.Reverse() : PathMap?.PasserbyWayPoints);

    /// <summary>
    /// Null here means that there is no map at all, which callers can tell apart from a path
    /// without points.
    /// </summary>
    private MovementPath? Route(IEnumerable<PathPoint>? points) => PathMap == null ? null : new MovementPath(points, PathMap.WorldPosition);
}
