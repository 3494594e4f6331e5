namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A machine has broken, or a broken one has given its last portion.</summary>
public sealed class CookingwareEventBroken : CookwareEvent<CookingwareEventBroken>;

/// <summary>A repair has begun.</summary>
public sealed partial class CookingwareEventRepair : CookwareEvent<CookingwareEventRepair>
{
    public float RepairTime;
    public bool isAutoRepair;
}

/// <summary>A repair has finished.</summary>
public sealed class CookingwareEventRepairDone : CookwareEvent<CookingwareEventRepairDone>;

/// <summary>A machine will break unless it is tapped often enough in time.</summary>
public sealed partial class CookingwareEventPrepareBroken : CookwareEvent<CookingwareEventPrepareBroken>
{
    public float mTotalTime;
    public int RemoveTouchCount;
}

/// <summary>One tick of the threat to break a machine.</summary>
public sealed partial class CookingwareEventUpdatePrepareBrokenTime : CookwareEvent<CookingwareEventUpdatePrepareBrokenTime>
{
    public float CurTime;
    public CW_STATE State;
}

/// <summary>The player has tapped a threatened machine.</summary>
public sealed class CookingwareEventRemovingPBroken : CookwareEvent<CookingwareEventRemovingPBroken>;

/// <summary>The player has tapped the threat away.</summary>
public sealed partial class CookingwareEventRemovePrepareBrokenSuccess : CookwareEvent<CookingwareEventRemovePrepareBrokenSuccess>
{
    public float mTotalTime;
    public int RemoveTouchCount;
}

/// <summary>The blinking that announces a theft has been switched.</summary>
public sealed partial class CookingwareEventBlinkItem : CookwareEvent<CookingwareEventBlinkItem>
{
    public CW_STATE mCWState;
    public bool mBlinkState;
}

/// <summary>A thief has robbed a machine; the state is the one before the theft.</summary>
public sealed partial class CookingwareEventStolenItemSuccess : CookwareEvent<CookingwareEventStolenItemSuccess>
{
    public CW_STATE mCWState;
    public string mStealKey = null!;
    public int mPosId;
    public GameCustomer mCustomer = null!;
}
