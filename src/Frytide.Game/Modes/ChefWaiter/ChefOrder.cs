namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>One food that the dining room waits for: how many, and the timing of the most urgent wait.</summary>
public class ChefOrder
{
    public string foodKey = "";
    public int count;
    public float patience;
    public float elapsedTime;
    public float totalWaitingTime;

    /// <summary>The rate at which the wait runs: the elapsed time grows by frame time times this.</summary>
    public float patienceDroppingRatio;

    public ChefOrder(string foodKey) => this.foodKey = foodKey;

    public ChefOrder(string foodKey, int count, float patience, float elapsedTime, float totalWaitingTime, float patienceDroppingRatio)
    {
        this.foodKey = foodKey;
        this.count = count;
        Reset(patience, elapsedTime, totalWaitingTime, patienceDroppingRatio);
    }

    public void Reset(float patience, float elapsedTime, float totalWaitingTime, float patienceDroppingRatio)
    {
        this.patience = patience;
        this.elapsedTime = elapsedTime;
        this.totalWaitingTime = totalWaitingTime;
        this.patienceDroppingRatio = patienceDroppingRatio;
    }
}
