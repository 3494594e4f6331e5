namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>How a match ended, as the server tells both players.</summary>
public record struct MatchResult(bool IsWin, MatchEndReason EndReason);
