/*
 * Groups parsed files by folder into packages, then answers which component a reference means. The
 * constructor does all the loading in two passes, descriptions first, since a file of items can
 * only join a package whose folder is already known. Resolve works on the finished tables and
 * reports a reference that leads nowhere. Mistakes go to the report callback and the work
 * continues, so one run can show several of them.
 */
using System.Xml;
using System.Xml.Linq;

namespace Frytide.Views;

/// <summary>Sorts the files into packages and resolves references between components as the toolkit does at run time.</summary>
internal sealed class ViewLibrary
{
    private const string UrlPrefix = "ui://";

    private readonly SortedDictionary<string, ViewPackage> _packages = new(StringComparer.OrdinalIgnoreCase);
    private readonly Action<string, int, string> _report;

    public ViewLibrary(IReadOnlyList<PackageFile> files, string viewNamespace, Action<string, int, string> report)
    {
        _report = report;
        Namespace = viewNamespace;

        var byFolder = new Dictionary<string, ViewPackage>();
        foreach (PackageFile file in files.Where(file => file.IsDescription && IsReadable(file)))
        {
            string name = (string?)file.Root!.Attribute("name") ?? "";
            string[] uses = ((string?)file.Root.Attribute("uses") ?? "").Split([' '], StringSplitOptions.RemoveEmptyEntries);
            _packages[name] = byFolder[file.Folder] = new ViewPackage(name, uses);
        }

        // The readability check comes last, so a broken file in a folder without a readable
        // description is passed over without a report.
        foreach (PackageFile file in files)
        {
            if (!file.IsDescription && byFolder.TryGetValue(file.Folder, out ViewPackage package) && IsReadable(file))
            {
                AddComponents(package, file);
            }
        }
    }

    public string Namespace { get; }

    /// <summary>
    /// Packages without components are left out here, but their names still resolve in Find.
    /// </summary>
    public IEnumerable<ViewPackage> Packages => _packages.Values.Where(package => package.Components.Count > 0);

    /// <summary>Finds the component that an attribute of <paramref name="element"/> names, and reports it if there is none.</summary>
    public ViewComponent? Resolve(ViewComponent owner, XElement element, string attribute)
    {
        if ((string?)element.Attribute(attribute) is not { } reference)
        {
            return null;
        }

        ViewComponent? found = Find(owner.Package, reference);
        if (found is null)
        {
            _report(owner.Path, ((IXmlLineInfo)element).LineNumber, $"There is no component '{reference}'");
        }

        return found;
    }

    private ViewComponent? Find(ViewPackage from, string reference)
    {
        string[] parts = (reference.StartsWith(UrlPrefix, StringComparison.Ordinal) ? reference.Substring(UrlPrefix.Length) : reference)
            .Split('/');
        IEnumerable<string> packageNames = parts.Length > 1 ? [parts[0]] : from.Uses.Prepend(from.Name);
        foreach (string packageName in packageNames)
        {
            if (_packages.TryGetValue(packageName, out ViewPackage package)
                && package.Components.TryGetValue(parts[parts.Length - 1], out ViewComponent component))
            {
                return component;
            }
        }

        return null;
    }

    private void AddComponents(ViewPackage package, PackageFile file)
    {
        foreach (XElement element in file.Root!.Elements("component"))
        {
            string name = (string?)element.Attribute("name") ?? "";
            bool isLanguageVariant = name.Contains('@');
            if (name.Length == 0 || isLanguageVariant)
            {
                continue;
            }

            // The first component of a name stays, and a later one, even if it differs only in
            // case, is reported at its own line.
            if (package.Components.TryGetValue(name, out ViewComponent first))
            {
                _report(file.Path, ((IXmlLineInfo)element).LineNumber, $"'{name}' is also a component in {first.Path}");
                continue;
            }

            package.Components[name] = new ViewComponent(name, package, file.Path, element);
        }
    }

    /// <summary>
    /// Reports the parse error as a side effect. Each file reaches this at most once, as a
    /// description or as items, so its error is not repeated.
    /// </summary>
    private bool IsReadable(PackageFile file)
    {
        if (file.Error is { } error)
        {
            _report(file.Path, error.LineNumber, error.Message);
        }

        return file.Root is not null;
    }
}
