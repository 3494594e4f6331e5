namespace Frytide.Game.Kitchen.Model.Items;

/// <summary>Anything that the chef or the waiter can walk to and touch.</summary>
public class ReachableItem
{
    protected int mID;
    protected string mkey = "";

    public int ID => mID;

    public string Key => mkey;
}
