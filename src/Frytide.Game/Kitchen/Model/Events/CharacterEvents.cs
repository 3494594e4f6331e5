namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>What one of the chef's hands holds has changed.</summary>
public sealed partial class CharEventUpdateHoldingItems : QFPooledGameEvent<CharEventUpdateHoldingItems>
{
    public string holding_id = null!;
    public List<ReachableItem> items = null!;
}

/// <summary>A fresh food in the chef's hand has aged.</summary>
public sealed partial class CharEventUpdateFoodFresh : QFPooledGameEvent<CharEventUpdateFoodFresh>
{
    public string holding_id = null!;
    public FoodItem item = null!;
    public float leftTime;
}

/// <summary>The chef's view has stopped at an item.</summary>
public sealed partial class CharEventReachedItem : QFPooledGameEvent<CharEventReachedItem>
{
    public ReachableItem item = null!;
}

/// <summary>The chef's pose is to follow her hands.</summary>
public sealed partial class CharEventUpdateAnimator : QFPooledGameEvent<CharEventUpdateAnimator>
{
    public GameCharacter mGameCharacter = null!;
}

/// <summary>The chef's finish animation has ended.</summary>
[QFPoolSize(4)]
public sealed class CharEventFinishedWork : QFSignalEvent<CharEventFinishedWork>;

/// <summary>The chef has been paused.</summary>
public sealed partial class CharEventPause : QFPooledGameEvent<CharEventPause>
{
    public bool isPauseAnim;
}

/// <summary>The chef has been resumed.</summary>
[QFPoolSize(4)]
public sealed class CharEventResume : QFSignalEvent<CharEventResume>;

/// <summary>The chef starts the level over.</summary>
[QFPoolSize(4)]
public sealed class CharEventRestart : QFSignalEvent<CharEventRestart>;

/// <summary>The chef cheers or mourns the level's end.</summary>
public sealed partial class CharEventPlayFinishAnimation : QFPooledGameEvent<CharEventPlayFinishAnimation>
{
    public bool IsComplete;
}

/// <summary>The walk-speed booster has been switched.</summary>
public sealed partial class CharEventSpeedUp : QFPooledGameEvent<CharEventSpeedUp>
{
    public bool mState;
}

/// <summary>The chef has begun to work with her hands.</summary>
[QFPoolSize(4)]
public sealed class CharEventHoldingWork : QFSignalEvent<CharEventHoldingWork>;

/// <summary>The chef has finished working with her hands.</summary>
[QFPoolSize(4)]
public sealed class CharEventHoldingFinish : QFSignalEvent<CharEventHoldingFinish>;

/// <summary>What one of the waiter's hands holds has changed.</summary>
public sealed partial class WaiterEventUpdateHoldingItems : QFPooledGameEvent<WaiterEventUpdateHoldingItems>
{
    public string holding_id = null!;
    public List<ReachableItem> items = null!;
}

/// <summary>The waiter's view has stopped at an item.</summary>
public sealed partial class WaiterEventReachedItem : QFPooledGameEvent<WaiterEventReachedItem>
{
    public ReachableItem item = null!;
}

/// <summary>The waiter's pose is to follow her hands.</summary>
public sealed partial class WaiterEventUpdateAnimator : QFPooledGameEvent<WaiterEventUpdateAnimator>
{
    public WaiterCharacter mWaiterCharacter = null!;
}

/// <summary>The waiter's finish animation has ended.</summary>
[QFPoolSize(4)]
public sealed class WaiterEventFinishedWork : QFSignalEvent<WaiterEventFinishedWork>;

/// <summary>The waiter cheers or mourns the level's end.</summary>
public sealed partial class WaiterEventPlayFinishAnimation : QFPooledGameEvent<WaiterEventPlayFinishAnimation>
{
    public bool IsComplete;
}

/// <summary>The waiter has thrown something away.</summary>
public sealed partial class CwEventWaiterHandleTrash : QFPooledGameEvent<CwEventWaiterHandleTrash>
{
    public int mThrowPrice;
}
