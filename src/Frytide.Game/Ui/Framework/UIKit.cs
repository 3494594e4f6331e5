namespace Frytide.Game.Ui.Framework;

/// <summary>Holds the window manager, from the boot on.</summary>
public static class UIKit
{
    public static UIManager Inst { get; set; } = null!;
}
