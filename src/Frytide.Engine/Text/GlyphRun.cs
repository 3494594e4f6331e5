/*
 * Holds shaped glyphs at their place on a line and turns them into a text blob for drawing. The
 * constructor adds up the width and finds the last cluster; Blob then builds on demand and keeps
 * one result, for the latest number of characters. The run owns that blob and disposes of it when
 * the number changes or Rebuild is called, so callers must not hold on to it.
 */
using SkiaSharp;

namespace Frytide.Engine.Text;

/// <summary>Placed glyphs of one face and style on one line.</summary>
internal sealed class GlyphRun
{
    /// <summary>
    /// Height of the gradient as a share of the font size: at size 50 it starts 36 above the
    /// baseline.
    /// </summary>
    private const float CapitalHeight = 0.72f;

    private readonly FontFace _face;
    private readonly ShapedGlyph[] _glyphs;
    private readonly int _lastCluster;
    private SKTextBlob? _blob;
    /// <summary>
    /// No blob has been built yet; 0 would mean one was built and came out empty.
    /// </summary>
    private int _blobCharacters = -1;

    public GlyphRun(FontFace face, TextStyle style, ShapedGlyph[] glyphs, Vector2 origin)
    {
        _face = face;
        _glyphs = glyphs;
        Style = style;
        Origin = origin;
        foreach (ShapedGlyph glyph in _glyphs)
        {
            Width += glyph.Advance;
            _lastCluster = Math.Max(_lastCluster, glyph.Cluster);
        }
    }

    public TextStyle Style { get; }

    /// <summary>The left end of the baseline.</summary>
    public Vector2 Origin { get; }

    public float Width { get; }

    public int MissingGlyphs => _glyphs.Count(glyph => glyph.Id == 0);

    public SKShader? Gradient => field ??= Style.GradientColor is { } bottom
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, Origin.Y - Style.Size * CapitalHeight), new SKPoint(
                0, Origin.Y), [Style.Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp)
        : null;

    /// <summary>The glyphs of the text's first characters; null when there are none here.</summary>
    public SKTextBlob? Blob(int characters)
    {
        // Counts past the end become the same number, so nothing is rebuilt: with a last cluster
        // of 4, both 6 and 10 give 5.
        characters = Math.Min(characters, _lastCluster + 1);
        if (characters != _blobCharacters)
        {
            _blob?.Dispose();
            _blob = Build(characters);
            _blobCharacters = characters;
        }

        return _blob;
    }

    /// <summary>Lets the glyphs go, to be built anew at the next draw.</summary>
    public void Rebuild()
    {
        _blob?.Dispose();
        _blob = null;
        _blobCharacters = -1;
    }

    private SKTextBlob? Build(int characters)
    {
        ushort[] ids = new ushort[_glyphs.Length];
        var points = new SKPoint[_glyphs.Length];
        int count = 0;
        float x = Origin.X;
        foreach (ShapedGlyph glyph in _glyphs)
        {
            if (glyph.Cluster < characters)
            {
                ids[count] = glyph.Id;
                points[count++] = new SKPoint(x + glyph.Offset.X, Origin.Y + glyph.Offset.Y);
            }

            // Hidden glyphs take up their room too, so the shown ones already stand where they
            // will in the full text. In right-to-left text the hidden ones lie on the left.
            x += glyph.Advance;
        }

        if (count == 0)
        {
            return null;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids.AsSpan(0, count), _face.For(Style), points.AsSpan(0, count));
        return builder.Build();
    }
}
