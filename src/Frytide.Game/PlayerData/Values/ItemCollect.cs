namespace Frytide.Game.PlayerData.Values;

/// <summary>A collectable item of a scene and its icon.</summary>
public class ItemCollect
{
    public string Itype = "";
    public string Icon = "";
}
