namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The camera turns to the chef or the waiter.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventCameraMoved : QFPooledGameEvent<GameEventCameraMoved>
{
    public GameRole FocusOn;
}

/// <summary>The chef has put a food on the pass.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventChefPutDish : QFPooledGameEvent<GameEventChefPutDish>
{
    public string mFoodKey = null!;
    public int count;
}

/// <summary>A slot of the pass holds a food now.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventGenerateDish : QFPooledGameEvent<GameEventGenerateDish>
{
    public DishItem dish = null!;
    public int itemId;
    public int count;
}

/// <summary>The waiter has emptied a slot of the pass.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventOnTakeDish : QFPooledGameEvent<GameEventOnTakeDish>
{
    public DishItem dish = null!;
}

/// <summary>A group's order goes to the chef.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventOrderToChef : QFPooledGameEvent<GameEventOrderToChef>
{
    public List<string> mFoodList = null!;
    public float elapsedTime;
    public float totalWaitingTime;
    public float patienceDroppingRatio;
}

/// <summary>The chef's order board has changed.</summary>
[QFPoolSize(20)]
public sealed partial class GameEventRefreshChefOrder : QFPooledGameEvent<GameEventRefreshChefOrder>
{
    public OrderedDictionary<string, ChefOrder> FoodDict = null!;
}

/// <summary>A new group has come with its order.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventGeneratedNewTeamOrder : QFPooledGameEvent<GameEventGeneratedNewTeamOrder>
{
    public TeamOrder Order = null!;
    public TableCustomer Customer = null!;
}

/// <summary>A match's time is up: what is still owed is booked, and what flies to the counters lands at once.</summary>
public sealed class GameEventMatchTimeUp : QFSignalEvent<GameEventMatchTimeUp>;

/// <summary>A match's time is up and this device has booked, and seen land, all that it will add to the shared scores.</summary>
public sealed class GameEventMatchBooksClosed : QFSignalEvent<GameEventMatchBooksClosed>;

/// <summary>A group has come into the dining room: the guests who have come so far, and those who came with it.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventGuestsCameIn : QFPooledGameEvent<GameEventGuestsCameIn>
{
    public int Total;
    public int Added;
}

/// <summary>The player has tapped an item for the waiter.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventWaiterClickOnItem : QFPooledGameEvent<GameEventWaiterClickOnItem>
{
    public ReachableItem item = null!;
}

/// <summary>The waiter is done with a tapped item.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventWaiterHideClickIcon : QFPooledGameEvent<GameEventWaiterHideClickIcon>
{
    public ReachableItem item = null!;
}

/// <summary>The waiter's combo has moved on a step, or ended (step 0).</summary>
[QFPoolSize(12)]
public sealed partial class GameEventWaiterServiceReward : QFPooledGameEvent<GameEventWaiterServiceReward>
{
    public int ComboId;
    public int RewardCoin;
    public int TableId;
    public bool IsNormal;
    public LevelType LevelType;
    public bool IsGuideMode;
    [QFStamped]
    public long TimeStamp;
}

/// <summary>The waiter's combo has added to the combo dishes.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventWaiterCollectComboDish : QFPooledGameEvent<GameEventWaiterCollectComboDish>
{
    public int Count;
    public int total;
    public bool AddImmediately;
}

/// <summary>The chef's combo at the pass has moved on a step, or ended (step 0).</summary>
[QFPoolSize(15)]
public sealed partial class GameEventRKDishAreaCombo : QFPooledGameEvent<GameEventRKDishAreaCombo>
{
    public int mComboId;
    public int mComboScore;
    public int mRewardCoin;
    public int DishItemId;
    public bool mIsNormal;
    public LevelType mLevelType;
    public bool mIsGuideMode;
    [QFStamped]
    public long TimeStamp;
}

/// <summary>The chef-and-waiter level has ended on this device.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventQuitMatch : QFPooledGameEvent<GameEventQuitMatch>
{
    public FailedReason Reason = null!;
}
