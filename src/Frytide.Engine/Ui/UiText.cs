/*
 * Turns a source string, a style and a box into a TextLayout and draws it. A change that affects
 * the result drops the cached layout through Invalidate, and the Layout getter builds the next one
 * from Shown, which UiTextInput overrides. Fit decides whether the box follows the text or the
 * text is set into the box, so reading Layout can also write Size. A text built from a node holds
 * its layout back until ChooseSize has run, so the attributes applied before then cost no layout.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Frytide.Engine.Ui;

/// <summary>A text field. It is laid out when something has changed and someone looks, never again while it stays the same.</summary>
public partial class UiText : UiObject
{
    private (string Text, bool IsKey) _source = ("", false);
    private Dictionary<string, string>? _variables;
    private UiTextStyle _style;
    private TextLayout? _layout;
    /// <summary>
    /// The UiConfig.TextVersion that _layout was made for; once the two differ, the layout counts
    /// as stale.
    /// </summary>
    private int _layoutVersion;
    /// <summary>
    /// Null until code, the "fit" attribute or ChooseSize decides; it counts as Grow meanwhile.
    /// </summary>
    private UiTextFit? _fit;
    /// <summary>
    /// True from the node constructor until ChooseSize; it keeps Invalidate from laying out a text
    /// that is only half described.
    /// </summary>
    private bool _isBeingBuilt;

    public UiText() => _style = (UiPackage.FindAnywhere(UiConfig.DefaultFont, UiItemKind.Style)
        ?? UiPackage.FindAnywhere(UiTextStyle.DefaultName, UiItemKind.Style))?.Style ?? UiTextStyle.Plain;

    internal UiText(UiNode node)
    {
        _isBeingBuilt = true;
        // Set before the lookup, because the lambda falls back on it and it stays in place if the
        // lambda throws before assigning.
        _style = UiTextStyle.Plain;

        // The named style comes first wherever it was written, as the other attributes change it.
        UiNode.Attempt(() => _style = (node["style"]?.AsItem(UiItemKind.Style)
            ?? node.Package.Resolve(UiTextStyle.DefaultName, UiItemKind.Style))?.Style ?? _style);
    }

    /// <summary>The text with its variables filled in, and with its markup.</summary>
    [AllowNull]
    public override string Text
    {
        // A key is translated first, so variables in the translation are filled too. What comes
        // from the setter is plain text, never a key.
        get => FillVariables(_source.IsKey ? UiConfig.Translate(_source.Text) : _source.Text);
        set => Source = (value ?? "", false);
    }

    public Color Color
    {
        get => _style.Color;
        // A new colour also drops the gradient's bottom colour, which would otherwise still tint
        // the letters. Setting the present colour again keeps the gradient.
        set => Style = value == Color ? _style : _style with { Color = value, BottomColor = null };
    }

    public float FontSize
    {
        get => _style.FontSize;
        set => Style = _style with { FontSize = value };
    }

    /// <summary>Null for no outline.</summary>
    public Color? OutlineColor
    {
        get => _style.Outline;
        set => Style = _style with { Outline = value };
    }

    public UiAlign Align
    {
        get => _style.Align;
        set => Style = _style with { Align = value };
    }

    public UiVerticalAlign VerticalAlign
    {
        get => _style.VerticalAlign;
        set => Style = _style with { VerticalAlign = value };
    }

    /// <summary>The address of a style, which replaces the whole look but for the alignment.</summary>
    public string? Font
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                // Align and VerticalAlign on the right are this text's own, read before the style
                // is replaced. A null address leaves the present look as it is.
                Style = UiPackage.Require(value, UiItemKind.Style).Style with { Align = Align, VerticalAlign = VerticalAlign };
            }
        }
    }

    public UiTextFit Fit
    {
        get => _fit ?? UiTextFit.Grow;
        set
        {
            _fit = value;
            Invalidate();
        }
    }

    public bool Wrap
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Turn it off for what players type, such as names.</summary>
    public bool ReadsMarkup
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = true;

    /// <summary>How many of its letters no installed font can draw.</summary>
    public int MissingGlyphs => Layout.MissingGlyphs;

    /// <summary>
    /// Counted from the start of the text. It only limits what is drawn, so changing it needs no
    /// new layout.
    /// </summary>
    internal int VisibleCharacters { get; set; } = int.MaxValue;

    internal (string Text, bool IsKey) Source
    {
        get => _source;
        set
        {
            if (_source != value)
            {
                _source = value;
                Invalidate();
            }
        }
    }

    internal UiTextStyle Style
    {
        get => _style;
        set
        {
            if (_style != value)
            {
                _style = value;
                Invalidate();
            }
        }
    }

    internal TextLayout Layout
    {
        get
        {
            if (_layout is not null && _layoutVersion == UiConfig.TextVersion)
            {
                return _layout;
            }

            // For Grow and Height the old Size does not limit the dimension that the text itself
            // decides; LayOut passes 0 for it.
            TextLayout layout = LayOut(Size);
            // _layout is stored only after this. Setting Size here must not make OnReshaped
            // invalidate, or the getter would call itself: Grow ignores its own growth, Height
            // leaves the width alone, and the others keep the same size.
            Size = Fit switch
            {
                UiTextFit.Grow => layout.Size,
                UiTextFit.Height => new Vector2(Width, layout.Size.Y),
                _ => Size,
            };
            _layoutVersion = UiConfig.TextVersion;
            return _layout = layout;
        }
    }

    private protected virtual (string Text, UiTextStyle Style, bool HasMarkup) Shown => (Text, _style, ReadsMarkup);

    /// <summary>Fills "{name=default}" in the text, from now on.</summary>
    public void SetVariable(string name, string value)
    {
        _variables ??= [];
        if (_variables.GetValueOrDefault(name) != value)
        {
            _variables[name] = value;
            Invalidate();
        }
    }

    internal override Vector2 ChooseSize(float? width, float? height)
    {
        // An explicit fit wins. Otherwise a missing width gives Grow, a missing height alone gives
        // Height, and a fixed box gives Shrink: 200 by nothing wraps at 200 and grows downwards.
        _fit ??= width is null ? UiTextFit.Grow : height is null ? UiTextFit.Height : UiTextFit.Shrink;
        _isBeingBuilt = false;
        Size = new Vector2(width ?? 0, height ?? 0);
        // Building is over by now, so for Grow and Height this lays the text out at once and the
        // Size returned is the final one.
        Invalidate();
        return Size;
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "text":
                // A backslash followed by "n" in the attribute becomes a line break. Whether it is
                // a key is judged by the value as written.
                Source = (attribute.Value.Replace("\\n", "\n"), UiConfig.IsKey(attribute.Value));
                return true;
            case "fit":
                Fit = attribute.AsEnum<UiTextFit>();
                return true;
            case "wrap":
                Wrap = attribute.AsBool();
                return true;
            case "markup":
                ReadsMarkup = attribute.AsBool();
                return true;
            // The constructor has already applied it; applying it again here would wipe out look
            // attributes written before it. Once built, "style" falls through to the next case and
            // replaces the whole style.
            case "style" when _isBeingBuilt:
                return true;
            case var _ when _style.With(attribute) is { } style:
                Style = style;
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    internal override void MakeTextPicturesAhead()
    {
        // One that types itself out is drawn as glyphs until it is whole.
        if (VisibleCharacters >= Layout.Length)
        {
            Painter.MakePictureAhead(Layout);
        }
    }

    // Compiled at its first call, as the component scheduler's loop is: every text of the UI passes through it in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void DrawContent(Painter painter)
    {
        TextLayout layout = Layout;
        painter.DrawText(layout, Vector2.Zero, VisibleCharacters);
        for (int i = 0; i < layout.Boxes.Count; i++)
        {
            InlineBox box = layout.Boxes[i];
            // An inline picture appears only when the typing has passed its place in the text.
            if (box.Index < VisibleCharacters && box.Tag is Sprite sprite)
            {
                // The smaller ratio keeps the sprite's proportions inside its box: 100 by 50 in a
                // box of 20 by 20 gives a scale of 0.2, so 20 by 10, centred.
                float scale = Math.Min(box.Rect.Width / sprite.Width, box.Rect.Height / sprite.Height);
                painter.DrawSprite(sprite, Rect.FromCenter(box.Rect.Center, sprite.Size * scale));
            }
        }
    }

    private protected void Invalidate()
    {
        _layout = null;

        // Others read the size of a box that follows its text right after they have changed it.
        if (!_isBeingBuilt && Fit is UiTextFit.Grow or UiTextFit.Height)
        {
            _ = Layout;
        }
    }

    private protected override void OnStageChanged()
    {
        // The version may have moved on while the text was off stage. Dropping the layout now lets
        // a box that follows its text take its new size before anyone reads it.
        if (OnStage && _layout is not null && _layoutVersion != UiConfig.TextVersion)
        {
            Invalidate();
        }
    }

    private protected override void OnReshaped(Vector2 movement, Vector2 growth)
    {
        // Only a change in a dimension that the layout was given matters: none for Grow, the width
        // for Height, either for the rest. Movement alone never does.
        if (Fit switch { UiTextFit.Grow => false, UiTextFit.Height => growth.X != 0, _ => growth != Vector2.Zero })
        {
            Invalidate();
        }
    }

    [GeneratedRegex(@"\{(?<name>[A-Za-z_]\w*)(=(?<default>[^{}]*))?\}")]
    private static partial Regex Variables();

    /// <summary>
    /// A variable's value comes first, then the default, then the match unchanged. With n unset,
    /// "{n=5} left" gives "5 left", "{n=} left" gives " left" and "{n} left" stays as it is. The
    /// test for a brace spares most plain strings the regex.
    /// </summary>
    private string FillVariables(string text) => !text.Contains('{') ? text : Variables().Replace(text, match =>
        _variables?.GetValueOrDefault(match.Groups["name"].Value)
        ?? (match.Groups["default"].Success ? match.Groups["default"].Value : match.Value));

    private TextLayout LayOut(Vector2 box)
    {
        (string text, UiTextStyle style, bool hasMarkup) = Shown;
        // A 0 stands for a dimension that the text decides. Height wraps whatever Wrap says, and
        // Grow cannot wrap as it has no width. The alignments are cast by number, so the values of
        // the UI enums must stay in step with TextAlign.
        var options = new TextOptions(Fit == UiTextFit.Grow ? 0 : box.X, Fit is UiTextFit.Grow or UiTextFit.Height ? 0 : box.Y)
        {
            Wrap = Fit == UiTextFit.Height || (Wrap && Fit != UiTextFit.Grow),
            Shrink = Fit == UiTextFit.Shrink,
            Align = (TextAlign)style.Align,
            VerticalAlign = (TextAlign)style.VerticalAlign,
            LineSpacing = style.LineSpacing,
            RightToLeft = UiConfig.RightToLeft,
        };
        List<TextRun> runs = UiMarkup.Parse(text, style, hasMarkup);
        // A single run without a box or a tag needs no run list; markup that yields several runs,
        // or an inline picture, takes the other constructor.
        return runs is [{ BoxSize: null, Tag: null } plain]
            ? TextLayout.Of(plain.Text, plain.Style, options)
            : new TextLayout([.. runs], options);
    }
}
