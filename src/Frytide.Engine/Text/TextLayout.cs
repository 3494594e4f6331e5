namespace Frytide.Engine.Text;

/// <summary>Text that has been shaped, broken into lines and placed. Positions are pixels from the top left of its box, y down.</summary>
public sealed partial class TextLayout
{
    private const int MostCached = 1024;

    private static readonly Dictionary<(string Text, TextStyle Style, TextOptions Options), TextLayout> Cache = [];

    private readonly ShapedText _shaped;
    private readonly TextOptions _options;
    private readonly TextStyle _firstStyle;
    private readonly List<Line> _lines = [];
    private readonly List<InlineBox> _boxes = [];
    private readonly Cell[] _cells;
    private TextPlacements _placements;

    /// <summary>Lays out styled runs. Keep the result for as long as the text stays the same.</summary>
    public TextLayout(ReadOnlySpan<TextRun> runs, TextOptions options = default)
    {
        _options = options;
        _firstStyle = runs.IsEmpty ? TextStyle.Default : runs[0].Style;
        _shaped = new ShapedText(runs, _options.RightToLeft);
        _cells = new Cell[Length];
        Fit();
        PlaceLines();
    }

    /// <summary>The number of characters (UTF-16 units), an inline box counting as one.</summary>
    public int Length => _shaped.Text.Length;

    public int LineCount => _lines.Count;

    /// <summary>The room that the lines take, after shrinking.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Below 1 when the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1;

    public IReadOnlyList<InlineBox> Boxes => _boxes;

    /// <summary>How many glyphs no installed font could supply.</summary>
    public int MissingGlyphs => Glyphs.Sum(run => run.MissingGlyphs);

    internal List<GlyphRun> Glyphs { get; } = [];

    /// <summary>An area that surely holds all that is drawn.</summary>
    internal Rect InkBounds { get; private set; }

    /// <summary>The x axis it was last drawn along, which tells the painter whether it is growing or turning.</summary>
    internal Vector2? LastDrawnShape { get; set; }

    internal Sprite? Picture { get; set; }

    /// <summary>
    /// Notes a draw in a frame of the window, its origin mapped by this matrix to the target's pixels; whether the glyph runs
    /// should be built anew first.
    /// </summary>
    internal bool NoteDrawnAt(in Matrix3x2 matrix, Vector2 origin, long frame) => _placements.Note(matrix, origin, frame);

    /// <summary>The layout of plain text, made once for each text, style and box.</summary>
    public static TextLayout Of(string text, TextStyle style, TextOptions _options = default)
    {
        if (!Cache.TryGetValue((text, style, _options), out TextLayout? layout))
        {
            if (Cache.Count >= MostCached)
            {
                Cache.Clear();
            }

            Cache[(text, style, _options)] = layout = new TextLayout([new TextRun(text, style)], _options);
        }

        return layout;
    }

    /// <summary>The caret before a character, or after the last, as a rectangle of no width.</summary>
    public Rect CaretAt(int index)
    {
        index = Math.Clamp(index, 0, Length);
        int lineIndex = _lines.Count - 1;
        while (_lines[lineIndex].Start > index)
        {
            lineIndex--;
        }

        Line line = _lines[lineIndex];
        return new Rect(CaretX(line, index) * Scale, line.Top * Scale, 0, line.Height * Scale);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        point /= Scale;
        Line line = LineAt(point.Y) ?? (point.Y < _lines[0].Top ? _lines[0] : _lines[^1]);
        int nearest = line.End;
        for (int i = line.Start; i < line.End; i++)
        {
            if (_shaped.StartsCluster[i] && MathF.Abs(CaretX(line, i) - point.X) < MathF.Abs(CaretX(line, nearest) - point.X))
            {
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>The tag of the run under a point, or null.</summary>
    public object? TagAt(Vector2 point)
    {
        point /= Scale;
        if (LineAt(point.Y) is not { } line)
        {
            return null;
        }

        for (int i = line.Start; i < line.End; i++)
        {
            Cell cell = _cells[i];
            if (point.X >= MathF.Min(cell.Before, cell.After) && point.X < MathF.Max(cell.Before, cell.After))
            {
                return cell.Tag;
            }
        }

        return null;
    }

    private float CaretX(Line line, int index) =>
        index < line.End ? _cells[index].Before : line.End > line.Start ? _cells[line.End - 1].After : line.Left;

    private Line? LineAt(float y)
    {
        foreach (Line line in _lines)
        {
            if (y >= line.Top && y < line.Top + line.Height + _options.LineSpacing)
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>The x of a character's two edges, in reading order.</summary>
    private readonly record struct Cell(float Before, float After, object? Tag);

    /// <summary>A range of characters, with its measures before shrinking. The width leaves out trailing spaces.</summary>
    private sealed record Line(int Start, int End, float Width, float Height, float FontSize)
    {
        public float Left { get; set; }

        public float Top { get; set; }
    }
}
