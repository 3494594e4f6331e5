namespace Frytide.Game.Tutorial;

/// <summary>The guide of a chef-and-waiter level; it teaches as the kitchen's guide does.</summary>
public class GamingRKGuide(GamePlay gamePlay) : GamingGuide(gamePlay);
