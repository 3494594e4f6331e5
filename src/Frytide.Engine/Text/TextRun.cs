namespace Frytide.Engine.Text;

/// <summary>A stretch of text in one style, or room for a picture. The tag is the caller's own: a link, an address.</summary>
public readonly record struct TextRun(string Text, TextStyle Style, object? Tag = null)
{
    public Vector2? BoxSize { get; private init; }

    /// <summary>Room in the line, centred on the letters of the style. It counts as one character.</summary>
    public static TextRun Box(Vector2 size, TextStyle style, object? tag = null) => new("\uFFFC", style, tag) { BoxSize = size };
}

/// <summary>Where an inline box came to lie, and the index of the character it counts as.</summary>
public readonly record struct InlineBox(Rect Rect, int Index, object? Tag);
