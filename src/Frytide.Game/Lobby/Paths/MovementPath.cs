/*
 * Walks an index along a fixed route, where stepping past either end completes it. ResetPath and
 * ReversalPath choose the direction and put the index at the matching end, and NextPoint then
 * moves it.
 */
namespace Frytide.Game.Lobby.Paths;

/// <summary>A route in world positions that a walker steps through, forwards or backwards.</summary>
public sealed class MovementPath
{
    private readonly PathPoint[] m_WayPointPath;
    private readonly Vector2[] m_TargetWayPointPath;
    private int m_CurrentWayPointIndex;
    private bool m_Reversal;

    public MovementPath(IEnumerable<PathPoint>? points, Vector2 parentPosition)
    {
        m_WayPointPath = [.. points ?? []];
        // World positions are worked out once, so later moves of the parent or the points do not
        // change this route.
        m_TargetWayPointPath = Array.ConvertAll(m_WayPointPath, point => point.Position + parentPosition);
    }

    /// <summary>
    /// An empty route is complete from the start, in both directions.
    /// </summary>
    public bool IsComplete => m_CurrentWayPointIndex < 0 || m_CurrentWayPointIndex >= m_WayPointPath.Length;

    public bool IsValidPath => m_WayPointPath.Length > 0;

    public void ReversalPath() => (m_Reversal, m_CurrentWayPointIndex) = (true, m_WayPointPath.Length - 1);

    public void ResetPath() => (m_Reversal, m_CurrentWayPointIndex) = (false, 0);

    public Vector2? FirstPoint() => IsValidPath ? m_TargetWayPointPath[m_Reversal ? ^1 : 0] : null;

    public Vector2? CurrentPoint() => IsComplete ? null : m_TargetWayPointPath[m_CurrentWayPointIndex];

    public PathPoint? CurrentPathPoint() => IsComplete ? null : m_WayPointPath[m_CurrentWayPointIndex];

    /// <summary>
    /// Moves first, then reads. On three points, a forward step from index 2 gives 3, hence null.
    /// </summary>
    public Vector2? NextPoint()
    {
        m_CurrentWayPointIndex += m_Reversal ? -1 : 1;
        return CurrentPoint();
    }

    /// <summary>
    /// Looks at the last point of the route even when it is walked backwards.
    /// </summary>
    public bool CanDance() => IsValidPath && m_WayPointPath[^1].CanDance();
}
