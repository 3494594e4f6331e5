namespace Frytide.Game.Config.Texts;

/// <summary>The row layout and lookup rule that the text tables share.</summary>
public abstract class LocalizationTable<T> : NamedTable<T>, ILocalization
    where T : LocalizationTable<T>
{
    public string Chinese { get; set; } = "";
    public string Chinese_tw { get; set; } = "";
    public string English { get; set; } = "";
    public string Spanish { get; set; } = "";
    public string German { get; set; } = "";
    public string French { get; set; } = "";
    public string Indonesian { get; set; } = "";
    public string Portugese { get; set; } = "";
    public string Thai { get; set; } = "";
    public string Italian { get; set; } = "";
    public string Arabic { get; set; } = "";
    public string Hindi { get; set; } = "";
    public string Japanese { get; set; } = "";

    public static T? Get(string? id, bool throwException = true) => ConfigAssetManager<T>.Read(id, throwException);

    /// <summary>The text in the language, else in English, else the id itself; null when the table has no such row.</summary>
    public static string? Read(string? id, Language? language = null, bool throwException = true)
    {
        if (Get(id) is not { } row)
        {
            return null;
        }

        var text = row.ToLoc(language);
        if (text.Length == 0)
        {
            text = row.English;
        }

        return text.Length == 0 ? id : text.Replace("\\n", "\n").Replace("\\t", "\t");
    }

    /// <summary>A text that the caller relies on: a missing row is reported, and its id is shown instead.</summary>
    public static string Text(string id) => Read(id) ?? ReportMissing(id);

    private protected static string ReportMissing(string id)
    {
        ErrorSink.Report($"{typeof(T).Name} has no text \"{id}\".");
        return id;
    }
}
