/*
 * Edits the points of the map by id. Linking and unlinking change both ends together, and adding
 * or clearing a point goes through them, so that a search can follow a link either way.
 */
namespace Frytide.Game.Lobby.Paths;

// Changes to the graph that keep its links mutual. Unknown ids are ignored.
public sealed partial class PathMap
{
    public static void LogPath(IEnumerable<PathPoint>? pathPoints) =>
        Log.Info(string.Join("→", (pathPoints ?? []).Select(each => each.ID)));

    public void AddPoint(int linkedPointIndex, string tag)
    {
        // Looked up before the new point joins the list. On an empty map, id 0 would otherwise
        // find the new point itself and link it to itself.
        var linked = FindPointById(linkedPointIndex);
        // The new id is one above that of the last point, 8 after 7, so it is unique only while
        // the last point holds the highest id.
        var added = new PathPoint { ID = points.Count == 0 ? 0 : points[^1].ID + 1, Tag = tag };
        points.Add(added);
        if (linked != null)
        {
            added.Position = linked.Position - Vector2.UnitY;
            LinkPoint(added.ID, linked.ID);
        }
    }

    public void LinkPoint(int pointIndex1, int pointIndex2)
    {
        if (FindPointById(pointIndex1) is { } first && FindPointById(pointIndex2) is { } second)
        {
            // Union drops duplicates, so linking the same pair twice leaves one entry on each
            // side.
            first.LinkedPointIndexs = [.. first.LinkedPointIndexs.Union([pointIndex2])];
            second.LinkedPointIndexs = [.. second.LinkedPointIndexs.Union([pointIndex1])];
        }
    }

    public void UnlinkPoint(int pointIndex1, int pointIndex2)
    {
        if (FindPointById(pointIndex1) is { } first && FindPointById(pointIndex2) is { } second)
        {
            first.LinkedPointIndexs.Remove(pointIndex2);
            second.LinkedPointIndexs.Remove(pointIndex1);
        }
    }

    public void ClearPoint(int pointIndex)
    {
        if (FindPointById(pointIndex) is { } point)
        {
            // Iterates over a copy, because UnlinkPoint removes entries from this very collection.
            point.LinkedPointIndexs.ToList().ForEach(linked => UnlinkPoint(pointIndex, linked));
            points.Remove(point);
        }
    }

    public void AddPosition(int pointIndex, float x, float y) => FindPointById(pointIndex)?.Position += new Vector2(x, y);

    public void TestSearchPath(int pointIndex1, int pointIndex2)
    {
        if (FindPointById(pointIndex1) is { } first && FindPointById(pointIndex2) is { } second)
        {
            LogPath(FindShortestPath(first, second));
        }
    }
}
