namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The player has tapped an item for the chef.</summary>
[QFPoolSize(10)]
public sealed class GameEventClickOnItem : QFPooledGameEvent<GameEventClickOnItem>
{
    public ReachableItem item = null!;
    public Vector3 touchPos;

    public static GameEventClickOnItem Create(ReachableItem item, Vector3 touchPos)
    {
        var evt = GetEvent();
        evt.item = item;
        evt.touchPos = touchPos;
        return evt;
    }

    public override void Release()
    {
        item = null!;
        base.Release();
    }
}

/// <summary>The next order has been drawn.</summary>
[QFPoolSize(6)]
public sealed class GameEventGeneratedNewOrder : QFPooledGameEvent<GameEventGeneratedNewOrder>
{
    public GameOrder? mOrder;

    public static GameEventGeneratedNewOrder Create(GameOrder? order)
    {
        var evt = GetEvent();
        evt.mOrder = order;
        return evt;
    }

    public override void Release()
    {
        mOrder = null;
        base.Release();
    }
}

/// <summary>The recipe hint is to show this food.</summary>
public sealed class GameEventShowFoodMakingSteps : QFPooledGameEvent<GameEventShowFoodMakingSteps>
{
    public string food = null!;
    public bool isHidden;
    public bool isNew;

    public static GameEventShowFoodMakingSteps Create(string food, bool isHidden, bool isNew)
    {
        var evt = GetEvent();
        evt.food = food;
        evt.isHidden = isHidden;
        evt.isNew = isNew;
        return evt;
    }

    public override void Release()
    {
        food = null!;
        base.Release();
    }
}

/// <summary>The hint is to show the foods that a secret customer may want.</summary>
[QFPoolSize(2)]
public sealed class GameEventShowSecretFoodTips : QFPooledGameEvent<GameEventShowSecretFoodTips>
{
    public List<string> foods = null!;
    public bool isHidden;

    public static GameEventShowSecretFoodTips Create(List<string> foods)
    {
        var evt = GetEvent();
        evt.foods = foods;
        return evt;
    }

    public override void Release()
    {
        foods = null!;
        base.Release();
    }
}

/// <summary>The player is reminded to use several machines at once.</summary>
public sealed class GameEventMultWorkWarning : QFSignalEvent<GameEventMultWorkWarning>;

/// <summary>What a leaving customer brings flies to the HUD.</summary>
[QFPoolSize(6)]
public sealed class GameEventCustomerLeftEffect : QFPooledGameEvent<GameEventCustomerLeftEffect>
{
    public CustomerLeftInfo mLeftInfo = null!;
    public int mSeatId;
    public bool mIsLosted;

    public static GameEventCustomerLeftEffect Create(CustomerLeftInfo leftInfo, int seatId, bool isLosted)
    {
        var evt = GetEvent();
        evt.mLeftInfo = leftInfo;
        evt.mSeatId = seatId;
        evt.mIsLosted = isLosted;
        return evt;
    }

    public override void Release()
    {
        mLeftInfo = null!;
        base.Release();
    }
}

/// <summary>A seat's effects are to be taken off the screen.</summary>
[QFPoolSize(6)]
public sealed class GameEventRemoveSeatEffect : QFPooledGameEvent<GameEventRemoveSeatEffect>
{
    public int mSeatId;

    public static GameEventRemoveSeatEffect Create(int seatId)
    {
        var evt = GetEvent();
        evt.mSeatId = seatId;
        return evt;
    }
}

/// <summary>A seated customer has paid at the level's end.</summary>
[QFPoolSize(6)]
public sealed class GameEventCustomerPayingWithoutLeftEffect : QFPooledGameEvent<GameEventCustomerPayingWithoutLeftEffect>
{
    public CustomerLeftInfo mLeftInfo = null!;
    public int mSeatId;

    public static GameEventCustomerPayingWithoutLeftEffect Create(CustomerLeftInfo leftInfo, int seatId)
    {
        var evt = GetEvent();
        evt.mLeftInfo = leftInfo;
        evt.mSeatId = seatId;
        return evt;
    }

    public override void Release()
    {
        mLeftInfo = null!;
        base.Release();
    }
}

/// <summary>Served dishes fly to their goal counter.</summary>
[QFPoolSize(10)]
public sealed class GameEventCustomerReceivedEffect : QFPooledGameEvent<GameEventCustomerReceivedEffect>
{
    public CollectType collectType;
    public int mSeatId;
    public int count;

    public static GameEventCustomerReceivedEffect Create(CollectType collectType, int seatId, int count)
    {
        var evt = GetEvent();
        evt.collectType = collectType;
        evt.mSeatId = seatId;
        evt.count = count;
        return evt;
    }
}

/// <summary>A customer's patience has jumped.</summary>
[QFPoolSize(6)]
public sealed class GameEventPatienceAddEftShow : QFPooledGameEvent<GameEventPatienceAddEftShow>
{
    public GameCustomer mCustomer = null!;
    public float mChangeVal;

    public static GameEventPatienceAddEftShow Create(GameCustomer customer, float changeVal)
    {
        var evt = GetEvent();
        evt.mCustomer = customer;
        evt.mChangeVal = changeVal;
        return evt;
    }

    public override void Release()
    {
        mCustomer = null!;
        base.Release();
    }
}

/// <summary>A customer's patience is shown as held full.</summary>
[QFPoolSize(6)]
public sealed class GameEventPatienceAlwaysFullShow : QFPooledGameEvent<GameEventPatienceAlwaysFullShow>
{
    public GameCustomer mCustomer = null!;
    public float mChangeVal;
    public bool needadd_patience;

    public static GameEventPatienceAlwaysFullShow Create(GameCustomer customer, float changeVal, bool needaddPatience)
    {
        var evt = GetEvent();
        evt.mCustomer = customer;
        evt.mChangeVal = changeVal;
        evt.needadd_patience = needaddPatience;
        return evt;
    }

    public override void Release()
    {
        mCustomer = null!;
        base.Release();
    }
}

/// <summary>A customer's patience is no longer shown as held full.</summary>
[QFPoolSize(6)]
public sealed class GameEventPatienceAlwaysFullHide : QFPooledGameEvent<GameEventPatienceAlwaysFullHide>
{
    public GameCustomer mCustomer = null!;

    public static GameEventPatienceAlwaysFullHide Create(GameCustomer customer)
    {
        var evt = GetEvent();
        evt.mCustomer = customer;
        return evt;
    }

    public override void Release()
    {
        mCustomer = null!;
        base.Release();
    }
}

/// <summary>A combo has added to the combo dishes.</summary>
[QFPoolSize(10)]
public sealed class GameEventCollectComboDish : QFPooledGameEvent<GameEventCollectComboDish>
{
    public int ComboId;
    public int Count;
    public int total;
    public bool AddImmediately;
    public long TimeStamp;

    public static GameEventCollectComboDish Create(int comboId, int count, int total, bool addImmediately)
    {
        var evt = GetEvent();
        evt.ComboId = comboId;
        evt.Count = count;
        evt.total = total;
        evt.AddImmediately = addImmediately;
        evt.TimeStamp = UTCTimeStamp.NowMs;
        return evt;
    }
}

/// <summary>The serving combo has moved on a step, or ended (step 0).</summary>
[QFPoolSize(18)]
public sealed class GameEventServerReward : QFPooledGameEvent<GameEventServerReward>
{
    public int mComboId;
    public int mComboScore;
    public int mRewardCoin;
    public int mSeatId;
    public bool mIsNormal;
    public LevelType mLevelType;
    public bool mIsGuideMode;
    public long TimeStamp;

    public static GameEventServerReward Create(
        int comboId, int comboScore, int rewardCoin, int seatId, bool isNormal, LevelType levelType, bool isGuideMode)
    {
        var evt = GetEvent();
        evt.mComboId = comboId;
        evt.mComboScore = comboScore;
        evt.mRewardCoin = rewardCoin;
        evt.mSeatId = seatId;
        evt.mIsNormal = isNormal;
        evt.mLevelType = levelType;
        evt.mIsGuideMode = isGuideMode;
        evt.TimeStamp = UTCTimeStamp.NowMs;
        return evt;
    }
}

/// <summary>A goal counter of the HUD has gone up.</summary>
[QFPoolSize(10)]
public sealed class GameEventAddScore : QFPooledGameEvent<GameEventAddScore>
{
    public int Type;
    public int Increment;

    public static GameEventAddScore Create(int type, int increment)
    {
        var evt = GetEvent();
        evt.Type = type;
        evt.Increment = increment;
        return evt;
    }
}
