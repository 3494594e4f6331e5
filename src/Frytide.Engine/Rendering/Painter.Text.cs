using SkiaSharp;

namespace Frytide.Engine.Rendering;

public sealed partial class Painter
{
    private const float UnderlineDrop = 0.1f;
    private const float UnderlineThickness = 0.06f;

    /// <summary>Draws a layout with its top left corner at a point, or only its first characters. Inline boxes are the caller's to fill.</summary>
    public void DrawText(TextLayout layout, Vector2 position, int visibleCharacters = int.MaxValue)
    {
        Rect ink = layout.InkBounds;
        if (!BeginShape(new Rect(position.X + ink.X, position.Y + ink.Y, ink.Width, ink.Height), Color.White, 0))
        {
            return;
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

    private void DrawGlyphs(SKTextBlob blob, Vector2 offset, Color color, float outline)
    {
        SetPaint(color, 2 * outline);
        if (outline > 0)
        {
            _paint.Style = SKPaintStyle.StrokeAndFill;
        }

        _canvas.DrawText(blob, offset.X, offset.Y, _paint);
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
