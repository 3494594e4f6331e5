using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Frytide.Engine.Text;

/// <summary>One installed typeface, ready to shape and to draw.</summary>
internal sealed class FontFace
{
    private const int ShapingScale = 1024;
    private const float ItalicSkew = -0.2f;

    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    private readonly SKFont _font;
    private readonly Lazy<Font> _shaper;
    private readonly (ushort Zero, ushort LetterO) _zeroSwap;

    public FontFace(SKTypeface typeface)
    {
        _font =
            new SKFont(typeface) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, BaselineSnap = false };
        _shaper = new Lazy<Font>(() => CreateShaper(typeface));

        // This face has a dotted zero, which reads badly in prices and timers.
        if (typeface.FamilyName.StartsWith(Fonts.PreferredFamily, StringComparison.Ordinal))
        {
            _zeroSwap = (_font.GetGlyph('0'), _font.GetGlyph('O'));
        }
    }

    public bool Has(int codePoint) => _font.ContainsGlyph(codePoint);

    /// <summary>The font set to a style; valid until the next call.</summary>
    public SKFont For(TextStyle style)
    {
        _font.Size = style.Size;
        _font.SkewX = style.Italic ? ItalicSkew : 0;
        return _font;
    }

    /// <summary>Shapes a stretch of a text and adds its glyphs from left to right.</summary>
    public void Shape(string text, int start, int length, bool rightToLeft, float size, List<ShapedGlyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(text, start, length);
        Buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        _shaper.Value.Shape(Buffer);

        float scale = size / ShapingScale;
        ReadOnlySpan<GlyphInfo> infos = Buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = Buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            ushort id = (ushort)infos[i].Codepoint;
            int advance = positions[i].XAdvance;
            if (id != 0 && id == _zeroSwap.Zero)
            {
                id = _zeroSwap.LetterO;
                advance = _shaper.Value.GetHorizontalGlyphAdvance(id);
            }

            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset);
            glyphs.Add(new ShapedGlyph(id, (int)infos[i].Cluster, advance * scale, offset * scale));
        }
    }

    private static Font CreateShaper(SKTypeface typeface)
    {
        using Blob blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        var made = new Font(face);
        made.SetScale(ShapingScale, ShapingScale);
        made.SetFunctionsOpenType();
        return made;
    }
}

/// <summary>A glyph, with the index of the first character that it stands for.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);
