namespace Frytide.Engine.Input;

/// <summary>The keys and the typed text of this frame.</summary>
public static class Keyboard
{
    private static int _held;
    private static int _pressed;
    private static int _released;

    /// <summary>What was typed or pasted in this frame.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>Set while a text field has the focus, so that the host turns on the system's text entry.</summary>
    public static bool WantsText { get; set; }

    public static bool IsDown(Key key) => (_held & Bit(key)) != 0;

    /// <summary>The key went down, or repeated, in this frame.</summary>
    public static bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (_released & Bit(key)) != 0;

    internal static void BeginFrame() => (_pressed, _released, TypedText) = (0, 0, "");

    internal static void Press(Key key) => (_held, _pressed) = (_held | Bit(key), _pressed | Bit(key));

    internal static void Release(Key key) => (_held, _released) = (_held & ~Bit(key), _released | Bit(key));

    private static int Bit(Key key) => 1 << (int)key;
}
