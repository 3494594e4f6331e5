namespace Frytide.Game.Progression.Challenge;

/// <summary>How the burger challenge's screen opens.</summary>
/// <param name="Upgrade">A step has just been reached, so the player chooses its layer of the burger.</param>
public sealed record HamburgChallengeParams(bool Upgrade) : IUIParams;
