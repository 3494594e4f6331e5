namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>An item has been left on a seat.</summary>
public sealed partial class CustomerSeatEventShowTableItem : QFPooledGameEvent<CustomerSeatEventShowTableItem>
{
    public CustomerSeat seat = null!;
    public TableItem tableItem = null!;
}

/// <summary>An item other than garbage has left a seat, picked up by the chef or not.</summary>
public sealed partial class CustomerSeatEventCollectTableItem : QFPooledGameEvent<CustomerSeatEventCollectTableItem>
{
    public CustomerSeat seat = null!;
    public TableItem? tableItem;
    public bool clloct;
}

/// <summary>A seat's garbage has been cleaned.</summary>
public sealed partial class CustomerSeatEventCleanGarbage : QFPooledGameEvent<CustomerSeatEventCleanGarbage>
{
    public CustomerSeat seat = null!;
}

/// <summary>A table item is about to vanish.</summary>
public sealed partial class CustomerSeatEventBlinkTableItem : QFPooledGameEvent<CustomerSeatEventBlinkTableItem>
{
    public TableItem tableItem = null!;
    public int seatId;
    [QFNotInCreate]
    public float fadeVal;
}

/// <summary>A table item's time is up.</summary>
public sealed partial class CustomerSeatEventTableItemGone : QFPooledGameEvent<CustomerSeatEventTableItemGone>
{
    public TableItem tableItem = null!;
    public int seatId;
}

/// <summary>A seat pays double coins from now on.</summary>
public sealed partial class CustomerSeatEventSetPriceUP : QFPooledGameEvent<CustomerSeatEventSetPriceUP>
{
    public CustomerSeat seat = null!;
}

/// <summary>The seats have stopped with the level.</summary>
[QFPoolSize(4)]
public sealed class CustomerSeatEventGameStop : QFSignalEvent<CustomerSeatEventGameStop>;

/// <summary>The chef has arrived at a seat.</summary>
public sealed partial class CustomerSeatEventOnRoleArrived : QFPooledGameEvent<CustomerSeatEventOnRoleArrived>
{
    public CustomerSeat mSeat = null!;
    public bool bShowMouldChoose;
}

/// <summary>A seat previews the order that is coming.</summary>
public sealed partial class CustomerSeatEventShowOrderPreview : QFPooledGameEvent<CustomerSeatEventShowOrderPreview>
{
    public GameOrder order = null!;
}

/// <summary>The chef has picked up money from a seat.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventGetCustomerGiftMoneyEffect : QFPooledGameEvent<GameEventGetCustomerGiftMoneyEffect>
{
    public int mSeatId;
    public int mMoney;
}

/// <summary>The chef has picked up a level-extending gift.</summary>
public sealed partial class GameEventGetCustomerProlongLvEffect : QFPooledGameEvent<GameEventGetCustomerProlongLvEffect>
{
    public int mSeatId;
    public LevelType mLvType;
}

/// <summary>The chef has picked up the answer to a secret order.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventGetCustomerRiddleAnswerEffect : QFPooledGameEvent<GameEventGetCustomerRiddleAnswerEffect>
{
    public int mSeatId;
    public SecretCustomer mSectetCus = null!;
    public List<string> mFoodsList = null!;
}

/// <summary>The toolbox's automatic repair has begun or ended.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventGetCustomerToolBoxEffect : QFPooledGameEvent<GameEventGetCustomerToolBoxEffect>
{
    [QFNotInCreate]
    public int mSeatId;
    public bool mState;
    public float totalTime;
}

/// <summary>One tick of the toolbox's automatic repair.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventUpdateToolBoxBuf : QFPooledGameEvent<GameEventUpdateToolBoxBuf>
{
    public float leftTime;
}

/// <summary>The chef cleans a seat.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventCleanSeatGarbage : QFPooledGameEvent<GameEventCleanSeatGarbage>
{
    public CustomerSeat seat = null!;
}
