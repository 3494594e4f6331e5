namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>A key and how often it was counted.</summary>
public sealed record TrackContent(string key, int usedCount);
