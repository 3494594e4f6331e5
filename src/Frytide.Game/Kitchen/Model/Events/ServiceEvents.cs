namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The player has tapped an item for the chef.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventClickOnItem : QFPooledGameEvent<GameEventClickOnItem>
{
    public ReachableItem item = null!;
    public Vector3 touchPos;
}

/// <summary>The next order has been drawn.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventGeneratedNewOrder : QFPooledGameEvent<GameEventGeneratedNewOrder>
{
    public GameOrder? mOrder;
}

/// <summary>The recipe hint is to show this food.</summary>
public sealed partial class GameEventShowFoodMakingSteps : QFPooledGameEvent<GameEventShowFoodMakingSteps>
{
    public string food = null!;
    public bool isHidden;
    public bool isNew;
}

/// <summary>The hint is to show the foods that a secret customer may want.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventShowSecretFoodTips : QFPooledGameEvent<GameEventShowSecretFoodTips>
{
    public List<string> foods = null!;
    [QFNotInCreate]
    public bool isHidden;
}

/// <summary>The player is reminded to use several machines at once.</summary>
public sealed class GameEventMultWorkWarning : QFSignalEvent<GameEventMultWorkWarning>;

/// <summary>What a leaving customer brings flies to the HUD.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventCustomerLeftEffect : QFPooledGameEvent<GameEventCustomerLeftEffect>
{
    public CustomerLeftInfo mLeftInfo = null!;
    public int mSeatId;
    public bool mIsLosted;
}

/// <summary>A seat's effects are to be taken off the screen.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventRemoveSeatEffect : QFPooledGameEvent<GameEventRemoveSeatEffect>
{
    public int mSeatId;
}

/// <summary>A seated customer has paid at the level's end.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventCustomerPayingWithoutLeftEffect : QFPooledGameEvent<GameEventCustomerPayingWithoutLeftEffect>
{
    public CustomerLeftInfo mLeftInfo = null!;
    public int mSeatId;
}

/// <summary>Served dishes fly to their goal counter.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventCustomerReceivedEffect : QFPooledGameEvent<GameEventCustomerReceivedEffect>
{
    public CollectType collectType;
    public int mSeatId;
    public int count;
}

/// <summary>A customer's patience has jumped.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventPatienceAddEftShow : QFPooledGameEvent<GameEventPatienceAddEftShow>
{
    public GameCustomer mCustomer = null!;
    public float mChangeVal;
}

/// <summary>A customer's patience is shown as held full.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventPatienceAlwaysFullShow : QFPooledGameEvent<GameEventPatienceAlwaysFullShow>
{
    public GameCustomer mCustomer = null!;
    public float mChangeVal;
    public bool needadd_patience;
}

/// <summary>A customer's patience is no longer shown as held full.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventPatienceAlwaysFullHide : QFPooledGameEvent<GameEventPatienceAlwaysFullHide>
{
    public GameCustomer mCustomer = null!;
}

/// <summary>A combo has added to the combo dishes.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventCollectComboDish : QFPooledGameEvent<GameEventCollectComboDish>
{
    public int ComboId;
    public int Count;
    public int total;
    public bool AddImmediately;
    [QFStamped]
    public long TimeStamp;
}

/// <summary>The serving combo has moved on a step, or ended (step 0).</summary>
[QFPoolSize(18)]
public sealed partial class GameEventServerReward : QFPooledGameEvent<GameEventServerReward>
{
    public int mComboId;
    public int mComboScore;
    public int mRewardCoin;
    public int mSeatId;
    public bool mIsNormal;
    public LevelType mLevelType;
    public bool mIsGuideMode;
    [QFStamped]
    public long TimeStamp;
}

/// <summary>A goal counter of the HUD has gone up.</summary>
[QFPoolSize(10)]
public sealed partial class GameEventAddScore : QFPooledGameEvent<GameEventAddScore>
{
    public int Type;
    public int Increment;
}
