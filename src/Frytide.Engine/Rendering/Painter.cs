using SkiaSharp;

namespace Frytide.Engine.Rendering;

/// <summary>Draws sprites, meshes, shapes and text. Rectangles are y down; state set after <see cref="Save"/> ends at <see cref="Restore"/>.</summary>
public sealed partial class Painter : IDisposable
{
    private const float LeastVisibleAlpha = 0.5f / 255;

    private readonly TriangleBatch batch = new();
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint layerPaint = new();
    private readonly Stack<State> saved = new();
    private SKCanvas canvas = null!;
    private State state;
    private bool exact;

    internal Painter()
    {
    }

    /// <summary>From local space to the pixels of the target.</summary>
    public Matrix3x2 Matrix
    {
        get => state.Matrix;
        set => state.Matrix = value;
    }

    /// <summary>Multiplies every colour drawn; its alpha is the opacity.</summary>
    public Color Tint
    {
        get => state.Tint;
        set => state.Tint = value;
    }

    public Blend Blend
    {
        get => state.Blend;
        set => state.Blend = value;
    }

    public ColorShift Shift
    {
        get => state.Shift;
        set => state.Shift = value;
    }

    internal int DrawCalls => batch.DrawCalls;

    public void Save()
    {
        saved.Push(state);
        state.CanvasSaves = 0;
    }

    /// <summary>Undoes all changes since the matching <see cref="Save"/> and ends the clips and layers begun since.</summary>
    public void Restore()
    {
        if (state.CanvasSaves > 0)
        {
            batch.Flush();
            canvas.RestoreToCount(canvas.SaveCount - state.CanvasSaves);
        }

        state = saved.Pop();
    }

    /// <summary>Enters a child's space, given the matrix from that space to the current one.</summary>
    public void Transform(in Matrix3x2 local) => state.Matrix = local * state.Matrix;

    public void Translate(float x, float y) => state.Matrix.Translation = Vector2.Transform(new Vector2(x, y), state.Matrix);

    public void Scale(float x, float y) => Transform(Matrix3x2.CreateScale(x, y));

    /// <summary>Turns from the x axis towards the y axis: clockwise where y points down.</summary>
    public void Rotate(float degrees) => Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public void MultiplyAlpha(float alpha) => state.Tint = new Color(state.Tint.R, state.Tint.G, state.Tint.B, state.Tint.A * alpha);

    public void MultiplyTint(Color color) => state.Tint *= color;

    /// <summary>Whether any of a local rectangle lies inside the target and the clip.</summary>
    public bool IsVisible(Rect rect) => ToTarget(rect).IntersectsWith(state.Clip);

    public void ClipRect(Rect rect)
    {
        BeginClip(rect);
        canvas.ClipRect(rect.ToSkia());
        canvas.ResetMatrix();
    }

    public void ClipRoundRect(Rect rect, float radius)
    {
        BeginClip(rect);
        roundRect.SetRect(rect.ToSkia(), radius, radius);
        canvas.ClipRoundRect(roundRect, antialias: true);
        canvas.ResetMatrix();
    }

    /// <summary>Draws what follows apart and lays it down as one picture at <see cref="Restore"/>. Costly: keep the bounds tight.</summary>
    public void BeginLayer(Rect? bounds = null, float alpha = 1)
    {
        if (bounds is { } rect)
        {
            state.Clip = SKRect.Intersect(state.Clip, ToTarget(rect));
        }

        SaveLayer(state.Blend.ToSkia(), alpha);
        state.Blend = Blend.Normal;
    }

    /// <summary>Inside a layer: what follows is the mask. The layer keeps what the mask covers or, reversed, what it does not.</summary>
    public void BeginMask(bool reversed = false)
    {
        state.Tint = Color.White;
        if (reversed)
        {
            state.Blend = Blend.Erase;
        }
        else
        {
            SaveLayer(SKBlendMode.DstIn, 1);
        }
    }

    void IDisposable.Dispose()
    {
        batch.Dispose();
        paint.Dispose();
        layerPaint.Dispose();
        roundRect.Dispose();
    }

    /// <param name="target">A canvas with no matrix of its own.</param>
    /// <param name="exact">Waits for every picture to be rasterised at the right scale instead of letting another stand in.</param>
    internal void Begin(SKCanvas target, bool exact)
    {
        this.exact = exact;
        canvas = target;
        batch.Canvas = target;
        batch.DrawCalls = 0;
        saved.Clear();
        state = new State { Matrix = Matrix3x2.Identity, Tint = Color.White, Clip = target.DeviceClipBounds };
        Save();
    }

    internal void End()
    {
        RestoreTo(0);
        batch.Flush();
    }

    internal int Depth => saved.Count;

    internal void RestoreTo(int depth)
    {
        while (saved.Count > depth)
        {
            Restore();
        }
    }

    private void SaveLayer(SKBlendMode mode, float alpha)
    {
        batch.Flush();
        layerPaint.BlendMode = mode;
        layerPaint.Color = new Color(1, 1, 1, alpha).ToSkia();
        canvas.Save();
        canvas.ClipRect(state.Clip);
        canvas.SaveLayer(state.Clip, layerPaint);
        state.CanvasSaves += 2;
    }

    private void BeginClip(Rect bounds)
    {
        batch.Flush();
        canvas.Save();
        canvas.SetMatrix(state.Matrix.ToSkia());
        state.CanvasSaves++;
        state.Clip = SKRect.Intersect(state.Clip, ToTarget(bounds));
    }

    private SKRect ToTarget(Rect rect)
    {
        ref Matrix3x2 m = ref state.Matrix;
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
