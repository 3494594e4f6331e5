using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>
/// Draws sprites, meshes, shapes and text. Rectangles are y down; state set after <see cref="Save"/> ends at <see cref="Restore"/>.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private const float LeastVisibleAlpha = 0.5f / 255;

    // A figure that walks in through the edge of the view, such as a guest, crosses this share of the view's width in a good many
    // frames, and the workers make its pictures in one or two; a wider band would take in rooms that only adjoin the view.
    private const float NearViewShare = 0.05f;

    // Pictures made ahead near the view are small, such as the parts of a figure: a background that adjoins the view is megabytes.
    private const float MostPixelsMadeNearView = 1 << 17;
    private const int MostSpares = 4;

    // A painter's buffers are a fifth of a megabyte, and growing text is recorded through one of its own several times a second.
    private static readonly Stack<Painter> Spares = new();

    private readonly TriangleBatch _batch = new();
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint _layerPaint = new();
    private readonly Stack<State> _saved = new();
    private SKCanvas _canvas = null!;
    private State _state;
    private bool _exact;
    private int _shapesAndTexts;

    internal Painter()
    {
    }

    /// <summary>From local space to the pixels of the target.</summary>
    public Matrix3x2 Matrix
    {
        get => _state.Matrix;
        set => _state.Matrix = value;
    }

    /// <summary>Multiplies every colour drawn; its alpha is the opacity.</summary>
    public Color Tint
    {
        get => _state.Tint;
        set => _state.Tint = value;
    }

    public Blend Blend
    {
        get => _state.Blend;
        set => _state.Blend = value;
    }

    public ColorShift Shift
    {
        get => _state.Shift;
        set => _state.Shift = value;
    }

    internal int DrawCalls => _batch.DrawCalls;

    /// <summary>Whether anything was drawn since <see cref="Begin"/>: a batch, a shape or a text.</summary>
    internal bool HasDrawn => _batch.DrawCalls > 0 || _shapesAndTexts > 0;

    /// <summary>
    /// Draws nothing: it only has the pictures that it is given made on workers, at the scales at which they would be drawn, and
    /// put on their pages, for a draw that is soon to come.
    /// </summary>
    internal bool Foresees { get; private set; }

    /// <summary>Whether every picture is drawn from a raster made at its own scale, as in a picture taken, rather than a frame.</summary>
    internal bool IsExact => _exact;

    /// <summary>While foreseeing: the pictures met since <see cref="Begin"/> that were not yet made at their scale.</summary>
    internal int Unforeseen { get; private set; }

    /// <summary>The target's pixels that may be drawn on.</summary>
    internal SKRect Clip => _state.Clip;

    public void Save()
    {
        _saved.Push(_state);
        _state.CanvasSaves = 0;
    }

    /// <summary>Undoes all changes since the matching <see cref="Save"/> and ends the clips and layers begun since.</summary>
    public void Restore()
    {
        if (_state.CanvasSaves > 0)
        {
            _batch.Flush();
            _canvas.RestoreToCount(_canvas.SaveCount - _state.CanvasSaves);
        }

        _state = _saved.Pop();
    }

    /// <summary>Enters a child's space, given the matrix from that space to the current one.</summary>
    public void Transform(in Matrix3x2 local) => _state.Matrix = local * _state.Matrix;

    public void Translate(float x, float y) => _state.Matrix.Translation = Vector2.Transform(new Vector2(x, y), _state.Matrix);

    public void Scale(float x, float y) => Transform(Matrix3x2.CreateScale(x, y));

    /// <summary>Turns from the x axis towards the y axis: clockwise where y points down.</summary>
    public void Rotate(float degrees) => Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public void MultiplyAlpha(float alpha) => _state.Tint = new Color(_state.Tint.R, _state.Tint.G, _state.Tint.B, _state.Tint.A * alpha);

    public void MultiplyTint(Color color) => _state.Tint *= color;

    /// <summary>Whether any of a local rectangle lies inside the target and the clip.</summary>
    public bool IsVisible(Rect rect) => ToTarget(rect, _state.Matrix).IntersectsWith(_state.Clip);

    /// <summary>Whether a rectangle given in a space that this matrix maps to the target shows inside the clip.</summary>
    internal bool IsVisible(Rect rect, in Matrix3x2 matrix) => ToTarget(rect, matrix).IntersectsWith(_state.Clip);

    /// <summary>
    /// Whether a rectangle given in a space that this matrix maps to the target shows inside the clip or, in a frame of the window,
    /// lies just outside it, where what it draws may come in soon and has its small pictures made ahead.
    /// </summary>
    internal bool IsNearView(Rect rect, in Matrix3x2 matrix) => ToTarget(rect, matrix).IntersectsWith(LooksAheadNearView ? NearView : _state.Clip);

    /// <summary>A frame of the window, which makes the small pictures that lie just outside its view ahead, rather than a picture taken.</summary>
    private bool LooksAheadNearView => !_exact && !Foresees;

    /// <summary>The clip, widened by a share of its size on every side.</summary>
    private SKRect NearView
    {
        get
        {
            SKRect clip = _state.Clip;
            return SKRect.Inflate(clip, clip.Width * NearViewShare, clip.Height * NearViewShare);
        }
    }

    public void ClipRect(Rect rect)
    {
        BeginClip(rect);
        _canvas.ClipRect(rect.ToSkia());
        _canvas.ResetMatrix();
    }

    public void ClipRoundRect(Rect rect, float radius)
    {
        BeginClip(rect);
        _roundRect.SetRect(rect.ToSkia(), radius, radius);
        _canvas.ClipRoundRect(_roundRect, antialias: true);
        _canvas.ResetMatrix();
    }

    public void ClipEllipse(Rect rect)
    {
        BeginClip(rect);
        _roundRect.SetOval(rect.ToSkia());
        _canvas.ClipRoundRect(_roundRect, antialias: true);
        _canvas.ResetMatrix();
    }

    /// <summary>Leaves a rounded box out of what follows, with a soft edge, as a reversed mask of that shape would.</summary>
    public void ClipOutRoundRect(Rect rect, float radius)
    {
        BeginClipOut();
        _roundRect.SetRect(rect.ToSkia(), radius, radius);
        _canvas.ClipRoundRect(_roundRect, SKClipOperation.Difference, antialias: true);
        _canvas.ResetMatrix();
    }

    public void ClipOutEllipse(Rect rect)
    {
        BeginClipOut();
        _roundRect.SetOval(rect.ToSkia());
        _canvas.ClipRoundRect(_roundRect, SKClipOperation.Difference, antialias: true);
        _canvas.ResetMatrix();
    }

    /// <summary>Draws what follows apart and lays it down as one picture at <see cref="Restore"/>. Costly: keep the bounds tight.</summary>
    public void BeginLayer(Rect? bounds = null, float alpha = 1)
    {
        if (bounds is { } rect)
        {
            _state.Clip = SKRect.Intersect(_state.Clip, ToTarget(rect));
        }

        SaveLayer(_state.Blend.ToSkia(), alpha);
        _state.Blend = Blend.Normal;
    }

    /// <summary>Inside a layer: what follows is the mask. The layer keeps what the mask covers or, reversed, what it does not.</summary>
    public void BeginMask(bool reversed = false)
    {
        _state.Tint = Color.White;
        if (reversed)
        {
            _state.Blend = Blend.Erase;
        }
        else
        {
            SaveLayer(SKBlendMode.DstIn, 1);
        }
    }

    void IDisposable.Dispose()
    {
        _batch.Dispose();
        _paint.Dispose();
        _layerPaint.Dispose();
        _roundRect.Dispose();
    }

    /// <summary>A painter for a drawing of its own, such as a recording. Any thread; give it back once the drawing has ended well.</summary>
    internal static Painter Rent()
    {
        lock (Spares)
        {
            return Spares.Count > 0 ? Spares.Pop() : new Painter();
        }
    }

    internal static void Return(Painter painter)
    {
        lock (Spares)
        {
            if (Spares.Count < MostSpares)
            {
                Spares.Push(painter);
                return;
            }
        }

        ((IDisposable)painter).Dispose();
    }

    /// <param name="target">A canvas with no matrix of its own.</param>
    /// <param name="exact">Waits for every picture to be rasterised at the right scale instead of letting another stand in.</param>
    /// <param name="foresees">Only looks ahead; the target then draws nothing either.</param>
    internal void Begin(SKCanvas target, bool exact, bool foresees = false)
    {
        _exact = exact;
        Foresees = foresees;
        Unforeseen = 0;
        _canvas = target;
        _batch.Canvas = target;
        _batch.DrawCalls = 0;
        _shapesAndTexts = 0;
        _hiddenCount = 0;
        _filled = 0;
        _saved.Clear();
        _state = new State { Matrix = Matrix3x2.Identity, Tint = Color.White, Clip = target.DeviceClipBounds };
        Save();
    }

    internal void End()
    {
        RestoreTo(0);
        _batch.Flush();
        _hiddenCount = 0;

        // The window's frames; pictures drawn apart, which wait for their rasters, are not what a frame costs.
        if (!_exact)
        {
            DrawingCounts.CountFilled(_filled);
        }
    }

    internal int Depth => _saved.Count;

    internal void RestoreTo(int depth)
    {
        while (_saved.Count > depth)
        {
            Restore();
        }
    }

    private void SaveLayer(SKBlendMode mode, float alpha)
    {
        _batch.Flush();
        _layerPaint.BlendMode = mode;
        _layerPaint.Color = new Color(1, 1, 1, alpha).ToSkia();
        _canvas.Save();
        _canvas.ClipRect(_state.Clip);
        _canvas.SaveLayer(_state.Clip, _layerPaint);
        _state.CanvasSaves += 2;
        if (!Foresees)
        {
            DrawingCounts.CountLayer();
        }
    }

    private void BeginClip(Rect bounds)
    {
        _batch.Flush();
        _canvas.Save();
        _canvas.SetMatrix(_state.Matrix.ToSkia());
        _state.CanvasSaves++;
        _state.Clip = SKRect.Intersect(_state.Clip, ToTarget(bounds));
    }

    // What is left out of the clip leaves its bounds as they were.
    private void BeginClipOut()
    {
        _batch.Flush();
        _canvas.Save();
        _canvas.SetMatrix(_state.Matrix.ToSkia());
        _state.CanvasSaves++;
    }

    private SKRect ToTarget(Rect rect) => ToTarget(rect, _state.Matrix);

    private static SKRect ToTarget(Rect rect, in Matrix3x2 m)
    {
        var half = new Vector2(rect.Width, rect.Height) / 2;
        var center = Vector2.Transform(new Vector2(rect.X, rect.Y) + half, m);
        Vector2 extent = Vector2.Abs(new Vector2(m.M11, m.M12) * half.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * half.Y);
        return new SKRect(center.X - extent.X, center.Y - extent.Y, center.X + extent.X, center.Y + extent.Y);
    }

    private struct State
    {
        public Matrix3x2 Matrix;
        public Color Tint;
        public Blend Blend;
        public ColorShift Shift;
        public SKRect Clip;
        public int CanvasSaves;
    }
}
