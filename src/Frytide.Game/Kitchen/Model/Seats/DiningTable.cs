/*
 * Carries a table from seating through billing to collection. SetCustomer takes over a group and
 * its order and may recolour the table; SetPayment stores the bill, and ReceivePayment hands it to
 * the game play and wipes it. Group and bill are held separately, so a table whose guests have
 * gone stays unavailable while a positive payment waits. Events name the table by its ID, unlike
 * those of CustomerSeat, which carry the seat itself.
 */
namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>A table of the dining room: it seats one group and keeps its bill until the waiter collects it.</summary>
public class DiningTable : BaseWaiterSeat
{
    private const float WrongColorPenalty = -0.2f;

    private TABLE_COLOR mDefaultColor;
    private TableItem? mTableItem;
    private int mTips;
    private int _heartCount;
    private bool _isHaveLike;
    private bool _isLost;
    private int _totalCustomer;
    private int mExBonus;
    private int mDirtyDishes;

    public DiningTable(GamePlay gamePlay, int tableId, TABLE_COLOR color, int personCount)
        : base(gamePlay)
    {
        Init(gamePlay, tableId, color, personCount);
    }

    public int TableID => ID;

    public TABLE_COLOR TableColor { get; set; }

    public bool IsMatch => false;

    public bool WillLitter => false;

    public int PersonCount { get; private set; }

    public TableItem? TableItem => mTableItem;

    /// <summary>The payment that waits to be collected.</summary>
    public int Payment { get; set; }

    public float PatienceVal { get; set; }

    public void Init(GamePlay gamePlay, int tableId, TABLE_COLOR color, int personCount)
    {
        // A game play that is not a GamePlayRK becomes null here. IsWalkTo then returns true, and
        // ReceivePayment only sends its event and clears the bill.
        mGamePlay = gamePlay as GamePlayRK;
        mID = tableId;
        mkey = $"Table{tableId}";
        TableColor = mDefaultColor = color;
        PersonCount = personCount;
    }

    public override bool IsAvailable() => mCustomer == null && Payment <= 0;

    /// <summary>
    /// Looks at the guests alone, so a table can be empty and yet not available because its bill is
    /// unpaid.
    /// </summary>
    public override bool IsEmpty() => mCustomer == null;

    /// <summary>False when a tap seats the front group of the queue here, which needs no walk.</summary>
    public bool IsWalkTo() => !IsAvailable() || mGamePlay?.IsRangCustomer(PersonCount) != true;

    /// <summary>
    /// A normal table accepts any colour, so SetCustomer never recolours it or charges the penalty
    /// there.
    /// </summary>
    public bool IsMatchColor(TABLE_COLOR color) => TableColor == TABLE_COLOR.normal || TableColor == color;

    public void SetCustomer(TableCustomer customer, bool willLitter, bool willAppend, float rushTime, float rushWaitDecay)
    {
        // Read before SetTable hands the group over, so the closing event can name the seat it
        // came from; 0 means that it had none.
        var waitSeatId = customer.CurrentSeat?.ID ?? 0;
        mCustomer = customer;
        mCurrentOrder = customer.TeamOrder;
        customer.SetTable(this, willAppend, rushTime, rushWaitDecay);
        if (!IsMatchColor(customer.TableColor))
        {
            // A mismatch gives the table the group's colour and passes the group a patience change
            // of -0.2. The colour outlives the group, since CustomerLeft leaves it alone and
            // OnRestart brings back the default.
            TableColor = customer.TableColor;
            customer.NoMacthColorSubPatience(WrongColorPenalty);
            mEvtHelper.DispatchEvent(GameEventChangeTableColor.Create(ID, TableColor));
        }

        mEvtHelper.DispatchEvent(GameEventSetTableCustomer.Create(ID, waitSeatId));
    }

    public void SetPayment(
        int dirtyDishes, int payment, float tips, float patience, int hearts, bool isLiked, bool isLost, int customers, int secretBonus)
    {
        mDirtyDishes = dirtyDishes;
        Payment = payment;
        // Adding a half before the cast rounds tips to the nearest coin: 2.4 becomes 2 and 2.5
        // becomes 3.
        mTips = (int)(tips + 0.5f);
        PatienceVal = patience;
        _heartCount = hearts;
        _isHaveLike = isLiked;
        _isLost = isLost;
        _totalCustomer = customers;
        mExBonus = secretBonus;
        mEvtHelper.DispatchEvent(GameEventSetTablePayment.Create(ID, dirtyDishes, payment, mTips, patience, hearts, isLiked, secretBonus));
    }

    public bool ReceivePayment()
    {
        // Both calls read the bill's fields, so they must come before ClearBill sets them to zero.
        mEvtHelper.DispatchEvent(GameEventReceivePayment.Create(ID, mDirtyDishes, Payment, mTips, PatienceVal, mExBonus));
        mGamePlay?.ReceivePayment(ID, mDirtyDishes, Payment, mTips, _heartCount, _isHaveLike, _isLost, PatienceVal, _totalCustomer);
        ClearBill();
        return true;
    }

    public override void CustomerLeft()
    {
        mCustomer = null;
        mCurrentOrder = null;
    }

    public override void OnRestart()
    {
        base.OnRestart();
        ClearBill();
        // ClearBill leaves the dirty dishes as they are, so a restart has to reset them itself.
        mDirtyDishes = 0;
        TableColor = mDefaultColor;
    }

    public void SetTableItem(TableItem? item, bool isCollected = false)
    {
        // Taken before CleanGarbage empties mTableItem; otherwise removing litter would send a
        // collect event for a null item on top of the clean event.
        var wasDirty = IsDirty();
        if (wasDirty)
        {
            CleanGarbage();
        }

        if (item != null)
        {
            mEvtHelper.DispatchEvent(CustomerTableEventShowItem.Create(ID, item));
        }
        else if (!wasDirty)
        {
            mEvtHelper.DispatchEvent(CustomerTableEventCollectTableItem.Create(ID, mTableItem, isCollected));
        }

        mTableItem = item;
    }

    public void CleanGarbage()
    {
        mCustomer?.mIsOnDirtyTable = false;
        mEvtHelper.DispatchEvent(CustomerTableEventCleanGarbage.Create(ID));
        mTableItem = null;
    }

    public bool IsMyCustomer(GameCustomer customer) => mCustomer == customer;

    public bool IsMyTableItem(ReachableItem item) => mTableItem == item;

    public bool IsDirty() => mTableItem is TableItem_Garbage;

    public void setDoubleCoin()
    {
    }

    private void ClearBill()
    {
        _totalCustomer = 0;
        mExBonus = 0;
        Payment = 0;
        mTips = 0;
        PatienceVal = 0;
        _heartCount = 0;
        _isHaveLike = false;
        _isLost = false;
    }
}
