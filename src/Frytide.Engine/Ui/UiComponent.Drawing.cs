using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

public partial class UiComponent
{
    private const float ScrollBarWidth = 8;
    private const float ShortestScrollBar = 48;

    /// <summary>Unless clear, a thin bar at the edge shows that there is more to scroll to.</summary>
    public Color ScrollBarColor { get; set; }

    // Compiled at its first call, as the component scheduler's loop is, as is the walk of the children below: the UI is drawn
    // whole in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void DrawContent(Painter painter)
    {
        EnsureLayout();
        if (Clip)
        {
            if (!painter.IsVisible(Box))
            {
                return;
            }

            painter.ClipRect(Box);
        }

        if (MaskObject is { } mask && Matrix3x2.Invert(BoxToRoot, out Matrix3x2 rootToBox))
        {
            DrawMasked(painter, mask, mask.BoxToRoot * rootToBox);
        }
        else
        {
            DrawChildren(painter);
        }

        if (ScrollBarColor.A > 0 && Scroll is { Locked: false } pane && pane.Range != Vector2.Zero)
        {
            DrawScrollBar(painter, pane);
        }
    }

    internal override bool BlendsNormally
    {
        get
        {
            for (int i = 0; i < _children.Count; i++)
            {
                if (!_children[i].BlendsNormally)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void DrawScrollBar(Painter painter, UiScrollPane pane)
    {
        int axis = pane.Range.Y > 0 ? 1 : 0;
        Vector2 size = new(ScrollBarWidth);
        size[axis] = Math.Max(ShortestScrollBar, Size[axis] * Size[axis] / pane.ContentSize[axis]);
        Vector2 corner = Size - size;
        corner[axis] *= MathUtil.Clamp01(pane.Offset[axis] / pane.Range[axis]);
        painter.FillRoundRect(Rect.FromCorners(corner, corner + size), ScrollBarWidth / 2, ScrollBarColor);
    }

    internal override void MakeTextPicturesAhead()
    {
        EnsureLayout();
        foreach (UiObject child in _children)
        {
            if (child.IsShown && child.MaskedComponent is null)
            {
                child.MakeTextPicturesAhead();
            }
        }
    }

    /// <summary>The children that a painter draws, from the first up to the end, which is not drawn.</summary>
    private protected virtual (int First, int End) ChildrenToDraw(Painter painter) => (0, _children.Count);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawChildren(Painter painter)
    {
        (int first, int end) = ChildrenToDraw(painter);
        for (int i = first; i < end; i++)
        {
            _children[i].Draw(painter);
        }
    }

    private void DrawMasked(Painter painter, UiObject mask, Matrix3x2 maskToBox)
    {
        painter.Save();

        // A layer is a drawing apart that the device must finish before the screen can go on, which with a software driver
        // costs more than all the pixels of a portrait, and a reversed mask's layer, such as that of a guide's dark screen with
        // a hole, is as large as the screen. A mask that is a plain shape in solid colour lets through what a clip to that shape
        // does, or reversed, what a clip to all but that shape does, but for the soft edge where children overlap, which is a
        // pixel wide. Children that blend with what lies below would meet the screen instead of their siblings alone, so they
        // keep the layer.
        bool clips = mask is UiShape shape && painter.Blend == Blend.Normal && BlendsNormally
            && shape.TryClipTo(painter, maskToBox, outside: IsMaskReversed);
        if (clips)
        {
            DrawChildren(painter);
            painter.Restore();
            return;
        }

        painter.BeginLayer(IsMaskReversed ? null : mask.Box.Transform(maskToBox));
        DrawChildren(painter);
        painter.BeginMask(IsMaskReversed);
        painter.Tint = Color.White;
        painter.Transform(maskToBox);
        mask.DrawContent(painter);
        painter.Restore();
    }
}
