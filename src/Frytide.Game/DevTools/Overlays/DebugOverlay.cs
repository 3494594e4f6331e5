namespace Frytide.Game.DevTools.Overlays;

/// <summary>Base of the figures that are drawn over everything. Each kind keeps its newest instance so that it can be removed.</summary>
public abstract class DebugOverlay<T> : Component
    where T : DebugOverlay<T>
{
    private static DebugOverlay<T>? _instance;

    public static void RemoveFromParent() => _instance?.Remove();

    /// <summary>The newest instance, while it lives.</summary>
    public static T? Live => _instance as T;

    /// <summary>Draws in screen pixels, y down.</summary>
    protected abstract void Draw(Painter painter);

    protected override void OnCreate() => _instance = this;

    protected override void OnEnable() => FrameDrawing.AddOverlay(Draw, int.MaxValue);

    protected override void OnDisable() => FrameDrawing.RemoveOverlay(Draw);

    protected override void OnDestroy() => _instance = null;
}
