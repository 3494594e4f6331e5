/*
 * Goes through the points of the map on the same object and strokes each link whose target exists,
 * with colour and arrowhead depending on whether the target links back.
 */
namespace Frytide.Game.Lobby.Paths;

/// <summary>An aid for laying out a <see cref="PathMap"/>: put beside it, it draws the links, and one-way links as red arrows.</summary>
public sealed class PathMapView : Renderer
{
    private const float LineWidth = 0.03f;
    private const float ArrowLength = 0.2f;

    public override void Draw(Painter painter)
    {
        if (GetComponent<PathMap>() is not { } map)
        {
            return;
        }

        foreach (var from in map.points)
        {
            foreach (int id in from.LinkedPointIndexs)
            {
                // An id with no point in the map is skipped. A mutual link is met from both ends,
                // so its line is stroked twice.
                if (map.FindPointById(id) is { } to)
                {
                    DrawLink(painter, from.Position, to.Position, mutual: to.LinkedPointIndexs.Contains(from.ID));
                }
            }
        }
    }

    protected override void OnCreate() => SortingLayer = SortingLayer.Effects;

    private static void DrawLink(Painter painter, Vector2 from, Vector2 to, bool mutual)
    {
        painter.StrokePolygon([from, to], mutual ? new Color(0, 0.7f, 0) : Color.Red, LineWidth);
        if (!mutual)
        {
            // For a link from (0, 0) to (1, 0), back is (-0.2, 0) and side is (0, -0.1), which
            // puts the barbs at (0.8, -0.1) and (0.8, 0.1).
            var back = Vector2.Normalize(from - to) * ArrowLength;
            var side = new Vector2(-back.Y, back.X) / 2;
            painter.StrokePolygon([to, to + back + side, to + back - side], Color.Red, LineWidth);
        }
    }
}
