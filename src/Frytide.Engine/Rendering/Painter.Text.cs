using SkiaSharp;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Rendering;

public sealed partial class Painter
{
    private const float UnderlineDrop = 0.1f;
    private const float UnderlineThickness = 0.06f;
    private const float LongestTextPicture = 2048;

    // Compiled at its first call, as the component scheduler's loop is: every text of every frame passes through it.
    /// <summary>
    /// Draws a layout with its top left corner at a point, or only its first characters. Inline boxes are the caller's to fill.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawText(TextLayout layout, Vector2 position, int visibleCharacters = int.MaxValue)
    {
        // Nothing to make ahead: glyphs are drawn as they are, and the picture of a growing text is made from how it is drawn.
        if (Foresees)
        {
            return;
        }

        Rect ink = Rect.FromCorners(position + layout.InkBounds.Min, position + layout.InkBounds.Max);

        // Glyphs are rasterised anew for every scale and angle, so text that is growing or turning is drawn as a picture.
        var shape = new Vector2(_state.Matrix.M11, _state.Matrix.M12);
        bool isChanging = !_exact && layout.LastDrawnShape is { } last && last != shape;
        layout.LastDrawnShape = shape;
        if (isChanging && visibleCharacters >= layout.Length && MathF.Max(ink.Width, ink.Height) <= LongestTextPicture && IsVisible(ink))
        {
            DrawSprite(layout.Picture ??= MakePicture(layout), ink);
            return;
        }

        if (!BeginShape(ink, Color.White, 0))
        {
            return;
        }

        if (!_exact && layout.NoteDrawnAt(_state.Matrix, position, TexturePages.Frame))
        {
            foreach (GlyphRun run in layout.Glyphs)
            {
                run.Rebuild();
            }
        }

        _canvas.Translate(position.X, position.Y);
        _canvas.Scale(layout.Scale);

        // Shadows, then outlines, then fills, so that no outline covers a neighbouring letter.
        foreach (GlyphRun run in layout.Glyphs)
        {
            TextStyle style = run.Style;
            if (style.ShadowOffset != Vector2.Zero && run.Blob(visibleCharacters) is { } blob)
            {
                DrawGlyphs(blob, style.ShadowOffset, style.ShadowColor, style.OutlineWidth);
            }
        }

        foreach (GlyphRun run in layout.Glyphs)
        {
            if (run.Style.OutlineWidth > 0 && run.Blob(visibleCharacters) is { } blob)
            {
                DrawGlyphs(blob, Vector2.Zero, run.Style.OutlineColor, run.Style.OutlineWidth);
            }
        }

        foreach (GlyphRun run in layout.Glyphs)
        {
            if (run.Blob(visibleCharacters) is { } blob)
            {
                FillGlyphs(run, blob);
            }
        }

        _canvas.ResetMatrix();
    }

    /// <summary>
    /// Has a worker make the picture that a layout is drawn as while it grows or turns, ahead of the frames that draw it so, such as
    /// those of a window that opens by growing from nothing. Main thread.
    /// </summary>
    internal static void MakePictureAhead(TextLayout layout)
    {
        Rect ink = layout.InkBounds;
        if (layout.Picture is null && layout.Length > 0 && MathF.Max(ink.Width, ink.Height) <= LongestTextPicture)
        {
            // Making it draws the layout, which is not yet a draw of it on the screen: the first of those still shows its glyphs.
            Vector2? drawn = layout.LastDrawnShape;
            layout.Picture = MakePicture(layout, ahead: true);
            layout.LastDrawnShape = drawn;
        }
    }

    private static Sprite MakePicture(TextLayout layout, bool ahead = false)
    {
        Rect ink = layout.InkBounds;
        using var recorder = new SKPictureRecorder();
        Painter painter = Rent();
        painter.Begin(recorder.BeginRecording(SKRect.Create(ink.Width, ink.Height)), exact: true);
        painter.DrawText(layout, -ink.Min);
        painter.End();
        Return(painter);

        // It often grows from nothing, and a tiny first raster would then stand in at full size.
        var texture = new Texture("text", ink.Width, ink.Height, new RecordedSource(recorder.EndRecording()));
        if (ahead)
        {
            texture.RasterAhead(Screen.DrawingScale);
        }
        else
        {
            texture.RasterFor(Screen.DrawingScale, exact: true);
        }

        return new Sprite(texture);
    }

    private void DrawGlyphs(SKTextBlob blob, Vector2 offset, Color color, float outline)
    {
        SetPaint(color, 2 * outline);
        if (outline > 0)
        {
            _paint.Style = SKPaintStyle.StrokeAndFill;
        }

        _canvas.DrawText(blob, offset.X, offset.Y, _paint);
        _shapesAndTexts++;
    }

    private void FillGlyphs(GlyphRun run, SKTextBlob blob)
    {
        if (run.Gradient is { } gradient)
        {
            _paint.Shader = gradient;
            _paint.ColorFilter = _state.Shift.ToFilter();
            DrawGlyphs(blob, Vector2.Zero, Color.White, 0);
            _paint.Shader = null;
            _paint.ColorFilter = null;
        }
        else
        {
            DrawGlyphs(blob, Vector2.Zero, run.Style.Color, 0);
        }

        if (run.Style.Underline)
        {
            float size = run.Style.Size;
            SetPaint(run.Style.Color, 0);
            _canvas.DrawRect(run.Origin.X, run.Origin.Y + size * UnderlineDrop, run.Width, size * UnderlineThickness, _paint);
        }
    }
}
