using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Progression;

/// <summary>One run of the clothing bag: three suits on offer between a start and an end time of the game clock.</summary>
public sealed class ClothBagConfig
{
    private DateTime? _start;
    private DateTime? _end;

    public int ID { get; set; }

    public string StartTime { get; set; } = "";

    public string EndTime { get; set; } = "";

    public ClothingClause? Clause1 { get; set; }

    public ClothingClause? Clause2 { get; set; }

    public ClothingClause? Clause3 { get; set; }

    [JsonIgnore]
    public ClothingClause?[] Clauses => [Clause1, Clause2, Clause3];

    /// <summary>The start, read once; null when the text is not a time.</summary>
    [JsonIgnore]
    public DateTime? StartDateTime => _start ??= ParseTime(StartTime);

    [JsonIgnore]
    public DateTime? EndDateTime => _end ??= ParseTime(EndTime);

    /// <summary>A time of the game clock, which runs in UTC, such as "2026-12-01 00:00:00".</summary>
    public static DateTime? ParseTime(string? text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time)
            ? time
            : null;
}
