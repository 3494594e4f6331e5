/*
 * Finds the face that draws a character at a given weight. FaceFor answers from its record of
 * earlier choices; on a miss, Choose tries families in order of preference, and Open loads each
 * family and weight once. If none of them has the character, the system is asked for a match. The
 * choices depend on the language, while the opened faces do not.
 */
using SkiaSharp;

namespace Frytide.Engine.Text;

/// <summary>Chooses among the system's fonts: the first installed of a list of bold rounded faces, then others by script.</summary>
public static class Fonts
{
    /// <summary>
    /// FontFace also compares family names with this to draw the letter O for zero, so changing it
    /// moves that swap to another family.
    /// </summary>
    internal const string PreferredFamily = "Dosis";

    private static readonly string[] Lettering =
        [PreferredFamily, "Baloo 2", "Nunito", "Arial Rounded MT Bold", "Segoe UI", "Trebuchet MS", "Noto Sans", "DejaVu Sans"];

    private static readonly string[] Scripts =
    [
        "Noto Sans", "Noto Sans Arabic", "Noto Sans Thai", "Noto Sans Devanagari", "Segoe UI", "Leelawadee UI", "Nirmala UI",
        "Geeza Pro", "Thonburi", "Kohinoor Devanagari",
    ];

    private static readonly string[] SimplifiedChinese = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] TraditionalChinese = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"];
    private static readonly string[] Japanese = ["Noto Sans CJK JP", "Yu Gothic", "Hiragino Maru Gothic ProN"];

    private static readonly Dictionary<(string Family, bool Bold), FontFace?> Families = [];
    private static readonly Dictionary<(int CodePoint, bool Bold), FontFace> Chosen = [];

    /// <summary>
    /// A language code such as "zh-tw" or "ja". It decides which forms the characters shared by Chinese and Japanese take.
    /// </summary>
    public static string Language
    {
        get => field ?? App.Locale;
        set
        {
            field = value;
            // Only the choices go. The opened faces stay, since a family's face is the same in
            // every language.
            Chosen.Clear();
        }
    }

    /// <summary>The family that Latin text is set in on this machine.</summary>
    internal static string LetteringFamily => field ??= Array.Find(Lettering, IsInstalled) ?? SKTypeface.Default.FamilyName;

    internal static FontFace FaceFor(int codePoint, bool bold)
    {
        if (!Chosen.TryGetValue((codePoint, bold), out FontFace? face))
        {
            Chosen[(codePoint, bold)] = face = Choose(codePoint, bold);
        }

        return face;
    }

    private static FontFace Choose(int codePoint, bool bold)
    {
        // The order decides the look: the lettering family takes every character it has, and the
        // Han families come last, sorted by language.
        foreach (string family in Scripts.Prepend(LetteringFamily).Concat(HanFamilies()))
        {
            if (Open(family, bold) is { } face && face.Has(codePoint))
            {
                return face;
            }
        }

        SKTypeface? any = SKFontManager.Default.MatchCharacter(null, Weight(bold), [Language], codePoint);
        // Opening the match by its family name shares one cached face among characters. A face is
        // made directly only when that name opens nothing, and the result may still lack the
        // character.
        return Open(any?.FamilyName ?? LetteringFamily, bold) ?? new FontFace(any ?? SKTypeface.Default);
    }

    /// <summary>
    /// The first list sets the preferred forms, and the second fills in characters it lacks. For
    /// example, "zh_TW" becomes "zh-tw" and tries the traditional families first; codes that match
    /// no case start with the simplified ones.
    /// </summary>
    private static string[] HanFamilies() => Language.ToLowerInvariant().Replace('_', '-') switch
    {
        ['j', 'a' or 'p', ..] => [.. Japanese, .. SimplifiedChinese],
        "zh-tw" or "zh-hk" or "zh-hant" => [.. TraditionalChinese, .. SimplifiedChinese],
        _ => [.. SimplifiedChinese, .. Japanese],
    };

    private static FontFace? Open(string family, bool bold)
    {
        if (!Families.TryGetValue((family, bold), out FontFace? face))
        {
            using SKFontStyleSet styles = SKFontManager.Default.GetFontStyles(family);
            SKTypeface? typeface = styles.Count > 0 ? styles.CreateTypeface(Weight(bold)) : null;
            // A null is stored too, so a family that is not installed is looked up only once for
            // each weight.
            Families[(family, bold)] = face = typeface is null ? null : new FontFace(typeface);
        }

        return face;
    }

    private static bool IsInstalled(string family)
    {
        using SKFontStyleSet styles = SKFontManager.Default.GetFontStyles(family);
        return styles.Count > 0;
    }

    private static SKFontStyle Weight(bool bold)
    {
        return new SKFontStyle(
            bold ? SKFontStyleWeight.ExtraBold : SKFontStyleWeight.SemiBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    }
}
