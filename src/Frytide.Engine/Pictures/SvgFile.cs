using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Frytide.Engine.Pictures;

/// <summary>A parsed SVG file: one picture, or a sheet of symbols that are a picture each. Safe to use from any thread.</summary>
internal sealed class SvgFile
{
    public const string Extension = ".svg";

    private static readonly ConcurrentDictionary<string, Lazy<SvgFile>> Opened = new();

    internal static readonly HashSet<string> Definitions =
        ["defs", "symbol", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "marker", "filter", "style", "title", "desc"];

    private static readonly HashSet<string> Drawing =
        ["svg", "g", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "text", "tspan", "textPath", "stop"];

    private readonly Dictionary<string, XElement> _elementsById = [];
    private readonly ConcurrentDictionary<XElement, Sprite> _sprites = new();
    private HashSet<string>? _symbolIds;

    private SvgFile(string path)
    {
        Path = path;
        try
        {
            using var reader =
                XmlReader.Create(path, new XmlReaderSettings { IgnoreComments = true, DtdProcessing = DtdProcessing.Ignore });
            Root = XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw ContentException.From(path, error);
        }

        foreach (XElement element in Root.DescendantsAndSelf())
        {
            Admit(element);
        }

        bool drawsNothing = Root.Elements().All(child => Definitions.Contains(child.Name.LocalName));
        Symbols = drawsNothing ? [.. Root.Elements("symbol").Where(symbol => IdOf(symbol) != null)] : [];
        IsSheet = Symbols.Count > 0 || (drawsNothing && Root.HasElements);
    }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>The file only defines things, and is no picture itself.</summary>
    public bool IsSheet { get; }

    /// <summary>The pictures of a sheet; empty for a single picture.</summary>
    public IReadOnlyList<XElement> Symbols { get; }

    public IReadOnlyDictionary<string, XElement> ElementsById => _elementsById;

    /// <summary>The ids of the sheet's pictures, whatever their case; made once, and only read after that.</summary>
    public IReadOnlySet<string> SymbolIds =>
        _symbolIds ?? Interlocked.CompareExchange(ref _symbolIds, new(Symbols.Select(symbol => IdOf(symbol)!), StringComparer.OrdinalIgnoreCase), null)
        ?? _symbolIds;

    public static SvgFile Open(string path) => Opened.GetOrAdd(path, static path => new Lazy<SvgFile>(() => new SvgFile(path))).Value;

    public static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    /// <summary>
    /// The sprite of the root or of a symbol. There is one for each, so that an atlas and a single load share its pixels.
    /// </summary>
    public Sprite SpriteOf(XElement picture, string name) => _sprites.GetOrAdd(picture, _ => SvgPicture.CreateSprite(this, picture, name));

    public ContentException Error(XObject place, string problem) => new(Path, ((IXmlLineInfo)place).LineNumber, problem);

    private void Admit(XElement element)
    {
        // Files may leave the namespace out; from here on none has one.
        string name = element.Name.LocalName;
        element.Name = name;
        if (!Definitions.Contains(name) && !Drawing.Contains(name) && !name.StartsWith("fe", StringComparison.Ordinal))
        {
            throw Error(element, $"<{name}> is not an element that a picture can have");
        }

        if (IdOf(element) is { } id && !_elementsById.TryAdd(id, element))
        {
            throw Error(element, $"the id \"{id}\" is used twice");
        }
    }
}
