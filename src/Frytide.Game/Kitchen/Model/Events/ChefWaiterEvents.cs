namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The camera turns to the chef or the waiter.</summary>
[QFPoolSize(2)]
public sealed class GameEventCameraMoved : QFPooledGameEvent<GameEventCameraMoved>
{
    public GameRole FocusOn;

    public static GameEventCameraMoved Create(GameRole focusOn)
    {
        var evt = GetEvent();
        evt.FocusOn = focusOn;
        return evt;
    }
}

/// <summary>The chef has put a food on the pass.</summary>
[QFPoolSize(6)]
public sealed class GameEventChefPutDish : QFPooledGameEvent<GameEventChefPutDish>
{
    public string mFoodKey = null!;
    public int count;

    public static GameEventChefPutDish Create(string foodKey, int count)
    {
        var evt = GetEvent();
        evt.mFoodKey = foodKey;
        evt.count = count;
        return evt;
    }

    public override void Release()
    {
        mFoodKey = null!;
        base.Release();
    }
}

/// <summary>A slot of the pass holds a food now.</summary>
[QFPoolSize(6)]
public sealed class GameEventGenerateDish : QFPooledGameEvent<GameEventGenerateDish>
{
    public DishItem dish = null!;
    public int itemId;
    public int count;

    public static GameEventGenerateDish Create(DishItem dish, int itemId, int count)
    {
        var evt = GetEvent();
        evt.dish = dish;
        evt.itemId = itemId;
        evt.count = count;
        return evt;
    }

    public override void Release()
    {
        dish = null!;
        base.Release();
    }
}

/// <summary>The waiter has emptied a slot of the pass.</summary>
[QFPoolSize(6)]
public sealed class GameEventOnTakeDish : QFPooledGameEvent<GameEventOnTakeDish>
{
    public DishItem dish = null!;

    public static GameEventOnTakeDish Create(DishItem dish)
    {
        var evt = GetEvent();
        evt.dish = dish;
        return evt;
    }

    public override void Release()
    {
        dish = null!;
        base.Release();
    }
}

/// <summary>A group's order goes to the chef.</summary>
[QFPoolSize(6)]
public sealed class GameEventOrderToChef : QFPooledGameEvent<GameEventOrderToChef>
{
    public List<string> mFoodList = null!;
    public float elapsedTime;
    public float totalWaitingTime;
    public float patienceDroppingRatio;

    public static GameEventOrderToChef Create(List<string> foodList, float elapsedTime, float totalWaitingTime, float patienceDroppingRatio)
    {
        var evt = GetEvent();
        evt.mFoodList = foodList;
        evt.elapsedTime = elapsedTime;
        evt.totalWaitingTime = totalWaitingTime;
        evt.patienceDroppingRatio = patienceDroppingRatio;
        return evt;
    }

    public override void Release()
    {
        mFoodList = null!;
        base.Release();
    }
}

/// <summary>The chef's order board has changed.</summary>
[QFPoolSize(20)]
public sealed class GameEventRefreshChefOrder : QFPooledGameEvent<GameEventRefreshChefOrder>
{
    public OrderedDictionary<string, ChefOrder> FoodDict = null!;

    public static GameEventRefreshChefOrder Create(OrderedDictionary<string, ChefOrder> foodDict)
    {
        var evt = GetEvent();
        evt.FoodDict = foodDict;
        return evt;
    }

    public override void Release()
    {
        FoodDict = null!;
        base.Release();
    }
}

/// <summary>A new group has come with its order.</summary>
[QFPoolSize(10)]
public sealed class GameEventGeneratedNewTeamOrder : QFPooledGameEvent<GameEventGeneratedNewTeamOrder>
{
    public TeamOrder Order = null!;
    public TableCustomer Customer = null!;

    public static GameEventGeneratedNewTeamOrder Create(TeamOrder order, TableCustomer customer)
    {
        var evt = GetEvent();
        evt.Order = order;
        evt.Customer = customer;
        return evt;
    }

    public override void Release()
    {
        Order = null!;
        base.Release();
    }
}

/// <summary>The player has tapped an item for the waiter.</summary>
[QFPoolSize(10)]
public sealed class GameEventWaiterClickOnItem : QFPooledGameEvent<GameEventWaiterClickOnItem>
{
    public ReachableItem item = null!;

    public static GameEventWaiterClickOnItem Create(ReachableItem item)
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

/// <summary>The waiter is done with a tapped item.</summary>
[QFPoolSize(10)]
public sealed class GameEventWaiterHideClickIcon : QFPooledGameEvent<GameEventWaiterHideClickIcon>
{
    public ReachableItem item = null!;

    public static GameEventWaiterHideClickIcon Create(ReachableItem item)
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

/// <summary>The waiter's combo has moved on a step, or ended (step 0).</summary>
[QFPoolSize(12)]
public sealed class GameEventWaiterServiceReward : QFPooledGameEvent<GameEventWaiterServiceReward>
{
    public int ComboId;
    public int RewardCoin;
    public int TableId;
    public bool IsNormal;
    public LevelType LevelType;
    public bool IsGuideMode;
    public long TimeStamp;

    public static GameEventWaiterServiceReward Create(
        int comboId, int rewardCoin, int tableId, bool isNormal, LevelType levelType, bool isGuideMode)
    {
        var evt = GetEvent();
        evt.ComboId = comboId;
        evt.RewardCoin = rewardCoin;
        evt.TableId = tableId;
        evt.IsNormal = isNormal;
        evt.LevelType = levelType;
        evt.IsGuideMode = isGuideMode;
        evt.TimeStamp = UTCTimeStamp.NowMs;
        return evt;
    }
}

/// <summary>The waiter's combo has added to the combo dishes.</summary>
[QFPoolSize(10)]
public sealed class GameEventWaiterCollectComboDish : QFPooledGameEvent<GameEventWaiterCollectComboDish>
{
    public int Count;
    public int total;
    public bool AddImmediately;

    public static GameEventWaiterCollectComboDish Create(int count, int total, bool addImmediately)
    {
        var evt = GetEvent();
        evt.Count = count;
        evt.total = total;
        evt.AddImmediately = addImmediately;
        return evt;
    }
}

/// <summary>The chef's combo at the pass has moved on a step, or ended (step 0).</summary>
[QFPoolSize(15)]
public sealed class GameEventRKDishAreaCombo : QFPooledGameEvent<GameEventRKDishAreaCombo>
{
    public int mComboId;
    public int mComboScore;
    public int mRewardCoin;
    public int DishItemId;
    public bool mIsNormal;
    public LevelType mLevelType;
    public bool mIsGuideMode;
    public long TimeStamp;

    public static GameEventRKDishAreaCombo Create(
        int comboId, int comboScore, int rewardCoin, int dishItemId, bool isNormal, LevelType levelType, bool isGuideMode)
    {
        var evt = GetEvent();
        evt.mComboId = comboId;
        evt.mComboScore = comboScore;
        evt.mRewardCoin = rewardCoin;
        evt.DishItemId = dishItemId;
        evt.mIsNormal = isNormal;
        evt.mLevelType = levelType;
        evt.mIsGuideMode = isGuideMode;
        evt.TimeStamp = UTCTimeStamp.NowMs;
        return evt;
    }
}

/// <summary>The chef-and-waiter level has ended on this device.</summary>
[QFPoolSize(2)]
public sealed class GameEventQuitMatch : QFPooledGameEvent<GameEventQuitMatch>
{
    public FailedReason Reason = null!;

    public static GameEventQuitMatch Create(FailedReason reason)
    {
        var evt = GetEvent();
        evt.Reason = reason;
        return evt;
    }
}
