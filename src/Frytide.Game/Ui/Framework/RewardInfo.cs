namespace Frytide.Game.Ui.Framework;

// PENDING: also takes a key and keeps a ready icon texture.
/// <summary>One reward as the game shows it.</summary>
public struct RewardInfo(string url, int id, int count, string name = "", string disc = "")
{
    public string IconURL = url;
    public string IconName = name;
    public int Id = id;
    public int Count = count;
    public string Disc = disc;
}
