/*
 * Takes an order, spawns its customer and keeps track of the item lying on the seat, telling the
 * view about spawns and items through events. GenerateOrder stores the order with its flags, and
 * SpawnOrder turns them into a customer tied back to this seat. Ticks, pauses and resumes go to
 * customer and item alike. OnStop sends the customer off, whereas OnRestart drops order and
 * customer at once. Customer and item are held separately, so an item can outlast the customer who
 * left it.
 */
namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>One place at the counter, with its order, its customer and whatever the last one left behind.</summary>
public class CustomerSeat : ReachableItem
{
    /// <summary>The price booster runs; the HUD shows this seat's coins doubled.</summary>
    public bool IsDoubleCoinMode;

    private static QFEventListenerHelper mEvtHelper = new();

    private readonly GamePlay mGamePlay;
    private readonly int mSeatId;
    private GameCustomer? mCustomer;
    private GameOrder? mCurrentOrder;
    private TableItem? mTableItem;
    private bool mIsSecret;
    private bool mCanLitter;
    private bool mIsIdentityOK;

    public CustomerSeat(GamePlay gamePlay, int seatId)
    {
        mGamePlay = gamePlay;
        // The field is static, so this replaces the helper for the seats built earlier too.
        // Without a game play, a new helper stands in and the dispatches need no null check.
        mEvtHelper = gamePlay?.EvtHelper ?? new QFEventListenerHelper();
        mID = mSeatId = seatId;
        mkey = $"seat{seatId}";
    }

    public CustomerSeat(int seatId = 0)
        : this(GamePlay.CurrentGamePlay!, seatId)
    {
    }

    public int SeatId => mSeatId;

    public GameCustomer? Customer => mCustomer;

    public GameOrder? CurrentOrder => mCurrentOrder;

    /// <summary>The customer belongs to a guide, and stands at the seat without walking in.</summary>
    public bool mIsGuideCus { get; private set; }

    public TableItem? TableItem => mTableItem;

    public void Update(float playTime)
    {
        mCustomer?.Update(playTime);
        mTableItem?.Update(playTime);
    }

    public void onPause()
    {
        mCustomer?.Pause();
        mTableItem?.onPause();
    }

    public void OnResume()
    {
        mCustomer?.Resume();
        mTableItem?.OnResume();
    }

    public void OnStop(bool isLevelComplete)
    {
        if (mCustomer is { mHasLeft: false })
        {
            mCustomer.OnGotoLeaving(isLevelComplete);
        }

        ClearTable();
    }

    public void OnRestart()
    {
        // Must come before CustomerLeft, which drops the only reference that this seat has to the
        // customer.
        mCustomer?.StopListening();
        CustomerLeft();
        ClearTable();
    }

    public void CustomerLeft()
    {
        mCurrentOrder = null;
        mCustomer = null;
    }

    public bool GenerateOrder(GameOrder order, bool isIdentityOK, bool isSecret, bool canLitter, bool isGuideCus)
    {
        // An order still held makes the call fail without touching the seat; CustomerLeft has to
        // release it first.
        if (mCurrentOrder != null)
        {
            return false;
        }

        mCurrentOrder = order;
        mIsIdentityOK = isIdentityOK;
        mIsSecret = isSecret;
        mCanLitter = canLitter;
        mIsGuideCus = isGuideCus;
        SpawnOrder();
        if (isGuideCus)
        {
            // A guide customer does not walk in, so the order is shown straight away instead of on
            // arrival.
            mCustomer?.StartShowOrder();
        }

        return true;
    }

    public void SpawnOrder()
    {
        if (mCurrentOrder == null)
        {
            return;
        }

        mCustomer = CustomerFactory.GetInstance().Spawn(mGamePlay, mCurrentOrder, mIsIdentityOK, mIsSecret);
        if (mCustomer == null)
        {
            return;
        }

        mCustomer.mIsOnDirtyTable = IsDirty();
        mCustomer.mSeat = this;
        mCustomer.mWillLeaveGarbage = mCanLitter;
        if (mIsGuideCus)
        {
            mCustomer.TotalConsiderTime = 0;
        }

        // Sent last, so that listeners find the customer with its seat, litter flags and consider
        // time already set.
        mEvtHelper.DispatchEvent(CustomerEventSpawned.Create(mCustomer, null));
    }

    /// <summary>
    /// Litter does not block a new customer, who is then marked as sitting at a dirty table; any
    /// other item does block the seat until it is taken off.
    /// </summary>
    public bool IsAvailable() => mCustomer == null && (mTableItem == null || IsDirty());

    public bool IsEmpty() => mCurrentOrder == null;

    public bool IsMyCustomer(GameCustomer customer) => mCustomer == customer;

    public bool IsMyTableItem(ReachableItem item) => mTableItem == item;

    public bool IsDirty() => mTableItem is TableItem_Garbage;

    /// <summary>
    /// Puts an item on the seat or takes it off; <paramref name="isCollected"/> tells the view that the chef picked it up.
    /// </summary>
    public void SetTableItem(TableItem? item, bool isCollected = false)
    {
        // Remembered because CleanGarbage empties mTableItem, after which IsDirty is false. Taking
        // off litter thus sends only the clean event, while taking off a gift sends the collect
        // event.
        var wasDirty = IsDirty();
        if (wasDirty)
        {
            CleanGarbage();
        }

        if (item != null)
        {
            mEvtHelper.DispatchEvent(CustomerSeatEventShowTableItem.Create(this, item));
        }
        else if (!wasDirty)
        {
            // Runs before mTableItem is overwritten, so the event still carries the item being
            // taken off.
            mEvtHelper.DispatchEvent(CustomerSeatEventCollectTableItem.Create(this, mTableItem, isCollected));
        }

        mTableItem = item;
    }

    public void CleanGarbage()
    {
        mCustomer?.mIsOnDirtyTable = false;
        mEvtHelper.DispatchEvent(CustomerSeatEventCleanGarbage.Create(this));
        mTableItem = null;
    }

    public void setDoubleCoin()
    {
        mEvtHelper.DispatchEvent(CustomerSeatEventSetPriceUP.Create(this));
        IsDoubleCoinMode = true;
    }

    private void ClearTable()
    {
        if (mTableItem != null)
        {
            mTableItem.OnStop();
            SetTableItem(null);
        }

        IsDoubleCoinMode = false;
    }
}
