namespace Frytide.Game.Foundation.Display;

/// <summary>How the screen is turned. A desktop window stays in left landscape unless a web page asks for another way.</summary>
public static class DeviceScreen
{
    /// <summary>The way the picture is shown.</summary>
    public static DisplayOrientation Orientation { get; set; } = DisplayOrientation.LandscapeLeft;

    /// <summary>The way the device says it is held; unknown on one without a sensor.</summary>
    public static DisplayOrientation Held { get; set; }

    /// <summary>The ways in which the picture may follow the device.</summary>
    public static IReadOnlyList<DisplayOrientation> AutoRotation { get; private set; } =
        [DisplayOrientation.LandscapeLeft, DisplayOrientation.LandscapeRight];

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static void SwitchTo(DisplayOrientation orientation)
    {
        Orientation = orientation;
        AutoRotation = orientation == DisplayOrientation.Portrait
            ? [DisplayOrientation.Portrait]
            : [DisplayOrientation.LandscapeLeft, DisplayOrientation.LandscapeRight];
    }
}
