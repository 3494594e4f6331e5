namespace Frytide.Game.Foundation.Display;

/// <summary>How a screen is held.</summary>
public enum DisplayOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
