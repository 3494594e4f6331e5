namespace Frytide.Game.Progression;

// PENDING: belongs with its screen.
public sealed record HamburgChallengeParams(bool Upgrade) : IUIParams;
