using SkiaSharp;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Rendering;

public sealed partial class Painter
{
    private static ReadOnlySpan<ushort> QuadTriangles => [0, 1, 2, 0, 2, 3];

    /// <summary>Stretches a sprite over a rectangle; a negative width or height mirrors it.</summary>
    public void DrawSprite(Sprite sprite, Rect rect) => DrawSprite(sprite, rect, Color.White);

    // Compiled at its first call, as the component scheduler's loop is, as are the other draws of pictures below: every sprite
    // of every frame passes through them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawSprite(Sprite sprite, Rect rect, Color color)
    {
        if (!TryBind(sprite, rect, color, new Vector2(rect.Width, rect.Height) / sprite.Size, out Binding binding))
        {
            return;
        }

        var from = new Vector2(rect.X, rect.Y);
        var to = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
        int bands = BandsAround(binding, out SKRect hole);
        for (int band = 0; band < bands; band++)
        {
            if (BeginBand(hole, band, bands))
            {
                AddQuad(binding, from, to, Vector2.Zero, Vector2.One);
                EndBand(bands);
            }
        }
    }

    /// <summary>Draws a sprite in a space of world units, y up, with its pivot at the origin.</summary>
    public void DrawWorldSprite(Sprite sprite, Color color)
    {
        Rect bounds = sprite.Bounds;
        DrawSprite(sprite, new Rect(bounds.X, bounds.Y + bounds.Height, bounds.Width, -bounds.Height), color);
    }

    /// <summary>Stretches the middle of a sprite and keeps the size of its border, which shrinks only when it does not fit.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color color) => DrawSliced(sprite, rect, sprite.Border, color);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawSliced(Sprite sprite, Rect rect, SliceBorder border, Color color)
    {
        if (border.IsEmpty)
        {
            DrawSprite(sprite, rect, color);
            return;
        }

        var size = new Vector2(rect.Width, rect.Height);
        var near = new Vector2(border.Left, border.Top);
        var far = new Vector2(border.Right, border.Bottom);
        Vector2 fit = Vector2.Min(Vector2.One, size / Vector2.Max(near + far, Vector2.One));
        if (!TryBind(sprite, rect, color, fit, out Binding binding))
        {
            return;
        }

        var corner = new Vector2(rect.X, rect.Y);
        ReadOnlySpan<Vector2> at = [corner, corner + near * fit, corner + size - far * fit, corner + size];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (at[x].X < at[x + 1].X && at[y].Y < at[y + 1].Y)
                {
                    AddQuad(binding, Cross(at, x, y), Cross(at, x + 1, y + 1), Cross(uv, x, y), Cross(uv, x + 1, y + 1));
                }
            }
        }

        static Vector2 Cross(ReadOnlySpan<Vector2> lines, int column, int row) => new(lines[column].X, lines[row].Y);
    }

    /// <summary>Repeats a sprite at its own size over a rectangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawTiled(Sprite sprite, Rect rect, Color color)
    {
        if (!TryBind(sprite, rect, color, Vector2.One, out Binding binding))
        {
            return;
        }

        var end = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
        int bands = BandsAround(binding, out SKRect hole);
        for (int band = 0; band < bands; band++)
        {
            if (!BeginBand(hole, band, bands))
            {
                continue;
            }

            for (float y = rect.Y; y < end.Y; y += sprite.Height)
            {
                for (float x = rect.X; x < end.X; x += sprite.Width)
                {
                    var from = new Vector2(x, y);
                    Vector2 to = Vector2.Min(from + sprite.Size, end);
                    AddQuad(binding, from, to, Vector2.Zero, (to - from) / sprite.Size);
                }
            }

            EndBand(bands);
        }
    }

    /// <summary>
    /// Draws only a part of a stretched sprite, given in fractions of it: (0, 0, 0.3, 1) is a bar filled 30% from the left.
    /// </summary>
    public void DrawLinearFill(Sprite sprite, Rect rect, Rect part, Color color)
    {
        var size = new Vector2(rect.Width, rect.Height);
        if (TryBind(sprite, rect, color, size / sprite.Size, out Binding binding))
        {
            var corner = new Vector2(rect.X, rect.Y);
            var from = new Vector2(part.X, part.Y);
            Vector2 to = from + new Vector2(part.Width, part.Height);
            AddQuad(binding, corner + from * size, corner + to * size, from, to);
        }
    }

    /// <summary>Draws a sector of a stretched sprite. Degrees run clockwise from twelve o'clock; the sweep may be negative.</summary>
    public void DrawRadialFill(Sprite sprite, Rect rect, float startDegrees, float sweepDegrees, Color color)
    {
        var size = new Vector2(rect.Width, rect.Height);
        if (!TryBind(sprite, rect, color, size / sprite.Size, out Binding binding))
        {
            return;
        }

        if (IsWhollyHidden(binding.Area))
        {
            binding.Page.LastDrawnFrame = TexturePages.Frame;
            return;
        }

        CountFilled(binding.Area);
        var center = new Vector2(0.5f);
        float angle = MathF.Min(startDegrees, startDegrees + sweepDegrees);
        float end = angle + MathF.Min(MathF.Abs(sweepDegrees), 360);
        while (angle < end)
        {
            // One triangle for each side of the rectangle that the sector touches; the corners lie at 45 degrees.
            float next = MathF.Min(end, (MathF.Floor((angle + 45.01f) / 90) + 1) * 90 - 45);
            _batch.BeginMesh(binding.Page, _state.Blend, _state.Shift, binding.Area, 3, [0, 1, 2]);
            foreach (Vector2 uv in (ReadOnlySpan<Vector2>)[center, center + ToEdge(angle), center + ToEdge(next)])
            {
                AddVertex(binding, new Vector2(rect.X, rect.Y) + uv * size, uv, binding.Color);
            }

            angle = next;
        }

        static Vector2 ToEdge(float degrees)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new Vector2(sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }

    /// <summary>Draws a mesh. Its uvs are fractions of the sprite, from the top left; vertex colours are optional.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawTriangles(
        Sprite sprite,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<ushort> triangles,
        Color color,
        ReadOnlySpan<Color> vertexColors = default)
    {
        if (triangles.Length < 3)
        {
            return;
        }

        Vector2 min = positions[0];
        Vector2 max = min;
        foreach (Vector2 position in positions)
        {
            min = Vector2.Min(min, position);
            max = Vector2.Max(max, position);
        }

        float length = 0;
        float pictureLength = 0;
        for (int i = 1; i < 3; i++)
        {
            length += Vector2.Distance(positions[triangles[0]], positions[triangles[i]]);
            pictureLength += ((uvs[triangles[0]] - uvs[triangles[i]]) * sprite.Size).Length();
        }

        var stretch = new Vector2(length / MathF.Max(pictureLength, 1));
        if (!TryBind(sprite, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), color, stretch, out Binding binding))
        {
            return;
        }

        if (IsWhollyHidden(binding.Area))
        {
            binding.Page.LastDrawnFrame = TexturePages.Frame;
            return;
        }

        Color tint = color * _state.Tint;
        CountFilled(binding.Area);
        _batch.BeginMesh(binding.Page, _state.Blend, _state.Shift, binding.Area, positions.Length, triangles);
        for (int i = 0; i < positions.Length; i++)
        {
            AddVertex(binding, positions[i], uvs[i], vertexColors.IsEmpty ? binding.Color : (uint)(vertexColors[i] * tint).ToSkia());
        }
    }

    /// <summary>Finds the sprite's pixels for the scale it is about to be drawn at; false when nothing of it would show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryBind(Sprite sprite, Rect bounds, Color color, Vector2 stretch, out Binding binding)
    {
        color *= _state.Tint;
        ref Matrix3x2 m = ref _state.Matrix;
        Vector2 scales = Vector2.Abs(stretch) * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        float scale = MathF.Max(scales.X, scales.Y);
        SKRect area = ToTarget(bounds, m);
        if (Foresees && scale > 0)
        {
            // Also what is faded out or off the screen for now, such as a button on its way in. It goes on its page as a draw
            // would put it, which also keeps the page from counting as unused.
            if (sprite.Texture.RasterAhead(scale) is { } ready)
            {
                ready.Place().LastDrawnFrame = TexturePages.Frame;
            }
            else
            {
                Unforeseen++;
            }

            binding = default;
            return false;
        }

        if (Foresees || color.A < LeastVisibleAlpha || !(scale > 0) || !area.IntersectsWith(_state.Clip))
        {
            if (LooksAheadNearView && color.A >= LeastVisibleAlpha && scale > 0 && area.IntersectsWith(NearView))
            {
                MakeNearViewAhead(sprite.Texture, scale);
            }

            binding = default;
            return false;
        }

        TextureRaster raster = sprite.Texture.RasterFor(scale, _exact);
        TexturePage page = raster.Place();
        Vector2 density = new Vector2(raster.Width, raster.Height) / sprite.Texture.Size;
        Vector2 origin = raster.Origin + new Vector2(sprite.Region.X, sprite.Region.Y) * density;
        binding = new Binding(page, origin, sprite.Size * density, (uint)color.ToSkia(), area);
        return true;
    }

    /// <summary>
    /// Has a worker make a small picture that lies just outside the view, such as a part of a guest who walks in, so that the frame
    /// in which it comes in finds it made; once made it goes on its page as a draw would put it, so that it is not made again and
    /// again while it waits there.
    /// </summary>
    private static void MakeNearViewAhead(Texture texture, float scale)
    {
        if (texture.Size.X * texture.Size.Y * scale * scale <= MostPixelsMadeNearView && texture.RasterAhead(scale) is { } ready)
        {
            ready.Place().LastDrawnFrame = TexturePages.Frame;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddQuad(in Binding binding, Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo)
    {
        // One of the tiles or slices of a sprite covers less than all of it.
        SKRect area = ToTarget(Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to)), _state.Matrix);
        if (_hiddenCount > 0 && IsWhollyHidden(area))
        {
            binding.Page.LastDrawnFrame = TexturePages.Frame;
            return;
        }

        CountFilled(area);
        _batch.BeginMesh(binding.Page, _state.Blend, _state.Shift, binding.Area, 4, QuadTriangles);
        AddVertex(binding, from, uvFrom, binding.Color);
        AddVertex(binding, new Vector2(to.X, from.Y), new Vector2(uvTo.X, uvFrom.Y), binding.Color);
        AddVertex(binding, to, uvTo, binding.Color);
        AddVertex(binding, new Vector2(from.X, to.Y), new Vector2(uvFrom.X, uvTo.Y), binding.Color);
    }

    private void AddVertex(in Binding binding, Vector2 position, Vector2 uv, uint color)
    {
        _batch.AddVertex(Vector2.Transform(position, _state.Matrix), binding.Origin + uv * binding.Size, color);
    }

    /// <summary>Where a sprite lies on its page, the colour to draw it in, and what it may cover in the target's pixels.</summary>
    private readonly record struct Binding(TexturePage Page, Vector2 Origin, Vector2 Size, uint Color, SKRect Area);
}
