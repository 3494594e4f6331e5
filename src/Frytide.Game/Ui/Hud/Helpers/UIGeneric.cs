namespace Frytide.Game.Ui.Hud.Helpers;

/// <summary>Fits a loader into a box, and writes a time.</summary>
public sealed class UIGeneric
{
    private static UIGeneric? _instance;

    public static UIGeneric GetInstance() => _instance ??= new UIGeneric();

    public void setScaleForSize(UiLoader loader, Vector2 maxSize) =>
        loader.Scale = new Vector2(Math.Min(maxSize.X / loader.Width, maxSize.Y / loader.Height));

    public string GetTimerFormatUIStr(float timer) => QFUtils.TimerFormatStr(timer);
}
