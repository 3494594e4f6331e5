namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>Why a customer left.</summary>
public enum CustomerLeaveMode
{
    /// <summary>By itself, whether served or out of patience.</summary>
    BY_SERVICE = 0,
    BY_QUEUE_ANGRY = 1,
    BY_BECKON_ANGRY = 2,

    /// <summary>Sent away at the level's end.</summary>
    BY_USER_QUIT = 3,
    BY_MAGIC = 4,
}

/// <summary>The bell that marks a special order.</summary>
public enum WaringBall
{
    None = -1,
    DucePatience = 0,
    AnyFood = 1,
    AlterOrder = 2,
    ForgetOrder = 3,
    MoreOrder = 4,
}

/// <summary>How many of one food a customer has taken, and whether each was fresh.</summary>
public sealed class TastedInfo
{
    public readonly List<bool> freshStateList = [];

    public int count => freshStateList.Count;
}

/// <summary>A friend of the player who comes as a customer.</summary>
public sealed class FriendCustomer
{
    public string name = "";
}
