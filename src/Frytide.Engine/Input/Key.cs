namespace Frytide.Engine.Input;

/// <summary>The keys that mean something to the game. Letters and digits that are typed arrive as text.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    BackQuote,
    A,
    D,
}
