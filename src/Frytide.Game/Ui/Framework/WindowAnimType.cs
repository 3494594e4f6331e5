namespace Frytide.Game.Ui.Framework;

/// <summary>How a window comes or goes. None, Fall, Rise and Custom serve both; the others only the side that they name.</summary>
public enum WindowAnimType
{
    None,
    FadeIn,
    FadeOut,
    ScaleToZero,
    ScaleToNormal,
    ScaleFadeIn,
    ScaleFadeOut,
    Fall,
    Rise,
    Custom,
}

/// <summary>Names the window animations.</summary>
public static class WindowAnimTypeExt
{
    public static string ToName(this WindowAnimType type) => Enum.GetName(type) ?? throw new ArgumentOutOfRangeException(nameof(type));
}
