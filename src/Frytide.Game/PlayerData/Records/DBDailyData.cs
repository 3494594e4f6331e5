namespace Frytide.Game.PlayerData.Records;

/// <summary>A count that belongs to one day, and the date text of that day.</summary>
public record struct DBDailyData(int Times, string? ResetTime);
