namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A machine has broken, or a broken one has given its last portion.</summary>
public sealed class CookingwareEventBroken : CookwareEvent<CookingwareEventBroken>;

/// <summary>A repair has begun.</summary>
public sealed class CookingwareEventRepair : CookwareEvent<CookingwareEventRepair>
{
    public float RepairTime;
    public bool isAutoRepair;

    public static CookingwareEventRepair Create(CookwareItem cwItem, float repairTime, bool isAutoRepair)
    {
        var evt = For(cwItem);
        evt.RepairTime = repairTime;
        evt.isAutoRepair = isAutoRepair;
        return evt;
    }
}

/// <summary>A repair has finished.</summary>
public sealed class CookingwareEventRepairDone : CookwareEvent<CookingwareEventRepairDone>;

/// <summary>A machine will break unless it is tapped often enough in time.</summary>
public sealed class CookingwareEventPrepareBroken : CookwareEvent<CookingwareEventPrepareBroken>
{
    public float mTotalTime;
    public int RemoveTouchCount;

    public static CookingwareEventPrepareBroken Create(CookwareItem cwItem, float totalTime, int removeTouchCount)
    {
        var evt = For(cwItem);
        evt.mTotalTime = totalTime;
        evt.RemoveTouchCount = removeTouchCount;
        return evt;
    }
}

/// <summary>One tick of the threat to break a machine.</summary>
public sealed class CookingwareEventUpdatePrepareBrokenTime : CookwareEvent<CookingwareEventUpdatePrepareBrokenTime>
{
    public float CurTime;
    public CW_STATE State;

    public static CookingwareEventUpdatePrepareBrokenTime Create(CookwareItem cwItem, float curTime, CW_STATE state)
    {
        var evt = For(cwItem);
        evt.CurTime = curTime;
        evt.State = state;
        return evt;
    }
}

/// <summary>The player has tapped a threatened machine.</summary>
public sealed class CookingwareEventRemovingPBroken : CookwareEvent<CookingwareEventRemovingPBroken>;

/// <summary>The player has tapped the threat away.</summary>
public sealed class CookingwareEventRemovePrepareBrokenSuccess : CookwareEvent<CookingwareEventRemovePrepareBrokenSuccess>
{
    public float mTotalTime;
    public int RemoveTouchCount;

    public static CookingwareEventRemovePrepareBrokenSuccess Create(CookwareItem cwItem, float totalTime, int removeTouchCount)
    {
        var evt = For(cwItem);
        evt.mTotalTime = totalTime;
        evt.RemoveTouchCount = removeTouchCount;
        return evt;
    }
}

/// <summary>The blinking that announces a theft has been switched.</summary>
public sealed class CookingwareEventBlinkItem : CookwareEvent<CookingwareEventBlinkItem>
{
    public CW_STATE mCWState;
    public bool mBlinkState;

    public static CookingwareEventBlinkItem Create(CookwareItem cwItem, CW_STATE cWState, bool blinkState)
    {
        var evt = For(cwItem);
        evt.mCWState = cWState;
        evt.mBlinkState = blinkState;
        return evt;
    }
}

/// <summary>A thief has robbed a machine; the state is the one before the theft.</summary>
public sealed class CookingwareEventStolenItemSuccess : CookwareEvent<CookingwareEventStolenItemSuccess>
{
    public CW_STATE mCWState;
    public string mStealKey = null!;
    public int mPosId;
    public GameCustomer mCustomer = null!;

    public static CookingwareEventStolenItemSuccess Create(
        CookwareItem cwItem, CW_STATE cWState, string stealKey, int posId, GameCustomer customer)
    {
        var evt = For(cwItem);
        evt.mCWState = cWState;
        evt.mStealKey = stealKey;
        evt.mPosId = posId;
        evt.mCustomer = customer;
        return evt;
    }

    public override void Release()
    {
        mStealKey = null!;
        mCustomer = null!;
        base.Release();
    }
}
