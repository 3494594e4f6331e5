namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The chef has arrived at a machine.</summary>
public sealed class CookingwareEventOnArrived : CookwareEvent<CookingwareEventOnArrived>
{
    public bool bShowMouldChoose;

    public static CookingwareEventOnArrived Create(CookwareItem cwItem, bool bShowMouldChoose)
    {
        var evt = For(cwItem);
        evt.bShowMouldChoose = bShowMouldChoose;
        return evt;
    }
}

/// <summary>The items in a machine have changed; the map is the machine's live one.</summary>
public sealed class CookingwareEventAcceptItem : CookwareEvent<CookingwareEventAcceptItem>
{
    public OrderedDictionary<string, AcceptItem> AcceptItems = null!;

    public static CookingwareEventAcceptItem Create(CookwareItem cwItem, OrderedDictionary<string, AcceptItem> acceptItems)
    {
        var evt = For(cwItem);
        evt.AcceptItems = acceptItems;
        return evt;
    }

    public override void Release()
    {
        AcceptItems = null!;
        base.Release();
    }
}

/// <summary>A machine is empty and ready again.</summary>
public sealed class CookingwareEventIdle : CookwareEvent<CookingwareEventIdle>;

/// <summary>A machine has begun to cook.</summary>
public sealed class CookingwareEventStartWork : CookwareEvent<CookingwareEventStartWork>
{
    public string foodKey = null!;
    public float CookTime;
    public int MakeCount;

    public static CookingwareEventStartWork Create(CookwareItem cwItem, string foodKey, float cookTime, int makeCount)
    {
        var evt = For(cwItem);
        evt.foodKey = foodKey;
        evt.CookTime = cookTime;
        evt.MakeCount = makeCount;
        return evt;
    }

    public override void Release()
    {
        foodKey = null!;
        base.Release();
    }
}

/// <summary>One tick of cooking, of the burn countdown or of a repair (otherwise the repair time is -1).</summary>
[QFPoolSize(8)]
public sealed class CookingwareEventUpdateTime : CookwareEvent<CookingwareEventUpdateTime>
{
    public float CurTime;
    public CW_STATE State;
    public bool isFreshMod;
    public float RepairCurTime;

    public static CookingwareEventUpdateTime Create(
        CookwareItem cwItem, float curTime, CW_STATE state, bool isFreshMod, float repairCurTime)
    {
        var evt = For(cwItem);
        evt.CurTime = curTime;
        evt.State = state;
        evt.isFreshMod = isFreshMod;
        evt.RepairCurTime = repairCurTime;
        return evt;
    }
}

/// <summary>A machine's food is ready.</summary>
public sealed class CookingwareEventWorkDone : CookwareEvent<CookingwareEventWorkDone>
{
    public string FoodKey = null!;
    public float BurnTime;
    public float FreshTime;
    public bool isExFreshMode;
    public int guideCount;

    public static CookingwareEventWorkDone Create(
        CookwareItem cwItem, string foodKey, float burnTime, float freshTime, bool isExFreshMode, int guideCount = 0)
    {
        var evt = For(cwItem);
        evt.FoodKey = foodKey;
        evt.BurnTime = burnTime;
        evt.FreshTime = freshTime;
        evt.isExFreshMode = isExFreshMode;
        evt.guideCount = guideCount;
        return evt;
    }

    public override void Release()
    {
        FoodKey = null!;
        base.Release();
    }
}

/// <summary>One portion has been taken from a machine.</summary>
public sealed class CookingwareEventTakeFood : CookwareEvent<CookingwareEventTakeFood>
{
    public int leftFoodCount;

    public static CookingwareEventTakeFood Create(CookwareItem cwItem, int leftFoodCount)
    {
        var evt = For(cwItem);
        evt.leftFoodCount = leftFoodCount;
        return evt;
    }
}

/// <summary>Half of the burn time has passed.</summary>
public sealed class CookingwareEventUpdateBurnWarning : CookwareEvent<CookingwareEventUpdateBurnWarning>;

/// <summary>The waiting food has burnt.</summary>
public sealed class CookingwareEventBurn : CookwareEvent<CookingwareEventBurn>
{
    public string BurnKey = null!;

    public static CookingwareEventBurn Create(CookwareItem cwItem, string burnKey)
    {
        var evt = For(cwItem);
        evt.BurnKey = burnKey;
        return evt;
    }

    public override void Release()
    {
        BurnKey = null!;
        base.Release();
    }
}

/// <summary>The burn countdown starts over after a continue.</summary>
public sealed class CookingwareEventCleanBurnState : CookwareEvent<CookingwareEventCleanBurnState>;

/// <summary>A machine's work factor has been set.</summary>
public sealed class CookingwareEventFastCook : CookwareEvent<CookingwareEventFastCook>
{
    public float Newspeed;
    public bool isNeedEft;

    public static CookingwareEventFastCook Create(CookwareItem cwItem, float newspeed, bool isNeedEft)
    {
        var evt = For(cwItem);
        evt.Newspeed = newspeed;
        evt.isNeedEft = isNeedEft;
        return evt;
    }
}

/// <summary>A machine no longer burns its food.</summary>
public sealed class CookingwareEventNeverBurn : CookwareEvent<CookingwareEventNeverBurn>
{
    public float Newburnspeed;
    public bool isNeedEft;

    public static CookingwareEventNeverBurn Create(CookwareItem cwItem, float newburnspeed, bool isNeedEft)
    {
        var evt = For(cwItem);
        evt.Newburnspeed = newburnspeed;
        evt.isNeedEft = isNeedEft;
        return evt;
    }
}

/// <summary>A machine's slow-down has begun (seconds) or ended (0).</summary>
public sealed class CookingwareEventSpeedDown : CookwareEvent<CookingwareEventSpeedDown>
{
    public float speedDownTime;

    public static CookingwareEventSpeedDown Create(CookwareItem cwItem, float speedDownTime)
    {
        var evt = For(cwItem);
        evt.speedDownTime = speedDownTime;
        return evt;
    }
}

/// <summary>The running cooking time has been replaced.</summary>
public sealed class CookingwareEventResetWorkTime : CookwareEvent<CookingwareEventResetWorkTime>
{
    public float CookingTime;

    public static CookingwareEventResetWorkTime Create(CookwareItem cwItem, float cookingTime)
    {
        var evt = For(cwItem);
        evt.CookingTime = cookingTime;
        return evt;
    }
}

/// <summary>A machine's turbo has been switched.</summary>
public sealed class CookingwareEventTruboMode : CookwareEvent<CookingwareEventTruboMode>
{
    public bool IsTrubo;

    public static CookingwareEventTruboMode Create(CookwareItem cwItem, bool isTrubo)
    {
        var evt = For(cwItem);
        evt.IsTrubo = isTrubo;
        return evt;
    }
}

/// <summary>A machine's fresh window has opened.</summary>
public sealed class CookingwareEventStartFresh : CookwareEvent<CookingwareEventStartFresh>;

/// <summary>A machine's fresh time has been recomputed.</summary>
public sealed class CookingwareEventChangeFreshTime : CookwareEvent<CookingwareEventChangeFreshTime>
{
    public float curtime;
    public float totalTime;
    public bool isNeedEffet;

    public static CookingwareEventChangeFreshTime Create(CookwareItem cwItem, float curtime, float totalTime, bool isNeedEffet)
    {
        var evt = For(cwItem);
        evt.curtime = curtime;
        evt.totalTime = totalTime;
        evt.isNeedEffet = isNeedEffet;
        return evt;
    }
}

/// <summary>A machine's fresh window has closed.</summary>
public sealed class CookingwareEventFreshEnd : CookwareEvent<CookingwareEventFreshEnd>
{
    public bool IsOnlyFresh;

    public static CookingwareEventFreshEnd Create(CookwareItem cwItem, bool isOnlyFresh)
    {
        var evt = For(cwItem);
        evt.IsOnlyFresh = isOnlyFresh;
        return evt;
    }
}

/// <summary>A food on a holding plate has lost freshness.</summary>
public sealed class CookingwareEventUpdateHoldingPlateFreshTime : CookwareEvent<CookingwareEventUpdateHoldingPlateFreshTime>
{
    public FoodItem item = null!;
    public float leftTime;

    public static CookingwareEventUpdateHoldingPlateFreshTime Create(CookwareItem cwItem, FoodItem item, float leftTime)
    {
        var evt = For(cwItem);
        evt.item = item;
        evt.leftTime = leftTime;
        return evt;
    }

    public override void Release()
    {
        item = null!;
        base.Release();
    }
}

/// <summary>A mould press asks the player to choose a mould.</summary>
public sealed class CookingwareEventMouldShow : CookwareEvent<CookingwareEventMouldShow>
{
    public CookwareController mCwView = null!;

    public static CookingwareEventMouldShow Create(CookwareItem cwItem, CookwareController cwView)
    {
        var evt = For(cwItem);
        evt.mCwView = cwView;
        return evt;
    }

    public override void Release()
    {
        mCwView = null!;
        base.Release();
    }
}

/// <summary>The mould has been chosen.</summary>
public sealed class CookingwareEventMouldHide : CookwareEvent<CookingwareEventMouldHide>;

/// <summary>The chef has thrown something away at this cost.</summary>
public sealed class CookingwareEventRoleHandleTrash : QFPooledGameEvent<CookingwareEventRoleHandleTrash>
{
    public int mThrowPrice;

    public static CookingwareEventRoleHandleTrash Create(int throwPrice)
    {
        var evt = GetEvent();
        evt.mThrowPrice = throwPrice;
        return evt;
    }
}

/// <summary>The throw into the kitchen bin has finished.</summary>
public sealed class CookingwareEventTrashThrowFinish : CookwareEvent<CookingwareEventTrashThrowFinish>;

/// <summary>The tutorial holds a machine still.</summary>
public sealed class CookingwareEventPause : CookwareEvent<CookingwareEventPause>;

/// <summary>The tutorial lets a machine go on.</summary>
public sealed class CookingwareEventResume : CookwareEvent<CookingwareEventResume>;

/// <summary>A machine has been stopped.</summary>
public sealed class CookingwareEventStop : CookwareEvent<CookingwareEventStop>;
