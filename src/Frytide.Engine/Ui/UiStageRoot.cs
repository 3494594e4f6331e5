namespace Frytide.Engine.Ui;

/// <summary>The component at the top of the tree; it keeps the one modal layer directly under the topmost modal window.</summary>
internal sealed class UiStageRoot : UiComponent
{
    private const float FadeInSeconds = 0.2f;

    private bool _isAdjusting;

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
