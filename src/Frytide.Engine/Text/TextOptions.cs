namespace Frytide.Engine.Text;

/// <summary>The box that text is laid out in. A width or height of 0 is as large as the text needs.</summary>
public readonly record struct TextOptions(float Width = 0, float Height = 0)
{
    public bool Wrap { get; init; }

    /// <summary>Scales the text down until it fits the box.</summary>
    public bool Shrink { get; init; }

    public TextAlign Align { get; init; }

    public TextAlign VerticalAlign { get; init; }

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing { get; init; }

    /// <summary>
    /// Paragraphs with any right-to-left letter read from the right, and in a wrapping block they begin at the right when the
    /// alignment is the start. Without it, the first letter of each decides the order and the alignment stays as it is.
    /// </summary>
    public bool RightToLeft { get; init; }
}

/// <summary>Left or top, centre, right or bottom.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
}
