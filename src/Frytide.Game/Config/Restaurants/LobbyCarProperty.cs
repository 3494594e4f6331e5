namespace Frytide.Game.Config.Restaurants;

/// <summary>A car that drives past a restaurant's lobby.</summary>
public sealed class LobbyCarProperty : NamedTable<LobbyCarProperty>
{
    public string AnimationPath { get; set; } = "";
    public string CarType { get; set; } = "";
    public float MoveTime { get; set; }
}
