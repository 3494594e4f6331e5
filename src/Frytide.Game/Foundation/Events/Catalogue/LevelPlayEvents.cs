namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>A customer has arrived and thinks about the order.</summary>
[QFPoolSize(6)]
public sealed class CustomerEventConsider : QFPooledGameEvent<CustomerEventConsider>
{
    public GameCustomer? customer;

    public static CustomerEventConsider Create(GameCustomer? customer)
    {
        var evt = GetEvent();
        evt.customer = customer;
        return evt;
    }

    public override void Release()
    {
        customer = null;
        base.Release();
    }
}

/// <summary>The player has picked a cookie mould.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventMouldChoosed : QFPooledGameEvent<GamingUIEventMouldChoosed>
{
    public CookwareController? CwController;
    public int mMouldId;
    public Vector3 touchPos;

    public static GamingUIEventMouldChoosed Create(CookwareController? contr, int mouldId, Vector3 pos)
    {
        var evt = GetEvent();
        evt.CwController = contr;
        evt.mMouldId = mouldId;
        evt.touchPos = pos;
        return evt;
    }

    public override void Release()
    {
        CwController = null;
        base.Release();
    }
}

/// <summary>The player selects or deselects a booster.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventSelectProp : QFPooledGameEvent<GamingUIEventSelectProp>
{
    public PropItem? mItem;
    public bool mSelect;

    public static GamingUIEventSelectProp Create(PropItem? item, bool select)
    {
        var evt = GetEvent();
        evt.mItem = item;
        evt.mSelect = select;
        return evt;
    }

    public override void Release()
    {
        mItem = null;
        base.Release();
    }
}

/// <summary>The serve-everyone booster has begun.</summary>
public sealed class GamingUIEventUsingInstantAll : QFSignalEvent<GamingUIEventUsingInstantAll>;

/// <summary>The serve-everyone booster has ended.</summary>
public sealed class GamingUIEventUseInstantAllFinish : QFSignalEvent<GamingUIEventUseInstantAllFinish>;

/// <summary>A collected item has reached its target bar.</summary>
[QFPoolSize(6)]
public sealed class GamingUIEventFlyEarnFinish : QFSignalEvent<GamingUIEventFlyEarnFinish>;

/// <summary>A service-combo reward has appeared.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventComboRewardShow : QFPooledGameEvent<GamingUIEventComboRewardShow>
{
    public UiComponent? mRewardCom;

    public static GamingUIEventComboRewardShow Create(UiComponent? obj)
    {
        var evt = GetEvent();
        evt.mRewardCom = obj;
        return evt;
    }

    public override void Release()
    {
        mRewardCom = null;
        base.Release();
    }
}

/// <summary>A tap should be marked on screen.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventShowTouchEffect : QFPooledGameEvent<GamingUIEventShowTouchEffect>
{
    public Vector3 mDisPos;

    public static GamingUIEventShowTouchEffect Create(Vector3 pos)
    {
        var evt = GetEvent();
        evt.mDisPos = pos;
        return evt;
    }
}

/// <summary>An item should fly from its cookware to a seat.</summary>
[QFPoolSize(4)]
public sealed class GamingUIEventItemFlyToCustomerEffect : QFPooledGameEvent<GamingUIEventItemFlyToCustomerEffect>
{
    public CookwareController? CwController;
    public int mSeatId;
    public Vector3 engineGloblePos;
    public string mItemKey = "";

    public static GamingUIEventItemFlyToCustomerEffect Create(CookwareController? contr, int seatId, Vector3 pos, string itemKey)
    {
        var evt = GetEvent();
        evt.CwController = contr;
        evt.mSeatId = seatId;
        evt.engineGloblePos = pos;
        evt.mItemKey = itemKey;
        return evt;
    }

    public override void Release()
    {
        CwController = null;
        base.Release();
    }
}

/// <summary>A seat's garbage has been cleared.</summary>
[QFPoolSize(4)]
public sealed class GamingUIEventTableGarbageCleared : QFPooledGameEvent<GamingUIEventTableGarbageCleared>
{
    public CustomerSeat? mSeat;
    public CookwareController? CwController;
    public Vector3 engineGloblePos;
    public string mItemKey = "";

    public static GamingUIEventTableGarbageCleared Create(CustomerSeat? seat)
    {
        var evt = GetEvent();
        evt.mSeat = seat;
        return evt;
    }

    public override void Release()
    {
        mSeat = null;
        CwController = null;
        base.Release();
    }
}

/// <summary>An item has been picked from a table.</summary>
[QFPoolSize(4)]
public sealed class GamingUIEventTableItemPick : QFSignalEvent<GamingUIEventTableItemPick>;

/// <summary>The player uses a skill.</summary>
public sealed class GamingUIEventReleaseSkill : QFSignalEvent<GamingUIEventReleaseSkill>;

/// <summary>The cupcake guide is due.</summary>
public sealed class GamingUIEventGuideCupCake : QFSignalEvent<GamingUIEventGuideCupCake>;

/// <summary>The kitchen items should return to their places.</summary>
public sealed class GamingResetItemPosition : QFSignalEvent<GamingResetItemPosition>;

/// <summary>A character begins to teleport.</summary>
public sealed class GamingUICharStartTeleport : QFSignalEvent<GamingUICharStartTeleport>;
