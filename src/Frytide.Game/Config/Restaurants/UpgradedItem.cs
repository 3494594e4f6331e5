namespace Frytide.Game.Config.Restaurants;

/// <summary>A cookware or food id with the upgrade level advised for it.</summary>
public sealed record UpgradedItem(int id, int levId);
