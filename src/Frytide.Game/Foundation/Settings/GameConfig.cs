/*
 * Answers which language the game runs in. A tester's choice wins over everything, then comes the
 * language held in memory, and only when there is none is the system's locale mapped to one and
 * kept. Setting a language replaces the one in memory and also writes its code to the preferences.
 */
namespace Frytide.Game.Foundation.Settings;

/// <summary>Decides the language of the run, from the tester's choice or the system's locale.</summary>
public static class GameConfig
{
    public const string KinesisStreamGameLogs = "frytide_game_logs";

    private static Language? mLanguage;

    public static Language Language
    {
        get
        {
            // Checked on each read and not cached, so a language set below stays hidden while
            // tester mode is on.
            if (QuillfenCommands.TESTER_FOR_GAME)
            {
                return QuillfenCommands.TESTER_LANGUAGE;
            }

            if (string.IsNullOrEmpty(mLanguage?.Value))
            {
                mLanguage = FromLocale(App.Locale);
            }

            return mLanguage;
        }

        set
        {
            mLanguage = value;
            Preferences.SetString("Frytide_Language", value.Value);
        }
    }

    /// <summary>The language for a locale such as "de", "pt-BR" or "zh_TW.UTF-8".</summary>
    public static Language FromLocale(string locale)
    {
        // "zh_TW.UTF-8" becomes "zh", "tw", "utf", "8"; an empty locale gives one empty part and
        // so English.
        var parts = locale.ToLowerInvariant().Split('-', '_', '.', '@');
        return parts[0] switch
        {
            "zh" => IsTraditional(parts) ? Language.Chinese_tw : Language.Chinese,
            "it" => Language.Italian,
            "pt" => Language.Portugese,
            "fr" => Language.French,
            "es" => Language.Spanish,
            "de" => Language.German,
            "id" => Language.Indonesian,
            "th" => Language.Thai,
            "ar" => Language.Arabic,
            "ja" => Language.Japanese,
            "hi" => Language.Hindi,
            _ => Language.English,
        };
    }

    /// <summary>
    /// Only the part after the language counts: "zh-Hant-HK" is traditional, "zh-Hans-HK" is not.
    /// The "or" patterns bind tighter than &amp;&amp;, so the length check guards all four.
    /// </summary>
    private static bool IsTraditional(string[] parts) => parts.Length > 1 && parts[1] is "hant" or "tw" or "hk" or "mo";
}
