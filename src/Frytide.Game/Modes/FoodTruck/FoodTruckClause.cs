using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Modes.FoodTruck;

/// <summary>One truck of a round: when it opens and closes, and the oldest app that may play it.</summary>
public sealed class FoodTruckClause
{
    private DateTime? _startDataTime;
    private DateTime? _endDataTime;

    public int TruckId { get; set; }

    /// <summary>The page of the truck's style in the truck menu and on the ticket screen.</summary>
    public int StyleIndex { get; set; }

    public string StartTime { get; set; } = "";

    public string EndTime { get; set; } = "";

    public string MinVersion { get; set; } = "";

    [JsonIgnore]
    public DateTime? StartDateTime => _startDataTime ??= TryParseDateTime(StartTime);

    [JsonIgnore]
    public DateTime? EndDateTime => _endDataTime ??= TryParseDateTime(EndTime);

    /// <summary>A date and time without a zone, such as "2027-03-01 10:00:00"; null for anything else.</summary>
    /// <remarks>The invariant culture, so that a list written once reads the same on every device.</remarks>
    public static DateTime? TryParseDateTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Unspecified)
            : null;
}
