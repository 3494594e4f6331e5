/*
 * Joins styled runs into one string and cuts it into pieces that can be shaped, measured and
 * reordered on their own. The constructor resolves direction over the joined text, then AddRun
 * cuts each run and AddPiece shapes each cut and adds its glyph widths to Advances. Text, Advances
 * and StartsCluster share one index, the UTF-16 position in the joined text, which line breaking
 * and caret lookup use too.
 */
using System.Globalization;
using System.Text;

namespace Frytide.Engine.Text;

/// <summary>Styled text cut into pieces of one style, face and direction, and turned into glyphs, but not yet into lines.</summary>
internal sealed class ShapedText
{
    public ShapedText(ReadOnlySpan<TextRun> runs, bool rightToLeft)
    {
        var joined = new StringBuilder();
        foreach (TextRun run in runs)
        {
            joined.Append(run.Text);
        }

        // Each replacement swaps one character for one, so positions still match the run lengths
        // that the loop below adds up.
        Text = joined.Replace('\r', '\u200B').Replace('\t', ' ').ToString();
        Advances = new float[Text.Length];
        StartsCluster = new bool[Text.Length];
        byte[] levels = TextDirection.Levels(Text, rightToLeft);
        int start = 0;
        foreach (TextRun run in runs)
        {
            AddRun(run, start, start + run.Text.Length, levels);
            start += run.Text.Length;
        }
    }

    public string Text { get; }

    public List<TextPiece> Pieces { get; } = [];

    /// <summary>The width of each cluster of characters, kept at its first.</summary>
    public float[] Advances { get; }

    public bool[] StartsCluster { get; }

    private static bool ClingsToPrevious(Rune rune)
    {
        return Rune.GetUnicodeCategory(
            rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;
    }

    private void AddRun(TextRun run, int start, int end, byte[] levels)
    {
        if (run.BoxSize is { } box)
        {
            Pieces.Add(new TextPiece(run, start, end, levels[start], null, []));
            Advances[start] = box.X;
            StartsCluster[start] = true;
            return;
        }

        FontFace? face = null;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(i..end), out Rune rune, out int length);
            // A mark keeps the face of the letter before it, so "e" and a following U+0301 stay in
            // one piece and are shaped together. After a line end face is null, and a mark looks
            // up its own.
            FontFace? next = rune.Value == '\n' ? null
                : face is not null && ClingsToPrevious(rune) ? face
                : Fonts.FaceFor(rune.Value, run.Style.Bold);
            // A null next cuts before '\n', even before a second one in a row, and the change of
            // face cuts again behind it.
            if (i > start && (next != face || next is null || levels[i] != levels[start]))
            {
                AddPiece(run, start, i, levels[start], face);
                start = i;
            }

            face = next;
            i += length;
        }

        if (start < end)
        {
            AddPiece(run, start, end, levels[start], face);
        }
    }

    private void AddPiece(TextRun run, int start, int end, int level, FontFace? face)
    {
        var piece = new TextPiece(run, start, end, level, face, []);
        face?.Shape(Text, start, end - start, piece.IsRightToLeft, run.Style.Size, piece.Glyphs);
        for (int i = 0; i < piece.Glyphs.Count; i++)
        {
            // Spacing would tear apart joined scripts and pull marks off their letters.
            ShapedGlyph glyph = piece.Glyphs[i];
            if (!piece.IsRightToLeft && glyph.Advance > 0)
            {
                piece.Glyphs[i] = glyph = glyph with { Advance = glyph.Advance + run.Style.LetterSpacing };
            }

            // Glyphs that share a cluster add up at its first character; the cluster's other
            // characters keep 0 and false.
            Advances[glyph.Cluster] += glyph.Advance;
            StartsCluster[glyph.Cluster] = true;
        }

        Pieces.Add(piece);
    }
}

/// <summary>A range of characters shaped together. An inline box and a line end have no face.</summary>
internal sealed record TextPiece(TextRun Run, int Start, int End, int Level, FontFace? Face, List<ShapedGlyph> Glyphs)
{
    public bool IsRightToLeft => Level % 2 == 1;
}
