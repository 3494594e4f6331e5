namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A group's view has reached its place in the queue.</summary>
public sealed class CustomerEventArrivedToWaitSeat : QFPooledGameEvent<CustomerEventArrivedToWaitSeat>
{
    public TableCustomer customer = null!;

    public static CustomerEventArrivedToWaitSeat Create(TableCustomer customer)
    {
        var evt = GetEvent();
        evt.customer = customer;
        return evt;
    }

    public override void Release()
    {
        customer = null!;
        base.Release();
    }
}

/// <summary>A group's view leaves the queue for a table.</summary>
public sealed class CustomerEventOnTable : QFPooledGameEvent<CustomerEventOnTable>
{
    public TableCustomer customer = null!;
    public int waitSeatID;

    public static CustomerEventOnTable Create(TableCustomer customer, int waitSeatID)
    {
        var evt = GetEvent();
        evt.customer = customer;
        evt.waitSeatID = waitSeatID;
        return evt;
    }

    public override void Release()
    {
        customer = null!;
        base.Release();
    }
}

/// <summary>One tick of a group reading the menu, with the share of the time that is left.</summary>
public sealed class CustomerEventUpdateConsider : QFPooledGameEvent<CustomerEventUpdateConsider>
{
    public TableCustomer customer = null!;
    public float consider;

    public static CustomerEventUpdateConsider Create(TableCustomer customer, float consider)
    {
        var evt = GetEvent();
        evt.customer = customer;
        evt.consider = consider;
        return evt;
    }

    public override void Release()
    {
        customer = null!;
        base.Release();
    }
}

/// <summary>A group beckons the waiter.</summary>
public sealed class CustomerEventPreviewOrder : QFPooledGameEvent<CustomerEventPreviewOrder>
{
    public int tableId;
    public string foodKey = null!;

    public static CustomerEventPreviewOrder Create(int tableId, string foodKey)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.foodKey = foodKey;
        return evt;
    }

    public override void Release()
    {
        foodKey = null!;
        base.Release();
    }
}

/// <summary>The waiter has answered a rushing group.</summary>
public sealed class CustomerEventRushed : QFPooledGameEvent<CustomerEventRushed>
{
    public int tableId;
    public List<string> foodList = null!;

    public static CustomerEventRushed Create(int tableId, List<string> foodList)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.foodList = foodList;
        return evt;
    }

    public override void Release()
    {
        foodList = null!;
        base.Release();
    }
}

/// <summary>A group has begun to rush.</summary>
public sealed class CustomerEventShowRushOrder : QFPooledGameEvent<CustomerEventShowRushOrder>
{
    public int tableId;

    public static CustomerEventShowRushOrder Create(int tableId)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        return evt;
    }
}

/// <summary>A group has calmed down.</summary>
public sealed class CustomerEventCancelRushOrder : QFPooledGameEvent<CustomerEventCancelRushOrder>
{
    public int tableId;

    public static CustomerEventCancelRushOrder Create(int tableId)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        return evt;
    }
}

/// <summary>A group asks for one more food.</summary>
public sealed class CustomerEventShowAppendFood : QFPooledGameEvent<CustomerEventShowAppendFood>
{
    public int tableId;
    public string foodKey = null!;

    public static CustomerEventShowAppendFood Create(int tableId, string foodKey)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.foodKey = foodKey;
        return evt;
    }

    public override void Release()
    {
        foodKey = null!;
        base.Release();
    }
}

/// <summary>An item has been left on a dining table.</summary>
public sealed class CustomerTableEventShowItem : QFPooledGameEvent<CustomerTableEventShowItem>
{
    public int tableId;
    public TableItem tableItem = null!;

    public static CustomerTableEventShowItem Create(int tableId, TableItem tableItem)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.tableItem = tableItem;
        return evt;
    }

    public override void Release()
    {
        tableItem = null!;
        base.Release();
    }
}

/// <summary>An item other than garbage has left a dining table.</summary>
public sealed class CustomerTableEventCollectTableItem : QFPooledGameEvent<CustomerTableEventCollectTableItem>
{
    public int tableId;
    public TableItem? tableItem;
    public bool isGone;

    public static CustomerTableEventCollectTableItem Create(int tableId, TableItem? tableItem, bool isGone)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.tableItem = tableItem;
        evt.isGone = isGone;
        return evt;
    }

    public override void Release()
    {
        tableItem = null;
        base.Release();
    }
}

/// <summary>A dining table's garbage has been cleaned.</summary>
public sealed class CustomerTableEventCleanGarbage : QFPooledGameEvent<CustomerTableEventCleanGarbage>
{
    public int tableId;

    public static CustomerTableEventCleanGarbage Create(int tableId)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        return evt;
    }
}

/// <summary>A dining table has taken a group from the queue.</summary>
public sealed class GameEventSetTableCustomer : QFPooledGameEvent<GameEventSetTableCustomer>
{
    public int tableId;
    public int waitSeatId;

    public static GameEventSetTableCustomer Create(int tableId, int waitSeatId)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.waitSeatId = waitSeatId;
        return evt;
    }
}

/// <summary>The level seats the front group of the queue.</summary>
public sealed class GameEventWaiterSetTableCustomer : QFPooledGameEvent<GameEventWaiterSetTableCustomer>
{
    public DiningTable table = null!;
    public TableCustomer customer = null!;
    public bool willLitter;
    public bool willAppend;
    public float rushTime;
    public float rushWaitDecay;

    public static GameEventWaiterSetTableCustomer Create(
        DiningTable table, TableCustomer customer, bool willLitter, bool willAppend, float rushTime, float rushWaitDecay)
    {
        var evt = GetEvent();
        evt.table = table;
        evt.customer = customer;
        evt.willLitter = willLitter;
        evt.willAppend = willAppend;
        evt.rushTime = rushTime;
        evt.rushWaitDecay = rushWaitDecay;
        return evt;
    }

    public override void Release()
    {
        table = null!;
        customer = null!;
        base.Release();
    }
}

/// <summary>A leaving group has put its payment on the table.</summary>
public sealed class GameEventSetTablePayment : QFPooledGameEvent<GameEventSetTablePayment>
{
    public int tableId;
    public int dirtyDishes;
    public int payment;
    public int totalTips;
    public float patience;
    public int HeartCount;
    public bool IsLike;
    public int exBonus;

    public static GameEventSetTablePayment Create(
        int tableId, int dirtyDishes, int payment, int totalTips, float patience, int heartCount, bool isLike, int exBonus)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.dirtyDishes = dirtyDishes;
        evt.payment = payment;
        evt.totalTips = totalTips;
        evt.patience = patience;
        evt.HeartCount = heartCount;
        evt.IsLike = isLike;
        evt.exBonus = exBonus;
        return evt;
    }
}

/// <summary>The waiter collects a table's payment.</summary>
public sealed class GameEventReceivePayment : QFPooledGameEvent<GameEventReceivePayment>
{
    public int tableId;
    public int dirtyDishes;
    public int payment;
    public int totalTips;
    public float patience;
    public int exBonus;

    public static GameEventReceivePayment Create(int tableId, int dirtyDishes, int payment, int totalTips, float patience, int exBonus)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.dirtyDishes = dirtyDishes;
        evt.payment = payment;
        evt.totalTips = totalTips;
        evt.patience = patience;
        evt.exBonus = exBonus;
        return evt;
    }
}

/// <summary>The queue has moved up.</summary>
public sealed class GameEventRefreshWaitQueue : QFPooledGameEvent<GameEventRefreshWaitQueue>
{
    public List<CustomerWaitSeat> waitSeats = null!;

    public static GameEventRefreshWaitQueue Create(List<CustomerWaitSeat> waitSeats)
    {
        var evt = GetEvent();
        evt.waitSeats = waitSeats;
        return evt;
    }

    public override void Release()
    {
        waitSeats = null!;
        base.Release();
    }
}

/// <summary>A dining table has taken its group's colour.</summary>
[QFPoolSize(6)]
public sealed class GameEventChangeTableColor : QFPooledGameEvent<GameEventChangeTableColor>
{
    public int tableId;
    public TABLE_COLOR newcolor;

    public static GameEventChangeTableColor Create(int tableId, TABLE_COLOR newcolor)
    {
        var evt = GetEvent();
        evt.tableId = tableId;
        evt.newcolor = newcolor;
        return evt;
    }
}

/// <summary>What a collected table brings flies to the HUD.</summary>
public sealed class GameEventCollectTableEffect : QFPooledGameEvent<GameEventCollectTableEffect>
{
    public CustomerLeftInfo LeftInfo = null!;
    public int TableId;
    public bool IsLosted;
    public int TotalCustomer;

    public static GameEventCollectTableEffect Create(CustomerLeftInfo leftInfo, int tableId, bool isLosted, int totalCustomer)
    {
        var evt = GetEvent();
        evt.LeftInfo = leftInfo;
        evt.TableId = tableId;
        evt.IsLosted = isLosted;
        evt.TotalCustomer = totalCustomer;
        return evt;
    }

    public override void Release()
    {
        LeftInfo = null!;
        base.Release();
    }
}

/// <summary>A table has paid at the level's end.</summary>
[QFPoolSize(6)]
public sealed class GameEventCollectTableWithoutFlyEffect : QFPooledGameEvent<GameEventCollectTableWithoutFlyEffect>
{
    public CustomerLeftInfo LeftInfo = null!;
    public int TableId;

    public static GameEventCollectTableWithoutFlyEffect Create(CustomerLeftInfo leftInfo, int tableId)
    {
        var evt = GetEvent();
        evt.LeftInfo = leftInfo;
        evt.TableId = tableId;
        return evt;
    }

    public override void Release()
    {
        LeftInfo = null!;
        base.Release();
    }
}
