namespace Frytide.Engine.Ui;

/// <summary>The component at the top of the tree; it keeps the one modal layer directly under the topmost modal window.</summary>
internal sealed class UiStageRoot : UiComponent
{
    private const float FadeInSeconds = 0.2f;

    // In stage units; what a box that fills the stage gains or loses by rounding.
    private const float Slack = 1e-3f;

    private bool _isAdjusting;
    private int _cover = -1;

    public UiShape ModalLayer { get; } = new() { Name = "modalLayer", Color = Color.Black.WithAlpha(0.7f) };

    internal override void OnChildLayoutChanged()
    {
        if (_isAdjusting)
        {
            return;
        }

        _isAdjusting = true;
        if (FindTopModalWindow() is { } window)
        {
            PutModalLayerUnder(window);
        }
        else
        {
            ModalLayer.RemoveFromParent();
        }

        _isAdjusting = false;
    }

    /// <summary>
    /// Whether a child that covers lies over all of the stage, shown whole and at full strength. From then until it is looked for
    /// again, a painter draws only that child and those above it, and one that foresees only those below it.
    /// </summary>
    internal bool FindCover()
    {
        _cover = -1;
        if (!IsShown || AlphaWithGroup < 1)
        {
            return false;
        }

        for (int i = ChildCount - 1; i >= 0; i--)
        {
            if (GetChildAt(i) is UiComponent { Covers: true } child && LiesOverAll(child))
            {
                _cover = i;
                return true;
            }
        }

        return false;
    }

    private protected override (int First, int End) ChildrenToDraw(Painter painter) =>
        _cover < 0 || _cover >= ChildCount ? (0, ChildCount) : painter.Foresees ? (0, _cover) : (_cover, ChildCount);

    private bool LiesOverAll(UiComponent child)
    {
        if (!child.IsShown || child.AlphaWithGroup < 1 || child.MaskedComponent is not null || child.FeedbackScale != 1
            || !Matrix3x2.Invert(child.BoxToParent, out Matrix3x2 toChild))
        {
            return false;
        }

        // Each corner of the stage lies in the child's box, whatever the child's turn or scale.
        Rect box = child.Box;
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(Width, 0), new(0, Height), Size];
        foreach (Vector2 corner in corners)
        {
            Vector2 inChild = Vector2.Transform(corner, toChild);
            if (inChild.X < box.X - Slack || inChild.Y < box.Y - Slack || inChild.X > box.XMax + Slack || inChild.Y > box.YMax + Slack)
            {
                return false;
            }
        }

        return true;
    }

    private UiWindow? FindTopModalWindow()
    {
        for (int i = ChildCount - 1; i >= 0; i--)
        {
            if (GetChildAt(i) is UiWindow { Modal: true, Visible: true } window)
            {
                return window;
            }
        }

        return null;
    }

    private void PutModalLayerUnder(UiWindow window)
    {
        if (ModalLayer.Parent is null)
        {
            ModalLayer.Alpha = 0;
            ModalLayer.KillTweens();
            ModalLayer.TweenAlpha(1, FadeInSeconds);
        }

        ModalLayer.Size = Size;
        ModalLayer.SortingOrder = window.SortingOrder;
        AddChild(ModalLayer);
        SetChildIndex(ModalLayer, GetChildIndex(window));
    }
}
