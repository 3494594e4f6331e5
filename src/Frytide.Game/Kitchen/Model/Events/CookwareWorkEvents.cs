namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The chef has arrived at a machine.</summary>
public sealed partial class CookingwareEventOnArrived : CookwareEvent<CookingwareEventOnArrived>
{
    public bool bShowMouldChoose;
}

/// <summary>The items in a machine have changed; the map is the machine's live one.</summary>
public sealed partial class CookingwareEventAcceptItem : CookwareEvent<CookingwareEventAcceptItem>
{
    public OrderedDictionary<string, AcceptItem> AcceptItems = null!;
}

/// <summary>A machine is empty and ready again.</summary>
public sealed class CookingwareEventIdle : CookwareEvent<CookingwareEventIdle>;

/// <summary>A machine has begun to cook.</summary>
public sealed partial class CookingwareEventStartWork : CookwareEvent<CookingwareEventStartWork>
{
    public string foodKey = null!;
    public float CookTime;
    public int MakeCount;
}

/// <summary>One tick of cooking, of the burn countdown or of a repair (otherwise the repair time is -1).</summary>
[QFPoolSize(8)]
public sealed partial class CookingwareEventUpdateTime : CookwareEvent<CookingwareEventUpdateTime>
{
    public float CurTime;
    public CW_STATE State;
    public bool isFreshMod;
    public float RepairCurTime;
}

/// <summary>A machine's food is ready.</summary>
public sealed partial class CookingwareEventWorkDone : CookwareEvent<CookingwareEventWorkDone>
{
    public string FoodKey = null!;
    public float BurnTime;
    public float FreshTime;
    public bool isExFreshMode;
    public int guideCount;
}

/// <summary>One portion has been taken from a machine.</summary>
public sealed partial class CookingwareEventTakeFood : CookwareEvent<CookingwareEventTakeFood>
{
    public int leftFoodCount;
}

/// <summary>Half of the burn time has passed.</summary>
public sealed class CookingwareEventUpdateBurnWarning : CookwareEvent<CookingwareEventUpdateBurnWarning>;

/// <summary>The waiting food has burnt.</summary>
public sealed partial class CookingwareEventBurn : CookwareEvent<CookingwareEventBurn>
{
    public string BurnKey = null!;
}

/// <summary>The burn countdown starts over after a continue.</summary>
public sealed class CookingwareEventCleanBurnState : CookwareEvent<CookingwareEventCleanBurnState>;

/// <summary>A machine's work factor has been set.</summary>
public sealed partial class CookingwareEventFastCook : CookwareEvent<CookingwareEventFastCook>
{
    public float Newspeed;
    public bool isNeedEft;
}

/// <summary>A machine no longer burns its food.</summary>
public sealed partial class CookingwareEventNeverBurn : CookwareEvent<CookingwareEventNeverBurn>
{
    public float Newburnspeed;
    public bool isNeedEft;
}

/// <summary>A machine's slow-down has begun (seconds) or ended (0).</summary>
public sealed partial class CookingwareEventSpeedDown : CookwareEvent<CookingwareEventSpeedDown>
{
    public float speedDownTime;
}

/// <summary>The running cooking time has been replaced.</summary>
public sealed partial class CookingwareEventResetWorkTime : CookwareEvent<CookingwareEventResetWorkTime>
{
    public float CookingTime;
}

/// <summary>A machine's turbo has been switched.</summary>
public sealed partial class CookingwareEventTruboMode : CookwareEvent<CookingwareEventTruboMode>
{
    public bool IsTrubo;
}

/// <summary>A machine's fresh window has opened.</summary>
public sealed class CookingwareEventStartFresh : CookwareEvent<CookingwareEventStartFresh>;

/// <summary>A machine's fresh time has been recomputed.</summary>
public sealed partial class CookingwareEventChangeFreshTime : CookwareEvent<CookingwareEventChangeFreshTime>
{
    public float curtime;
    public float totalTime;
    public bool isNeedEffet;
}

/// <summary>A machine's fresh window has closed.</summary>
public sealed partial class CookingwareEventFreshEnd : CookwareEvent<CookingwareEventFreshEnd>
{
    public bool IsOnlyFresh;
}

/// <summary>A food on a holding plate has lost freshness.</summary>
public sealed partial class CookingwareEventUpdateHoldingPlateFreshTime : CookwareEvent<CookingwareEventUpdateHoldingPlateFreshTime>
{
    public FoodItem item = null!;
    public float leftTime;
}

/// <summary>A mould press asks the player to choose a mould.</summary>
public sealed partial class CookingwareEventMouldShow : CookwareEvent<CookingwareEventMouldShow>
{
    public CookwareController mCwView = null!;
}

/// <summary>The mould has been chosen.</summary>
public sealed class CookingwareEventMouldHide : CookwareEvent<CookingwareEventMouldHide>;

/// <summary>The chef has thrown something away at this cost.</summary>
public sealed partial class CookingwareEventRoleHandleTrash : QFPooledGameEvent<CookingwareEventRoleHandleTrash>
{
    public int mThrowPrice;
}

/// <summary>The throw into the kitchen bin has finished.</summary>
public sealed class CookingwareEventTrashThrowFinish : CookwareEvent<CookingwareEventTrashThrowFinish>;

/// <summary>The tutorial holds a machine still.</summary>
public sealed class CookingwareEventPause : CookwareEvent<CookingwareEventPause>;

/// <summary>The tutorial lets a machine go on.</summary>
public sealed class CookingwareEventResume : CookwareEvent<CookingwareEventResume>;

/// <summary>A machine has been stopped.</summary>
public sealed class CookingwareEventStop : CookwareEvent<CookingwareEventStop>;
