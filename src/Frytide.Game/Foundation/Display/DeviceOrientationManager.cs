/*
 * Tracks which landscape side is up and which screen edge has to stay clear. OnInit measures the
 * inset and registers a check for each frame. SetOrientation picks a side from the sensor or the A
 * and D keys, and Follow acts once the picture is shown that way and the stored orientation still
 * differs. Switch then moves the inset to the matching edge, and an event carries the new
 * orientation and width.
 */
namespace Frytide.Game.Foundation.Display;

/// <summary>Follows the screen between its two landscape orientations and keeps the width of its unsafe edge.</summary>
public sealed class DeviceOrientationManager : Singleton<DeviceOrientationManager>
{
    /// <summary>
    /// The inset measured at start, used as a lower limit when a later reading is smaller.
    /// </summary>
    private float _preSafeAreaX;
    private float _leftSafeAreaX;
    private float _rightSafeAreaX;
    private DisplayOrientation _currentScreenOrientation;

    private DeviceOrientationManager()
    {
    }

    public float LeftSafeAreaX => _leftSafeAreaX;

    public float RightSafeAreaX => _rightSafeAreaX;

    protected override void OnInit()
    {
        InitOrientation();
        Every.Frame(SetOrientation);
    }

    private void InitOrientation()
    {
        _preSafeAreaX = MathF.Max(_preSafeAreaX, MathF.Truncate(Screen.SafeArea.X));
        Switch();
    }

    private void SetOrientation()
    {
        if (DeviceScreen.Held == DisplayOrientation.LandscapeLeft || Keyboard.WasPressed(Key.A))
        {
            Follow(DisplayOrientation.LandscapeLeft);
        }
        else if (DeviceScreen.Held == DisplayOrientation.LandscapeRight || Keyboard.WasPressed(Key.D))
        {
            Follow(DisplayOrientation.LandscapeRight);
        }
    }

    private void Follow(DisplayOrientation orientation)
    {
        if (DeviceScreen.Orientation == orientation && _currentScreenOrientation != orientation)
        {
            // Switch runs while the arguments are evaluated, so listeners already find the new
            // edge widths here.
            QFEventManager.GetInstance().DispatchEvent(SysEventDeviceOrientationChange.Create(orientation, Switch()));
        }
    }

    /// <returns>The width of the unsafe edge.</returns>
    private float Switch()
    {
        _currentScreenOrientation = DeviceScreen.Orientation;
        var inset = MathF.Max(MathF.Truncate(Screen.SafeArea.X), _preSafeAreaX);
        // Without an inset on the left, the width lost to the safe area is used: a screen of 2400
        // with a safe area of 2300 gives 100.
        var width = inset == 0 ? Screen.Width - Screen.SafeArea.Width : inset;
        (_leftSafeAreaX, _rightSafeAreaX) = _currentScreenOrientation == DisplayOrientation.LandscapeLeft ? (width, 0f) : (0f, width);
        return width;
    }
}
