namespace Frytide.Engine.Input;

/// <summary>Copies text for other programs to paste. Pasting into the game arrives as typed text.</summary>
public static class Clipboard
{
    /// <summary>The host passes the text on to the system.</summary>
    public static event Action<string>? Copied;

    /// <summary>What the game copied last.</summary>
    public static string Text { get; private set; } = "";

    public static void Copy(string text)
    {
        Text = text;
        Copied?.Invoke(text);
    }
}
