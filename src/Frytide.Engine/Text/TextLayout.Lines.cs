/*
 * Breaks shaped text into lines, shrinks it towards the box and places what is drawn. Fit must run
 * first: it calls BreakLines at one or more scales, and the last call leaves _lines, Scale and
 * Size behind. PlaceLines then runs once, since it appends to Glyphs and _boxes, and positions
 * each line before PlacePieces fills in its boxes, glyph runs and caret cells. Lines, glyph
 * origins and cells stay in unshrunk units, while Size and boxes are scaled.
 */
namespace Frytide.Engine.Text;

public sealed partial class TextLayout
{
    // Lines are measured from the font size alone, so that a change of script or machine never moves a label.
    private const float LineHeight = 1.2f;
    private const float BaselineBelowMiddle = 0.35f;
    private const float Overhang = 0.35f;

    private const float SmallestScale = 0.2f;
    private const int ShrinkSteps = 7;
    private const float Tolerance = 0.01f;

    private static float Offset(TextAlign align, float room) => align switch
    {
        TextAlign.Center => room / 2,
        TextAlign.End => room,
        _ => 0,
    };

    private void Fit()
    {
        if (BreakLines(1) || !_options.Shrink)
        {
            return;
        }

        // Seven halvings of the span from 0.2 to 1 begin at 0.6 and leave a gap of 0.8 / 128,
        // about 0.006. When no scale tried fits, the text ends at 0.2 and may still overflow.
        float fits = SmallestScale;
        float overflows = 1;
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (fits + overflows) / 2;
            (fits, overflows) = BreakLines(middle) ? (middle, overflows) : (fits, middle);
        }

        // The last trial may have been one that failed, so the lines are broken again at the scale
        // kept.
        BreakLines(fits);
    }

    /// <summary>Breaks the text as it would be at a scale; true when it fits the box with no word split.</summary>
    private bool BreakLines(float scale)
    {
        string text = _shaped.Text;
        // Advances are unshrunk, so the limit grows instead: a width of 100 at scale 0.5 leaves
        // room for 200.
        float limit = _options.Wrap && _options.Width > 0 ? _options.Width / scale + Tolerance : float.MaxValue;
        bool splitWord = false;
        int start = 0;
        int lastBreak = 0;
        float width = 0;
        _lines.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                AddLine(start, i);
                start = i + 1;
                width = 0;
                continue;
            }

            // Asking for i > start gives a wrapped line at least one character, so the loop moves
            // on however narrow the box is, and IsAllowedBefore has a character to look back at.
            bool canEndBefore = i > start && _shaped.StartsCluster[i];
            if (canEndBefore && LineBreaks.IsAllowedBefore(text, i))
            {
                lastBreak = i;
            }

            width += _shaped.Advances[i];
            // Spaces may hang past the limit; the next other character that starts a cluster then
            // breaks the line.
            if (width > limit && canEndBefore && text[i] != ' ')
            {
                // lastBreak needs no reset for a new line: it is then at or before start, which
                // counts as no break found.
                splitWord |= lastBreak <= start;
                int end = lastBreak > start ? lastBreak : i;
                AddLine(start, end);
                start = end;
                width = 0;
                i = end - 1;
            }
        }

        // This runs for empty text and after a final '\n' too, so _lines holds at least one line,
        // as Max, _lines[0] and CaretAt need.
        AddLine(start, text.Length);
        Scale = scale;
        Size = new Vector2(
            _lines.Max(line => line.Width), _lines.Sum(line => line.Height + _options.LineSpacing) - _options.LineSpacing) * scale;

        // The leading above and below the letters may stick out of a box that is just as high as they are.
        float spareLeading = _lines[0].FontSize * (LineHeight - 1) * scale;
        // At size 32 a single line is 38.4 high with 6.4 of spare leading, so it passes in a box
        // 32 high.
        return !splitWord
            && (_options.Width <= 0 || Size.X <= _options.Width + Tolerance)
            && (_options.Height <= 0 || Size.Y - spareLeading <= _options.Height + Tolerance);
    }

    private void AddLine(int start, int end)
    {
        float width = 0;
        int inkEnd = start + _shaped.Text.AsSpan(start..end).TrimEnd(' ').Length;
        for (int i = start; i < inkEnd; i++)
        {
            width += _shaped.Advances[i];
        }

        float fontSize = 0;
        float boxHeight = 0;
        foreach (TextPiece piece in _shaped.Pieces)
        {
            // An empty line has end == start; reaching one further lets it take its size from the
            // '\n' that ends it. After a final '\n' no piece matches, and the first style's size
            // serves.
            if (piece.Start < Math.Max(end, start + 1) && piece.End > start)
            {
                fontSize = MathF.Max(fontSize, piece.Run.Style.Size);
                boxHeight = MathF.Max(boxHeight, piece.Run.BoxSize?.Y ?? 0);
            }
        }

        fontSize = fontSize > 0 ? fontSize : _firstStyle.Size;
        _lines.Add(new Line(start, end, width, MathF.Max(fontSize * LineHeight, boxHeight), fontSize));
    }

    private void PlaceLines()
    {
        var box = new Vector2(_options.Width > 0 ? _options.Width : Size.X, _options.Height > 0 ? _options.Height : Size.Y);
        var corner = new Vector2(Offset(_options.Align, box.X - Size.X), Offset(_options.VerticalAlign, box.Y - Size.Y));
        float top = corner.Y / Scale;
        float margin = 0;
        float inkLeft = float.MaxValue;
        float inkRight = float.MinValue;
        foreach (Line line in _lines)
        {
            line.Left = Offset(AlignOf(line), box.X / Scale - line.Width);
            line.Top = top;
            PlacePieces(line);
            top += line.Height + _options.LineSpacing;
            margin = MathF.Max(margin, line.FontSize * Overhang);
            inkLeft = MathF.Min(inkLeft, line.Left * Scale);
            inkRight = MathF.Max(inkRight, (line.Left + line.Width) * Scale);
        }

        // This must follow the loop, as PlacePieces fills Glyphs. Without glyph runs
        // DefaultIfEmpty yields 0, where Max alone would throw.
        margin += Glyphs.Select(run => run.Style.OutlineWidth + run.Style.ShadowOffset.Length()).DefaultIfEmpty().Max();
        inkLeft = MathF.Min(inkLeft, corner.X);
        inkRight = MathF.Max(inkRight, corner.X + Size.X);
        InkBounds = new Rect(inkLeft - margin, corner.Y - margin, inkRight - inkLeft + 2 * margin, Size.Y + 2 * margin);
    }

    /// <summary>
    /// A block that wraps and starts at the left starts at the right in a paragraph that reads from the right, as a reader of that
    /// script begins each line there. Single lines keep their side, as they are placed against the icon or frame beside them.
    /// </summary>
    private TextAlign AlignOf(Line line)
    {
        if (_options.Align != TextAlign.Start || !_options.RightToLeft || !_options.Wrap)
        {
            return _options.Align;
        }

        // With RightToLeft set, a paragraph that holds right-to-left characters has only levels 1
        // and 2, so a wrapped line opening with a Latin word at level 2 still goes to the right.
        TextPiece? first = _shaped.Pieces.Find(piece => piece.Start <= line.Start && piece.End > line.Start);
        return first is { Level: > 0 } ? TextAlign.End : TextAlign.Start;
    }

    private void PlacePieces(Line line)
    {
        List<TextPiece> pieces = _shaped.Pieces.FindAll(piece => piece.Start < line.End && piece.End > line.Start);
        // Taken before Reorder, while the list is in reading order, as trailing spaces belong to
        // the last piece read.
        TextPiece? last = pieces.LastOrDefault();
        TextDirection.Reorder(pieces, piece => piece.Level);

        // In a line that runs from the right, the trailing spaces hang out on the left.
        float x = line.Left;
        if (last is { IsRightToLeft: true })
        {
            x -= _shaped.Advances[line.Start..line.End].Sum() - line.Width;
        }

        float middle = line.Top + line.Height / 2;
        foreach (TextPiece piece in pieces)
        {
            int start = Math.Max(piece.Start, line.Start);
            int end = Math.Min(piece.End, line.End);
            if (piece.Run.BoxSize is { } size)
            {
                var center = new Vector2(x + size.X / 2, middle);
                _boxes.Add(new InlineBox(Rect.FromCenter(center * Scale, size * Scale), start, piece.Run.Tag));
            }
            else if (piece.Face is { } face)
            {
                ShapedGlyph[] glyphs = [.. piece.Glyphs.Where(glyph => glyph.Cluster >= start && glyph.Cluster < end)];
                Glyphs.Add(new GlyphRun(face, piece.Run.Style, glyphs, new Vector2(x, middle + line.FontSize * BaselineBelowMiddle)));
            }

            for (int step = 0; step < end - start; step++)
            {
                // A piece that runs from the right is walked from its last character. With
                // advances 10 and 12 from x = 0, the second character gets the edges 12 and 0, the
                // first 22 and 12, so Before is the right edge.
                int i = piece.IsRightToLeft ? end - 1 - step : start + step;
                float right = x + _shaped.Advances[i];
                _cells[i] = piece.IsRightToLeft ? new Cell(right, x, piece.Run.Tag) : new Cell(x, right, piece.Run.Tag);
                x = right;
            }
        }
    }
}
