namespace Frytide.Engine.Text;

/// <summary>
/// Where on the target a layout's glyphs have lately been drawn, which tells when its glyph runs are worth building anew.
/// </summary>
/// <remarks>
/// The device keeps what it made of a run's glyphs for each placement that the run is drawn at: each sub-pixel offset and each
/// matrix, since glyphs come out differently there. It looks those up one by one, and the newest last, so a button whose label
/// slid in over a few dozen frames searches a few dozen stale entries in every frame after, three times over for its shadow,
/// outline and fill. Runs built anew start a list of their own, which holds only where they are drawn from then on. Most texts,
/// such as a counter's, which is a layout of its own for each number, are only ever drawn in one place, and keep nothing more.
/// </remarks>
internal struct TextPlacements
{
    // A text that has been drawn at more placements than this since its runs were built has them built anew once it stands
    // still, at most once a second; one that stands still in several places, or that keeps moving, keeps its runs.
    internal const int MostKept = 8;
    internal const int FramesBetweenRebuilds = 60;

    private Placement _first;
    private Placement _last;
    private Placement[]? _kept;
    private int _keptCount;
    private int _next;
    private int _new;
    private bool _rebuilt;
    private long _rebuiltInFrame;

    /// <summary>
    /// Notes a draw with its origin mapped by this matrix to the target's pixels; whether the runs should be built anew first.
    /// </summary>
    public bool Note(in Matrix3x2 matrix, Vector2 origin, long frame)
    {
        Vector2 at = Vector2.Transform(origin, matrix);
        var fraction = new Vector2(at.X - MathF.Floor(at.X), at.Y - MathF.Floor(at.Y));
        var placement = new Placement(matrix.M11, matrix.M12, matrix.M21, matrix.M22, fraction);
        Placement last = _last;
        _last = placement;
        if (_new == 0)
        {
            (_first, _new) = (placement, 1);
            return false;
        }

        if (_kept is null)
        {
            if (placement == _first)
            {
                return false;
            }

            (_kept, _keptCount, _next) = (new Placement[MostKept], 1, 1);
            _kept[0] = _first;
        }

        if (Array.IndexOf(_kept, placement, 0, _keptCount) < 0)
        {
            _kept[_next] = placement;
            _next = (_next + 1) % MostKept;
            _keptCount = Math.Max(_keptCount, _next == 0 ? MostKept : _next);
            _new++;
        }

        // A text on its way builds new glyphs for each placement all the same: its runs are built anew once it has stopped.
        if (_new <= MostKept || placement != last || (_rebuilt && frame - _rebuiltInFrame < FramesBetweenRebuilds))
        {
            return false;
        }

        (_kept[0], _keptCount, _next, _new, _rebuilt, _rebuiltInFrame) = (placement, 1, 1, 1, true, frame);
        return true;
    }

    private readonly record struct Placement(float M11, float M12, float M21, float M22, Vector2 Fraction);
}
