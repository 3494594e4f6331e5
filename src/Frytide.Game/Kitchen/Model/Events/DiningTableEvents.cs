namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A group's view has reached its place in the queue.</summary>
public sealed partial class CustomerEventArrivedToWaitSeat : QFPooledGameEvent<CustomerEventArrivedToWaitSeat>
{
    public TableCustomer customer = null!;
}

/// <summary>A group's view leaves the queue for a table.</summary>
public sealed partial class CustomerEventOnTable : QFPooledGameEvent<CustomerEventOnTable>
{
    public TableCustomer customer = null!;
    public int waitSeatID;
}

/// <summary>One tick of a group reading the menu, with the share of the time that is left.</summary>
public sealed partial class CustomerEventUpdateConsider : QFPooledGameEvent<CustomerEventUpdateConsider>
{
    public TableCustomer customer = null!;
    public float consider;
}

/// <summary>A group beckons the waiter.</summary>
public sealed partial class CustomerEventPreviewOrder : QFPooledGameEvent<CustomerEventPreviewOrder>
{
    public int tableId;
    public string foodKey = null!;
}

/// <summary>The waiter has answered a rushing group.</summary>
public sealed partial class CustomerEventRushed : QFPooledGameEvent<CustomerEventRushed>
{
    public int tableId;
    public List<string> foodList = null!;
}

/// <summary>A group has begun to rush.</summary>
public sealed partial class CustomerEventShowRushOrder : QFPooledGameEvent<CustomerEventShowRushOrder>
{
    public int tableId;
}

/// <summary>A group has calmed down.</summary>
public sealed partial class CustomerEventCancelRushOrder : QFPooledGameEvent<CustomerEventCancelRushOrder>
{
    public int tableId;
}

/// <summary>A group asks for one more food.</summary>
public sealed partial class CustomerEventShowAppendFood : QFPooledGameEvent<CustomerEventShowAppendFood>
{
    public int tableId;
    public string foodKey = null!;
}

/// <summary>An item has been left on a dining table.</summary>
public sealed partial class CustomerTableEventShowItem : QFPooledGameEvent<CustomerTableEventShowItem>
{
    public int tableId;
    public TableItem tableItem = null!;
}

/// <summary>An item other than garbage has left a dining table.</summary>
public sealed partial class CustomerTableEventCollectTableItem : QFPooledGameEvent<CustomerTableEventCollectTableItem>
{
    public int tableId;
    public TableItem? tableItem;
    public bool isGone;
}

/// <summary>A dining table's garbage has been cleaned.</summary>
public sealed partial class CustomerTableEventCleanGarbage : QFPooledGameEvent<CustomerTableEventCleanGarbage>
{
    public int tableId;
}

/// <summary>A dining table has taken a group from the queue.</summary>
public sealed partial class GameEventSetTableCustomer : QFPooledGameEvent<GameEventSetTableCustomer>
{
    public int tableId;
    public int waitSeatId;
}

/// <summary>The level seats the front group of the queue.</summary>
public sealed partial class GameEventWaiterSetTableCustomer : QFPooledGameEvent<GameEventWaiterSetTableCustomer>
{
    public DiningTable table = null!;
    public TableCustomer customer = null!;
    public bool willLitter;
    public bool willAppend;
    public float rushTime;
    public float rushWaitDecay;
}

/// <summary>A leaving group has put its payment on the table.</summary>
public sealed partial class GameEventSetTablePayment : QFPooledGameEvent<GameEventSetTablePayment>
{
    public int tableId;
    public int dirtyDishes;
    public int payment;
    public int totalTips;
    public float patience;
    public int HeartCount;
    public bool IsLike;
    public int exBonus;
}

/// <summary>The waiter collects a table's payment.</summary>
public sealed partial class GameEventReceivePayment : QFPooledGameEvent<GameEventReceivePayment>
{
    public int tableId;
    public int dirtyDishes;
    public int payment;
    public int totalTips;
    public float patience;
    public int exBonus;
}

/// <summary>The queue has moved up.</summary>
public sealed partial class GameEventRefreshWaitQueue : QFPooledGameEvent<GameEventRefreshWaitQueue>
{
    public List<CustomerWaitSeat> waitSeats = null!;
}

/// <summary>A dining table has taken its group's colour.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventChangeTableColor : QFPooledGameEvent<GameEventChangeTableColor>
{
    public int tableId;
    public TABLE_COLOR newcolor;
}

/// <summary>What a collected table brings flies to the HUD.</summary>
public sealed partial class GameEventCollectTableEffect : QFPooledGameEvent<GameEventCollectTableEffect>
{
    public CustomerLeftInfo LeftInfo = null!;
    public int TableId;
    public bool IsLosted;
    public int TotalCustomer;
}

/// <summary>A table has paid at the level's end.</summary>
[QFPoolSize(6)]
public sealed partial class GameEventCollectTableWithoutFlyEffect : QFPooledGameEvent<GameEventCollectTableWithoutFlyEffect>
{
    public CustomerLeftInfo LeftInfo = null!;
    public int TableId;
}
