/*
 * Holds a package's XML as a tree that can be edited, with the file and line kept for error
 * messages. From builds the tree once, and inheritance then works on it through Clone and
 * Override. Readers ask for attributes through the indexer, which gives null for a missing one, or
 * through Require, which throws. Those exceptions travel up to the nearest Attempt, which reports
 * them and lets the build go on.
 */
using System.Xml;
using System.Xml.Linq;

namespace Frytide.Engine.Ui.Packages;

/// <summary>One XML element of a package.</summary>
internal sealed class UiNode(string tag, UiPackage package, string file, int line)
{
    public string Tag => tag;

    public UiPackage Package => package;

    public string? Name => this["name"]?.Value;

    public List<UiAttribute> Attributes { get; private init; } = [];

    public List<UiNode> Children { get; private init; } = [];

    public UiAttribute? this[string name]
    {
        get
        {
            foreach (UiAttribute attribute in Attributes)
            {
                if (attribute.Name == name)
                {
                    return attribute;
                }
            }

            return null;
        }
    }

    public static UiNode From(XElement element, UiPackage package, string file) =>
        new(element.Name.LocalName, package, file, LineOf(element))
        {
            Attributes = [.. element.Attributes()
                .Select(each => new UiAttribute(each.Name.LocalName, each.Value, package, file, LineOf(each)))],
            Children = [.. element.Elements().Select(child => From(child, package, file))],
        };

    public ContentException Error(string problem) => new(file, line, $"<{tag}> {problem}");

    public UiAttribute Require(string name) => this[name] ?? throw Error($"needs the attribute '{name}'");

    public void RejectAttributesExcept(params string[] known)
    {
        if (Attributes.Find(attribute => !known.Contains(attribute.Name)) is { } unknown)
        {
            throw UnknownAttribute(unknown);
        }
    }

    public ContentException UnknownAttribute(UiAttribute attribute) => attribute.Error($"<{tag}> has no such attribute");

    /// <summary>
    /// Copies the nodes all the way down, but the new lists hold the same UiAttribute objects. File
    /// and line are kept, so a mistake in an inherited child points to where it was written.
    /// </summary>
    public UiNode Clone() => new(tag, package, file, line)
    {
        Attributes = [.. Attributes],
        Children = Children.ConvertAll(child => child.Clone()),
    };

    /// <summary>
    /// A replaced attribute moves to the end: a, b overridden with a new a becomes b, a. The source
    /// must not be this node's own list, which changes during the loop.
    /// </summary>
    public void Override(IEnumerable<UiAttribute> attributes)
    {
        foreach (UiAttribute attribute in attributes)
        {
            Attributes.RemoveAll(old => old.Name == attribute.Name);
            Attributes.Add(attribute);
        }
    }

    /// <summary>Runs one step of a build and reports its mistake, so that one wrong line does not lose the screen.</summary>
    public static void Attempt(Action step)
    {
        // Only content mistakes are caught; other exceptions pass through. What the step changed
        // before it threw is not undone.
        try
        {
            step();
        }
        catch (ContentException mistake)
        {
            ErrorSink.Report(mistake.Message);
        }
    }

    private static int LineOf(IXmlLineInfo info) => info.LineNumber;
}
