using System.Diagnostics.CodeAnalysis;

namespace Frytide.Game.Foundation.Settings;

/// <summary>One language of the game. Entries that are not in <see cref="All"/> have no texts yet and carry the English code.</summary>
/// <param name="name">The language's name in itself, as its speakers would look for it in a list.</param>
/// <param name="displayName">The language's name in Chinese.</param>
public sealed class Language(string value, string name, int id, string displayName)
{
    public static readonly Language English = new("en", "English", 1, "英语");
    public static readonly Language Chinese = new("zh-cn", "简体中文", 2, "简体中文");
    public static readonly Language Chinese_tw = new("zh-tw", "繁體中文", 3, "繁体中文");
    public static readonly Language French = new("fr", "Français", 4, "法语");
    public static readonly Language Italian = new("it", "Italiano", 5, "意大利语");
    public static readonly Language German = new("de", "Deutsch", 6, "德语");
    public static readonly Language Spanish = new("es", "Español", 7, "西班牙语");
    public static readonly Language Dutch = new("en", "Nederlands", 8, "无");
    public static readonly Language Russian = new("en", "Русский", 9, "无");
    public static readonly Language Korean = new("en", "한국어", 10, "无");
    public static readonly Language Japanese = new("jp", "日本語", 11, "日语");
    public static readonly Language Hungarian = new("en", "Magyar", 12, "无");
    public static readonly Language Portugese = new("pt", "Português", 13, "葡萄牙语");
    public static readonly Language Thai = new("th", "ไทย", 14, "泰语");
    public static readonly Language Indonesian = new("id", "Bahasa Indonesia", 15, "印度尼西亚语");
    public static readonly Language Arabic = new("ar", "العربية", 16, "阿拉伯语");
    public static readonly Language Hindi = new("hi", "हिन्दी", 17, "印地语");

    private static readonly string[] WordsSuffixes = ["_en", "_cn", "_tw"];

    public static readonly IReadOnlyList<Language> All =
        [Chinese, Chinese_tw, English, Italian, Spanish, Japanese, French, German, Portugese, Thai, Indonesian, Arabic, Hindi];

    public static Language CurrentLanguage => GameConfig.Language;

    public string Value { get; } = value;

    public string Name { get; } = name;

    public int Id { get; } = id;

    public string DisplayName { get; } = displayName;

    public static implicit operator Language(string? code)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Value == code)
            {
                return All[i];
            }
        }

        return English;
    }

    [return: NotNullIfNotNull(nameof(language))]
    public static implicit operator string?(Language? language) => language?.Value;

    public static bool IsChinese() => CurrentLanguage.Equals(Chinese);

    public static bool IsChineseTW() => CurrentLanguage.Equals(Chinese_tw);

    /// <summary>The suffix of pictures that contain words.</summary>
    public static string GetEx3Name() => CurrentLanguage.WordsSuffix;

    /// <summary>The suffix of the pictures with words that this language shows: its own, or else the English ones.</summary>
    public string WordsSuffix => Equals(Chinese) ? "cn" : Equals(Chinese_tw) ? "tw" : "en";

    /// <summary>
    /// Whether this language shows a picture: false for one of a set with words, told apart by the suffix of
    /// <see cref="WordsSuffix"/> (COMBO_en, COMBO_cn, COMBO_tw), that is another language's.
    /// </summary>
    public bool ShowsPicture(string pictureName)
    {
        return pictureName.EndsWith("_" + WordsSuffix, StringComparison.OrdinalIgnoreCase)
            || !Array.Exists(WordsSuffixes, suffix => pictureName.EndsWith(suffix, StringComparison.OrdinalIgnoreCase));
    }

    public static void InitSetting()
    {
        UiConfig.RightToLeft = CurrentLanguage.Equals(Arabic);
        Fonts.Language = CurrentLanguage.Value;
    }

    public override bool Equals(object? obj) => obj is Language other && other.Id == Id;

    public override int GetHashCode() => Id;

    public override string ToString() => Value;
}
