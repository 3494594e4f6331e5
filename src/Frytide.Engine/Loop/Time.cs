namespace Frytide.Engine.Loop;

/// <summary>The loop's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>The length of every frame, whatever the display's rate.</summary>
    public const float UnscaledDelta = 1f / 60;

    /// <summary>The scaled time between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    public const double FrameSeconds = 1.0 / 60;

    /// <summary>The speed of scaled time; 0 is pause. A change takes effect from the next frame.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The scaled length of this frame; within a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta { get; internal set; }

    public static int FrameCount { get; private set; }

    public static float Scaled => (float)ScaledExact;

    /// <summary>The time of all frames so far. It stands still while the application is paused.</summary>
    public static float Unscaled => (float)UnscaledExact;

    /// <summary>The time since the host started, application pauses included.</summary>
    public static float Real => (float)RealExact;

    public static double ScaledExact { get; private set; }

    public static double UnscaledExact => FrameCount * FrameSeconds;

    public static double RealExact => WallClock.Source.Elapsed;

    internal static void BeginFrame()
    {
        FrameCount++;
        Delta = UnscaledDelta * Scale;
        ScaledExact += FrameSeconds * Scale;
    }
}
