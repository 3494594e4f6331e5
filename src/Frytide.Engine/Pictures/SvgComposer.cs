/*
 * Rebuilds one picture as new SVG elements, leaving the parsed files as they are, and turns the
 * result into text for the renderer. Copy walks the elements, CopyAttributes rewrites the
 * references it meets, and Resolve finds each target and calls Copy again for it. The targets
 * gather in one shared defs element under new ids. A composer serves a single run, and its ids
 * follow the order of the walk, so the same input gives the same text, from which SvgPicture makes
 * the key of a kept recording.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Frytide.Engine.Pictures;

/// <summary>Makes one picture into a document that stands alone, with a copy of all it refers to in its own file or the library.</summary>
internal sealed partial class SvgComposer
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly HashSet<string> FrameAttributes =
        ["id", "viewBox", "width", "height", "x", "y", "version", "preserveAspectRatio"];

    private readonly XElement _definitions = new(Svg + "defs");
    /// <summary>
    /// The flag is in the key because one symbol may be needed in both forms: as a g where its use
    /// has no width, as a symbol where it has one.
    /// </summary>
    private readonly Dictionary<(XElement Target, bool AsGroup), string> _copiedIds = [];
    private readonly HashSet<XElement> _beingCopied = [];

    /// <summary>A group holding the picture in its own coordinates.</summary>
    /// <exception cref="ContentException">A reference leads nowhere, or in a circle.</exception>
    public static XElement Compose(SvgFile file, XElement picture)
    {
        var composer = new SvgComposer();
        // A symbol is not drawn where it stands, so the picture becomes a plain group.
        XElement content = composer.Copy(file, picture, asGroup: true);
        if (picture != file.Root)
        {
            // A symbol inherits what the root sets, such as a fill, so the root's attributes go
            // around it.
            content = new XElement(Svg + "g", composer.CopyAttributes(file, file.Root, asGroup: true), content);
        }

        // Copy passes over style elements along with the other definitions, so they are gathered
        // here.
        IEnumerable<XElement> styleSheets = file.Root.Descendants("style").Select(style => new XElement(Svg + "style", style.Value));
        // These are defaults: being outermost, they give way to the same attribute on the root or
        // any element within.
        return new XElement(
            Svg + "g",
            new XAttribute("stroke-width", 3),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("font-family", Fonts.LetteringFamily),
            new XAttribute("font-weight", 800),
            new XAttribute("text-anchor", "middle"),
            styleSheets,
            composer._definitions,
            content);
    }

    /// <summary>The text of a document that shows one area of a composed picture.</summary>
    public static string Document(XElement content, Rect area)
    {
        var root = new XElement(
            Svg + "svg",
            new XAttribute("width", area.Width),
            new XAttribute("height", area.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{area.X} {area.Y} {area.Width} {area.Height}")),
            content);
        // Indenting would put white space between neighbouring tspans, which shows as a gap.
        return root.ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex(@"url\(['""]?#([^)'""]+)['""]?\)")]
    private static partial Regex UrlReference { get; }

    /// <summary>
    /// What fails this test is left out by Copy and reaches the document through Resolve, if
    /// something refers to it.
    /// </summary>
    private static bool IsDrawnInPlace(XElement element) => !SvgFile.Definitions.Contains(element.Name.LocalName);

    private XElement Copy(SvgFile file, XElement element, bool asGroup)
    {
        // If a uses b and b uses a, the walk meets a again while it is still in the set; without
        // this the calls would not end.
        if (!_beingCopied.Add(element))
        {
            throw file.Error(element, $"\"{SvgFile.IdOf(element)}\" refers to itself");
        }

        var copy = new XElement(Svg + (asGroup ? "g" : element.Name.LocalName), CopyAttributes(file, element, asGroup));
        foreach (XNode node in element.Nodes())
        {
            if (node is XElement child && IsDrawnInPlace(child))
            {
                copy.Add(Copy(file, child, asGroup: false));
            }
            else if (node is XText text && element.Name.LocalName is "text" or "tspan" or "textPath")
            {
                copy.Add(Fonts.LetteringFamily == Fonts.PreferredFamily ? text.Value.Replace('0', 'O') : text.Value);
            }
        }

        // Taken out so that a later reference may copy it in its other form.
        _beingCopied.Remove(element);
        return copy;
    }

    private List<XAttribute> CopyAttributes(SvgFile file, XElement element, bool asGroup)
    {
        List<XAttribute> copies = [];
        foreach (XAttribute attribute in element.Attributes())
        {
            string name = attribute.Name.LocalName;
            string value = attribute.Value;
            // Resolve sets a new id on the copies that need one.
            if (attribute.IsNamespaceDeclaration || name == "id" || name.StartsWith("data-", StringComparison.Ordinal)
                || (asGroup && FrameAttributes.Contains(name)))
            {
                continue;
            }

            if (name == "href")
            {
                value = value.StartsWith('#')
                    ? "#" + Resolve(file, element, value[1..], isUse: element.Name == "use")
                    : throw file.Error(element, $"\"{value}\" is not a reference of the form #id");
            }
            else if (value.Contains("url(", StringComparison.Ordinal))
            {
                // With quotes or without, fill="url('#sky')" becomes "url(#d0)" if the gradient is
                // the first definition finished.
                value = UrlReference.Replace(value, match => $"url(#{Resolve(file, element, match.Groups[1].Value, isUse: false)})");
            }
            else if (name == "font-family" && value == Fonts.PreferredFamily)
            {
                value = Fonts.LetteringFamily;
            }

            copies.Add(new XAttribute(name, value));
        }

        return copies;
    }

    /// <summary>Copies what an id names and gives the copy's id, which is new: ids of different files must not meet.</summary>
    private string Resolve(SvgFile file, XElement referrer, string id, bool isUse)
    {
        // A symbol may wrap the library's shape, or be filled with its gradient, under that same name.
        XElement? own = file.ElementsById.GetValueOrDefault(id);
        bool ownServes = own != null && !referrer.AncestorsAndSelf().Contains(own) && (isUse || own.Name != "symbol");
        (SvgFile File, XElement Element) target = (file, own!);
        // A find replaces the file too, so references inside a library element are looked up in
        // its own file first.
        if (!ownServes && !ArtLibrary.TryFind(id, out target))
        {
            throw file.Error(referrer, $"neither this file nor the art library has \"#{id}\"");
        }

        // Without a size to fit it into, a symbol is drawn in its own coordinates.
        bool asGroup = target.Element.Name == "symbol" && referrer.Attribute("width") == null;
        if (!_copiedIds.TryGetValue((target.Element, asGroup), out string? copiedId))
        {
            // Copied before the count is read, as this may add definitions: a shape's gradient
            // takes d0, then the shape d1.
            XElement copy = Copy(target.File, target.Element, asGroup);
            copiedId = "d" + _copiedIds.Count;
            _copiedIds.Add((target.Element, asGroup), copiedId);
            copy.SetAttributeValue("id", copiedId);
            _definitions.Add(copy);
        }

        return copiedId;
    }
}
