namespace Frytide.Engine.Ui;

public abstract partial class UiObject
{
    private Dictionary<string, UiSignal>? _signals;

    /// <summary>Pressed and released over the object without scrolling or dragging. Bubbles.</summary>
    public UiSignal Clicked => Signal(nameof(Clicked));

    /// <summary>Bubbles.</summary>
    public UiSignal TouchBegan => Signal(nameof(TouchBegan));

    /// <summary>Goes to where the touch began, wherever the pointer is now. Bubbles.</summary>
    public UiSignal TouchMoved => Signal(nameof(TouchMoved));

    /// <summary>Goes to where the touch began, wherever the pointer is now. Bubbles.</summary>
    public UiSignal TouchEnded => Signal(nameof(TouchEnded));

    public UiSignal PointerEntered => Signal(nameof(PointerEntered));

    public UiSignal PointerLeft => Signal(nameof(PointerLeft));

    public UiSignal AddedToStage => Signal(nameof(AddedToStage));

    public UiSignal RemovedFromStage => Signal(nameof(RemovedFromStage));

    public UiSignal SizeChanged => Signal(nameof(SizeChanged));

    public UiSignal DragStarted => Signal(nameof(DragStarted));

    public UiSignal DragMoved => Signal(nameof(DragMoved));

    public UiSignal DragEnded => Signal(nameof(DragEnded));

    /// <summary>Makes the touch that is under way drag this object, though it began on another.</summary>
    public void StartDrag() => UiInput.StartDrag(this);

    /// <summary>The signal of that name, made on first use.</summary>
    public UiSignal Signal(string name)
    {
        _signals ??= [];
        if (!_signals.TryGetValue(name, out UiSignal? signal))
        {
            _signals.Add(name, signal = new UiSignal(this));
        }

        return signal;
    }

    internal void Raise(string name, object? data = null) => _signals?.GetValueOrDefault(name)?.Call(data);

    /// <summary>The widget's own reaction comes first, and no change to the handlers can take it away.</summary>
    internal void Receive(string name, UiEventArgs args)
    {
        OnPointerEvent(name, args);
        _signals?.GetValueOrDefault(name)?.Raise(args);
    }

    private protected virtual void OnPointerEvent(string name, UiEventArgs args)
    {
    }
}
