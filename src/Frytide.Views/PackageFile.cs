using System.Xml;
using System.Xml.Linq;

namespace Frytide.Views;

/// <summary>One parsed XML file: a package description or a file of package items.</summary>
internal sealed class PackageFile(string path, XElement? root, XmlException? error)
{
    private const string DescriptionSuffix = "_pkg.xml";

    public string Path => path;

    public XElement? Root => root;

    public XmlException? Error => error;

    public bool IsDescription => path.EndsWith(DescriptionSuffix, StringComparison.Ordinal);

    /// <summary>The folder of the package that this file describes or lies in.</summary>
    public string Folder => IsDescription
        ? path.Substring(0, path.Length - DescriptionSuffix.Length)
        : System.IO.Path.GetDirectoryName(path);

    public static PackageFile Parse(string path, string text)
    {
        try
        {
            return new PackageFile(path, XElement.Parse(text, LoadOptions.SetLineInfo), null);
        }
        catch (XmlException error)
        {
            return new PackageFile(path, null, error);
        }
    }
}
