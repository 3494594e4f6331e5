namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A customer has arrived and thinks about the order.</summary>
[QFPoolSize(6)]
public sealed partial class CustomerEventConsider : QFPooledGameEvent<CustomerEventConsider>
{
    public GameCustomer? customer;
}

/// <summary>The player has picked a cookie mould.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventMouldChoosed : QFPooledGameEvent<GamingUIEventMouldChoosed>
{
    public CookwareController? CwController;
    public int mMouldId;
    public Vector3 touchPos;
}

/// <summary>The player selects or deselects a booster.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventSelectProp : QFPooledGameEvent<GamingUIEventSelectProp>
{
    public PropItem? mItem;
    public bool mSelect;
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
public sealed partial class GamingUIEventComboRewardShow : QFPooledGameEvent<GamingUIEventComboRewardShow>
{
    public UiComponent? mRewardCom;
}

/// <summary>A tap should be marked on screen.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventShowTouchEffect : QFPooledGameEvent<GamingUIEventShowTouchEffect>
{
    public Vector3 mDisPos;
}

/// <summary>An item should fly from its cookware to a seat.</summary>
[QFPoolSize(4)]
public sealed partial class GamingUIEventItemFlyToCustomerEffect : QFPooledGameEvent<GamingUIEventItemFlyToCustomerEffect>
{
    public CookwareController? CwController;
    public int mSeatId;
    public Vector3 engineGloblePos;
    public string mItemKey = "";
}

/// <summary>A seat's garbage has been cleared.</summary>
[QFPoolSize(4)]
public sealed partial class GamingUIEventTableGarbageCleared : QFPooledGameEvent<GamingUIEventTableGarbageCleared>
{
    public CustomerSeat? mSeat;
    [QFNotInCreate]
    public CookwareController? CwController;
    [QFNotInCreate]
    public Vector3 engineGloblePos;
    [QFNotInCreate]
    public string mItemKey = "";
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
