/*
 * Finds shared art by id through an index of the SVG files directly in the art folder. The first
 * lookup builds it, and later ones reuse it for the rest of the run.
 */
using System.Xml.Linq;

namespace Frytide.Engine.Pictures;

/// <summary>The gradients and shapes in content/art, which every picture may refer to by id.</summary>
internal static class ArtLibrary
{
    private const string Folder = "art";

    /// <summary>
    /// Lazy lets one thread build while others wait, and an exception from BuildIndex is thrown
    /// again at each later lookup.
    /// </summary>
    private static readonly Lazy<Dictionary<string, (SvgFile File, XElement Element)>> Index = new(BuildIndex);

    public static bool TryFind(string id, out (SvgFile File, XElement Element) found) => Index.Value.TryGetValue(id, out found);

    private static Dictionary<string, (SvgFile, XElement)> BuildIndex()
    {
        Dictionary<string, (SvgFile File, XElement Element)> index = [];
        foreach (string address in AssetStore.Catalog.List(Folder, recursively: false))
        {
            if (AssetStore.Catalog.Find(address, SvgFile.Extension) is not { } entry)
            {
                continue;
            }

            SvgFile file = SvgFile.Open(entry.FilePath);
            foreach ((string id, XElement element) in file.ElementsById)
            {
                // The first file listed keeps the id; a later duplicate is reported and skipped.
                if (!index.TryAdd(id, (file, element)))
                {
                    ErrorSink.Report(file.Error(element, $"the id \"{id}\" is already in {index[id].File.Path}"));
                }
            }
        }

        return index;
    }
}
