namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>An item has been left on a seat.</summary>
public sealed class CustomerSeatEventShowTableItem : QFPooledGameEvent<CustomerSeatEventShowTableItem>
{
    public CustomerSeat seat = null!;
    public TableItem tableItem = null!;

    public static CustomerSeatEventShowTableItem Create(CustomerSeat seat, TableItem tableItem)
    {
        var evt = GetEvent();
        evt.seat = seat;
        evt.tableItem = tableItem;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        tableItem = null!;
        base.Release();
    }
}

/// <summary>An item other than garbage has left a seat, picked up by the chef or not.</summary>
public sealed class CustomerSeatEventCollectTableItem : QFPooledGameEvent<CustomerSeatEventCollectTableItem>
{
    public CustomerSeat seat = null!;
    public TableItem? tableItem;
    public bool clloct;

    public static CustomerSeatEventCollectTableItem Create(CustomerSeat seat, TableItem? tableItem, bool clloct)
    {
        var evt = GetEvent();
        evt.seat = seat;
        evt.tableItem = tableItem;
        evt.clloct = clloct;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        tableItem = null;
        base.Release();
    }
}

/// <summary>A seat's garbage has been cleaned.</summary>
public sealed class CustomerSeatEventCleanGarbage : QFPooledGameEvent<CustomerSeatEventCleanGarbage>
{
    public CustomerSeat seat = null!;

    public static CustomerSeatEventCleanGarbage Create(CustomerSeat seat)
    {
        var evt = GetEvent();
        evt.seat = seat;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        base.Release();
    }
}

/// <summary>A table item is about to vanish.</summary>
public sealed class CustomerSeatEventBlinkTableItem : QFPooledGameEvent<CustomerSeatEventBlinkTableItem>
{
    public TableItem tableItem = null!;
    public int seatId;
    public float fadeVal;

    public static CustomerSeatEventBlinkTableItem Create(TableItem tableItem, int seatId)
    {
        var evt = GetEvent();
        evt.tableItem = tableItem;
        evt.seatId = seatId;
        return evt;
    }

    public override void Release()
    {
        tableItem = null!;
        base.Release();
    }
}

/// <summary>A table item's time is up.</summary>
public sealed class CustomerSeatEventTableItemGone : QFPooledGameEvent<CustomerSeatEventTableItemGone>
{
    public TableItem tableItem = null!;
    public int seatId;

    public static CustomerSeatEventTableItemGone Create(TableItem tableItem, int seatId)
    {
        var evt = GetEvent();
        evt.tableItem = tableItem;
        evt.seatId = seatId;
        return evt;
    }

    public override void Release()
    {
        tableItem = null!;
        base.Release();
    }
}

/// <summary>A seat pays double coins from now on.</summary>
public sealed class CustomerSeatEventSetPriceUP : QFPooledGameEvent<CustomerSeatEventSetPriceUP>
{
    public CustomerSeat seat = null!;

    public static CustomerSeatEventSetPriceUP Create(CustomerSeat seat)
    {
        var evt = GetEvent();
        evt.seat = seat;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        base.Release();
    }
}

/// <summary>The seats have stopped with the level.</summary>
[QFPoolSize(4)]
public sealed class CustomerSeatEventGameStop : QFSignalEvent<CustomerSeatEventGameStop>;

/// <summary>The chef has arrived at a seat.</summary>
public sealed class CustomerSeatEventOnRoleArrived : QFPooledGameEvent<CustomerSeatEventOnRoleArrived>
{
    public CustomerSeat mSeat = null!;
    public bool bShowMouldChoose;

    public static CustomerSeatEventOnRoleArrived Create(CustomerSeat seat, bool bShowMouldChoose)
    {
        var evt = GetEvent();
        evt.mSeat = seat;
        evt.bShowMouldChoose = bShowMouldChoose;
        return evt;
    }

    public override void Release()
    {
        mSeat = null!;
        base.Release();
    }
}

/// <summary>A seat previews the order that is coming.</summary>
public sealed class CustomerSeatEventShowOrderPreview : QFPooledGameEvent<CustomerSeatEventShowOrderPreview>
{
    public GameOrder order = null!;

    public static CustomerSeatEventShowOrderPreview Create(GameOrder order)
    {
        var evt = GetEvent();
        evt.order = order;
        return evt;
    }

    public override void Release()
    {
        order = null!;
        base.Release();
    }
}

/// <summary>The chef has picked up money from a seat.</summary>
[QFPoolSize(2)]
public sealed class GameEventGetCustomerGiftMoneyEffect : QFPooledGameEvent<GameEventGetCustomerGiftMoneyEffect>
{
    public int mSeatId;
    public int mMoney;

    public static GameEventGetCustomerGiftMoneyEffect Create(int seatId, int money)
    {
        var evt = GetEvent();
        evt.mSeatId = seatId;
        evt.mMoney = money;
        return evt;
    }
}

/// <summary>The chef has picked up a level-extending gift.</summary>
public sealed class GameEventGetCustomerProlongLvEffect : QFPooledGameEvent<GameEventGetCustomerProlongLvEffect>
{
    public int mSeatId;
    public LevelType mLvType;

    public static GameEventGetCustomerProlongLvEffect Create(int seatId, LevelType lvType)
    {
        var evt = GetEvent();
        evt.mSeatId = seatId;
        evt.mLvType = lvType;
        return evt;
    }
}

/// <summary>The chef has picked up the answer to a secret order.</summary>
[QFPoolSize(2)]
public sealed class GameEventGetCustomerRiddleAnswerEffect : QFPooledGameEvent<GameEventGetCustomerRiddleAnswerEffect>
{
    public int mSeatId;
    public SecretCustomer mSectetCus = null!;
    public List<string> mFoodsList = null!;

    public static GameEventGetCustomerRiddleAnswerEffect Create(int seatId, SecretCustomer sectetCus, List<string> foodsList)
    {
        var evt = GetEvent();
        evt.mSeatId = seatId;
        evt.mSectetCus = sectetCus;
        evt.mFoodsList = foodsList;
        return evt;
    }

    public override void Release()
    {
        mSectetCus = null!;
        mFoodsList = null!;
        base.Release();
    }
}

/// <summary>The toolbox's automatic repair has begun or ended.</summary>
[QFPoolSize(2)]
public sealed class GameEventGetCustomerToolBoxEffect : QFPooledGameEvent<GameEventGetCustomerToolBoxEffect>
{
    public int mSeatId;
    public bool mState;
    public float totalTime;

    public static GameEventGetCustomerToolBoxEffect Create(bool state, float totalTime)
    {
        var evt = GetEvent();
        evt.mState = state;
        evt.totalTime = totalTime;
        return evt;
    }
}

/// <summary>One tick of the toolbox's automatic repair.</summary>
[QFPoolSize(2)]
public sealed class GameEventUpdateToolBoxBuf : QFPooledGameEvent<GameEventUpdateToolBoxBuf>
{
    public float leftTime;

    public static GameEventUpdateToolBoxBuf Create(float leftTime)
    {
        var evt = GetEvent();
        evt.leftTime = leftTime;
        return evt;
    }
}

/// <summary>The chef cleans a seat.</summary>
[QFPoolSize(2)]
public sealed class GameEventCleanSeatGarbage : QFPooledGameEvent<GameEventCleanSeatGarbage>
{
    public CustomerSeat seat = null!;

    public static GameEventCleanSeatGarbage Create(CustomerSeat seat)
    {
        var evt = GetEvent();
        evt.seat = seat;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        base.Release();
    }
}
