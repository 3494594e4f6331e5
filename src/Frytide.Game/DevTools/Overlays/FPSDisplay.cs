namespace Frytide.Game.DevTools.Overlays;

/// <summary>Shows the smoothed frame time and the memory in use at the bottom left.</summary>
public sealed class FPSDisplay : DebugOverlay<FPSDisplay>
{
    private const float Smoothing = 0.1f;
    private const int LeftMargin = 50;

    private float deltaTime;
    private TextStyle mStyle = TextStyle.Default;
    private Rect mRectFPS, mRectSysMem, mRectProMem;
    private int _screenWidth, _screenHeight;
    private int _frameTime, _fps, _sysMem;
    private double _lastFrameAt;
    private TextLayout? _memoryRow, _rateRow;

    public string RateText => $"{_frameTime}ms, {_fps}fps";

    public string MemoryText => $"Memory: {_sysMem} MB";

    /// <summary>The frame-rate row, the memory row above it, and a free row above that.</summary>
    public (Rect Rate, Rect Memory, Rect Free) Rows => (mRectFPS, mRectSysMem, mRectProMem);

    public static float GetMemory() => QFSysUtils.GetUseMemoryMB();

    protected override void OnStart()
    {
        SceneObject.SurvivesSceneLoad = true;
        _lastFrameAt = Time.RealExact - Time.UnscaledDelta;
        Layout();
    }

    // The loop's step is always 1/60 s, so the frame time is taken from the real clock.
    protected override void OnUpdate()
    {
        deltaTime += ((float)(Time.RealExact - _lastFrameAt) - deltaTime) * Smoothing;
        _lastFrameAt = Time.RealExact;
        var figures = ((int)(deltaTime * 1000), (int)MathF.Round(1 / deltaTime), (int)MathF.Round(GetMemory()));
        if (figures != (_frameTime, _fps, _sysMem))
        {
            (_frameTime, _fps, _sysMem) = figures;
            _memoryRow = _rateRow = null;
        }

        if (Screen.Width != _screenWidth || Screen.Height != _screenHeight)
            Layout();
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawText(_memoryRow ??= TextLayout.Of(MemoryText, mStyle, new TextOptions(mRectSysMem.Width)), mRectSysMem.Min);
        painter.DrawText(_rateRow ??= TextLayout.Of(RateText, mStyle, new TextOptions(mRectFPS.Width)), mRectFPS.Min);
    }

    /// <summary>Three rows of a fiftieth of the screen's height each, stacked up from the bottom edge.</summary>
    private void Layout()
    {
        (_screenWidth, _screenHeight) = (Screen.Width, Screen.Height);
        int rowHeight = _screenHeight * 2 / 100;
        mRectFPS = new Rect(LeftMargin, _screenHeight - rowHeight, _screenWidth, rowHeight);
        mRectSysMem = new Rect(LeftMargin, _screenHeight - (2 * rowHeight), _screenWidth, rowHeight);
        mRectProMem = new Rect(LeftMargin, _screenHeight - (3 * rowHeight), _screenWidth, rowHeight);

        // The lettering's line is taller than its size, and the rows have no gap.
        mStyle = new TextStyle { Size = Math.Max(1, rowHeight * 0.8f) }.Outlined(Color.Black);
        _memoryRow = _rateRow = null;
    }
}
