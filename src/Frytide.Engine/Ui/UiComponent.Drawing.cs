namespace Frytide.Engine.Ui;

public partial class UiComponent
{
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
    }

    private void DrawChildren(Painter painter)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Draw(painter);
        }
    }

    private void DrawMasked(Painter painter, UiObject mask, Matrix3x2 maskToBox)
    {
        painter.Save();
        painter.BeginLayer(IsMaskReversed ? null : mask.Box.Transform(maskToBox));
        DrawChildren(painter);
        painter.BeginMask(IsMaskReversed);
        painter.Tint = Color.White;
        painter.Transform(maskToBox);
        mask.DrawContent(painter);
        painter.Restore();
    }
}
