namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>Base of the counters that single out one customer after a random number of others.</summary>
public abstract class CustomerCounter
{
    private readonly int mMinInterval;
    private readonly int mMaxinterval;
    private readonly Random mRandom = Rng.NewSource();
    private int _interval;
    private int mCustomerNum;

    protected CustomerCounter(int min, int max)
    {
        mMinInterval = min;
        mMaxinterval = max;
        _interval = Draw();
    }

    /// <summary>Counts a customer; the answer stays yes from when one is due until <see cref="Reset"/>.</summary>
    public bool NextCustomer() => _interval != 0 && ++mCustomerNum > _interval;

    public void Reset()
    {
        _interval = Scale(Draw());
        mCustomerNum = 0;
    }

    protected virtual int Scale(int interval) => interval;

    private int Draw() => mMaxinterval >= 1 ? mRandom.Next(mMinInterval, Math.Max(mMinInterval, mMaxinterval)) : 0;
}

/// <summary>Decides which customer leaves garbage.</summary>
public sealed class GarbageGenerator(int min, int max) : CustomerCounter(min, max)
{
    protected override int Scale(int interval) =>
        (int)MathF.Round(interval * GameItemPropertiesMgr.GetInstance().GetValue(ItemProperty.enumType.Type_leftGarbage));
}

/// <summary>Decides which group asks for an extra food.</summary>
public sealed class AppendOrderGenerator(int min, int max) : CustomerCounter(min, max);

/// <summary>Decides which group is in a rush.</summary>
public sealed class RushOrderGenerator(int min, int max, float patienceShare, float decay) : CustomerCounter(min, max)
{
    private readonly float mPatientPer = patienceShare;

    public float RushOrderTime { get; private set; }

    public float WaitDecay { get; } = decay;

    public void SetRushTime(float waitTime) => RushOrderTime = mPatientPer * waitTime;
}
