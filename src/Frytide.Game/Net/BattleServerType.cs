namespace Frytide.Game.Net;

/// <summary>The kind of match server.</summary>
public enum BattleServerType
{
    None = 0,
    Link = 1,
}
