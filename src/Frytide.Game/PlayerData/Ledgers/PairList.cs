/*
 * Builds and reads the text lists by plain joining and splitting, with no escaping, so a key must
 * contain neither a comma nor a colon.
 */
using System.Globalization;

namespace Frytide.Game.PlayerData.Ledgers;

/// <summary>The ledgers' compact lists, written as "key:value,key:value" in the order things happened.</summary>
internal static class PairList
{
    public static string ConcatKeyCount(string? content, string key, int count) =>
        Append(content, key, count.ToString(CultureInfo.InvariantCulture));

    public static string Append(string? content, string key, string value) =>
        string.IsNullOrEmpty(content) ? $"{key}:{value}" : $"{content},{key}:{value}";

    public static List<string> Entries(string? content) => string.IsNullOrEmpty(content) ? [] : [.. content.Split(',')];

    public static int SumStrList(List<string> entries) => entries.Sum(entry => Split(entry).Count);

    /// <summary>
    /// Adds up repeated keys and keeps them in order of first appearance: "a:2,b:1,a:3" gives a =
    /// 5, then b = 1.
    /// </summary>
    public static OrderedDictionary<string, int> ArrayToDict(List<string> entries)
    {
        var totals = new OrderedDictionary<string, int>();
        foreach (var (key, count) in entries.Select(Split))
            totals[key] = totals.GetValueOrDefault(key) + count;
        return totals;
    }

    private static (string Key, int Count) Split(string entry)
    {
        string[] pieces = entry.Split(':');
        // A missing or unreadable count becomes 0, so a bare "a" still yields its key; pieces
        // after a second colon are ignored.
        return (pieces[0], pieces.Length > 1 && int.TryParse(pieces[1], CultureInfo.InvariantCulture, out int count) ? count : 0);
    }
}
