namespace Frytide.Engine.Ui;

/// <summary>What a handler learns about an event.</summary>
public sealed class UiEventArgs(UiObject? source, object? data = null)
{
    /// <summary>The object whose handler is running.</summary>
    public UiObject Sender { get; internal set; } = null!;

    /// <summary>The innermost object that the event began on.</summary>
    public UiObject? Source => source;

    public object? Data => data;

    /// <summary>Where the pointer was, in screen pixels with y down.</summary>
    public Vector2 ScreenPosition { get; } = UiStage.PointerScreenPosition;
}
