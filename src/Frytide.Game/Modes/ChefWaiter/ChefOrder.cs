namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>One entry of the chef's order board.</summary>
public class ChefOrder
{
    public string foodKey = "";
    public int count;
    public float patience;
    public float elapsedTime;
    public float totalWaitingTime;
    public float patienceDroppingRatio;
}
