/*
 * Draws filled and stroked shapes straight onto the Skia canvas, while sprites gather in a
 * triangle batch. Each public draw passes local bounds to BeginShape, which culls, flushes the
 * batch, sets the canvas matrix and fills in the shared paint. Only when it returns true does the
 * method draw and then reset the matrix, since batched vertices are already in target pixels.
 * Polygon paths come from a static cache that all painters share.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Frytide.Engine.Rendering;

public sealed partial class Painter
{
    private const int MostCachedPolygons = 128;

    /// <summary>
    /// Keyed by a hash of the points' bytes; the points are kept beside the path so that a hit can
    /// be checked.
    /// </summary>
    private static readonly Dictionary<int, (Vector2[] Points, SKPath Path)> Polygons = [];

    private readonly SKRoundRect _roundRect = new();

    public void FillRect(Rect rect, Color color)
    {
        if (BeginShape(rect, color, 0))
        {
            // A soft edge on an upright rectangle shows as a seam between neighbours, and makes a dimmed screen slow.
            _paint.IsAntialias = _state.Matrix.M12 != 0;
            _canvas.DrawRect(rect.ToSkia(), _paint);
            // The paint is shared and SetPaint leaves this flag alone, so later shapes and texts
            // would lose their soft edges.
            _paint.IsAntialias = true;
            _canvas.ResetMatrix();
        }
    }

    public void FillRoundRect(Rect rect, float radius, Color color) => StrokeRoundRect(rect, radius, color, 0);

    public void FillEllipse(Rect rect, Color color) => StrokeEllipse(rect, color, 0);

    /// <summary>Strokes are centred on the edge. Here and below, a width of 0 fills the shape.</summary>
    public void StrokeRoundRect(Rect rect, float radius, Color color, float width)
    {
        if (BeginShape(rect, color, width))
        {
            _canvas.DrawRoundRect(rect.ToSkia(), radius, radius, _paint);
            _canvas.ResetMatrix();
        }
    }

    public void StrokeEllipse(Rect rect, Color color, float width)
    {
        if (BeginShape(rect, color, width))
        {
            _canvas.DrawOval(rect.ToSkia(), _paint);
            _canvas.ResetMatrix();
        }
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, Color color, float width)
    {
        SKPath path = PathOf(points);
        SKRect bounds = path.Bounds;
        if (BeginShape(new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height), color, width))
        {
            _canvas.DrawPath(path, _paint);
            _canvas.ResetMatrix();
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, Color color, float width)
    {
        // Ends may come in any order: (10, 5) to (2, 5) gives corner (2, 5) and size (8, 0).
        Vector2 corner = Vector2.Min(from, to);
        Vector2 size = Vector2.Abs(to - from);
        if (BeginShape(new Rect(corner.X, corner.Y, size.X, size.Y), color, width))
        {
            _canvas.DrawLine(from.X, from.Y, to.X, to.Y, _paint);
            _canvas.ResetMatrix();
        }
    }

    private static SKPath PathOf(ReadOnlySpan<Vector2> points)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(points));
        int key = hash.ToHashCode();
        // Different points can share a hash, so a mismatch counts as a miss and the new polygon
        // takes over the key.
        if (!Polygons.TryGetValue(key, out (Vector2[] Points, SKPath Path) known) || !points.SequenceEqual(known.Points))
        {
            if (Polygons.Count >= MostCachedPolygons)
            {
                Polygons.Clear();
            }

            using var builder = new SKPathBuilder();
            builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close: true);
            // The span is the caller's memory, so the cache keeps a copy to compare with.
            Polygons[key] = known = (points.ToArray(), builder.Detach());
        }

        return known.Path;
    }

    /// <summary>Readies the paint and the canvas's matrix, which the caller resets; false when nothing would show.</summary>
    private bool BeginShape(Rect bounds, Color color, float strokeWidth)
    {
        // Half of a centred stroke lies outside the edge, so a full width per side is ample: width
        // 4 makes a 10 by 10 box 18 by 18.
        var reach =
            new Rect(bounds.X - strokeWidth, bounds.Y - strokeWidth, bounds.Width + 2 * strokeWidth, bounds.Height + 2 * strokeWidth);
        if (Foresees || color.A * _state.Tint.A < LeastVisibleAlpha || !IsVisible(reach))
        {
            return false;
        }

        // Sprites drawn earlier must reach the canvas first, or they would cover this shape.
        _batch.Flush();
        _canvas.SetMatrix(_state.Matrix.ToSkia());
        SetPaint(color, strokeWidth);
        _shapesAndTexts++;
        return true;
    }

    private void SetPaint(Color color, float strokeWidth)
    {
        color *= _state.Tint;
        _paint.Color = (_state.Shift.IsNone ? color : _state.Shift.Apply(color)).ToSkia();
        _paint.BlendMode = _state.Blend.ToSkia();
        _paint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = strokeWidth;
    }
}
