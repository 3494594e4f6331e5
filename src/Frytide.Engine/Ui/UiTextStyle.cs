/*
 * Holds a text's look as an immutable record, so one style can be shared by many texts and a
 * change makes a copy. From builds a named style out of a node, feeding its attributes one after
 * the other to With, which UiText also uses for the attributes of a single text. ToLettering turns
 * the result into the engine's TextStyle and fills in what was left null. Records compare by
 * value, which lets UiText skip a layout when nothing has changed.
 */
namespace Frytide.Engine.Ui;

/// <summary>The look of a text field. An outline brings a drop shadow of its colour, and both follow the font size unless given.</summary>
internal sealed record UiTextStyle
{
    public const string DefaultName = "default";

    public static UiTextStyle Plain { get; } = new();

    public float FontSize { get; init; } = TextStyle.Default.Size;

    public Color Color { get; init; } = Color.White;

    public Color? BottomColor { get; init; }

    public Color? Outline { get; init; }

    /// <summary>
    /// Null takes the width that TextStyle.Outlined gives; without an outline colour the width
    /// counts for nothing.
    /// </summary>
    public float? OutlineWidth { get; init; }

    /// <summary>
    /// Null follows the outline, while Color.Clear means no shadow even when there is an outline.
    /// With keeps the two apart by storing Clear for "none".
    /// </summary>
    public Color? Shadow { get; init; }

    public Vector2? ShadowOffset { get; init; }

    public bool Bold { get; init; } = true;

    public UiAlign Align { get; init; } = UiAlign.Center;

    public UiVerticalAlign VerticalAlign { get; init; } = UiVerticalAlign.Middle;

    public float LineSpacing { get; init; }

    public float LetterSpacing { get; init; }

    /// <summary>Names the pictures that stand in for characters, by the start of their names.</summary>
    public UiAttribute? Glyphs { get; init; }

    /// <summary>
    /// Attributes apply in their written order on top of the extended style, so a later one wins,
    /// and a "style" among them replaces all that came before it. One that With does not know is an
    /// error here, unlike in UiText, which passes it on to its base.
    /// </summary>
    public static UiTextStyle From(UiNode node)
    {
        UiTextStyle style = node["extends"]?.AsItem(UiItemKind.Style).Style ?? Plain;
        foreach (UiAttribute attribute in node.Attributes.Where(attribute => attribute.Name is not ("name" or "extends")))
        {
            style = style.With(attribute) ?? throw node.UnknownAttribute(attribute);
        }

        return style;
    }

    /// <summary>Null when the attribute is not about the look.</summary>
    public UiTextStyle? With(UiAttribute attribute) => attribute.Name switch
    {
        "style" => attribute.AsItem(UiItemKind.Style).Style,
        "fontSize" => this with { FontSize = attribute.AsFloat() },
        "color" => this with { Color = attribute.AsColor() },
        "color2" => this with { BottomColor = attribute.AsColorOrNone() },
        "outline" => this with { Outline = attribute.AsColorOrNone() },
        "outlineWidth" => this with { OutlineWidth = attribute.AsFloat() },
        "shadow" => this with { Shadow = attribute.AsColorOrNone() ?? Color.Clear },
        "shadowOffset" => this with { ShadowOffset = attribute.AsVector() },
        "bold" => this with { Bold = attribute.AsBool() },
        "align" => this with { Align = attribute.AsEnum<UiAlign>() },
        "valign" => this with { VerticalAlign = attribute.AsEnum<UiVerticalAlign>() },
        "lineSpacing" => this with { LineSpacing = attribute.AsFloat() },
        "letterSpacing" => this with { LetterSpacing = attribute.AsFloat() },
        "glyphs" => this with { Glyphs = attribute },
        _ => null,
    };

    /// <summary>
    /// Leaves out alignment and line spacing, which UiText passes to the layout as TextOptions.
    /// </summary>
    public TextStyle ToLettering()
    {
        // Outlined supplies the usual width, shadow colour and offset for this font size, from
        // which the nulls below are filled.
        TextStyle usual = new TextStyle { Size = FontSize }.Outlined(Outline ?? Color.Clear);
        Color shadow = Shadow ?? usual.ShadowColor;
        // Parts that cannot be seen are set to zero: an outline width of 2 without an outline
        // colour gives 0, and a transparent shadow gets no offset.
        return usual with
        {
            Color = Color,
            GradientColor = BottomColor,
            Bold = Bold,
            LetterSpacing = LetterSpacing,
            OutlineWidth = Outline is null ? 0 : OutlineWidth ?? usual.OutlineWidth,
            ShadowColor = shadow,
            ShadowOffset = shadow.A > 0 ? ShadowOffset ?? usual.ShadowOffset : Vector2.Zero,
        };
    }
}
