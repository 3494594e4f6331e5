using System.Globalization;

namespace Frytide.Game.Config.Cookware;

/// <summary>The kitchen marker at which a machine or ingredient stands during a range of levels.</summary>
public sealed class ReachItemDPosition
{
    public int start { get; set; }
    public int end { get; set; }
    public string pos { get; set; } = "";

    public static bool IsWaiterLayout(string marker) => marker.Contains("w_");

    public static string? WaiterLayoutPosition(List<ReachItemDPosition> ranges) => ranges.Find(range => IsWaiterLayout(range.pos))?.pos;

    /// <summary>Turns a map from "first-last" to marker into ranges sorted by their first level.</summary>
    public static List<ReachItemDPosition> Parse(IEnumerable<KeyValuePair<string, string>> markers) =>
        [.. markers.Select(entry => DisRange(entry.Key, entry.Value)).Where(range => range.start >= 0).OrderBy(range => range.start)];

    public bool Holds(int level) => start <= level && level <= end;

    private static ReachItemDPosition DisRange(string range, string marker)
    {
        var position = new ReachItemDPosition { pos = marker };
        if (range.Split('-') is [var first, var last, ..])
        {
            position.start = int.Parse(first, CultureInfo.InvariantCulture);
            position.end = int.Parse(last, CultureInfo.InvariantCulture);
        }

        return position;
    }
}
