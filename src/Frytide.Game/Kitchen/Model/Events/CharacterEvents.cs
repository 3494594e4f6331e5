namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>What one of the chef's hands holds has changed.</summary>
public sealed class CharEventUpdateHoldingItems : QFPooledGameEvent<CharEventUpdateHoldingItems>
{
    public string holding_id = null!;
    public List<ReachableItem> items = null!;

    public static CharEventUpdateHoldingItems Create(string holdingId, List<ReachableItem> items)
    {
        var evt = GetEvent();
        evt.holding_id = holdingId;
        evt.items = items;
        return evt;
    }

    public override void Release()
    {
        holding_id = null!;
        items = null!;
        base.Release();
    }
}

/// <summary>A fresh food in the chef's hand has aged.</summary>
public sealed class CharEventUpdateFoodFresh : QFPooledGameEvent<CharEventUpdateFoodFresh>
{
    public string holding_id = null!;
    public FoodItem item = null!;
    public float leftTime;

    public static CharEventUpdateFoodFresh Create(string holdingId, FoodItem item, float leftTime)
    {
        var evt = GetEvent();
        evt.holding_id = holdingId;
        evt.item = item;
        evt.leftTime = leftTime;
        return evt;
    }

    public override void Release()
    {
        holding_id = null!;
        item = null!;
        base.Release();
    }
}

/// <summary>The chef's view has stopped at an item.</summary>
public sealed class CharEventReachedItem : QFPooledGameEvent<CharEventReachedItem>
{
    public ReachableItem item = null!;

    public static CharEventReachedItem Create(ReachableItem item)
    {
        var evt = GetEvent();
        evt.item = item;
        return evt;
    }

    public override void Release()
    {
        item = null!;
        base.Release();
    }
}

/// <summary>The chef's pose is to follow her hands.</summary>
public sealed class CharEventUpdateAnimator : QFPooledGameEvent<CharEventUpdateAnimator>
{
    public GameCharacter mGameCharacter = null!;

    public static CharEventUpdateAnimator Create(GameCharacter gameCharacter)
    {
        var evt = GetEvent();
        evt.mGameCharacter = gameCharacter;
        return evt;
    }

    public override void Release()
    {
        mGameCharacter = null!;
        base.Release();
    }
}

/// <summary>The chef's finish animation has ended.</summary>
[QFPoolSize(4)]
public sealed class CharEventFinishedWork : QFSignalEvent<CharEventFinishedWork>;

/// <summary>The chef has been paused.</summary>
public sealed class CharEventPause : QFPooledGameEvent<CharEventPause>
{
    public bool isPauseAnim;

    public static CharEventPause Create(bool isPauseAnim)
    {
        var evt = GetEvent();
        evt.isPauseAnim = isPauseAnim;
        return evt;
    }
}

/// <summary>The chef has been resumed.</summary>
[QFPoolSize(4)]
public sealed class CharEventResume : QFSignalEvent<CharEventResume>;

/// <summary>The chef starts the level over.</summary>
[QFPoolSize(4)]
public sealed class CharEventRestart : QFSignalEvent<CharEventRestart>;

/// <summary>The chef cheers or mourns the level's end.</summary>
public sealed class CharEventPlayFinishAnimation : QFPooledGameEvent<CharEventPlayFinishAnimation>
{
    public bool IsComplete;

    public static CharEventPlayFinishAnimation Create(bool isComplete)
    {
        var evt = GetEvent();
        evt.IsComplete = isComplete;
        return evt;
    }
}

/// <summary>The walk-speed booster has been switched.</summary>
public sealed class CharEventSpeedUp : QFPooledGameEvent<CharEventSpeedUp>
{
    public bool mState;

    public static CharEventSpeedUp Create(bool state)
    {
        var evt = GetEvent();
        evt.mState = state;
        return evt;
    }
}

/// <summary>The chef has begun to work with her hands.</summary>
[QFPoolSize(4)]
public sealed class CharEventHoldingWork : QFSignalEvent<CharEventHoldingWork>;

/// <summary>The chef has finished working with her hands.</summary>
[QFPoolSize(4)]
public sealed class CharEventHoldingFinish : QFSignalEvent<CharEventHoldingFinish>;

/// <summary>What one of the waiter's hands holds has changed.</summary>
public sealed class WaiterEventUpdateHoldingItems : QFPooledGameEvent<WaiterEventUpdateHoldingItems>
{
    public string holding_id = null!;
    public List<ReachableItem> items = null!;

    public static WaiterEventUpdateHoldingItems Create(string holdingId, List<ReachableItem> items)
    {
        var evt = GetEvent();
        evt.holding_id = holdingId;
        evt.items = items;
        return evt;
    }

    public override void Release()
    {
        holding_id = null!;
        items = null!;
        base.Release();
    }
}

/// <summary>The waiter's view has stopped at an item.</summary>
public sealed class WaiterEventReachedItem : QFPooledGameEvent<WaiterEventReachedItem>
{
    public ReachableItem item = null!;

    public static WaiterEventReachedItem Create(ReachableItem item)
    {
        var evt = GetEvent();
        evt.item = item;
        return evt;
    }

    public override void Release()
    {
        item = null!;
        base.Release();
    }
}

/// <summary>The waiter's pose is to follow her hands.</summary>
public sealed class WaiterEventUpdateAnimator : QFPooledGameEvent<WaiterEventUpdateAnimator>
{
    public WaiterCharacter mWaiterCharacter = null!;

    public static WaiterEventUpdateAnimator Create(WaiterCharacter waiterCharacter)
    {
        var evt = GetEvent();
        evt.mWaiterCharacter = waiterCharacter;
        return evt;
    }

    public override void Release()
    {
        mWaiterCharacter = null!;
        base.Release();
    }
}

/// <summary>The waiter's finish animation has ended.</summary>
[QFPoolSize(4)]
public sealed class WaiterEventFinishedWork : QFSignalEvent<WaiterEventFinishedWork>;

/// <summary>The waiter cheers or mourns the level's end.</summary>
public sealed class WaiterEventPlayFinishAnimation : QFPooledGameEvent<WaiterEventPlayFinishAnimation>
{
    public bool IsComplete;

    public static WaiterEventPlayFinishAnimation Create(bool isComplete)
    {
        var evt = GetEvent();
        evt.IsComplete = isComplete;
        return evt;
    }
}

/// <summary>The waiter has thrown something away.</summary>
public sealed class CwEventWaiterHandleTrash : QFPooledGameEvent<CwEventWaiterHandleTrash>
{
    public int mThrowPrice;

    public static CwEventWaiterHandleTrash Create(int throwPrice)
    {
        var evt = GetEvent();
        evt.mThrowPrice = throwPrice;
        return evt;
    }
}
