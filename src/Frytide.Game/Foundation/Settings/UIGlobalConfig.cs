namespace Frytide.Game.Foundation.Settings;

/// <summary>The size that every screen is laid out for.</summary>
public static class UIGlobalConfig
{
    public const int UIDesignX = 1920;
    public const int UIDesignY = 1080;
}
