/*
 * Turns the display's size into three heights, picks a level and sets the screen to it.
 * InitResolution has to run first, because it fills the height table and the aspect ratio that
 * SetResolution reads. It takes the stored level if that is valid and otherwise chooses by memory.
 * SetResolution also stores the level it applies, so an automatic choice is kept for later when
 * the settings are ready.
 */
namespace Frytide.Game.Foundation.Display;

/// <summary>Offers three resolution levels derived from the display, and applies the stored one or one that suits the machine.</summary>
public sealed class DisplayAdaption : Singleton<DisplayAdaption>
{
    private const float HighOverMedium = 1.125f;
    private const float MediumOverLow = 1.5f;
    private const int MegabytesForHigh = 5120;

    private readonly Dictionary<DisplayResolution, int> _resolutionHeight = [];
    private float _screenRatio;
    private DisplayResolution _currentResolution;

    private DisplayAdaption()
    {
    }

    public enum DisplayResolution
    {
        LOW = 1,
        MEDIUM = 2,
        HIGH = 3,
    }

    public DisplayResolution CurrentSolution => _currentResolution;

    /// <summary>
    /// Null until the local database is ready; reading then yields 0 and saving does nothing.
    /// </summary>
    private static LocalSettings? Saved => DBService.Inst.IsLocalDBReady ? LocalSettings.Model : null;

    public void InitResolution()
    {
        var high = MeasureDisplay();
        // Each level is derived from the one above: a short side of 1080 gives 960 for medium and
        // 640 for low.
        var medium = (int)(high / HighOverMedium);
        _resolutionHeight[DisplayResolution.HIGH] = high;
        _resolutionHeight[DisplayResolution.MEDIUM] = medium;
        _resolutionHeight[DisplayResolution.LOW] = (int)(medium / MediumOverLow);

        var level = ReadResolution();
        // Nothing stored reads as 0, which is no defined level, so memory decides: 4096 MB gives
        // medium and 5120 MB gives high.
        if (!Enum.IsDefined(level))
        {
            Log.Info($"当前系统内存大小：{DeviceScreen.MemoryMegabytes}MB");
            level = DeviceScreen.MemoryMegabytes < MegabytesForHigh ? DisplayResolution.MEDIUM : DisplayResolution.HIGH;
        }

        SetResolution(level);
    }

    public void SetResolution(DisplayResolution level)
    {
        // A level without a height, or a call before InitResolution, changes and stores nothing.
        if (!_resolutionHeight.TryGetValue(level, out var height))
        {
            return;
        }

        _currentResolution = level;
        SaveResolution(level);
        // The width follows from the ratio: 16:9 at height 960 gives 1706.67, rounded to 1707.
        var width = (int)MathF.Round(_screenRatio * height);
        Screen.SetResolution(width, height);
        Log.Info($"设置当前分辨率为{level}: ({width} X {height})");
    }

    public DisplayResolution ReadResolution() => (DisplayResolution)(Saved?.ResolutionHeight ?? 0);

    public void SaveResolution(DisplayResolution level) => Saved?.ResolutionHeight = (int)level;

    /// <summary>
    /// Sorting the sides lets a window and a display be compared even if one is upright and the
    /// other is not.
    /// </summary>
    private static (int Long, int Short) Sides(int width, int height) => (Math.Max(width, height), Math.Min(width, height));

    /// <returns>The short side of the display or of the window, whichever is larger.</returns>
    private int MeasureDisplay()
    {
        _screenRatio = (float)Screen.Width / Screen.Height;
        var window = Sides(Screen.Width, Screen.Height);
        var display = Sides(Screen.DisplaySize.Width, Screen.DisplaySize.Height);
        Log.Info($"支持的分辨率：{window.Long}X{window.Short} {display.Long}X{display.Short} ");
        // The window is kept as the measure if neither side of the display is longer; its ratio,
        // set above, then stands.
        if (display.Long <= window.Long && display.Short <= window.Short)
        {
            return window.Short;
        }

        // The ratio must come from the same source as the returned height, or the picture would be
        // stretched. Long over short makes it a landscape ratio.
        _screenRatio = (float)display.Long / display.Short;
        return display.Short;
    }
}
