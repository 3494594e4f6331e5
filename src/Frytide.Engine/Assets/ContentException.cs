namespace Frytide.Engine.Assets;

/// <summary>A fault in a content file, naming the file and the place in it.</summary>
public sealed class ContentException(string file, string? place, string problem, Exception? cause = null)
    : Exception(string.IsNullOrEmpty(place) ? $"{file}: {problem}" : $"{file}, {place}: {problem}", cause)
{
    public ContentException(string file, int line, string problem, Exception? cause = null)
        : this(file, $"line {line}", problem, cause)
    {
    }

    public string File { get; } = file;

    public string? Place { get; } = place;

    public string Problem { get; } = problem;

    /// <summary>Wraps a parser's error, keeping the line when the parser gave one.</summary>
    public static ContentException From(string file, Exception error) => error switch
    {
        ContentException content => content,
        Newtonsoft.Json.JsonReaderException json => new(file, json.LineNumber, json.Message, error),
        Newtonsoft.Json.JsonSerializationException json => new(file, json.LineNumber, json.Message, error),
        System.Text.Json.JsonException { LineNumber: long line } => new(file, (int)line + 1, error.Message, error),
        System.Xml.XmlException xml => new(file, xml.LineNumber, xml.Message, error),
        _ => new(file, null, error.Message, error),
    };
}
