namespace Frytide.Game.Config.Texts;

/// <summary>Picks a language's column from a localization row.</summary>
public static class LocalizationReader
{
    private static readonly (Language Language, Func<ILocalization, string> Column)[] Columns =
    [
        (Language.Chinese, row => row.Chinese),
        (Language.Chinese_tw, row => row.Chinese_tw),
        (Language.English, row => row.English),
        (Language.Spanish, row => row.Spanish),
        (Language.German, row => row.German),
        (Language.French, row => row.French),
        (Language.Indonesian, row => row.Indonesian),
        (Language.Portugese, row => row.Portugese),
        (Language.Thai, row => row.Thai),
        (Language.Italian, row => row.Italian),
        (Language.Arabic, row => row.Arabic),
        (Language.Hindi, row => row.Hindi),
        (Language.Japanese, row => row.Japanese),
    ];

    /// <summary>The row's text in the language (the current one when null); languages without a column read English.</summary>
    public static string ToLoc(this ILocalization row, Language? language = null)
    {
        language ??= Language.CurrentLanguage;
        foreach (var (candidate, column) in Columns)
        {
            if (candidate.Id == language.Id)
            {
                return column(row);
            }
        }

        return row.English;
    }
}
