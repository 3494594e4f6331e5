namespace Frytide.Engine.Text;

/// <summary>How a stretch of text looks. Lengths are in pixels.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public float Size { get; init; } = 32;

    public Color Color { get; init; } = Color.White;

    /// <summary>When set, letters fade from <see cref="Color"/> at the top to this at the baseline.</summary>
    public Color? GradientColor { get; init; }

    /// <summary>Lettering is extra bold; without this it is a lighter weight, for long passages.</summary>
    public bool Bold { get; init; } = true;

    public bool Italic { get; init; }

    public bool Underline { get; init; }

    public float LetterSpacing { get; init; }

    /// <summary>How far the outline reaches outside the letters.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Where a copy of the outlined letters is drawn behind them, y down; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>This style with the game's usual outline and drop shadow for its size.</summary>
    public TextStyle Outlined(Color line)
    {
        var drop = new Vector2(0, Size * 0.06f);
        return this with { OutlineWidth = Size * 0.085f, OutlineColor = line, ShadowOffset = drop, ShadowColor = line };
    }
}
