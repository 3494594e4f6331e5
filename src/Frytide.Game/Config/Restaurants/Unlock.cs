namespace Frytide.Game.Config.Restaurants;

/// <summary>The restaurant (0 for none) and level at which an item unlocks.</summary>
public sealed record Unlock(int restId, int levId);
