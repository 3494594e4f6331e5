namespace Frytide.Game.PlayerData.Values;

/// <summary>A named amount in a restaurant's list of rewards.</summary>
public class Reward
{
    public string Name = "";
    public int Count;

    public Reward()
    {
    }

    public Reward(string name, int count)
    {
        Name = name;
        Count = count;
    }

    public Reward(Reward reward) : this(reward.Name, reward.Count)
    {
    }
}
