namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>One reward as the game shows it.</summary>
public struct RewardInfo
{
    public string IconURL;
    public string IconName;

    /// <summary>A <see cref="ResType"/>, or the id of a booster or a cookware.</summary>
    public int Id;

    /// <summary>The amount; seconds for endless energy.</summary>
    public int Count;

    public string Disc;

    /// <summary>A ready picture, for a reward without an icon address.</summary>
    public UiTexture? Texture;

    /// <param name="key">Not kept: the id already names the item.</param>
    public RewardInfo(string? url, int id, int count, string? name = "", string? disc = "", string? key = "", UiTexture? tex = null)
    {
        IconURL = url ?? "";
        IconName = name ?? "";
        Id = id;
        Count = count;
        Disc = disc ?? "";
        Texture = tex;
    }

    public readonly bool IsInfiniteEnergy => Id == (int)ResType.infinite_energry;
}
