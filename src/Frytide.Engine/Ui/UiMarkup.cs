/*
 * Turns a text with square-bracket and angle-bracket tags into a flat list of runs, each with the
 * lettering in force at its place. Parse walks the tags in order, adds the text between them and
 * keeps a stack of looks: an opening tag pushes the current look and Enter derives the next, a
 * closing tag pops. AddText and AddPicture append the runs, as letters or as boxes for sprites.
 * Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frytide.Engine.Ui;

/// <summary>Cuts marked-up text into styled runs. A run's tag is its link's address, or the sprite of an inline picture.</summary>
internal static partial class UiMarkup
{
    public static List<TextRun> Parse(string text, UiTextStyle style, bool readsTags)
    {
        var runs = new List<TextRun>();
        var outer = new Stack<Look>();
        var look = new Look(style, style.ToLettering(), null);
        int done = 0;
        // Match.Empty is not a success, so without tags the loop is skipped and the whole text is
        // added at the end.
        Match first = readsTags && text.AsSpan().ContainsAny('[', '<') ? Tags().Match(text) : Match.Empty;
        for (Match tag = first; tag.Success; tag = tag.NextMatch())
        {
            AddText(runs, text[done..tag.Index], look);
            done = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value;
            if (name == "br")
            {
                AddText(runs, "\n", look);
            }
            else if (name == "img")
            {
                AddPicture(runs, tag.Value, look);
            }
            else if (tag.Groups["end"].Success)
            {
                // Closes the latest open tag whatever its name; one with nothing open changes
                // nothing. In "a[b]c[/b]d", "a" and "d" get the first look and "c" the bold one.
                look = outer.Count > 0 ? outer.Pop() : look;
            }
            else
            {
                // Pushed even if Enter finds the value unusable and returns the same look, so that
                // the closing tag still has its own entry to pop.
                outer.Push(look);
                look = Enter(look, name, name == "a" ? ValueOf(tag.Value, "href") : tag.Groups["value"].Value);
            }
        }

        AddText(runs, text[done..], look);
        return runs.Count > 0 ? runs : [new TextRun("", look.Lettering)];
    }

    /// <summary>
    /// Names are case-sensitive, and the lookahead after an angle-bracket name keeps "&lt;abbr&gt;"
    /// from being read as "&lt;a". What does not match stays in the text as written.
    /// </summary>
    [GeneratedRegex(@"\[(?<end>/)?(?<name>color|size|url|b|i|u)(=(?<value>[^\]]*))?\]|<(?<end>/)?(?<name>img|br|a)(?=[\s/>])[^>]*>")]
    private static partial Regex Tags();

    /// <summary>
    /// An unquoted value ends before white space, "&gt;" or "/&gt;", so src=a/b.png/&gt; gives
    /// "a/b.png".
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+)\s*=\s*(""(?<value>[^""]*)""|'(?<value>[^']*)'|(?<value>[^\s>]+?)(?=\s|/?>))")]
    private static partial Regex Attributes();

    private static string ValueOf(string tag, string attribute) =>
        Attributes().Matches(tag).FirstOrDefault(match => match.Groups["name"].Value == attribute)?.Groups["value"].Value ?? "";

    /// <summary>
    /// Zero, negative and unreadable numbers such as "12px" give null, which makes the callers fall
    /// back to their defaults.
    /// </summary>
    private static float? NumberOf(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && number > 0 ? number : null;

    private static Look Enter(Look look, string tag, string value) => tag switch
    {
        "color" when Color.TryParse(value, out Color color) => look.Restyled(look.Style with { Color = color, BottomColor = null }),
        "size" when NumberOf(value) is { } size => look.Restyled(look.Style with { FontSize = size }),
        "b" => look.Restyled(look.Style with { Bold = true }),
        "i" => look with { Lettering = look.Lettering with { Italic = true } },
        "u" => look with { Lettering = look.Lettering with { Underline = true } },
        "url" or "a" => look with { Lettering = look.Lettering with { Underline = true }, Link = value },
        _ => look,
    };

    /// <summary>
    /// With a glyph set, each character is looked up as a picture by prefix and letter, and scaled
    /// to the font size: a 20x40 sprite at size 30 takes 15x30. A character without a picture
    /// becomes a run of plain text.
    /// </summary>
    private static void AddText(List<TextRun> runs, string text, Look look)
    {
        if (look.Style.Glyphs is not { } glyphs)
        {
            if (text.Length > 0)
            {
                runs.Add(new TextRun(text, look.Lettering, look.Link));
            }

            return;
        }

        foreach (var letter in text.EnumerateRunes())
        {
            runs.Add(glyphs.Package.Resolve(glyphs.Value + letter, UiItemKind.Picture)?.Sprite is { } sprite
                ? TextRun.Box(sprite.Size * look.Style.FontSize / sprite.Height, look.Lettering, sprite)
                : new TextRun(letter.ToString(), look.Lettering, look.Link));
        }
    }

    private static void AddPicture(List<TextRun> runs, string tag, Look look)
    {
        if (tag.StartsWith("</", StringComparison.Ordinal))
        {
            return;
        }

        // Without a source it is room that the caller fills, at the place that it can read back.
        string source = ValueOf(tag, "src");
        Sprite? sprite = source.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal) ? UiPackage.GetSprite(source)
            : source.Length > 0 ? AssetStore.TryLoad<Sprite>(source)
            : null;
        if (sprite is null && source.Length > 0)
        {
            ErrorSink.Report($"There is no picture {source} for a text.");
        }

        // The height falls back to the font size and the width to the sprite's proportions, so a
        // 64x32 sprite at size 24 takes 48x24. Without a sprite the room is square.
        float height = NumberOf(ValueOf(tag, "height")) ?? look.Style.FontSize;
        float width = NumberOf(ValueOf(tag, "width")) ?? (sprite is null ? height : height * sprite.Width / sprite.Height);
        runs.Add(TextRun.Box(new Vector2(width, height), look.Lettering, sprite));
    }

    private readonly record struct Look(UiTextStyle Style, TextStyle Lettering, string? Link)
    {
        /// <summary>
        /// Lettering made afresh from the style would lose the italics and underline that outer
        /// tags set, so both are carried over.
        /// </summary>
        public Look Restyled(UiTextStyle style) =>
            new(style, style.ToLettering() with { Italic = Lettering.Italic, Underline = Lettering.Underline }, Link);
    }
}
