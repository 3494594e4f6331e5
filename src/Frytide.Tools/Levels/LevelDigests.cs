using System.Security.Cryptography;
using System.Text;
using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Levels;

/// <summary>
/// What the level tool wrote last, as a digest of each level file in <c>recipes/written/&lt;key&gt;.sha256</c> (the form that
/// <c>sha256sum -c</c> reads, run in the content folder). A level file that differs from its digest was edited by hand, which is
/// lost the next time the levels are drawn.
/// </summary>
public static class LevelDigests
{
    private const string Folder = "recipes/written";

    /// <summary>The venue's level files, those that the game loads first.</summary>
    public static IEnumerable<string> Addresses(Venue venue) =>
        venue.IsTruck ? [venue.LevelsAddress] : [venue.LevelsAddress, venue.LevelsAddress + LevelsTool.TemplateSuffix];

    private static string Line(string address, string text) => Line(address, Encoding.UTF8.GetBytes(text));

    private static string Line(string address, byte[] bytes) => $"{Convert.ToHexStringLower(SHA256.HashData(bytes))}  {address}.json";

    private static string? Recorded(Venue venue, string address) =>
        File.Exists(PathOf(venue)) ? File.ReadAllLines(PathOf(venue)).FirstOrDefault(line => line.EndsWith($"  {address}.json", StringComparison.Ordinal)) : null;

    /// <summary>Records the files as the tool has just written them, and keeps the records of the venue's other files.</summary>
    public static void Record(Venue venue, IEnumerable<(string Address, string Text)> files)
    {
        var drawn = files.ToDictionary(file => file.Address, file => Line(file.Address, file.Text));
        var lines = Addresses(venue).Select(address => drawn.GetValueOrDefault(address) ?? Recorded(venue, address)).OfType<string>();
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(venue))!);
        File.WriteAllText(PathOf(venue), string.Concat(lines.Select(line => line + "\n")));
    }

    /// <summary>Whether the file is as the tool last wrote it, so that levels of it may be kept as they are.</summary>
    public static bool IsAsWritten(Venue venue, string address) =>
        File.Exists(ContentPath(address)) && Recorded(venue, address) == Line(address, File.ReadAllBytes(ContentPath(address)));

    /// <summary>Each level file of the venue that is not as the tool wrote it, or that it has no record of.</summary>
    public static IEnumerable<(string Address, string Problem)> Problems(Venue venue)
    {
        foreach (string address in Addresses(venue).Where(address => !IsAsWritten(venue, address)))
        {
            yield return (address, Recorded(venue, address) != null
                ? $"the file is not what ./tool.sh levels wrote: it was edited by hand, or after it. Change the recipe "
                    + $"(content/recipes/{venue.Key}.json) and run ./tool.sh levels --restaurant {venue.Id} instead"
                : $"the file has no digest in content/{Folder}/{venue.Key}.sha256: run ./tool.sh levels --restaurant {venue.Id}");
        }
    }

    public static string ContentPath(string address) => Path.Combine(HostEnvironment.FindContent(), address + ".json");

    private static string PathOf(Venue venue) => Path.Combine(HostEnvironment.FindContent(), Folder, venue.Key + ".sha256");
}
