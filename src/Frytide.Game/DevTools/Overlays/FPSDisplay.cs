namespace Frytide.Game.DevTools.Overlays;

/// <summary>Shows the smoothed frame time and the memory in use at the bottom left.</summary>
public sealed class FPSDisplay : DebugOverlay<FPSDisplay>
{
    private const float Smoothing = 0.1f;
    private const int LeftMargin = 50;

    private float deltaTime;
    private double _lastFrameAt;
    private int _frameTime;
    private int _fps;
    private int _sysMem;
    private int _screenHeight;
    private TextLayout? _memoryRow;
    private TextLayout? _rateRow;

    public string RateText => $"{_frameTime}ms, {_fps}fps";

    private int RowHeight => _screenHeight * 2 / 100;

    public static float GetMemory() => QFSysUtils.GetUseMemoryMB();

    protected override void OnStart()
    {
        SceneObject.SurvivesSceneLoad = true;
        _lastFrameAt = Time.RealExact - Time.UnscaledDelta;
    }

    // The loop's step is always 1/60 s, so the frame time is taken from the real clock.
    protected override void OnUpdate()
    {
        deltaTime += ((float)(Time.RealExact - _lastFrameAt) - deltaTime) * Smoothing;
        _lastFrameAt = Time.RealExact;
        var figures = ((int)(deltaTime * 1000), (int)MathF.Round(1 / deltaTime), (int)MathF.Round(GetMemory()), Screen.Height);
        if (figures == (_frameTime, _fps, _sysMem, _screenHeight))
            return;
        (_frameTime, _fps, _sysMem, _screenHeight) = figures;
        _memoryRow = _rateRow = null;
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawText(_memoryRow ??= Row($"System内存: {_sysMem}M"), new Vector2(LeftMargin, _screenHeight - (2 * RowHeight)));
        painter.DrawText(_rateRow ??= Row(RateText), new Vector2(LeftMargin, _screenHeight - RowHeight));
    }

    // The lettering's line is taller than its size, and the rows have no gap.
    private TextLayout Row(string text) => TextLayout.Of(text, new TextStyle { Size = Math.Max(1, RowHeight * 0.8f) }.Outlined(Color.Black));
}
