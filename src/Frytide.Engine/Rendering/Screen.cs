namespace Frytide.Engine.Rendering;

/// <summary>The area that the game is shown in. Screen points are pixels from its bottom left corner, y up.</summary>
public static class Screen
{
    /// <summary>The size that pictures are drawn for.</summary>
    public const float DesignWidth = 1920;

    public const float DesignHeight = 1080;

    private const float LowestRenderScale = 0.25f;

    public static event Action? Resized;

    public static int Width { get; private set; } = (int)DesignWidth;

    public static int Height { get; private set; } = (int)DesignHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A window has no notch: all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The pixel size of the display that holds the window.</summary>
    public static (int Width, int Height) DisplaySize { get; set; } = ((int)DesignWidth, (int)DesignHeight);

    /// <summary>Below 1, a frame is drawn with fewer pixels and stretched. Sizes and screen points are not affected.</summary>
    public static float RenderScale
    {
        get;
        set => field = Math.Clamp(value, LowestRenderScale, 1);
    } = 1;

    /// <summary>Whether the display may dim or sleep while the game runs.</summary>
    public static bool MaySleep { get; set; } = true;

    /// <summary>Frame pixels for each design pixel.</summary>
    public static float DrawingScale => MathF.Min(Width / DesignWidth, Height / DesignHeight) * RenderScale;

    /// <summary>Draws as finely as a display of this size would. The window keeps the size that the player gave it.</summary>
    public static void SetResolution(int width, int height)
    {
        RenderScale = (float)Math.Min(width, height) / Math.Min(DisplaySize.Width, DisplaySize.Height);
    }

    /// <summary>Called by the host.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        foreach (Action listener in Delegate.EnumerateInvocationList(Resized))
        {
            ErrorSink.Guard(listener);
        }
    }
}
