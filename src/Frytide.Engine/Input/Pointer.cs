namespace Frytide.Engine.Input;

/// <summary>The mouse in this frame, which also stands for the first finger. Points are screen pixels, y up.</summary>
public static class Pointer
{
    public static Vector2 Position { get; internal set; }

    public static Vector2 Delta { get; internal set; }

    public static bool IsDown { get; internal set; }

    /// <summary>The button went down in this frame. It never also comes up in the same one.</summary>
    public static bool WasPressed { get; internal set; }

    public static bool WasReleased { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>Whether a host with a touch screen should report further fingers; a mouse is one pointer either way.</summary>
    public static bool MultiTouchEnabled { get; set; }
}
